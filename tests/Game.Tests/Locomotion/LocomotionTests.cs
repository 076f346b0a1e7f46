/*
 * Drives a character with stick input, steering calls and control changes, then checks its state
 * name, speed, capsule shape, facing and jumps. A test spawns a hero through the inherited scene
 * helpers, gives input or calls a component, and advances Host before asserting. A held stick
 * lasts until it is changed or released, so some tests rely on a direction set several steps
 * earlier. The waits matter, because many fall just short of or just past the one-second timers
 * for standing up and jumping.
 */
using Engine;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Vehicle;

namespace Game.Tests.Locomotion;

public sealed class LocomotionTests : LocomotionScene
{
    /// <summary>
    /// Runs half a second before a test gives input. That is less than the second the standing
    /// shape needs, so the capsule still has the template's shape on return.
    /// </summary>
    private Hero SettledPlayer()
    {
        var hero = Spawn(CharacterControlType.Player);
        Host.StepSeconds(0.5f);
        return hero;
    }

    /// <summary>
    /// The rows sit on both sides of the limits. Sideways input counts only above 0.20, so 20 idles
    /// and 21 runs. With sideways input, a stick at -0.50 crouch-walks at 3 while -0.49 still runs
    /// at 5. Without it, -0.76 crouches in place.
    /// </summary>
    public static TheoryData<int, int, string, float> StickCases => new()
    {
        // stick x and y in hundredths, state asked for, horizontal speed
        { 20, 0, "attack_idle", 0f },
        { 21, 0, "run", 5f },
        { -21, 0, "run", -5f },
        { 0, -76, "crouch_idle", 0f },
        { 50, -50, "crouch", 3f },
        { 50, -49, "run", 5f },
        { -20, -76, "crouch_idle", 0f },
    };

    [Theory]
    [MemberData(nameof(StickCases))]
    public void Player_stick_chooses_state_and_speed_around_the_thresholds(int x, int y, string state, float speed)
    {
        var hero = SettledPlayer();
        HoldStick(x, y);
        Host.Step(5);

        Assert.Equal(state, hero.State);
        AssertSpeed(speed, hero.Body.Velocity.X);
    }

    [Fact]
    public void Exactly_three_quarters_down_keeps_the_state_and_shape_it_had()
    {
        var hero = SettledPlayer();
        HoldStick(0, -76);
        Host.Step(3);
        Assert.Equal("crouch_idle", hero.State);
        Assert.Equal(new Vector2(0f, -0.1f), hero.Capsule.Offset);

        // At exactly -0.75 the stick asks for neither crouching nor standing. The 1.5 second wait
        // outlasts the one-second stand-up delay, so a stand-up started here would show.
        HoldStick(0, -75);
        Host.StepSeconds(1.5f);
        Assert.Equal("crouch_idle", hero.State);
        Assert.Equal(new Vector2(0f, -0.1f), hero.Capsule.Offset);

        // Up again: the body stays crouched until the capsule stands up a second later.
        HoldStick(0, -74);
        Host.Step(3);
        Assert.Equal("crouch_idle", hero.State);
        Host.StepSeconds(1.1f);
        Assert.Equal("attack_idle", hero.State);
    }

    [Fact]
    public void A_computer_steered_character_walks_unless_told_to_run()
    {
        var hero = Spawn(CharacterControlType.AIAggresive);
        Host.StepSeconds(0.5f);
        Assert.Equal("idle", hero.State);

        for (int i = 0; i < 5; i++)
        {
            hero.Locomotion.SetHorizontalMovementDirection(1f, false, false);
            Host.Step();
        }
        Assert.Equal("walk", hero.State);
        AssertSpeed(3f, hero.Body.Velocity.X);
        Assert.True(hero.Swing.Enabled, "an enemy's swing machine runs from its first frame");
    }

    [Fact]
    public void Standing_shape_comes_a_second_after_the_first_standing_step_whatever_the_template_set()
    {
        // This offset differs from the standing one, (-2, -0.1), so the asserts can tell whether
        // the switch has happened yet.
        var hero = Spawn(CharacterControlType.Player, templateOffset: new Vector2(-1.5f, 0.3f));
        Host.Step(2);
        Assert.Equal(new Vector2(-1.5f, 0.3f), hero.Capsule.Offset);
        Host.StepSeconds(1.1f);
        Assert.Equal(new Vector2(-2f, -0.1f), hero.Capsule.Offset);
    }

    [Fact]
    public void Standing_up_under_a_low_ceiling_waits_for_headroom_checked_every_second()
    {
        var hero = SettledPlayer();
        HoldStick(0, -90);
        Host.StepSeconds(1f);
        float crouchedHeight = hero.Height;
        Assert.InRange(crouchedHeight, StandingHeight - 2.05f, StandingHeight - 1.95f);

        // The box is 0.4 high around y 3.5, which puts its underside at 3.3. It is added only once
        // the crouch has lowered the body by about 2.
        var ceiling = new GameObject("Ceiling") { Layer = Content.Setup.GameLayers.Ground };
        ceiling.Transform.Position = new Vector3(0f, 3.5f, 0f);
        ceiling.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 0.4f);
        ReleaseStick();
        Host.StepSeconds(2.5f);
        Assert.Equal(0f, hero.Capsule.Offset.X);
        Assert.Equal("crouch_idle", hero.State);

