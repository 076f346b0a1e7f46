using Content.Props;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Sandbox;

/// <summary>Saws cut a touching body part off; spikes kill the character whose part touches them.</summary>
public sealed class TrapTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.02f);

    public TrapTests() => GameSetup.Install(host.Runtime, host.DataFolder);

    public void Dispose() => host.Dispose();

    /// <summary>A character of one bone hanging from a pinned root body, dropped from <paramref name="at"/>.</summary>
    private static (CharacterBehaviour Character, CharacterPart Part) OneBoneCharacter(Vector2 at)
    {
        var root = new GameObject("Character");
        root.SetActive(false);
        var character = root.AddComponent<CharacterBehaviour>();
        var bone = new GameObject("Arm") { Layer = GameLayers.CharacterParts };
        bone.Transform.SetParent(root.Transform, false);
        bone.Transform.Position = new Vector3(at, 0f);
        bone.AddComponent<Rigidbody2D>();
        bone.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.3f, 0.8f);
        var part = bone.AddComponent<CharacterPart>();
        root.SetActive(true);
        return (character, part);
    }

    [Fact]
    public void A_saw_cuts_off_the_part_it_touches_and_the_character_dies()
    {
        LevelProps.Saw(new Vector2(0f, 0f));
        var (character, part) = OneBoneCharacter(new Vector2(0f, 2f));
        host.StepSeconds(1f);
        Assert.Null(part.Transform.Parent);
        Assert.False(part.partJoint.IsAlive() && part.partJoint.Enabled);
        Assert.Equal(CharacterStatus.Dead, character.Status);
    }

    [Fact]
    public void Spikes_kill_the_character_whose_part_touches_them_without_cutting_it()
    {
        LevelProps.Spikes(new Vector2(0f, 0f));
        var (character, part) = OneBoneCharacter(new Vector2(0f, 2f));
        host.StepSeconds(1f);
        Assert.Equal(CharacterStatus.Dead, character.Status);
        Assert.NotNull(part.Transform.Parent);
    }

    [Fact]
    public void A_switching_prop_becomes_dynamic_when_hit_and_stays_so()
    {
        var shelf = LevelProps.FallingShelf(new Vector2(0f, 1f));
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
        host.StepSeconds(1f);
        Assert.Equal(RigidbodyType2D.Dynamic, shelf.rb!.BodyType);
        Assert.Contains(host.LogLines.Entries, e => e.Message == "SetRBType!");
    }
}
