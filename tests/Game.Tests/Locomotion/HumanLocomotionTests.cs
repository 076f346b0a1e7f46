/*
 * Drives the full human template by stick, jump key or direct calls on its locomotion, lets the
 * physics run in frames of 0.02 s and checks where the body ends up. Each test starts from
 * Settled, which spawns the character and lets it come to rest, and Block adds steps and ceilings.
 * The stick keeps its deflection until it is moved or released, so one HoldStick acts through all
 * the steps after it. IsWhole then confirms that the character is alive with its hinges in place.
 */
using Content.Characters;
using Content.Setup;
using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Locomotion;

/// <summary>The full human template on flat ground, steered as a player would, against the speeds, steps and jump it is tuned for.</summary>
public sealed class HumanLocomotionTests : LocomotionScene
{
    /// <summary>
    /// Taken from the template that SpawnHuman uses, not from the base class's StandingHeight,
    /// which belongs to the reduced Hero.
    /// </summary>
    private const float StandingY = HumanCharacter.StandingHeight;

    private Human Settled(CharacterControlType controlType = CharacterControlType.Player)
    {
        var human = SpawnHuman(controlType);
        // Time to come to rest, so that positions read afterwards are not those of a body still
        // settling.
        Host.StepSeconds(1.5f);
        return human;
    }

