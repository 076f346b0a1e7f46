using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Tests.Body;
using Sandbox.Character;

namespace Game.Tests.Ragdoll;

/// <summary>
/// A small rig: a root with its character state, an animated twin (an animator with a torso and
/// an arm) and a physics rig of a torso hinged to the world and an arm hinged to the torso, each
/// bone following its twin, and the <see cref="RagdollScript"/> on the root.
/// </summary>
public abstract class RagdollScene : BodyScene
{
    protected GameObject Root { get; private set; } = null!;
    protected RagdollScript Ragdoll { get; private set; } = null!;
    protected Animator TwinAnimator { get; private set; } = null!;
    protected CharacterPart Torso { get; private set; } = null!;
    protected CharacterPart Arm { get; private set; } = null!;

    /// <summary>Builds the rig; <paramref name="beforeLive"/> adds to the root before it comes alive.</summary>
    protected void BuildRig(bool torsoKeepsLimits = false, Action<GameObject>? beforeLive = null)
    {
        new Engine.Scenes.Template("Small Rig", () =>
        {
            Root = CharacterRoot();
            var twin = new GameObject("Twin");
            twin.Transform.SetParent(Root.Transform, worldPositionStays: false);
            TwinAnimator = twin.AddComponent<Animator>();
            var twinTorso = new GameObject("Twin Torso");
            twinTorso.Transform.SetParent(twin.Transform, worldPositionStays: false);
            var twinArm = new GameObject("Twin Arm");
            twinArm.Transform.SetParent(twinTorso.Transform, worldPositionStays: false);

            var rig = new GameObject("Rig");
            rig.Transform.SetParent(Root.Transform, worldPositionStays: false);
            Torso = Bone("Torso", rig.Transform, new Vector2(0f, 3f));
            Arm = Bone("Arm", Torso.Transform, new Vector2(0f, 2.4f));
            Torso.Transform.LocalRotation = 10f;
            Arm.Transform.LocalRotation = -20f;
            Torso.GetComponent<copyAnim>()!.target = twinTorso;
            Arm.GetComponent<copyAnim>()!.target = twinArm;
            foreach (var hinge in new[] { Torso.GetComponent<HingeJoint2D>()!, Arm.GetComponent<HingeJoint2D>()! })
            {
                hinge.Limits = new JointAngleLimits2D(-45f, 45f);
                hinge.UseLimits = true;
                hinge.BreakForce = 200f;
            }

            Ragdoll = Root.AddComponent<RagdollScript>();
            Ragdoll.rigObject = rig;
            Ragdoll.rigAnimator = TwinAnimator;
            if (torsoKeepsLimits) Ragdoll.jointsToIgnoreUseLimits.Add(Torso.GetComponent<HingeJoint2D>()!);
            beforeLive?.Invoke(Root);
            return Root;
        }).Instantiate();
    }
}