        EngineObject.Destroy(ceiling);
        // The next check comes within a second of the ceiling's removal and changes the capsule;
        // the body then needs more time to rise, hence the second wait.
        Host.StepSeconds(1.1f);
        Assert.Equal(-2f, hero.Capsule.Offset.X);
        Host.StepSeconds(1f);
        Assert.InRange(hero.Height, StandingHeight - 0.05f, StandingHeight + 0.05f);
    }

    public static TheoryData<bool, float> JumpCases => new() { { false, 850f }, { true, 85f } };

    [Theory]
    [MemberData(nameof(JumpCases))]
    public void Jump_impulse_is_smaller_with_a_weapon(bool armed, float impulse)
    {
        var hero = SettledPlayer();
        if (armed) hero.Weapon.EquipWeapon(new GameObject("Pistol").AddComponent<global::Sandbox.Weapons.Weapon>());

        PressJump();
        Host.Step();

        // After one step the body has the impulse divided by its mass, less one step of gravity.
        // The armed impulse is a tenth of the unarmed one.
        float expected = impulse / BodyMass - 9.81f * Step;
        Assert.Equal(expected, hero.Body.Velocity.Y, 1);
        Assert.Equal("jump", hero.State);
    }

    [Fact]
    public void Unarmed_jump_lifts_the_body_about_its_own_height()
    {
        var hero = SettledPlayer();
        float start = hero.Height;
        PressJump();
        float top = start;
        for (int i = 0; i < 100; i++)
        {
            Host.Step();
            top = MathF.Max(top, hero.Height);
        }
        Assert.InRange(top - start, 3.8f, 5f);
    }

    [Fact]
    public void A_second_jump_within_a_second_is_refused()
    {
        var hero = SettledPlayer();
        // The weapon keeps the jump low enough to land within 0.6 seconds. The grounded check then
        // shows that the timer refuses the second press, not the body being airborne.
        hero.Weapon.EquipWeapon(new GameObject("Pistol").AddComponent<global::Sandbox.Weapons.Weapon>());
        PressJump();
        Host.StepSeconds(0.6f);
        Assert.True(hero.Locomotion.IsGrounded);

        PressJump();
        Host.Step();
        Assert.True(MathF.Abs(hero.Body.Velocity.Y) < 0.3f, "refused while the timer runs");

        // This brings the time since the first jump just past a second. If the refused press had
        // restarted the timer, the third would fail too.
        Host.StepSeconds(0.4f);
        PressJump();
        Host.Step();
        Assert.True(hero.Body.Velocity.Y > 0.5f, "allowed a second after the first");
    }

    [Fact]
    public void In_the_air_the_stick_steers_but_does_not_turn_the_body()
    {
        var hero = SettledPlayer();
        PressJump();
        Host.StepSeconds(0.3f);
        Assert.False(hero.Locomotion.IsGrounded);

        HoldStick(-100, 0);
        Host.StepSeconds(0.2f);
        AssertSpeed(-5f, hero.Body.Velocity.X);
        Assert.Equal(1f, hero.Locomotion.Flip);
        Assert.Equal("jump", hero.State);

        // Two more seconds bring the body down with the stick still held left. The facing, camera
        // point and mirrored animator scale change sign only after landing.
        Host.StepSeconds(2f);
        Assert.Equal(-1f, hero.Locomotion.Flip);
        Assert.Equal(-1f, hero.CameraPoint.flipDirection);
        Assert.Equal(-1f, hero.Animator.Transform.LocalScale.X);
    }

    [Fact]
    public void Walking_away_from_the_facing_side_plays_the_gait_backwards()
    {
        var hero = SettledPlayer();
        HoldStick(60, 0);
        Host.Step(3);
        Assert.Equal(1f, hero.Animator.GetFloat("Direction"));

        // Aiming holds the facing: the body may not turn by the stick.
        hero.Locomotion.SetCanFlip(false);
        HoldStick(-60, 0);
        // Direction is the sign of movement relative to the facing: Flip stays 1 while the stick
        // goes left, which gives -1.
        Host.Step(3);
        Assert.Equal(1f, hero.Locomotion.Flip);
        Assert.Equal(-1f, hero.Animator.GetFloat("Direction"));
    }

    /// <summary>
    /// Products ending in a half show the rounding: 3 x 1.5 = 4.5 gives 4, 5 x 1.5 = 7.5 gives 8,
    /// and 5 x 0.5 = 2.5 gives 2.
    /// </summary>
    public static TheoryData<float, float, float, float, float> BoosterCases => new()
    {
        { 3f, 5f, 1.5f, 4f, 8f },
        { 3f, 5f, 2f, 6f, 10f },
        { 5f, 5f, 0.5f, 2f, 2f },
    };

    [Theory]
    [MemberData(nameof(BoosterCases))]
    public void Speed_booster_rounds_half_to_even(float walk, float run, float factor, float newWalk, float newRun)
    {
        var hero = SettledPlayer();
        hero.Locomotion.walkSpeed = walk;
        hero.Locomotion.runSpeed = run;
        hero.Locomotion.IncreaseSpeed(factor);
        Assert.Equal(newWalk, hero.Locomotion.walkSpeed);
        Assert.Equal(newRun, hero.Locomotion.runSpeed);

        HoldStick(100, 0);
        Host.Step(3);
        AssertSpeed(newRun, hero.Body.Velocity.X);
    }

    [Fact]
    public void Control_hand_over_moves_the_camera_and_stops_movement()
    {
        var cameraFollow = new GameObject("Follow camera").AddComponent<Engine.Cameras.VirtualCamera>();
        CameraAttacher.cvcCamera = cameraFollow;
        var hero = Spawn(CharacterControlType.None);
        Host.Step(3);
        HoldStick(100, 0);
        Host.Step(3);
        AssertSpeed(0f, hero.Body.Velocity.X);

        // The stick is still held from before, so the change of control alone must bring the hero
        // to running speed.
        hero.Character.CharacterControlChange(CharacterControlType.Player);
        Host.Step(3);
        Assert.Equal(hero.CameraPoint.Transform, cameraFollow.Follow);
        AssertSpeed(5f, hero.Body.Velocity.X);

        // Nothing drives the body any more: it slides to a stop on the ground's friction.
        hero.Character.CharacterControlChange(CharacterControlType.None);
        Host.StepSeconds(2.5f);
        Assert.Null(cameraFollow.Follow);
        Assert.Equal(0f, hero.Body.Velocity.X, 1);
        Assert.Equal("idle", hero.State);
    }

    [Fact]
    public void Death_of_the_player_leaves_the_camera_goes_limp_and_drops_the_weapon()
    {
        var cameraFollow = new GameObject("Follow camera").AddComponent<Engine.Cameras.VirtualCamera>();
        CameraAttacher.cvcCamera = cameraFollow;
        var hero = SettledPlayer();
        hero.Weapon.EquipWeapon(new GameObject("Pistol").AddComponent<global::Sandbox.Weapons.Weapon>());

        hero.Character.SetDead();
        Host.Step();

        // A change of control to None clears Follow, but death leaves the camera on the hero's
        // camera point.
        Assert.Equal(hero.CameraPoint.Transform, cameraFollow.Follow);
        Assert.False(hero.Weapon.WeaponEquipped);
        Assert.False(hero.Capsule.Enabled);
        Assert.Equal(RigidbodyConstraints2D.None, hero.Body.Constraints);
        Assert.Equal("idle", hero.State);
    }

    [Fact]
    public void A_swing_ends_after_its_delay_even_when_control_is_taken_away()
    {
        var hero = Spawn(CharacterControlType.AIAggresive);
        Host.StepSeconds(0.5f);
        hero.Locomotion.SetHorizontalMovementDirection(0f, true, true);
        Host.Step();
        // During a transition the next state is the destination, so it is read first; the current
        // state serves when no transition is running.
        Assert.Equal("attack", hero.Swing.GetNextStateInfo()?.Name ?? hero.Swing.GetCurrentStateInfo().Name);

        hero.Character.CharacterControlChange(CharacterControlType.None);
        Host.StepSeconds(0.4f);
        Assert.Equal("idle", hero.Swing.GetNextStateInfo()?.Name ?? hero.Swing.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_car_seats_only_a_player_steered_character()
    {
        var bystander = Spawn(CharacterControlType.None, x: 10f);
        var hero = SettledPlayer();
        hero.Weapon.EquipWeapon(new GameObject("Pistol").AddComponent<global::Sandbox.Weapons.Weapon>());

        // The call is static and names no character, so the bystander shows who ignores it. The
        // stick stays held throughout: sitting must override running, and leaving the car must
        // resume it.
        Car.OnCarInteraction?.Invoke(true);
        HoldStick(100, 0);
        Host.Step(3);
        Assert.Equal("sitting", hero.State);
        Assert.False(hero.Capsule.Enabled);
        Assert.False(hero.Weapon.WeaponEquipped);
        Assert.True(bystander.Capsule.Enabled);
        Assert.Equal("idle", bystander.State);

        Car.OnCarInteraction?.Invoke(false);
        Host.Step(3);
        Assert.True(hero.Capsule.Enabled);
        AssertSpeed(5f, hero.Body.Velocity.X);
    }
}