    /// <summary>
    /// Turns edges into centre and size: Block(3, 20, -0.5, 0.5) is centred at (11.5, 0) and
    /// measures 17 by 1. Right must exceed left and top exceed bottom, or the size comes out
    /// negative.
    /// </summary>
    private static GameObject Block(float left, float right, float bottom, float top)
    {
        var block = new GameObject("Block") { Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3((left + right) / 2f, (bottom + top) / 2f, 0f);
        block.AddComponent<BoxCollider2D>().Size = new Vector2(right - left, top - bottom);
        return block;
    }

    public enum Gait { Run, Walk, CrouchWalk, Boosted }

    public static TheoryData<Gait, float> GaitCases => new()
    {
        { Gait.Run, 5f },
        { Gait.Walk, 3f },
        { Gait.CrouchWalk, 3f },
        { Gait.Boosted, 8f },
    };

    [Theory]
    [MemberData(nameof(GaitCases))]
    public void Covers_level_ground_at_the_set_speed(Gait gait, float speed)
    {
        // Walking is tested on a friendly AI character steered by a direct call, while the other
        // gaits use the player's stick.
        var human = Settled(gait == Gait.Walk ? CharacterControlType.AIFriendly : CharacterControlType.Player);
        if (gait == Gait.Boosted) human.Locomotion.IncreaseSpeed(1.5f);
        if (gait == Gait.Walk) human.Locomotion.SetHorizontalMovementDirection(1f, false, false);
        else HoldStick(100, gait == Gait.CrouchWalk ? -90 : 0);
        // Time to get up to speed, left out of the measurement. The next second is measured, so
        // the distance covered equals the speed: 4.85 to 5.15 for a run.
        Host.StepSeconds(1.5f);

        float start = human.Body.Position.X;
        Host.StepSeconds(1f);
        float covered = human.Body.Position.X - start;

        Assert.InRange(covered, speed * 0.97f, speed * 1.03f);
        Assert.True(human.IsWhole);
    }

    public static TheoryData<float, bool> StepCases => new()
    {
        // step height above the ground, walked up without a jump
        { 0.25f, true },
        { 0.5f, true },
        { 0.6f, true },
        { 0.8f, false },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void Walks_up_steps_up_to_the_step_height(float height, bool climbs)
    {
        var human = Settled();
        // Pins the tuned value that StepCases lies around: 0.6 is just climbed and 0.8 is not.
        Assert.Equal(0.6f, human.Locomotion.stepHeight);
        Block(3f, 20f, -0.5f, height);
        HoldStick(100, 0);
        Host.StepSeconds(2f);

        // The step's face is at x = 3, so a body beyond 5 has got onto it. At a run of 5 per
        // second it cannot reach the far edge at 20 in 2 s.
        Assert.Equal(climbs, human.Body.Position.X > 5f);
        if (climbs) Assert.InRange(human.Body.Position.Y, StandingY + height - 0.1f, StandingY + height + 0.1f);
        Assert.True(human.IsWhole);
    }

    [Fact]
    public void Walks_up_a_staircase_without_jumping()
    {
        var human = Settled();
        // The blocks overlap into stairs with faces at x = 3, 4.5, 6, 7.5 and 9 and tops from 0.5
        // to 2.5. Each rise of 0.5 is below the step height of 0.6.
        for (int i = 0; i < 5; i++) Block(3f + 1.5f * i, 20f, -0.5f, 0.5f * (i + 1));
        HoldStick(100, 0);
        Host.StepSeconds(3f);

        // Past the last face at 9, so the body stands on the top stair, 2.5 above the ground.
        Assert.True(human.Body.Position.X > 10f, $"stopped at {human.Body.Position.X:0.00}");
        Assert.InRange(human.Body.Position.Y, StandingY + 2.4f, StandingY + 2.6f);
        Assert.True(human.IsWhole);
    }

    [Fact]
    public void A_jump_rises_about_a_body_height_and_lands_in_about_a_second()
    {
        var human = Settled();
        float start = human.Body.Position.Y;
        float top = start;
        int airborne = 0;
        PressJump();
        // While airborne is 0 the body has not taken off yet, so being grounded does not end the
        // loop; after that the first landing does. The limit of 150 frames, 3 s, stops a jump that
        // never starts or never lands.
        for (int i = 0; i < 150 && (airborne == 0 || !human.Locomotion.IsGrounded); i++)
        {
            Host.Step();
            top = MathF.Max(top, human.Body.Position.Y);
            if (!human.Locomotion.IsGrounded) airborne++;
        }

        Assert.InRange(top - start, 4f, 5f);
        // 40 to 60 frames off the ground.
        Assert.InRange(airborne * Step, 0.8f, 1.2f);
        Host.StepSeconds(1f);
        Assert.True(human.IsWhole);
    }

    [Fact]
    public void Under_a_low_ceiling_the_body_stays_crouched_until_there_is_room()
    {
        var human = Settled();
        HoldStick(0, -90);
        Host.StepSeconds(1f);
        // Added only once the body is crouched, so that releasing the stick finds no room to
        // stand.
        var ceiling = Block(-5f, 5f, 3f, 3.5f);
        ReleaseStick();
        Host.StepSeconds(3f);

        Assert.Equal("crouch_idle", human.State);
        // The foot capsule's offset shows the posture: 0 when crouched, -2 when standing.
        Assert.Equal(0f, human.Foot.Offset.X);
        Assert.True(human.IsWhole);

        EngineObject.Destroy(ceiling);
        Host.StepSeconds(1.5f);
        Assert.Equal(-2f, human.Foot.Offset.X);
        Assert.InRange(human.Body.Position.Y, StandingY - 0.05f, StandingY + 0.05f);
        Host.StepSeconds(2f);
        Assert.True(human.IsWhole);
    }

    [Fact]
    public void Walking_into_an_overhang_ducks_under_it_and_stands_beyond_it()
    {
        var human = Settled();
        Block(6f, 14f, 3f, 3.5f);
        HoldStick(100, 0);
        Host.StepSeconds(2f);
        // Under the block, which spans x = 6 to 14.
        Assert.InRange(human.Body.Position.X, 6f, 14f);
        // The stick points straight to the side, so the ducking comes from the locomotion and not
        // from the player.
        Assert.Equal("crouch", human.State);

        Host.StepSeconds(4f);
        Assert.True(human.Body.Position.X > 16f, $"stopped at {human.Body.Position.X:0.00}");
        Assert.Equal("run", human.State);
        Assert.True(human.IsWhole);
    }

    [Fact]
    public void Going_limp_while_the_crouch_is_being_left_does_not_leave_the_body_squatting()
    {
        var human = Settled();
        HoldStick(0, -90);
        Host.StepSeconds(1f);
        ReleaseStick();
        // Short enough to catch the body while it is still rising from the crouch.
        Host.StepSeconds(0.3f);
        human.Locomotion.RagdollOn();
        Host.StepSeconds(0.5f);
        human.Locomotion.DelayedRagdollOff();
        Host.StepSeconds(6f);

        // The whole standing offset must be back; a value between crouch and standing would leave
        // the body too low.
        Assert.Equal(new Vector2(-2f, -0.1f), human.Foot.Offset);
        Assert.InRange(human.Body.Position.Y, StandingY - 0.1f, StandingY + 0.1f);
        // Running afterwards shows that the standing height also holds in motion.
        HoldStick(100, 0);
        Host.StepSeconds(3f);
        Assert.True(human.IsWhole);
        Assert.InRange(human.Body.Position.Y, StandingY - 0.1f, StandingY + 0.1f);
    }

    [Fact]
    public void Gone_limp_the_body_falls_over_where_it_stood_whatever_the_stick_says()
    {
        var human = Settled();
        var head = human.Character.GetComponentsInChildren<CharacterPart>().First(p => p.type == PartType.Head).Transform;
        float start = human.Body.Position.X;
        human.Locomotion.RagdollOn();
        HoldStick(100, 0);
        Host.StepSeconds(2f);

        // The head near the ground means that the body lies down rather than stands limp.
        Assert.InRange(head.Position.Y, 0f, 1.2f);
        // A run would cover about 10 in these 2 s, so staying within 1.5 shows that the stick is
        // ignored.
        Assert.InRange(human.Body.Position.X - start, -1.5f, 1.5f);
        Assert.True(human.IsWhole);
    }

    public enum StandUpMoment { WhileRunning, InTheAir, AfterGoingLimpWhileRunning }

    [Theory]
    [InlineData(StandUpMoment.WhileRunning)]
    [InlineData(StandUpMoment.InTheAir)]
    [InlineData(StandUpMoment.AfterGoingLimpWhileRunning)]
    public void Standing_up_at_any_moment_keeps_the_body_whole(StandUpMoment moment)
    {
        var human = Settled();
        HoldStick(100, 0);
        Host.StepSeconds(1f);
        if (moment == StandUpMoment.InTheAir)
        {
            PressJump();
            // With the frame inside PressJump this is 0.42 s after the key went down, well short
            // of the 0.8 s that the standing jump lasts at least.
            Host.Step(20);
        }
        if (moment == StandUpMoment.AfterGoingLimpWhileRunning)
        {
            human.Locomotion.RagdollOn();
            Host.StepSeconds(0.5f);
        }

        // In the first two cases the body never went limp, so the call must do no harm to a
        // character that is already upright or in the air.
        human.Locomotion.RagdollOff();
        Host.StepSeconds(3f);

        Assert.True(human.IsWhole);
        Assert.False(human.Rig.IsLimp);
    }
}
