/*
 * Puts small physical set-ups in a headless host and checks the outcome after a stretch of
 * simulated time. The saw and spike tests share a one-bone character dropped from above, and
 * differ in whether the bone must come off. The prop test drops a ball on a shelf, and the skin
 * test swaps a sprite under a destructible copy. The constructor installs the game set-up before a
 * test builds its objects, and Dispose ends the host.
 */
using Content.Props;
using Content.Setup;
using Engine;
using Engine.Destructible;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Sandbox.Character;

namespace Game.Tests.Sandbox;

/// <summary>
/// Saws cut a touching body part off; spikes kill the character whose part touches them; a hit
/// prop changes its body type; a destructible copy follows its skin.
/// </summary>
public sealed class TrapTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.02f);

    public TrapTests() => GameSetup.Install(host.Runtime, host.DataFolder);

    public void Dispose() => host.Dispose();

    /// <summary>A character of one bone hanging from a pinned root body, dropped from <paramref name="at"/>.</summary>
    private static (CharacterBehaviour Character, CharacterPart Part) OneBoneCharacter(Vector2 at)
    {
        var root = new GameObject("Character");
        // Kept inactive until the bone has its body, collider and part, so that activation finds
        // the whole character in place.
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
        // A cut shows in two ways: the bone has no parent any more, and its joint is either gone
        // or switched off.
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
        // The bone still hangs on its parent, which is what sets a spike death apart from a saw
        // cut.
        Assert.NotNull(part.Transform.Parent);
    }

    [Fact]
    public void A_switching_prop_becomes_dynamic_when_hit_and_stays_so()
    {
        var shelf = LevelProps.FallingShelf(new Vector2(0f, 1f));
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        // The ball gets a body and so falls from y = 3 onto the shelf at y = 1, making the hit
        // that switches the shelf.
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
        host.StepSeconds(1f);
        Assert.Equal(RigidbodyType2D.Dynamic, shelf.rb!.BodyType);
        // The log text is compared exactly, so rewording that message breaks this test.
        Assert.Contains(host.LogLines.Entries, e => e.Message == "SetRBType!");
    }

    /// <summary>
    /// The picture is filled throughout, so a zero alpha at the centre of the mask comes from a
    /// stamp and not from the picture.
    /// </summary>
    private static Sprite Picture(string name, int width, int height)
    {
        var image = new Image(width, height);
        image.Fill(Color.Grey);
        return new Sprite(name, image);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destructible_copy_is_rebuilt_intact_in_the_new_skins_shape_once_per_skin_change(bool resetPose)
    {
        var skinned = new GameObject("Torso").AddComponent<SpriteRenderer>();
        skinned.Sprite = Picture("skin 0", 100, 100);
        var copyObject = new GameObject("Torso holes");
        copyObject.Transform.SetParent(skinned.Transform, false);
        // An offset away from zero makes a reset of the position visible, and equally shows when
        // the pose was left alone.
        copyObject.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0f);
        copyObject.AddComponent<SpriteRenderer>().Sprite = skinned.Sprite;
        var copy = copyObject.AddComponent<DestructibleSprite>();
        var sync = copyObject.AddComponent<SyncingDestructableWithSkinResolver>();
        sync.spriteRenderer = skinned;
        sync.destructibleSprite = copy;
        // One flag drives both settings, so the two cases are a full pose reset and none at all.
        sync.updatePosition = sync.updateRotation = resetPose;
        // The stamp lands at the copy's current world position, so it still hits the centre after
        // the pose was reset.
        void Shoot() => copy.Stamp(copyObject.Transform.Position.ToVector2(), new Vector2(0.2f, 0.2f), 0f, HoleShape.Ellipse);
        bool HoleAtCentre() => copy.GetMaskAlpha(copy.MaskWidth / 2, copy.MaskHeight / 2) == 0;

        // The same picture as the skin: the holes stay and the pose is left alone.
        Shoot();
        host.Step();
        Assert.True(HoleAtCentre());
        Assert.Equal(new Vector3(0.5f, 0.25f, 0f), copyObject.Transform.LocalPosition);

        // A different size from the first skin's 100 by 100 lets the mask's 60 by 120 prove that
        // it was rebuilt for the new picture.
        var newSkin = Picture("skin 1", 60, 120);
        skinned.Sprite = newSkin;
        host.Step();
        Assert.Same(newSkin, copy.Shape);
        Assert.Equal((60, 120), (copy.MaskWidth, copy.MaskHeight));
        Assert.False(HoleAtCentre());
        // The renderer must show the copy's own output, since the plain skin would never show
        // holes.
        Assert.Same(copy.Output, copyObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(resetPose ? Vector3.Zero : new Vector3(0.5f, 0.25f, 0f), copyObject.Transform.LocalPosition);
        // A reset pose ends at 90 degrees, not at zero; without the reset the rotation keeps its
        // initial 0.
        Assert.Equal(resetPose ? 90f : 0f, copyObject.Transform.LocalRotation, 3);

        // Once only: a hole shot after the rebuild stays in the following frames.
        Shoot();
        // If the rebuild ran again on either of these frames, it would wipe the new hole.
        host.Step(2);
        Assert.True(HoleAtCentre());
    }
}
