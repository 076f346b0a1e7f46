/*
 * Checks a two-bone arm that inverse kinematics bends toward a target. Each test builds a small
 * skeleton with its solver and manager, runs whole host frames, and then reads world positions or
 * local rotations, so the solver is exercised through the frame loop and not called directly. With
 * bones of 1 unit, a target up to 2 units away can be touched, and one further off leaves the arm
 * straight. The last test also fixes the place of the solve within a frame, using a probe that
 * logs what the physics and late callbacks see.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.IK;

namespace Engine.Tests.IK;

public sealed class LimbSolver2DTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed record Arm(GameObject Body, Transform Upper, Transform Lower, Transform Hand, Transform Target, LimbSolver2D Solver, IKManager2D Manager);

    /// <summary>A shoulder at the body's origin, an upper and a lower arm of 1 unit each.</summary>
    private static Arm BuildArm(Vector3 bodyScale, Vector2 target, bool flip = false)
    {
        // Unscaled, the arm rests along positive X with its hand at (2, 0) and all rotations at 0,
        // the pose that later expectations start from. A body scale of -1 in X mirrors that to the
        // left.
        var body = new GameObject("body");
        body.Transform.LocalScale = bodyScale;
        var upper = Child("upper", body.Transform, Vector3.Zero);
        var lower = Child("lower", upper, new Vector3(1f, 0f, 0f));
        var hand = Child("hand", lower, new Vector3(1f, 0f, 0f));
        var goal = new GameObject("target").Transform;
        goal.Position = new Vector3(target, 0f);
        var solver = hand.GameObject.AddComponent<LimbSolver2D>();
        // The solver is told only the hand; the two bones it turns come from the hierarchy above
        // it, so the parenting must be upper, lower, hand.
        solver.Effector = hand;
        solver.Target = goal;
        solver.Flip = flip;
        var manager = body.AddComponent<IKManager2D>().AddSolver(solver);
        return new Arm(body, upper, lower, hand, goal, solver, manager);
    }

    private static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = localPosition;
        return child;
    }

    /// <summary>
    /// Takes the sign of the cross product of the target line and the elbow offset: 1 when the
    /// elbow is counter-clockwise of the line, -1 when clockwise, 0 when it is on it. For a line
    /// (1.2, 0.8) and an elbow at (0, 1) the product is 1.2, giving 1.
    /// </summary>
    private static float Side(Arm arm)
    {
        // Which side of the shoulder-to-target line the elbow is on.
        var shoulder = arm.Upper.Position.ToVector2();
        var line = arm.Target.Position.ToVector2() - shoulder;
        var elbow = arm.Lower.Position.ToVector2() - shoulder;
        return MathF.Sign(line.X * elbow.Y - line.Y * elbow.X);
    }

    /// <summary>
    /// Every target is less than 2 units from the shoulder, for instance (1.2, 0.8) at about 1.44.
    /// </summary>
    public static TheoryData<float, float, float, bool> Reachable => new()
    {
        { 1.2f, 0.8f, 1f, false },
        { 0f, 1.5f, 1f, false },
        { -1f, -1f, 1f, false },
        { 0.3f, 0.1f, 1f, false },  // close to the shoulder: the arm folds
        { 1.2f, 0.8f, 1f, true },
        { 1.2f, 0.8f, -1f, false }, // a skeleton mirrored to face left
        { -1.5f, 0.5f, -1f, true },
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void Reaches_a_reachable_target(float x, float y, float scaleX, bool flip)
    {
        var arm = BuildArm(new Vector3(scaleX, 1f, 1f), new Vector2(x, y), flip);
        host.Step();

        Assert.True(Vector2.Distance(arm.Hand.Position.ToVector2(), new Vector2(x, y)) < 0.01f, $"hand at {arm.Hand.Position}");
        // The arm has to get there by turning: a solver that dragged the elbow along would change
        // this length.
        Assert.Equal(1f, Vector2.Distance(arm.Upper.Position.ToVector2(), arm.Lower.Position.ToVector2()), 3);
    }

    [Fact]
    public void Flip_and_mirroring_choose_the_side_the_limb_bends_to()
    {
        var target = new Vector2(1.2f, 0.8f);
        var plain = BuildArm(Vector3.One, target);
        var flipped = BuildArm(Vector3.One, target, flip: true);
        var mirrored = BuildArm(new Vector3(-1f, 1f, 1f), new Vector2(-1.2f, 0.8f));
        host.Step();

        // An elbow on the line gives 0 for both arms, which would satisfy the next assertion
        // without proving anything.
        Assert.NotEqual(0f, Side(plain));
        Assert.Equal(-Side(plain), Side(flipped));
        // Mirrored to face left, the elbow sits where a mirror image of the right-facing one would.
        Assert.Equal(-plain.Lower.Position.X, mirrored.Lower.Position.X, 3);
        Assert.Equal(plain.Lower.Position.Y, mirrored.Lower.Position.Y, 3);
    }

    [Fact]
    public void Stretches_straight_toward_a_target_out_of_reach()
    {
        var arm = BuildArm(Vector3.One, new Vector2(3f, 4f));
        host.Step();

        // The target is 5 units away, so the direction is (3 / 5, 4 / 5); the elbow belongs 1 unit
        // along it and the hand 2 units, at (1.2, 1.6).
        var direction = new Vector2(0.6f, 0.8f);
        Assert.True(Vector2.Distance(arm.Lower.Position.ToVector2(), direction) < 0.01f);
        Assert.True(Vector2.Distance(arm.Hand.Position.ToVector2(), direction * 2f) < 0.01f);
    }

    [Fact]
    public void Weight_blends_from_the_pose_and_a_disabled_manager_leaves_it()
    {
        // At exactly full reach the only solution is a straight arm pointing up, so the fully
        // weighted angle is 90 and does not depend on the bend side.
        var arm = BuildArm(Vector3.One, new Vector2(0f, 2f));
        arm.Solver.Weight = 0.5f;
        host.Step();
        Assert.Equal(45f, arm.Upper.LocalRotation, 2); // halfway from 0 to the straight-up 90

        var still = BuildArm(Vector3.One, new Vector2(0f, 2f));
        still.Manager.Enabled = false;
        host.Step();
        Assert.Equal(0f, still.Upper.LocalRotation);
        Assert.Equal(new Vector3(2f, 0f, 0f), still.Hand.Position);
    }

    /// <summary>
    /// Puts both callbacks into one list, so that their order is tested along with the values. Hand
    /// and Upper must be set before the first frame, since the callbacks read them unchecked.
    /// </summary>
    private sealed class PoseProbe : Behaviour
    {
        public Transform? Hand;
        public Transform? Upper;
        public readonly List<string> Seen = new();
        protected internal override void OnFixedUpdate() => Seen.Add($"fixed {Upper!.LocalRotation:0}");
        protected internal override void OnLateUpdate() => Seen.Add($"late {Hand!.Position.X:0.00},{Hand.Position.Y:0.00}");
    }

    [Fact]
    public void Solves_after_animation_before_late_callbacks_and_physics_reads_it_next_frame()
    {
        var arm = BuildArm(Vector3.One, new Vector2(0f, 2f));
        var controller = new AnimatorController("arm");
        // Both keys hold -90, so the clip asks for the same downward pose at any time. Were the
        // animation applied after the solve, the late callback would see the hand at (0, -2).
        controller.BaseLayer.AddState("down", new AnimationClip("down").Rotate("upper", CurveInterpolation.Linear, (0f, -90f), (1f, -90f)));
        arm.Body.AddComponent<Animator>().Controller = controller;
        var probe = arm.Body.AddComponent<PoseProbe>();
        probe.Hand = arm.Hand;
        probe.Upper = arm.Upper;

        // One frame of 1/60 s is shorter than the 0.02 s physics step and two are longer, which is
        // why "fixed" appears only between the two "late" entries.
        host.Step(2); // 2/60 s: the second frame holds the first physics step

        // The animation keys the arm down every frame; IK then lifts it to the target before the
        // late callbacks, and the next physics step sees the lifted arm.
        Assert.Equal(new[] { "late 0.00,2.00", "fixed 90", "late 0.00,2.00" }, probe.Seen);
    }
}
