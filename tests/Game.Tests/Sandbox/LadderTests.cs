/*
 * Drives a climber up, down and sideways on a ladder with a scripted stick and checks what the
 * ladder does to the body it holds. The fixture's constructor builds the ladder and each test then
 * spawns its own climber, so the ladder is in place before a body reaches it. Time moves only
 * through the Host, and a step is worth 0.02 seconds here, since 10 steps are checked as 0.2
 * seconds. A test therefore steps once after a spawn, a stick change or a jump in position before
 * it reads the ladder's state.
 */
using Content.Characters;
using Content.Props;
using Content.Setup;
using Engine;
using Engine.Physics;
using Game.Tests.Locomotion;
using Sandbox.Character;
using Sandbox.Interactables;

namespace Game.Tests.Sandbox;

/// <summary>Climbing the ladder with the move stick; the ladder stands at x = 0 from the ground up 8 units.</summary>
public sealed class LadderTests : LocomotionScene
{
    private readonly Ladder ladder;

    public LadderTests() => ladder = LevelProps.Ladder(Vector2.Zero, 8);

    private Hero Climber(float x = 0f, CharacterControlType type = CharacterControlType.Player)
    {
        // The drags differ from the ladder's 10 and 5, so a body that got back anything but its
        // own values would show.
        var hero = Spawn(type, x);
        PlayerZone.AddTo(hero.Body.GameObject);
        hero.Body.Drag = 0.25f;
        hero.Body.AngularDrag = 0.75f;
        return hero;
    }

    [Fact]
    public void A_body_on_the_ladder_has_the_ladder_drag_and_gets_its_own_back_when_it_leaves()
    {
        var hero = Climber();
        Host.StepSeconds(0.2f);
        Assert.Same(hero.Body, ladder.AttachedBody);
        Assert.Equal((10f, 5f), (hero.Body.Drag, hero.Body.AngularDrag));

        // Ten units sideways takes the body off the ladder at x = 0 in one jump, without climbing
        // or walking.
        hero.Body.Position = new Vector2(10f, StandingHeight);
        Host.StepSeconds(0.2f);
        Assert.Null(ladder.AttachedBody);
        Assert.Equal((0.25f, 0.75f), (hero.Body.Drag, hero.Body.AngularDrag));

        // Back on: the ladder's values again, and once more its own after.
        hero.Body.Position = new Vector2(0f, StandingHeight);
        Host.StepSeconds(0.2f);
        hero.Body.Position = new Vector2(10f, StandingHeight);
        Host.StepSeconds(0.2f);
        Assert.Equal((0.25f, 0.75f), (hero.Body.Drag, hero.Body.AngularDrag));
    }

    [Fact]
    public void A_second_body_takes_the_ladder_over_and_the_first_leaving_lets_go_of_nothing()
    {
        var first = Climber(0f);
        Host.StepSeconds(0.2f);
        var second = Climber(0.3f, CharacterControlType.None);
        Host.StepSeconds(0.2f);
        Assert.Same(second.Body, ladder.AttachedBody);
        Assert.Equal(0.25f, first.Body.Drag);

        // The ladder now belongs to the second body, so the first one's exit must not clear
        // AttachedBody.
        first.Body.Position = new Vector2(-10f, StandingHeight);
        Host.StepSeconds(0.2f);
        Assert.Same(second.Body, ladder.AttachedBody);
    }

    [Fact]
    public void The_stick_moves_the_handle_at_8_units_a_second_and_climbing_down_stops_above_the_foot()
    {
        Climber();
        Host.StepSeconds(0.2f);
        HoldStick(0, 100);
        Host.Step();
        Assert.True(ladder.isClimbing);
        // Read after one step with the stick up, because the handle is needed as a starting point:
        // 10 further steps at 8 units a second add 1.6 units.
        float before = ladder.moveRb!.Position.Y;
        Host.Step(10);
        Assert.Equal(before + 8f * 0.2f, ladder.moveRb.Position.Y, 2);

        HoldStick(0, -100);
        // At 8 units a second, 1.5 seconds would cover 12 units, more than the whole ladder, so
        // the foot is reached well within the wait.
        Host.StepSeconds(1.5f);
        Assert.False(ladder.isClimbing);
    }

