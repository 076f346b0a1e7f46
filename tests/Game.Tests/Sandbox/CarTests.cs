/*
 * Takes the car template and a character through getting in, driving, getting out and wrecks.
 * BuildCar and Driver place the two side by side, and some steps must pass before the car has
 * noticed the character as car.player, from which GetIn takes its driver. SeatedCar runs through
 * all of that for tests that begin at the wheel. Car.OnCarInteraction fills the announcements with
 * true for getting in and false for getting out, and a wreck is caused by setting a wheel joint's
 * break force to zero.
 */
using Content.Characters;
using Content.Props;
using Content.Setup;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Locomotion;
using Sandbox.Character;
using Sandbox.Vehicle;

namespace Game.Tests.Sandbox;

/// <summary>Getting in and out of the car, driving it, and wrecks, with a player-steered character beside it.</summary>
public sealed class CarTests : LocomotionScene
{
    /// <summary>
    /// The event is static and so covers all cars in the scene; with two cars the list shows
    /// whether either of them announced anything.
    /// </summary>
    private readonly List<bool> announcements = new();

    public CarTests() => Car.OnCarInteraction += announcements.Add;

    private static Car BuildCar(float x)
    {
        var car = CarTemplate.Car.Instantiate(new Vector3(x, CarTemplate.ChassisHeight, 0f), 0f).GetComponent<Car>()!;
        return car;
    }

    private Hero Driver(float x, CharacterControlType type = CharacterControlType.Player)
    {
        var hero = Spawn(type, x);
        PlayerZone.AddTo(hero.Body.GameObject);
        return hero;
    }

    /// <summary>
    /// The first wait lets the car notice the driver, the second outlasts the 0.3 s entry, so the
    /// car is returned ready to drive.
    /// </summary>
    private Car SeatedCar(out Hero hero, float x = 0f)
    {
        var car = BuildCar(x);
        hero = Driver(x + 1f);
        Host.StepSeconds(0.3f);
        car.GetIn();
        Host.StepSeconds(0.4f);
        return car;
    }

    [Fact]
    public void Entry_seats_the_driver_for_0_3_s_then_drives_and_leaving_puts_it_below_the_seat()
    {
        var car = BuildCar(0f);
        var hero = Driver(1f);
        Host.StepSeconds(0.3f);
        Assert.Same(hero.Body.Transform, car.player);

        car.GetIn();
        Host.Step();
        Assert.True(car.engineStarted);
        Assert.Equal(new[] { true }, announcements);
        Assert.Same(car.characterSitPoint!.Transform, hero.Body.Transform.Parent);
        Assert.Equal(Vector3.Zero, hero.Body.Transform.LocalPosition);
        Assert.Equal(RigidbodyType2D.Kinematic, car.carRB!.BodyType);
        // With the step above this makes 0.28 s, still inside the entry; the next 0.06 s lead past
        // its end at 0.3 s.
        Host.StepSeconds(0.26f);
        Assert.Equal(RigidbodyType2D.Kinematic, car.carRB.BodyType);
        Host.StepSeconds(0.06f);
        Assert.Equal(RigidbodyType2D.Dynamic, car.carRB.BodyType);
        Assert.Equal(1f, car.doorSprite!.Transform.LocalScale.X);

        // Read before GetOut, because the exit height is measured from where the seat was at that
        // moment.
        var seat = car.characterSitPoint.Transform.Position;
        car.GetOut();
        Host.Step();
        Assert.Equal(new[] { true, false }, announcements);
        Assert.NotSame(car.characterSitPoint.Transform, hero.Body.Transform.Parent);
        Assert.Equal(seat.Y - 0.5f, hero.Body.Transform.Position.Y, 1);
        Assert.Equal(90f, hero.Body.Transform.LocalEulerAngles.Z, 3);
        Assert.Null(car.Driver);
        // Waits longer than an entry takes, to show that no delayed step turns the car or the
        // driver kinematic again.
        Host.StepSeconds(0.32f);
        Assert.Equal(RigidbodyType2D.Dynamic, car.carRB.BodyType);
        Assert.Equal(RigidbodyType2D.Dynamic, hero.Body.BodyType);
    }

