using Content.Characters;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Locomotion;

/// <summary>The full human template going limp on flat ground and standing up again.</summary>
public sealed class StandUpTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public StandUpTests()
    {
        GameSetup.Install(host.Runtime, host.DataFolder);
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 1f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Standing_up_from_a_heap_keeps_every_joint_together()
    {
        var hero = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
        var locomotion = hero.GetComponentInChildren<PlayerScript>()!;
        host.StepSeconds(1f);
        locomotion.RagdollOn();
        host.StepSeconds(2f); // a heap on the ground, the main body low

        locomotion.RagdollOff();

        // Lifted onto its feet in the standing pose: each hinge's two anchors meet again.
        foreach (var hinge in hero.GetComponentsInChildren<HingeJoint2D>())
        {
            var own = hinge.Transform.TransformPoint(new Vector3(hinge.Anchor, 0f));
            var other = hinge.ConnectedBody!.Transform.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f));
            Assert.True(Vector3.Distance(own, other) < 0.05f, $"{hinge.Name}: anchors {Vector3.Distance(own, other):0.00} apart");
        }
        host.StepSeconds(2f);
        Assert.Equal(CharacterStatus.Alive, hero.GetComponent<CharacterBehaviour>()!.Status);
        Assert.InRange(locomotion.Transform.Position.Y, HumanCharacter.StandingHeight - 0.3f, HumanCharacter.StandingHeight + 0.3f);
    }
}