    [Fact]
    public void A_wall_closer_than_0_3_stops_the_sideways_move_but_one_the_ray_starts_in_does_not()
    {
        Climber();
        Host.StepSeconds(0.2f);
        HoldStick(0, 100);
        Host.Step();
        HoldStick(100, 1);
        var wall = new GameObject("Wall") { Layer = GameLayers.Ground };
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 40f);
        // The wall is 1 wide, so a centre 0.7 to the right puts its near face 0.2 from the handle,
        // inside the 0.3 limit. Its height of 40 covers the whole ladder.
        wall.Transform.Position = new Vector3(ladder.moveRb!.Position.X + 0.7f, 5f, 0f);
        Host.Step(3);
        float x = ladder.moveRb.Position.X;
        Host.Step(5);
        Assert.Equal(x, ladder.moveRb.Position.X, 3);

        // Centred on the handle, the wall now holds the start of the ray. Five free steps at 8
        // units a second give about 0.8, clear of the 0.5 asked for.
        wall.Transform.Position = new Vector3(ladder.moveRb.Position.X, 5f, 0f);
        Host.Step(5);
        Assert.True(ladder.moveRb.Position.X > x + 0.5f);
    }

    [Fact]
    public void A_climber_out_at_the_top_closes_the_hatch_behind_it_and_stands_on_it_with_the_stick_still_up()
    {
        var human = SpawnHuman(CharacterControlType.Player);
        Host.StepSeconds(0.2f);
        HoldStick(0, 100);
        Host.StepSeconds(2.5f);
        Assert.True(ladder.ladderHatch!.ActiveSelf);

        // Standing on the hatch, the stick still up: nothing lifts it any further.
        float highest = 0f;
        // The peak over 150 steps, 3 seconds, is kept because the final position alone would miss
        // a climber that was lifted and fell back.
        for (int i = 0; i < 150; i++)
        {
            Host.Step();
            highest = MathF.Max(highest, human.Body.Position.Y);
        }
        float standing = ladder.topBorder + HumanCharacter.StandingHeight;
        Assert.InRange(highest, standing - 0.2f, standing + 0.3f);
        Assert.InRange(human.Body.Position.Y, standing - 0.2f, standing + 0.2f);
        Assert.True(ladder.ladderHatch.ActiveSelf);
        Assert.True(human.IsWhole);

        // Pushing down opens the hatch again and takes it down the ladder.
        HoldStick(0, -100);
        Host.StepSeconds(1.5f);
        Assert.False(ladder.ladderHatch.ActiveSelf);
        Assert.True(human.Body.Position.Y < ladder.topBorder);
    }

    [Fact]
    public void A_climber_down_at_the_foot_stands_up_again_once_the_stick_is_let_go()
    {
        var human = SpawnHuman(CharacterControlType.Player);
        Host.StepSeconds(0.2f);
        HoldStick(0, 100);
        // Only part of the way up, so the hatch is not reached before the stick is reversed.
        Host.StepSeconds(0.6f);
        HoldStick(0, -100);
        Host.StepSeconds(2f);
        Assert.Equal("crouch_idle", human.State);

        // Still in the ladder's zone, nothing overhead but the open hatch far above.
        ReleaseStick();
        // The body must stay attached while it rises, which shows that standing up does not depend
        // on leaving the ladder.
        Host.StepSeconds(2.5f);
        Assert.Same(human.Body, ladder.AttachedBody);
        Assert.NotEqual("crouch_idle", human.State);
        Assert.InRange(human.Body.Position.Y, HumanCharacter.StandingHeight - 0.3f, HumanCharacter.StandingHeight + 0.3f);
    }
}