    [Fact]
    public void Driven_the_wheels_are_drawn_in_front_of_the_body_on_its_layers_and_get_their_own_back_on_leaving()
    {
        var car = SeatedCar(out _);
        // The wheels are not reached through the car's children but through the body each joint is
        // connected to.
        var wheels = car.wheelJoints.Select(w => w!.ConnectedBody!.GetComponent<SpriteRenderer>()!).ToArray();
        Assert.All(wheels, wheel =>
        {
            Assert.Equal(car.carSprite!.SortingLayerName, wheel.SortingLayerName);
            Assert.True(wheel.SortingOrder > car.carSprite.SortingOrder);
            Assert.Equal(car.carSprite.GameObject.Layer, wheel.GameObject.Layer);
        });
        Assert.Equal(Car.OccupiedSortingLayer, car.carSprite!.SortingLayerName);

        car.GetOut();
        Host.StepSeconds(0.4f);
        Assert.All(wheels, wheel => Assert.Equal(("Default", GameLayers.Vehicle), (wheel.SortingLayerName, wheel.GameObject.Layer)));
    }

    [Fact]
    public void Full_right_stick_clamps_the_motor_at_minus_600_and_release_stops_it_within_half_a_second()
    {
        var car = SeatedCar(out _);
        HoldStick(100, 0);
        // Long enough for the motor to reach its limit; a stick to the right gives a negative
        // speed.
        Host.StepSeconds(1.2f);
        Assert.Equal(-600f, car.tmpMotor.MotorSpeed, 1);
        Assert.All(car.wheelJoints, wheel => Assert.Equal(-600f, wheel!.Motor.MotorSpeed, 1));

        // The stick is read once a frame, after the frame's physics step: 0.5 s from the first step that sees it.
        ReleaseStick();
        Host.Step();
        Host.StepSeconds(0.48f);
        // From -600 to 0 in 0.5 s is 24 per 0.02 s step: 24 steps take off 576 and leave -24, and
        // the last step brings it to 0.
        Assert.Equal(-24f, car.tmpMotor.MotorSpeed, 1);
        Host.StepSeconds(0.02f);
        Assert.Equal(0f, car.tmpMotor.MotorSpeed);
    }

    [Fact]
    public void A_bystander_or_enemy_in_the_car_zone_never_becomes_the_driver()
    {
        var car = BuildCar(0f);
        // This character carries a PlayerZone like a real driver, so its control type is what
        // keeps it from being accepted.
        Driver(1f, CharacterControlType.None);
        Host.StepSeconds(0.3f);
        Assert.Null(car.player);
        car.GetIn();
        Host.StepSeconds(0.5f);
        Assert.False(car.engineStarted);
        Assert.Empty(announcements);
    }

    [Fact]
    public void Each_of_two_cars_concerns_only_its_own_driver()
    {
        var other = BuildCar(40f);
        var car = SeatedCar(out var hero);
        // Drops the announcement made on getting in, so the lists below hold only what the wrecks
        // cause.
        announcements.Clear();

        // The empty car is wrecked twice over: nobody gets out of the other one.
        foreach (var wheel in other.wheelJoints) wheel!.BreakForce = 0f;
        Host.StepSeconds(0.5f);
        Assert.True(other.isDead);
        Assert.Empty(announcements);
        Assert.Same(car.characterSitPoint!.Transform, hero.Body.Transform.Parent);
        Assert.True(car.engineStarted);

        // The driven car is wrecked by both of its joints: one way out, once.
        foreach (var wheel in car.wheelJoints) wheel!.BreakForce = 0f;
        Host.StepSeconds(0.5f);
        Assert.Equal(new[] { false }, announcements);
        Assert.Null(car.Driver);
        Assert.NotSame(car.characterSitPoint.Transform, hero.Body.Transform.Parent);
    }

