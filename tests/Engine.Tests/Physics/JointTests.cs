/*
 * Exercises the joints by hanging, spinning, pulling and driving bodies, then checks where the
 * bodies end up and what the joint reports. Each test creates its bodies, adds the joint to one of
 * them, sets it up and advances the world in steps of 0.02 s. A joint with no connected body holds
 * its own body to the world, as in Pendulum. Joint angles and speeds describe the connected side
 * relative to the joint's body, so against the fixed world they have the opposite sign to the
 * body's own rotation.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class JointTests : PhysicsScene
{
    private sealed class BreakLog : Behaviour
    {
        public readonly List<Joint2D> Broken = new();
        public bool JointAliveInCallback;

        protected internal override void OnJointBreak(Joint2D joint)
        {
            Broken.Add(joint);
            // Read during the callback because the answer changes: once the step is over the
            // broken joint no longer counts as alive.
            JointAliveInCallback = joint.IsAlive();
        }
    }

    /// <summary>A 1 kg weight hanging from a hinge at the world point (0, 2), 1 m below it.</summary>
    private (Rigidbody2D Weight, HingeJoint2D Hinge) Pendulum()
    {
        var weight = BoxBody("weight", new Vector2(0f, 1f), new Vector2(0.2f, 0.2f));
        var hinge = weight.GameObject.AddComponent<HingeJoint2D>();
        // The anchor is local to the weight: (0, 1) + (0, 1) gives the world point (0, 2).
        hinge.Anchor = new Vector2(0f, 1f);
        return (weight, hinge);
    }

    [Fact]
    public void A_joint_pulled_past_its_break_force_breaks_once_and_reads_as_destroyed()
    {
        var (weight, hinge) = Pendulum();
        var log = weight.GameObject.AddComponent<BreakLog>();
        hinge.BreakForce = 15f; // the hanging weight pulls about 9.81 N
        Steps(10);
        Assert.Empty(log.Broken);
        Assert.Equal(9.81f, hinge.ReactionForce.Length(), 1);

        // Together with its weight this pulls at about 29.8 N, past the limit of 15.
        weight.AddForce(new Vector2(0f, -20f));
        Steps(1);
        Assert.Single(log.Broken);
        Assert.Same(hinge, log.Broken[0]);
        Assert.True(log.JointAliveInCallback);
        Assert.False(hinge.IsAlive());
        Assert.Null(weight.GetComponent<HingeJoint2D>());

        // More steps after the break show that it is reported only once, and give the weight 0.6 s
        // to fall past zero.
        Steps(30);
        Assert.Single(log.Broken);
        Assert.True(weight.Position.Y < 0f, "the weight falls once free");
    }

    [Fact]
    public void A_break_torque_limit_breaks_a_hinge_held_at_its_limit()
    {
        var (weight, hinge) = Pendulum();
        var log = weight.GameObject.AddComponent<BreakLog>();
        hinge.BreakTorque = 5f;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(0f, 0f); // holds the weight from turning
        // The limits leave no room to turn, so the hinge has to hold back the full torque of 50
        // while only 5 is allowed.
        weight.AddTorque(50f);
        Steps(2);
        Assert.Single(log.Broken);
    }

    [Fact]
    public void The_hinge_motor_runs_in_degrees_per_second()
    {
        var (weight, hinge) = Pendulum();
        // Gravity and angular drag are off so that nothing but the motor affects the speed.
        weight.GravityScale = 0f;
        weight.AngularDrag = 0f;
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor2D(90f, 1000f);
        Steps(50);
        // The connected world turns at +90 deg/s relative to the weight, so the weight turns clockwise.
        Assert.InRange(hinge.JointSpeed, 88f, 92f);
        Assert.InRange(weight.AngularVelocity, -92f, -88f);
    }

    public static TheoryData<float, float> Swings => new()
    {
        // spin of the weight (deg/s), joint angle where the limits stop it: the angle is the connected side relative to the weight
        { -200f, 45f },
        { 200f, -30f },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void Hinge_limits_stop_the_joint_angle_in_degrees(float spin, float stop)
    {
        // Hinged at its own centre, so the spin is not shared with a swing about a far pivot.
        var weight = BoxBody("wheel", Vector2.Zero, new Vector2(1f, 0.2f));
        var hinge = weight.GameObject.AddComponent<HingeJoint2D>();
        weight.GravityScale = 0f;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-30f, 45f);
        weight.AngularVelocity = spin;
        Steps(50);
        Assert.InRange(hinge.JointAngle, stop - 2f, stop + 2f);
        // The world does not turn, so the weight's rotation is the joint angle with its sign
        // changed: a spin of -200 stops at joint angle 45 and rotation -45, a spin of 200 at -30
        // and 30.
        Assert.InRange(weight.Rotation, -stop - 2f, -stop + 2f);
    }

    [Fact]
    public void A_hinge_between_two_bodies_holds_them_at_the_anchor_and_rebuilds_on_a_new_connected_body()
    {
        var upper = BoxBody("upper", new Vector2(0f, 2f), new Vector2(0.2f, 1f), RigidbodyType2D.Kinematic);
        var lower = BoxBody("lower", new Vector2(0f, 1f), new Vector2(0.2f, 1f));
        var hinge = lower.GameObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(0f, 0.5f);
        hinge.ConnectedBody = upper;
        // The anchor stands at (0, 1) + (0, 0.5) = (0, 1.5) in the world, which is (0, -0.5) from
        // the upper body at (0, 2).
        Assert.Equal(new Vector2(0f, -0.5f), hinge.ConnectedAnchor); // configured from where the anchor stands
        Steps(20);
        Assert.Equal(1f, lower.Position.Y, 2);

        var other = BoxBody("other", new Vector2(5f, 2f), new Vector2(0.2f, 1f), RigidbodyType2D.Kinematic);
        // The joint takes the new body from where the anchor stands and does not drag the lower
        // body over: (0, 1.5) - (5, 2) = (-5, -0.5).
        hinge.ConnectedBody = other;
        Steps(1);
        Assert.Equal(new Vector2(-5f, -0.5f), hinge.ConnectedAnchor);
        hinge.ConnectedBody = null; // held to the world where it stands
        Steps(30);
        Assert.Equal(1f, lower.Position.Y, 2);
    }

    [Fact]
    public void A_disabled_joint_constrains_nothing()
    {
        var (weight, hinge) = Pendulum();
        hinge.Enabled = false;
        Steps(10);
        // In 0.2 s of free fall the weight drops about 0.2 m, from 1 to about 0.8; a working hinge
        // would have kept it at 1.
        Assert.True(weight.Position.Y < 0.9f);
        Assert.False(hinge.IsActive);
    }

    [Fact]
    public void A_spring_pulls_toward_its_distance_and_can_be_cleared()
    {
        var handle = Body("handle", new Vector2(0f, 5f), RigidbodyType2D.Kinematic);
        var load = CircleBody("load", new Vector2(0f, 3f), 0.2f);
        load.GravityScale = 0f;
        var spring = handle.GameObject.AddComponent<SpringJoint2D>();
        spring.Frequency = 2f;
        spring.DampingRatio = 1f;
        // The bodies start 2 m apart, so the distance must be set by hand for the spring to have
        // any pull toward 1 m.
        spring.AutoConfigureDistance = false;
        spring.Distance = 1f;
        spring.AutoConfigureConnectedAnchor = false; // on the load's centre, not where the handle stands
        spring.ConnectedAnchor = Vector2.Zero;
        spring.ConnectedBody = load;
        Steps(100);
        // The handle is kinematic and stays at 5, so only the load moves, from 3 up to 5 - 1 = 4.
        Assert.Equal(4f, load.Position.Y, 1);

        spring.ConnectedBody = null;
        load.Velocity = new Vector2(1f, 0f);
        Steps(10);
        // With nothing pulling on it, 1 m/s over 10 steps of 0.02 s makes 0.2 m.
        Assert.Equal(0.2f, load.Position.X, 2); // free again
    }

    [Fact]
    public void A_target_joint_pulls_its_anchor_to_the_target()
    {
        var box = BoxBody("box", Vector2.Zero, Vector2.One);
        box.GravityScale = 0f;
        var target = box.GameObject.AddComponent<TargetJoint2D>();
        target.Target = new Vector2(3f, 1f);
        Steps(150);
        Assert.Equal(new Vector2(3f, 1f), box.Position, new Vector2Comparer(0.05f));
    }

    [Fact]
    public void A_wheel_motor_with_negative_speed_rolls_a_car_to_the_right()
    {
        Ground();
        var car = BoxBody("car", new Vector2(0f, 1.2f), new Vector2(3f, 0.5f));
        foreach (float x in new[] { -1f, 1f })
        {
            var wheel = CircleBody("Wheel", new Vector2(x, 0.4f), 0.4f);
            var joint = car.GameObject.AddComponent<WheelJoint2D>();
            // From the car's centre at 1.2 this reaches down to 0.4, the centre of the wheel, so
            // the joint starts without any strain.
            joint.Anchor = new Vector2(x, -0.8f);
            joint.ConnectedBody = wheel;
            joint.UseMotor = true;
            // Negative is clockwise, which rolls to the right. At 600 degrees per second, about
            // 10.5 rad/s, a wheel of radius 0.4 runs at some 4.2 m/s, so the 2 m expected after 2
            // s leave time to speed up.
            joint.Motor = new JointMotor2D(-600f, 100f);
        }
        Steps(100);
        Assert.True(car.Position.X > 2f, $"car at {car.Position.X}");
    }

    [Fact]
    public void A_joint_without_a_body_warns_and_does_nothing()
    {
        var lone = new GameObject("lone");
        var hinge = lone.AddComponent<HingeJoint2D>();
        Steps(2);
        Assert.False(hinge.IsActive);
        Assert.Contains(Host.LogLines.Entries, e => e.PlainMessage.Contains("needs a Rigidbody2D"));
    }
}
