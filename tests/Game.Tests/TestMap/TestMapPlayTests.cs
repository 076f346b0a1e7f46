/*
 * Plays the developer test map through its keys and checks looks, replacement after death,
 * crouching under the overhang, hits, the right-hand wall and the control switch. The fixture
 * loads a new scene for each test, with the character at x = 0, and the tests move time on with
 * Press, Hold and StepSeconds. Hero and MainBody look up the current character on each use, so a
 * test that replaces the character keeps the old one in a local to compare.
 */
using Content.Art.Characters;
using Content.Scenes.TestMap;
using Engine;
using Engine.Input;
using Engine.Skins;
using Sandbox.Character;

namespace Game.Tests.TestMap;

/// <summary>The test map played with its keys: the developer keys and the map's edges.</summary>
public sealed class TestMapPlayTests : TestMapFixture
{
    private static string LookOf(CharacterPart part) => part.GetComponent<SpriteResolver>()!.GetLabel();

    [Fact]
    public void N_steps_through_the_player_looks()
    {
        Host.StepSeconds(0.5f);
        var head = Part(PartType.Head);
        var looks = new List<string> { LookOf(head) };
        int count = CharacterLooks.Players.Count;
        // One press more than is needed to see each look: the first count labels must all differ,
        // and the last must equal the first, which shows that the stepping wraps round.
        for (int i = 0; i < count; i++)
        {
            Press(TestMapDeveloperKeys.NextSkin);
            looks.Add(LookOf(head));
        }

        Assert.Equal(count, Hero.GetComponent<Skin>()!.SkinCount);
        Assert.Equal(count, looks.Take(count).Distinct().Count());
        Assert.Equal(looks[0], looks[count]);
    }

    [Fact]
    public void R_puts_a_new_character_at_the_start_after_a_death()
    {
        Host.StepSeconds(0.5f);
        var first = Hero;
        // Walking away first makes the later check near x = 0 meaningful, since the new character
        // must appear at the start and not where the old one died.
        Hold(Key.D, 1f);
        Press(TestMapDeveloperKeys.Kill);
        Host.StepSeconds(5f);
        Assert.False(first.IsAlive(), "the dead body is removed");

        Press(TestMapDeveloperKeys.NewCharacter);
        Host.StepSeconds(1f);

        Assert.NotSame(first, Hero);
        Assert.Equal(CharacterStatus.Alive, Hero.Status);
        Assert.Equal(CharacterControlType.Player, Hero.ControlType);
        Assert.InRange(MainBody.Position.X, -0.2f, 0.2f);
        Hold(Key.D, 1f);
        Assert.True(MainBody.Position.X > 3f, "the new character answers the keys");
        var cameraPoint = Hero.GetComponent<global::Sandbox.Player.PlayerInteractionController>()!.cameraTarget!.Transform;
        // The camera must have moved on to the new character's own target, not stayed with the
        // removed body.
        Assert.Same(cameraPoint, CameraAttacher.Instance!.cvcCamera!.Follow);
    }

    [Fact]
    public void R_replaces_a_living_character_and_its_torn_off_parts()
    {
        Host.StepSeconds(0.5f);
        var first = Hero;
        var arm = Part(PartType.RightLowerHand);
        // The arm is torn off first, to check that a replacement clears loose parts along with the
        // body.
        arm.ForceBreakJoint();
        Press(TestMapDeveloperKeys.NewCharacter);
        Host.Step();

        Assert.False(first.IsAlive());
        Assert.False(arm.IsAlive());
        Assert.Single(EngineObject.FindAllOfType<CharacterBehaviour>());
    }

    [Fact]
    public void Leaving_a_crouch_under_the_overhang_keeps_the_character_crouched_and_whole()
    {
        Hold(Key.A, 2.6f);
        // S stays down while the character crawls under the overhang, and is released only once it
        // is there.
        Keys.KeyDown(Key.S);
        Hold(Key.A, 0.8f);
        Keys.KeyUp(Key.S);
        Assert.InRange(MainBody.Position.X, -17.5f, -10.5f);

        Host.StepSeconds(3f);
        Assert.True(IsWhole);
        // A height below 1 means still crouched; the same body stands at 2.2 to 2.5 once it is out
        // in the open, as checked below.
        Assert.InRange(MainBody.Position.Y, 0f, 1f);
        // No stand-up key is pressed: walking out from under the overhang has to be enough for the
        // character to rise.
        Hold(Key.D, 3f);
        Host.StepSeconds(1.5f);
        Assert.True(IsWhole);
        Assert.InRange(MainBody.Position.Y, 2.2f, 2.5f);
    }

    [Fact]
    public void A_hit_of_25_bleeds_and_knocks_the_struck_part_back()
    {
        Host.StepSeconds(1f);
        // Press is not used because it steps a second frame, and the push is to be read right
        // after the frame of the hit.
        Keys.KeyDown(TestMapDeveloperKeys.Hit);
        Host.Step();
        Keys.KeyUp(TestMapDeveloperKeys.Hit);

        Assert.Equal(75, Hero.currentHP);
        Assert.Contains(EngineObject.FindAllOfType<Engine.Rendering.ParticleEmitter>(), p => p.Name.StartsWith("Hit Blood", StringComparison.Ordinal));
        Assert.True(Part(PartType.UpperBody).partRB!.Velocity.X < -0.5f, "pushed away from the side it faces");
        Host.StepSeconds(2f);
        Assert.True(IsWhole);
    }

    [Fact]
    public void A_wall_stops_the_character_at_the_right_edge()
    {
        // Held long enough to cross the map, so the final position is set by the wall and not by
        // the time.
        Hold(Key.D, 20f);

        Assert.InRange(MainBody.Position.X, 68f, 74f);
        Assert.InRange(MainBody.Position.Y, 2f, 3f);
        Assert.True(IsWhole);
    }

    [Fact]
    public void While_control_is_off_the_move_stick_and_jump_button_are_hidden()
    {
        var stick = PlayerMobileInputAdapter.Instance!.moveJoystick!.GameObject;
        var jump = EquipAndDropButtons.Instance!.jumpButton!;
        Host.StepSeconds(0.5f);

        Press(TestMapDeveloperKeys.ToggleControl);
        Assert.False(stick.ActiveSelf);
        Assert.False(jump.ActiveSelf);
        Hold(Key.D, 0.5f);
        // D was held for half a second, so staying within 0.1 of the start shows that the keys are
        // ignored as well as the buttons hidden.
        Assert.InRange(MainBody.Position.X, -0.1f, 0.1f);

        Press(TestMapDeveloperKeys.ToggleControl);
        Assert.True(stick.ActiveSelf);
        Assert.True(jump.ActiveSelf);
    }
}