    [Fact]
    public void A_wreck_during_the_entry_neither_offers_the_way_out_nor_runs_the_engine()
    {
        var car = BuildCar(0f);
        var hero = Driver(1f);
        Host.StepSeconds(0.3f);
        car.GetIn();
        Host.Step(2);
        // Two steps after GetIn the entry is still under way. The 0.6 s that follow outlast it, so
        // an entry that carried on regardless would start the engine.
        car.wheelJoints[0]!.BreakForce = 0f;
        Host.StepSeconds(0.6f);
        Assert.True(car.isDead);
        Assert.False(car.engineStarted);
        Assert.False(car.aSource!.Loop);
        Assert.Null(car.Driver);
        Assert.NotSame(car.characterSitPoint!.Transform, hero.Body.Transform.Parent);
    }

    [Fact]
    public void A_driver_who_dies_at_the_wheel_is_let_out()
    {
        var car = SeatedCar(out var hero);
        hero.Character.SetDead();
        // A single step is allowed, so the car must let go of a dead driver by the next frame.
        Host.Step();
        Assert.Null(car.Driver);
        Assert.False(car.engineStarted);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(-60f)]
    [InlineData(180f)]
    public void A_driver_who_leaves_a_tipped_car_stands_on_the_road(float tilt)
    {
        // The car held tipped just off the road, its way out in or under the road.
        var car = SeatedCar(out var hero);
        // Kinematic, so the car neither falls nor rolls back while the driver gets out.
        car.carRB!.BodyType = RigidbodyType2D.Kinematic;
        car.Transform.Position = new Vector3(0f, CarTemplate.ChassisHeight + 0.6f, 0f);
        car.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        Host.Step();

        car.GetOut();
        Host.StepSeconds(3f);
        Assert.True(hero.Body.Position.Y > 2f, $"the body stands at y = {hero.Body.Position.Y:0.00}, its soles under the road");
    }

    [Fact]
    public void A_seated_driver_fits_under_the_roof_with_its_feet_off_the_road()
    {
        // Keeps the car and the bones from pushing each other, so the seated pose alone decides
        // where the bones lie.
        Physics2D.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts);
        var car = BuildCar(0f);
        var human = SpawnHuman(CharacterControlType.Player, 1f);
        PlayerZone.AddTo(human.Body.GameObject);
        Host.StepSeconds(0.5f);
        car.GetIn();
        Host.StepSeconds(1.5f);
        Assert.Equal("sitting", human.State);

        // Every bone, in the car's frame, from its capsule's two ends and radius.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var bone in human.Body.GetComponentsInChildren<CapsuleCollider2D>())
        {
            if (!bone.Enabled) continue;
            bool vertical = bone.Direction == CapsuleDirection2D.Vertical;
            // A capsule is a segment with a radius: a vertical one of 0.2 by 0.6 has radius 0.1
            // and its end centres 0.2 above and below the offset. Widening both ends by the radius
            // gives its full height at any angle.
            float radius = (vertical ? bone.Size.X : bone.Size.Y) / 2f;
            var half = vertical ? new Vector2(0f, bone.Size.Y / 2f - radius) : new Vector2(bone.Size.X / 2f - radius, 0f);
            foreach (var end in new[] { bone.Offset + half, bone.Offset - half })
            {
                // Goes from the bone to the world and then into the car's frame, so a car that
                // leans or has moved does not change the measure.
                float y = car.Transform.InverseTransformPoint(bone.Transform.TransformPoint(new Vector3(end, 0f))).Y;
                (lowest, highest) = (MathF.Min(lowest, y - radius), MathF.Max(highest, y + radius));
            }
        }
        // The lower bound matters too: a driver slumped down in the car would fit under the roof
        // but not reach this far above the window's bottom.
        Assert.InRange(highest, CarTemplate.WindowBottom + 0.5f, CarTemplate.RoofInside);
        // The road lies one chassis height below the car's origin, the height at which BuildCar
        // places it.
        Assert.True(lowest > -CarTemplate.ChassisHeight, $"feet at {lowest}");
    }
}
