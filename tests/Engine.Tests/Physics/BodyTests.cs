using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class BodyTests : PhysicsScene
{
    [Fact]
    public void Units_are_metres_kilograms_and_degrees_with_earth_gravity()
    {
        // A large box still weighs 1 kg unless told otherwise.
        var big = BoxBody("big", new Vector2(0f, 100f), new Vector2(4f, 4f));
        big.AngularVelocity = 90f;
        Steps(50);

        Assert.Equal(1f, big.Mass, 3);
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
        Assert.Equal(-9.81f, big.Velocity.Y, 1);
        Assert.Equal(90f * MathF.Pow(1f / (1f + Step * big.AngularDrag), 50), big.AngularVelocity, 1);
        // Rotation reads in degrees, the transform follows the body after each step.
        Assert.Equal(big.Rotation, big.Transform.Rotation, 3);
        Assert.InRange(big.Rotation, 80f, 90f);
    }

    public static TheoryData<ForceMode2D, float, float> Pushes => new()
    {
        // mode, push (N or N s), expected velocity after one step: a force acts over 0.02 s, an impulse at once.
        { ForceMode2D.Force, 100f, 100f * Step },
        { ForceMode2D.Impulse, 100f, 100f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Forces_act_over_the_step_and_impulses_at_once(ForceMode2D mode, float push, float expected)
    {
        var body = BoxBody("box", Vector2.Zero, Vector2.One);
        body.GravityScale = 0f;
        body.Mass = 2f;
        Steps(1);

        body.AddForce(new Vector2(push * 2f, 0f), mode); // 2 kg
        Steps(1);
        Assert.Equal(expected, body.Velocity.X, 2);

        Steps(1);
        Assert.Equal(expected, body.Velocity.X, 2); // a force does not carry over into later steps
    }

    [Fact]
    public void Torque_turns_a_body_by_the_inertia_of_its_shapes_scaled_to_its_mass()
    {
        // A 1 m square of 1 kg has an inertia of 1/6 kg m^2 about its centre.
        var body = BoxBody("box", Vector2.Zero, Vector2.One);
        body.GravityScale = 0f;
        body.AngularDrag = 0f;
        Steps(1);
        body.AddTorque(1f);
        Steps(1);
        Assert.Equal(6f * Step * 180f / MathF.PI, body.AngularVelocity, 1);

        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.AddTorque(100f);
        Steps(2);
        Assert.Equal(0f, body.AngularVelocity, 3);
    }

    [Fact]
    public void A_push_at_a_point_also_turns_the_body()
    {
        var body = BoxBody("box", Vector2.Zero, Vector2.One);
        body.GravityScale = 0f;
        Steps(1);
        body.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        Assert.Equal(1f, body.Velocity.Y, 3);
        Assert.True(body.AngularVelocity > 100f, "an upward push on the right side turns counter-clockwise");
    }

    [Fact]
    public void Gravity_scale_and_drag_change_the_fall()
    {
        var normal = BoxBody("normal", new Vector2(0f, 0f), Vector2.One);
        var floating = BoxBody("floating", new Vector2(5f, 0f), Vector2.One);
        var heavy = BoxBody("heavy", new Vector2(10f, 0f), Vector2.One);
        var dragged = BoxBody("dragged", new Vector2(15f, 0f), Vector2.One);
        floating.GravityScale = 0f;
        heavy.GravityScale = 4f;
        dragged.Drag = 10f;
        Steps(25);

        Assert.Equal(-4.905f, normal.Velocity.Y, 1);
        Assert.Equal(0f, floating.Velocity.Y, 3);
        Assert.Equal(-4f * 4.905f, heavy.Velocity.Y, 1);
        Assert.InRange(dragged.Velocity.Y, -1.0f, -0.5f); // terminal speed g / drag
    }

    [Fact]
    public void Writing_a_transform_moves_its_body_and_the_pose_comes_back_after_the_step()
    {
        var body = BoxBody("box", Vector2.Zero, Vector2.One);
        body.GravityScale = 0f;
        Steps(1);
        body.Transform.Position = new Vector3(3f, 4f, 2f);
        body.Transform.Rotation = 30f;
        Steps(1);
        Assert.Equal(new Vector2(3f, 4f), body.Position);
        Assert.Equal(30f, body.Rotation, 3);
        Assert.Equal(2f, body.Transform.Position.Z); // depth is kept for drawing

        body.Velocity = new Vector2(1f, 0f);
        Steps(1);
        Assert.Equal(3f + Step, body.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Poses_are_written_parents_before_children(bool childMadeFirst)
    {
        // A dynamic child under a dynamic parent ends where the solver put it, not shifted by its parent's move,
        // also when the child joined the world first and a body of another hierarchy was made between them.
        var child = childMadeFirst ? BoxBody("child", new Vector2(2f, 0f), Vector2.One) : null;
        var parent = BoxBody("parent", Vector2.Zero, Vector2.One);
        BoxBody("elsewhere", new Vector2(10f, 0f), Vector2.One).GravityScale = 0f;
        child ??= BoxBody("child", new Vector2(2f, 0f), Vector2.One);
        child.Transform.SetParent(parent.Transform);
        parent.GravityScale = 0f;
        child.GravityScale = 0f;
        parent.Velocity = new Vector2(0f, 5f);
        child.Velocity = new Vector2(-5f, 0f);
        Steps(10);

        Assert.Equal(new Vector2(0f, 1f), Flat(parent.Transform.Position), new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(1f, 0f), Flat(child.Transform.Position), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void A_sleeping_dynamic_child_stays_where_it_lies_when_its_parent_moves()
    {
        var platform = BoxBody("platform", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var crate = BoxBody("crate", new Vector2(3f, 0f), Vector2.One);
        crate.GravityScale = 0f;
        crate.Transform.SetParent(platform.Transform);
        Steps(60); // long enough to fall asleep

        platform.Velocity = new Vector2(2f, 0f);
        Steps(10);
        Assert.Equal(0.4f, platform.Position.X, 3);
        Assert.Equal(new Vector2(3f, 0f), Flat(crate.Transform.Position), new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(3f, 0f), crate.Position, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Kinematic_moves_are_reached_during_the_next_step_and_push_what_is_in_the_way()
    {
        var pusher = BoxBody("pusher", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var crate = BoxBody("crate", new Vector2(1.2f, 0f), Vector2.One);
        crate.GravityScale = 0f;
        Steps(1);

        pusher.MovePosition(new Vector2(0.5f, 0f));
        pusher.MoveRotation(10f);
        Assert.Equal(Vector2.Zero, pusher.Position); // nothing moves before the step
        Steps(1);
        Assert.Equal(0.5f, pusher.Position.X, 4);
        Assert.Equal(10f, pusher.Rotation, 3);
        Assert.Equal(Vector2.Zero, pusher.Velocity); // the move lends velocity only for its step
        Assert.True(crate.Velocity.X > 0f, "the moving kinematic body pushed the crate");
    }

    [Fact]
    public void A_dynamic_body_turned_by_a_rotation_move_keeps_its_own_spin_afterwards()
    {
        var bone = BoxBody("bone", Vector2.Zero, new Vector2(0.2f, 1f));
        bone.GravityScale = 0f;
        bone.AngularDrag = 0f;
        Steps(1);
        bone.MoveRotation(20f);
        Steps(1);
        Assert.Equal(20f, bone.Rotation, 2);
        Assert.Equal(0f, bone.AngularVelocity, 2);
    }

    [Fact]
    public void A_jointed_body_driven_by_rotation_moves_is_released_without_a_pent_up_spin()
    {
        // A forearm hanging from a fixed elbow, swung by a pose that keeps asking for large turns.
        var elbow = BoxBody("elbow", new Vector2(0f, 2f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static);
        var forearm = BoxBody("forearm", new Vector2(0f, 1.5f), new Vector2(0.2f, 1f));
        var hinge = forearm.GameObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(0f, 0.5f);
        hinge.ConnectedBody = elbow;
        Steps(1);

        for (int i = 0; i < 100; i++)
        {
            forearm.MoveRotation(forearm.Rotation + (i % 2 == 0 ? 60f : -50f));
            Steps(1);
        }
        // The joint's answers to the lent turns must not have piled up into the body's own spin.
        Steps(1);
        Assert.InRange(forearm.AngularVelocity, -500f, 500f); // about -190 from gravity alone; over -900 when the answers pile up
    }

    [Fact]
    public void A_body_moved_by_code_reads_its_new_pose_before_the_step_so_moves_start_from_it()
    {
        var wheel = BoxBody("wheel", Vector2.Zero, new Vector2(1f, 0.2f));
        wheel.GravityScale = 0f;
        wheel.AngularDrag = 0f;
        wheel.AngularVelocity = 2000f;
        Steps(10); // spun well past a full turn: the body's own angle is 400 and more
        wheel.AngularVelocity = 0f;

        wheel.Transform.Rotation = 40f;
        Assert.Equal(40f, wheel.Rotation, 3);
        wheel.MoveRotation(wheel.Rotation + 10f);
        Steps(1);

        Assert.Equal(50f, wheel.Rotation, 1);
        Assert.Equal(0f, wheel.AngularVelocity, 1);
    }

    public static TheoryData<string> Followers => new() { "kinematic", "unsimulated" };

    [Theory]
    [MemberData(nameof(Followers))]
    public void A_kinematic_or_unsimulated_body_follows_a_moving_parent(string kind)
    {
        // A driver in a car seat: the seat is on a dynamic car body.
        var car = BoxBody("car", new Vector2(0f, 5f), new Vector2(3f, 1f));
        car.GravityScale = 0f;
        var seat = new GameObject("seat");
        seat.Transform.SetParent(car.Transform, worldPositionStays: false);
        seat.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        var driver = BoxBody("driver", Vector2.Zero, new Vector2(0.5f, 1f));
        if (kind == "kinematic") driver.BodyType = RigidbodyType2D.Kinematic;
        else driver.Simulated = false;
        driver.Transform.SetParent(seat.Transform, worldPositionStays: false);
        driver.Transform.LocalPosition = Vector3.Zero;

        car.Velocity = new Vector2(4f, 0f);
        car.AngularVelocity = 45f;
        Steps(25);

        var seatPosition = Flat(seat.Transform.Position);
        Assert.Equal(seatPosition, Flat(driver.Transform.Position), new Vector2Comparer(1e-3f));
        Assert.Equal(seatPosition, driver.Position, new Vector2Comparer(1e-3f));
        Assert.Equal(car.Rotation, driver.Rotation, 2);

        // Carried every step, the driver's body is placed without allocating. (Only the unsimulated
        // one is counted: the kinematic driver touches the car, and the library's own continuous
        // collision test for that pair allocates each step.)
        if (kind != "unsimulated") return;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Steps(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_unsimulated_body_takes_part_in_no_contacts_and_no_queries()
    {
        Ground();
        var box = BoxBody("box", new Vector2(0f, 0.49f), Vector2.One);
        Steps(5);
        Assert.True(Physics2D.OverlapPoint(new Vector2(0f, 0.5f)).IsAlive());

        box.Simulated = false;
        float restingHeight = box.Position.Y;
        Steps(5);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 0.5f)));
        Assert.Equal(restingHeight, box.Position.Y, 4); // it does not fall: it is out of the world

        box.Simulated = true;
        Steps(1);
        Assert.True(box.IsTouching(new ContactFilter2D()));
    }

    [Fact]
    public void Mass_is_set_explicitly_or_taken_from_the_shapes()
    {
        var body = BoxBody("box", Vector2.Zero, new Vector2(2f, 3f));
        Assert.Equal(1f, body.Mass, 3);
        body.Mass = 5f;
        Assert.Equal(5f, body.Mass, 3);
        body.Mass = -1f; // refused with a warning
        Assert.Equal(5f, body.Mass, 3);
        Assert.Contains(Host.LogLines.Entries, e => e.PlainMessage.Contains("mass -1 ignored"));
        body.UseAutoMass = true;
        Assert.Equal(6f, body.Mass, 2); // 2 m x 3 m at 1 kg per square metre
    }

    [Fact]
    public void Inertia_is_about_the_centre_of_mass_and_scales_with_the_set_mass()
    {
        // A 2 m x 0.2 m box whose shape sits 1 m off the body's origin: m (w² + h²) / 12 about its own centre.
        var body = BoxBody("bar", Vector2.Zero, new Vector2(2f, 0.2f));
        body.GetComponent<BoxCollider2D>()!.Offset = new Vector2(1f, 0f);
        body.Mass = 3f;
        Assert.Equal(3f * (4f + 0.04f) / 12f, body.Inertia, 3);
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        Assert.Equal(0f, body.Inertia);
    }

    [Fact]
    public void A_body_added_above_colliders_takes_those_with_no_nearer_body_and_they_pass_on_when_a_nearer_body_goes()
    {
        // root ── loose (box)
        //      └─ limb (body, box) ── hand (box)
        //                          └─ tip ── nail (box)
        var root = new GameObject("root");
        BoxCollider2D Box(string name, Transform parent)
        {
            var gameObject = new GameObject(name);
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
            return gameObject.AddComponent<BoxCollider2D>();
        }
        var loose = Box("loose", root.Transform);
        var limb = Box("limb", root.Transform).GameObject.AddComponent<Rigidbody2D>();
        var hand = Box("hand", limb.Transform);
        var tip = new GameObject("tip");
        tip.Transform.SetParent(limb.Transform, worldPositionStays: false);
        var nail = Box("nail", tip.Transform);
        Assert.Null(loose.AttachedRigidbody);

        var body = root.AddComponent<Rigidbody2D>();
        Assert.Same(body, loose.AttachedRigidbody);
        Assert.All(new[] { limb.GetComponent<BoxCollider2D>()!, hand, nail }, collider => Assert.Same(limb, collider.AttachedRigidbody));

        EngineObject.Destroy(limb);
        Steps(1);
        Assert.All(new[] { loose, limb.GetComponent<BoxCollider2D>()!, hand, nail }, collider => Assert.Same(body, collider.AttachedRigidbody));
    }
}
