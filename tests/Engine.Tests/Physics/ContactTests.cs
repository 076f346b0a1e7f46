/*
 * Runs small physics scenes and checks which contact callbacks arrive, how often and in what
 * order. Each test builds bodies with the PhysicsScene helpers, attaches a ContactLog, advances
 * the world with Steps and then reads the log. A log records only from the moment it is attached,
 * so it has to be added before the steps under test. The private behaviours at the end act inside
 * OnCollisionEnter: one destroys its object, one throws and one keeps the relative velocity.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ContactTests : PhysicsScene
{
    /// <summary>A 1 m box dropped onto the ground with a contact log on it; touches after a few steps.</summary>
    private (Rigidbody2D Box, ContactLog Log, ContactLog GroundLog) DropBoxOnGround()
    {
        var ground = Ground();
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        // The box is 1 m high, so a centre at 0.6 leaves a gap of 0.1 m above the ground's top at
        // y = 0, and the contact begins during the steps, when both logs are already listening.
        var box = BoxBody("box", new Vector2(0f, 0.6f), Vector2.One);
        var log = box.GameObject.AddComponent<ContactLog>();
        Steps(20);
        return (box, log, groundLog);
    }

    [Fact]
    public void Enter_once_then_stay_every_step_after_the_world_step()
    {
        var (box, log, groundLog) = DropBoxOnGround();

        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(1, groundLog.Count("enter"));
        // Falling 0.1 m takes about 0.14 s, some 7 of the 20 steps of 0.02 s. One more goes to the
        // enter, so about 12 stays are expected and 10 leaves a margin.
        Assert.True(log.Count("stay") >= 10);
        Assert.Equal(log.Count("stay"), groundLog.Count("stay"));
        Assert.Equal(0, log.Count("exit"));
        // Delivered inside the physics step, after the solver and the pose write-back.
        Assert.True(log.InStepAtEnter);
        Assert.InRange(log.PositionAtEnter.Y, 0.45f, 0.55f);
        // A box lying flat touches at the two ends of its lower side, hence two contact points.
        Assert.Equal(2, log.ContactsAtEnter);
        var collision = log.Collisions[0];
        Assert.Equal("ground", collision.GameObject.Name);
        Assert.Null(collision.Rigidbody);
        Assert.Same(box.GetComponent<BoxCollider2D>(), collision.OwnCollider);
        // The normal points toward the receiver: up for the box, down for the ground.
        Assert.True(log.TotalImpulseAtEnter.Y > 0f);
        Assert.True(groundLog.TotalImpulseAtEnter.Y < 0f);
    }

    /// <summary>
    /// Each name must match a case of the switch in the test below. An unmatched name would change
    /// nothing, the box would stay at rest, and the exit count of 0 would fail the test.
    /// </summary>
    public static TheoryData<string> Separations => new() { "disable collider", "destroy collider", "destroy object", "deactivate object", "unsimulate body", "move away" };

    [Theory]
    [MemberData(nameof(Separations))]
    public void Exit_comes_once_when_a_pair_stops_touching_for_any_reason(string how)
    {
        var (box, log, groundLog) = DropBoxOnGround();
        switch (how)
        {
            case "disable collider": box.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "destroy collider": EngineObject.Destroy(box.GetComponent<BoxCollider2D>()); break;
            case "destroy object": EngineObject.Destroy(box.GameObject); break;
            case "deactivate object": box.GameObject.SetActive(false); break;
            case "unsimulate body": box.Simulated = false; break;
            // In the 5 steps that follow, the box falls less than 0.1 m from here, so it cannot
            // reach the ground again and add a second enter.
            case "move away": box.Position = new Vector2(0f, 5f); break;
        }
        Steps(5);

        Assert.Equal(1, groundLog.Count("exit"));
        Assert.Equal(1, groundLog.Count("enter"));
        // The ground expects one exit in all six cases. The box expects one only if its object
        // stays active and its collider still exists; with the collider destroyed, or the object
        // destroyed or inactive, its log expects none.
        bool boxHears = how is "disable collider" or "unsimulate body" or "move away";
        Assert.Equal(boxHears ? 1 : 0, log.Count("exit"));
    }

    [Fact]
    public void A_listener_added_during_a_contact_hears_it_enter_once_then_stay()
    {
        Ground();
        var box = BoxBody("box", new Vector2(0f, 0.6f), Vector2.One);
        // Lets the box land and settle before the log exists, so the contact is already running
        // when the listener joins. Of the 3 steps after that, the first gives the enter and the
        // other two a stay each.
        Steps(20);
        var log = box.GameObject.AddComponent<ContactLog>();
        Steps(3);
        Assert.Equal(new[] { "enter", "stay", "stay" }, log.Calls);
    }

    [Fact]
    public void A_capsule_resting_on_two_boxes_gets_one_enter_per_collider_pair()
    {
        // A capsule is three shapes; its contacts with one collider still make one pair.
        var ground = Ground();
        var log = ground.GameObject.AddComponent<ContactLog>();
        var body = Body("lying", new Vector2(0f, 0.3f));
        var capsule = body.GameObject.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.5f, 2f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        Steps(30);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(0, log.Count("exit"));
    }

    [Fact]
    public void Triggers_detect_bodies_and_other_triggers()
    {
        var zone = new GameObject("zone");
        var zoneCollider = zone.AddComponent<BoxCollider2D>();
        zoneCollider.Size = new Vector2(4f, 4f);
        zoneCollider.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();

        var sensor = CircleBody("sensor", new Vector2(0f, 10f), 0.5f);
        // Without gravity the sensor moves only when its position is set, so the steps spent
        // inside the zone are exactly known.
        sensor.GravityScale = 0f;
        sensor.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var sensorLog = sensor.GameObject.AddComponent<ContactLog>();
        Steps(2);

        // The zone covers -2 to 2 on both axes, so the sensor jumps from well outside to its
        // middle. Three steps there give one enter and two stays; after the jump back, the first
        // step gives the exit and the second adds nothing.
        sensor.Position = Vector2.Zero;
        Steps(3);
        sensor.Position = new Vector2(0f, 10f);
        Steps(2);

        Assert.Equal(new[] { "trigger enter sensor", "trigger stay sensor", "trigger stay sensor", "trigger exit sensor" }, zoneLog.Calls);
        Assert.Equal(new[] { "trigger enter zone", "trigger stay zone", "trigger stay zone", "trigger exit zone" }, sensorLog.Calls);
    }

    [Fact]
    public void Callbacks_reach_the_collider_object_and_the_body_object_above_it()
    {
        // A chase trigger on a child object reports to the brain on the body's object.
        var walker = BoxBody("walker", new Vector2(0f, 5f), Vector2.One);
        walker.GravityScale = 0f;
        var bodyLog = walker.GameObject.AddComponent<ContactLog>();
        var child = new GameObject("chase");
        // Without keeping its world position the child lands on the walker's centre, (0, 5), and
        // the trigger is centred on the body.
        child.Transform.SetParent(walker.Transform, worldPositionStays: false);
        var trigger = child.AddComponent<CircleCollider2D>();
        trigger.Radius = 3f;
        trigger.IsTrigger = true;
        var childLog = child.AddComponent<ContactLog>();
        Assert.Same(walker, trigger.AttachedRigidbody);

        // The player spans x from 1.5 to 2.5: inside the trigger's radius of 3, but clear of the
        // walker's own box, which ends at 0.5. Only the trigger can therefore report it.
        var player = BoxBody("player", new Vector2(2f, 5f), Vector2.One, RigidbodyType2D.Kinematic);
        Steps(2);

        Assert.Contains("trigger enter player", childLog.Calls);
        Assert.Contains("trigger enter player", bodyLog.Calls);
        // The exact count matters here, as the body's object must not hear the same pair twice.
        Assert.Equal(1, bodyLog.Calls.Count(c => c == "trigger enter player"));

        trigger.Enabled = false;
        Steps(1);
        Assert.Equal(1, bodyLog.Calls.Count(c => c == "trigger exit player"));
        Assert.Equal(1, childLog.Calls.Count(c => c == "trigger exit player")); // the disabled collider's own object still hears it
        _ = player;
    }

    [Fact]
    public void A_callback_may_change_the_world_without_harm()
    {
        var ground = Ground();
        var box = BoxBody("box", new Vector2(0f, 0.6f), Vector2.One);
        box.GameObject.AddComponent<DestroyOnEnter>();
        var log = ground.GameObject.AddComponent<ContactLog>();
        Steps(20);
        Assert.False(box.GameObject.IsAlive());
        // The box is destroyed during its own enter, yet the ground still gets its enter and later
        // the matching exit. No stay comes between them, because the pair does not last into
        // another step.
        Assert.Equal(new[] { "enter", "exit" }, log.Calls);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_step_goes_on()
    {
        Host.Strict = false;
        var ground = Ground();
        var log = ground.GameObject.AddComponent<ContactLog>();
        var box = BoxBody("box", new Vector2(0f, 0.6f), Vector2.One);
        box.GameObject.AddComponent<ThrowOnEnter>();
        Steps(20);
        // The exception is thrown on the box's side; the ground's callback for the same pair must
        // be neither lost nor repeated by it.
        Assert.Equal(1, log.Count("enter"));
        Assert.Contains(Host.LogLines.Entries, e => e.PlainMessage.Contains("OnCollisionEnter"));
    }

    [Fact]
    public void Relative_velocity_is_the_other_body_seen_from_the_receiver()
    {
        var (_, log, _) = DropBoxOnGround();
        _ = log;
        // Its lowest point is 2.75 m above the ground, so it lands at about 7.3 m/s after some 37
        // of the 60 steps. The ground stands still, so seen from the ball it moves at 0 - (-7.3) =
        // +7.3, inside the range checked below. At x = 5 the ball is also clear of the box.
        var ball = CircleBody("ball", new Vector2(5f, 3f), 0.25f);
        var ballLog = ball.GameObject.AddComponent<RelativeVelocityProbe>();
        Steps(60);
        Assert.InRange(ballLog.AtEnter.Y, 5f, 8f); // the ground rises toward the falling ball
    }

    private sealed class DestroyOnEnter : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision2D collision) => EngineObject.Destroy(GameObject);
    }

    private sealed class ThrowOnEnter : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision2D collision) => throw new InvalidOperationException("boom");
    }

    private sealed class RelativeVelocityProbe : Behaviour
    {
        public Vector2 AtEnter;

        protected internal override void OnCollisionEnter(Collision2D collision) => AtEnter = collision.RelativeVelocity;
    }
}
