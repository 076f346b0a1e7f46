/*
 * Drives tweens and sequences frame by frame through a headless host and compares the values they
 * write with ones worked out by hand. Tweens are started through the static Tweens class or the
 * transform helpers, and host.Step advances them; a frame is 0.1 s, so Step(5) is half a second.
 * Getter and setter lambdas tie a tween to a field or local that the assertions then read. The
 * shared value and completions start at zero in each test, because xUnit creates a new instance
 * for each one.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    // Frames of a tenth of a second keep the expected values round.
    private readonly HeadlessHost host = new(frameDelta: 0.1f);
    private float value;
    private int completions;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts a tween of the shared value from whatever it holds when the tween begins, counting
    /// completions. The ease is left at its default, so tests that expect even steps set
    /// Ease.Linear themselves.
    /// </summary>
    private Tweener<float> TweenValue(float end, float duration)
        => Tweens.To(() => value, v => value = v, end, duration).OnComplete(() => completions++);

    [Fact]
    public void A_tween_eases_out_by_default_and_completes_once_at_its_end()
    {
        TweenValue(10f, 1f);
        host.Step(5);
        // The default curve is quadratic ease-out: half way through it gives 1 − 0.5² = 0.75, so
        // 7.5 of 10.
        Assert.Equal(7.5f, value, 3);
        Assert.Equal(0, completions);

        host.Step(5);
        // Compared without tolerance: the last update must land exactly on the end value, whatever
        // rounding the frame times add up to.
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        host.Step(3);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        int updates = 0;
        TweenValue(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnUpdate(() => updates++);
        host.Step(3);
        Assert.Equal(0, updates);
        // Changed while the delay still runs. The tween must start from 4, not from the 0 it was
        // created with, so half a second after the delay it reads 4 + 6 × 0.5 = 7.
        value = 4f;

        host.Step(2);
        Assert.Equal(4f, value);
        host.Step(5);
        Assert.Equal(7f, value, 3);
        host.Step(5);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// At 1.2 s the second loop is 0.2 s old: Restart gives 2, Yoyo runs back to 10 − 2 = 8, and
    /// Incremental goes on to 10 + 2 = 12. An even number of Yoyo loops ends at the start value, an
    /// odd number at the end value.
    /// </summary>
    public static TheoryData<LoopType, int, float[]> LoopCases => new()
    {
        // Values at 0.5 s, 1.2 s, 1.5 s and at the end (0 to 10 over 1 s, linear).
        { LoopType.Restart, 2, new[] { 5f, 2f, 5f, 10f } },
        { LoopType.Yoyo, 2, new[] { 5f, 8f, 5f, 0f } },
        { LoopType.Incremental, 2, new[] { 5f, 12f, 15f, 20f } },
        { LoopType.Yoyo, 3, new[] { 5f, 8f, 5f, 10f } },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_go_back_or_continue_and_complete_after_their_count(LoopType loopType, int loops, float[] expected)
    {
        TweenValue(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType);
        var seen = new List<float>();
        host.Step(5);
        seen.Add(value);
        host.Step(7);
        seen.Add(value);
        host.Step(3);
        seen.Add(value);
        Assert.Equal(0, completions);

        // Fifteen frames have passed, so this runs the rest: 5 more for two loops, 15 more for
        // three.
        host.Step(loops * 10 - 15);
        seen.Add(value);
        Assert.Equal(expected, seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        // Ten full loops and 0.3 s of the eleventh, which puts the value at 3.
        host.Step(103);
        Assert.Equal(3f, value, 3);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        float other = 0f;
        int otherCompletions = 0;
        var plain = TweenValue(10f, 1f).SetEase(Ease.Linear);
        // Keeps the default ease and is nowhere near 10 after three frames, so reaching 10 shows
        // the jump made by the kill.
        var completed = Tweens.To(() => other, v => other = v, 10f, 1f).OnComplete(() => otherCompletions++);
        host.Step(3);

        plain.Kill();
        completed.Kill(complete: true);
        // Steps well past the original end, to show that neither tween moves or completes again.
        host.Step(10);

        Assert.Equal(3f, value, 3);
        Assert.Equal(0, completions);
        Assert.False(plain.IsActive);
        Assert.Equal(10f, other);
        Assert.Equal(1, otherCompletions);
    }

    [Fact]
    public void Kill_all_stops_every_tween_and_sequence()
    {
        bool called = false;
        TweenValue(10f, 1f);
        Tweens.Int(0, 100, 1f, _ => { });
        // The callback is due at 0.5 s, and everything is killed at 0.2 s, before it can run.
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => called = true);
        host.Step(2);
        float stoppedAt = value;

        Tweens.KillAll();
        host.Step(10);

        Assert.Equal(stoppedAt, value);
        Assert.False(called);
        Assert.Equal(0, completions);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void At_time_scale_zero_real_time_tweens_run_while_game_time_tweens_stand_still()
    {
        float realTime = 0f;
        TweenValue(10f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => realTime, v => realTime = v, 10f, 1f).SetEase(Ease.Linear).SetRealTime();
        host.Step(2);
        Time.TimeScale = 0f;

        host.Step(5);
        // The game-time tween keeps the 2 it had before the pause, while the real-time one has run
        // for all seven frames.
        Assert.Equal(2f, value, 3);
        Assert.Equal(7f, realTime, 3);

        Time.TimeScale = 1f;
        host.Step(3);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void An_integer_tween_reports_whole_values_and_ends_exactly_on_its_target()
    {
        var shown = new List<int>();
        int counter = 5;
        Tweens.To(() => counter, v => counter = v, 0, 5f).SetEase(Ease.Linear).OnUpdate(() => shown.Add(counter));
        // Five seconds are 50 frames; the extra one covers rounding in the summed frame times.
        host.Step(51);

        // After one frame the exact value is 4.9 and 5 is reported, so values are not simply cut
        // down to the integer below.
        Assert.Equal(5, shown[0]);
        Assert.Equal(0, counter);
        // Distinct keeps the order of first appearance, so this shows the count going down without
        // skipping a number.
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, shown.Distinct());
        Assert.Equal(0, shown[^1]);
    }

    [Fact]
    public void A_sequence_plays_appended_steps_in_turn_and_joined_ones_together()
    {
        float joined = 0f;
        var log = new List<string>();
        // The timeline is: value rises from 0 to 1 s with the joined tween beside it until 0.5 s,
        // value falls from 1 to 2 s, the pause lasts until 2.5 s, then the callback runs.
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => joined, v => joined = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => value, v => value = v, 0f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"called at {Time.TimeSinceStart:0.0} with {value}"))
            .OnComplete(() => log.Add("complete"));

        host.Step(5);
        Assert.Equal((5f, 1f), (MathF.Round(value, 3), joined));
        host.Step(10);
        // At 1.5 s the second tween is half way from 10 to 0. It must read its start when its turn
        // comes; read while building the sequence, the start would have been 0.
        Assert.Equal(5f, value, 3);
        host.Step(9);
        Assert.Empty(log);
        host.Step(1);
        // The callback and the completion fall in the same frame, in this order.
        Assert.Equal(new[] { "called at 2.5 with 0", "complete" }, log);
    }

    [Fact]
    public void A_wait_then_call_sequence_runs_in_game_time_and_repeats_with_its_loops()
    {
        var calls = new List<float>();
        Tweens.Sequence().AppendInterval(0.3f).AppendCallback(() => calls.Add(MathF.Round(Time.TimeSinceStart, 3))).SetLoops(3);
        host.Step(2);
        Time.TimeScale = 0f;
        // Ten paused frames must not use up any of the 0.3 s interval, of which 0.2 s has passed.
        host.Step(10);
        Assert.Empty(calls);

        Time.TimeScale = 1f;
        host.Step(10);
        // The frames run until 1.2 s of game time, where a fourth call would be due, but the
        // sequence ends after three loops.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f }, calls);
    }

    [Fact]
    public void A_callback_only_sequence_runs_at_the_next_tween_update()
    {
        int calls = 0;
        // The sequence has no length, yet its callback must run once and not again in later
        // frames.
        Tweens.Sequence().AppendCallback(() => calls++);
        host.Step();
        Assert.Equal(1, calls);
        host.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_linked_tween_dies_with_its_object_without_completing()
    {
        var box = new GameObject("box");
        var move = box.Transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // This tween only writes a field, so SetLink is what ties it to the box. The move above
        // has no such call and must still end with its object.
        var linked = TweenValue(10f, 1f).SetEase(Ease.Linear).SetLink(box);
        host.Step(3);

        // Destruction happens at the end of the next frame, after that frame's tween update.
        EngineObject.Destroy(box);
        host.Step(10);

        Assert.False(move.IsActive);
        Assert.False(linked.IsActive);
        // Three frames before the destruction and one more update during the frame that carries it
        // out make 4.
        Assert.Equal(4f, value, 3);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Transform_helpers_move_in_world_or_local_space_and_scale()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var other = new GameObject("other");

        child.Transform.MoveLocalTo(new Vector3(0f, 2f, 0f), 1f);
        other.Transform.MoveTo(new Vector3(4f, 4f, 0f), 1f);
        other.Transform.ScaleTo(new Vector3(2f, 2f, 1f), 1f);
        host.Step(10);

        // The child's local (0, 2, 0) is added to the parent's position at x = 100, while the
        // unparented object ends at its world target as given.
        Assert.Equal(new Vector3(100f, 2f, 0f), child.Transform.Position);
        Assert.Equal(new Vector3(4f, 4f, 0f), other.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), other.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_logged_and_stopped()
    {
        // The setter throws on purpose. With Strict off the host goes on stepping, so the count
        // can show that the tween was dropped after its first failure.
        host.Strict = false;
        int calls = 0;
        Tweens.Float(0f, 1f, 1f, _ => { calls++; throw new InvalidOperationException("broken setter"); });
        host.Step(5);

        Assert.Equal(1, calls);
        Assert.Single(host.LogLines.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Exception);
    }
}
