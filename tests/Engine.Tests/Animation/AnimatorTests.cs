/*
 * Tests the animator by stepping a headless host and reading the rotation or position it leaves on
 * a small rig. Hold and Swing make clips whose angle is easy to predict, and Rig builds a root
 * with an animator and one child named "arm", the name the clips key. Playback moves only when the
 * host steps, so parameters and fades are set first and seen after the next step. Expected angles
 * follow from the number of 0.1 s frames run.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // 0.1 s frames: the clock's largest frame, so times add up in round steps.
    private readonly HeadlessHost host = new(frameDelta: 0.1f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// host and clock, released here.
    /// </summary>
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Both keys hold the same angle, so the pose does not depend on the time within the clip and a
    /// blended angle shows the blend weight directly. The length matters only where a fade is given
    /// as a share of the clip.
    /// </summary>
    private static AnimationClip Hold(string name, float degrees, float length = 1f)
        => new AnimationClip(name).Rotate("arm", CurveInterpolation.Linear, (0f, degrees), (length, degrees));

    /// <summary>
    /// Turns 90 degrees in one second, so the angle is 90 times the time into the pass: 0.2 s gives
    /// 18.
    /// </summary>
    private static AnimationClip Swing(bool loop)
        => new AnimationClip("swing", loop).Rotate("arm", CurveInterpolation.Linear, (0f, 0f), (1f, 90f));

    private (Animator Animator, Transform Arm) Rig(AnimatorController controller)
    {
        var root = new GameObject("rig");
        var arm = new GameObject("arm");
        arm.Transform.SetParent(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, arm.Transform);
    }

    [Theory]
    [InlineData(true, 18f, 1.2f)]   // 1.2 s into a 1 s loop is 0.2 s into the second pass
    [InlineData(false, 90f, 1.2f)]  // a clip played once holds its last pose, while its time counts on
    public void Loops_or_holds_the_last_pose(bool loop, float expectedDegrees, float expectedNormalizedTime)
    {
        var controller = new AnimatorController("test");
        controller.BaseLayer.AddState("swing", Swing(loop));
        var (animator, arm) = Rig(controller);

        // Twelve frames of 0.1 s make 1.2 s.
        host.Step(12);

        Assert.Equal(expectedDegrees, arm.LocalRotation, 2);
        Assert.Equal(expectedNormalizedTime, animator.GetCurrentStateInfo().NormalizedTime, 3);
        Assert.True(animator.GetCurrentStateInfo().IsName("swing"));
    }

    [Fact]
    public void Speed_scales_playback_and_zero_holds_the_pose()
    {
        var controller = new AnimatorController("test");
        controller.BaseLayer.AddState("swing", Swing(loop: true));
        var (animator, arm) = Rig(controller);
        animator.Speed = 2f;
        // Two frames at double speed play 0.4 s of the clip, and 0.4 x 90 = 36.
        host.Step(2);
        Assert.Equal(36f, arm.LocalRotation, 2);

        animator.Speed = 0f;
        host.Step(3);
        Assert.Equal(36f, arm.LocalRotation, 2);
    }

    public static TheoryData<string, float[]> Fades => new()
    {
        // 0.5 s in fixed time: a fifth more of the destination each 0.1 s frame.
        { "fixed", new[] { 20f, 40f, 60f, 80f, 100f, 100f } },
        // A quarter of the 2 s destination clip is the same 0.5 s.
        { "normalized", new[] { 20f, 40f, 60f, 80f, 100f, 100f } },
        // Two frames in, a new fade to -100 starts from the pose shown (40), not from either state.
        { "interrupted", new[] { 12f, -16f, -44f, -72f, -100f } },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void Cross_fades_blend_by_elapsed_share(string kind, float[] expected)
    {
        var controller = new AnimatorController("test");
        controller.BaseLayer.AddState("rest", Hold("rest", 0f));
        controller.BaseLayer.AddState("raised", Hold("raised", 100f, length: 2f));
        controller.BaseLayer.AddState("lowered", Hold("lowered", -100f));
        var (animator, arm) = Rig(controller);
        // One step makes "rest" the state being shown, so the fades below start from 0 degrees.
        host.Step();

        if (kind == "interrupted")
        {
            animator.CrossFadeInFixedTime("raised", 0.5f);
            host.Step(2);
            Assert.Equal(40f, arm.LocalRotation, 2);
            // Each frame now covers a fifth of the 140 degrees from 40 down to -100, which is 28:
            // 40 - 28 = 12, then -16 and so on.
            animator.CrossFadeInFixedTime("lowered", 0.5f);
        }
        else if (kind == "fixed")
        {
            animator.CrossFadeInFixedTime("raised", 0.5f);
        }
        else
        {
            // The share is taken of the destination's length: 0.25 x 2 s = 0.5 s.
            animator.CrossFade("raised", 0.25f);
        }

        var seen = new List<float>();
        // One frame is run for each expected value. Where there are six values, the last shows
        // that the pose holds after the fade ended on the fifth frame.
        foreach (var _ in expected)
        {
            host.Step();
            seen.Add(arm.LocalRotation);
        }
        Assert.Equal(expected, seen.ToArray(), new ToleranceComparer(0.05f));
        Assert.False(animator.IsInTransition());
        Assert.Equal(kind == "interrupted" ? "lowered" : "raised", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Fading_reports_both_states_and_asking_again_does_not_restart()
    {
        var controller = new AnimatorController("test");
        controller.BaseLayer.AddState("rest", Hold("rest", 0f));
        controller.BaseLayer.AddState("raised", Hold("raised", 100f));
        var (animator, arm) = Rig(controller);
        host.Step();

        animator.CrossFadeInFixedTime("raised", 0.5f);
        host.Step(2);
        // The repeated request must leave the running fade alone: its third frame shows 3/5 of 100
        // = 60, while a fresh fade from the 40 already shown would give 52.
        animator.CrossFadeInFixedTime("raised", 0.5f);
        host.Step();

        Assert.True(animator.IsInTransition());
        // Until the fade ends, the source still counts as the current state and the destination as
        // the next one.
        Assert.Equal("rest", animator.GetCurrentStateInfo().Name);
        Assert.Equal("raised", animator.GetNextStateInfo()?.Name);
        Assert.Equal(60f, arm.LocalRotation, 2);
    }

    [Fact]
    public void Parameters_fire_transitions_and_triggers_are_used_up()
    {
        var controller = new AnimatorController("test")
            .AddParameter("Walking", AnimatorParameterType.Bool)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Mode", AnimatorParameterType.Int, 2);
        var layer = controller.BaseLayer;
        layer.AddState("idle", Hold("idle", 0f));
        layer.AddState("walk", Hold("walk", 10f));
        layer.AddState("run", Hold("run", 20f));
        layer.AddState("jump", Hold("jump", 30f));
        layer.AddState("sit", Hold("sit", 40f));
        // A duration of zero switches without a fade, so one step after setting a parameter is
        // enough to see the full pose of the new state.
        layer.AddTransition("idle", "walk").When("Walking", ConditionMode.If).Duration = 0f;
        layer.AddTransition("walk", "run").When("Speed", ConditionMode.Greater, 4f).Duration = 0f;
        // A null source lets this transition fire from whichever state is current.
        layer.AddTransition(null, "jump").When("Jump", ConditionMode.If).Duration = 0f;
        // "Mode" starts at 2, so "jump" is not left until a later row sets it to 3.
        layer.AddTransition("jump", "sit").When("Mode", ConditionMode.Equals, 3f).Duration = 0f;
        var (animator, arm) = Rig(controller);

        // The rows form one sequence on one animator: each keeps the parameters and the state left
        // by the rows above it.
        var steps = new (Action Set, string State, float Degrees)[]
        {
            (() => { }, "idle", 0f),
            (() => animator.SetBool("Walking", true), "walk", 10f),
            (() => animator.SetFloat("Speed", 4f), "walk", 10f),       // not greater than 4
            (() => animator.SetFloat("Speed", 4.5f), "run", 20f),
            (() => animator.SetTrigger("Jump"), "jump", 30f),          // from any state
            (() => { }, "jump", 30f),                                  // the trigger is used up: no restart
            (() => animator.SetInteger("Mode", 3), "sit", 40f),
        };
        foreach (var (set, state, degrees) in steps)
        {
            set();
            host.Step();
            Assert.Equal(state, animator.GetCurrentStateInfo().Name);
            Assert.Equal(degrees, arm.LocalRotation, 3);
        }
        // Firing a transition clears only the trigger; the bool and the integer keep their values.
        Assert.False(animator.IsTriggerSet("Jump"));
        Assert.True(animator.GetBool("Walking"));
        Assert.Equal(3, animator.GetInteger("Mode"));
    }

    [Fact]
    public void A_float_parameter_can_drive_speed_direction_and_time()
    {
        var controller = new AnimatorController("test")
            .AddParameter("Direction", AnimatorParameterType.Float, 1f)
            .AddParameter("MotionTime", AnimatorParameterType.Float);
        controller.BaseLayer.AddState("walk", Swing(loop: true)).SpeedParameter = "Direction";
        controller.BaseLayer.AddState("cycle", Swing(loop: true)).TimeParameter = "MotionTime";
        var (animator, arm) = Rig(controller);

        host.Step(3);
        animator.SetFloat("Direction", -1f);
        host.Step(1);
        // The net time is 0.3 - 0.1 = 0.2 s, and 0.2 x 90 = 18.
        Assert.Equal(18f, arm.LocalRotation, 2); // 0.3 s forward, then 0.1 s back

        animator.Play("cycle");
        animator.SetFloat("MotionTime", 0.75f);
        // With a time parameter the clip stays at the given share however many frames pass: 0.75 x
        // 90 = 67.5.
        host.Step(5);
        Assert.Equal(67.5f, arm.LocalRotation, 2);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Layers_blend_by_weight_only_on_the_bones_they_key()
    {
        var controller = new AnimatorController("test");
        controller.BaseLayer.AddState("body", new AnimationClip("body")
            .Rotate("arm", CurveInterpolation.Linear, (0f, 10f), (1f, 10f))
            .Rotate("leg", CurveInterpolation.Linear, (0f, -20f), (1f, -20f)));
        controller.AddLayer("arms", defaultWeight: 0f).AddState("aim", Hold("aim", 90f));
        var (animator, arm) = Rig(controller);
        // The leg joins the rig after the controller is assigned but before the first step, and
        // the clip still has to move it.
        var leg = new GameObject("leg");
        leg.Transform.SetParent(animator.Transform);

        // The upper layer blends over the base by its weight: at 0.5 the arm is at 10 + 0.5 x (90
        // - 10) = 50. The leg is not keyed by that layer, so it stays at -20 at each weight.
        foreach (var (weight, expected) in new[] { (0f, 10f), (0.5f, 50f), (1f, 90f) })
        {
            animator.SetLayerWeight(animator.GetLayerIndex("arms"), weight);
            host.Step();
            Assert.Equal(expected, arm.LocalRotation, 3);
            Assert.Equal(-20f, leg.Transform.LocalRotation, 3);
        }
        Assert.Equal(1f, animator.GetLayerWeight(1));
    }

    [Fact]
    public void Swapping_the_controller_restarts_on_its_default_state_and_rest_pose_is_kept()
    {
        var walking = new AnimatorController("walking").AddParameter("Walking", AnimatorParameterType.Bool);
        walking.BaseLayer.AddState("walk", Hold("walk", 45f));
        var zombie = new AnimatorController("zombie");
        zombie.BaseLayer.AddState("shamble", new AnimationClip("shamble").Move("arm", CurveInterpolation.Linear, (0f, new Vector2(0.5f, 0f)), (1f, new Vector2(0.5f, 0f))));
        var (animator, arm) = Rig(walking);
        // Set before the first step, so that 5 degrees is the rest pose recorded when the arm is
        // first bound.
        arm.LocalRotation = 5f;
        host.Step();
        Assert.Equal(45f, arm.LocalRotation, 3);

        animator.Controller = zombie;
        host.Step();

        Assert.Equal("shamble", animator.GetCurrentStateInfo().Name);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), arm.LocalPosition);
        // The rotation is no longer keyed: back to the rest pose it had when first bound.
        Assert.Equal(5f, arm.LocalRotation, 3);
    }

    [Fact]
    public void Disabled_animator_leaves_the_pose_and_bad_names_are_reported_once()
    {
        var controller = new AnimatorController("test");
        controller.BaseLayer.AddState("swing", Swing(loop: true));
        var (animator, arm) = Rig(controller);
        host.Step(2);
        animator.Enabled = false;
        // Written by hand while the animator is off; it would be overwritten if the disabled
        // animator still applied its clip.
        arm.LocalRotation = -5f;
        host.Step(3);
        Assert.Equal(-5f, arm.LocalRotation);

        animator.Enabled = true;
        animator.SetFloat("Missing", 1f);
        animator.SetFloat("Missing", 2f);
        animator.Play("nowhere");
        host.Step();
        // The three disabled frames do not count and the unknown state name leaves "swing"
        // playing, so one more frame gives 0.3 s x 90 = 27.
        Assert.Equal(27f, arm.LocalRotation, 2); // carries on from 0.2 s
        var warnings = host.LogLines.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.PlainMessage).ToList();
        // Two calls with the same unknown name must leave one warning, not two.
        Assert.Single(warnings, w => w.Contains("'Missing'"));
        Assert.Single(warnings, w => w.Contains("'nowhere'"));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
