/*
 * Covers work that a behaviour spreads over time: coroutines with their wait objects, delayed
 * calls by name, messages, and exceptions thrown in callbacks. The constructor puts one Runner on
 * an object; tests start its routines or calls, advance the host by frames or seconds, and read
 * Log, Pings or FixedSteps. Frames last 1/60 s and physics steps 0.02 s, and the expected frame
 * numbers and counts follow from those two lengths.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Routines;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Runner runner;

    public RoutineTests() => runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Counts physics steps, so that a test can show that none ran at time scale zero.
        /// </summary>
        public int FixedSteps;
        public int Pings;

        protected internal override void OnFixedUpdate() => FixedSteps++;

        /// <summary>
        /// Logs before and after a single yield, with the frame number on resumption, so one
        /// routine serves for each kind of wait. A null wait means the next frame.
        /// </summary>
        public IEnumerator Wait(RoutineWait wait, string label)
        {
            Log.Add(label + " started");
            yield return wait;
            Log.Add($"{label} resumed at frame {Time.FrameCount}");
        }

        /// <summary>
        /// Never ends by itself and adds one ping per frame, so a count that stands still proves
        /// the routine was stopped. It is also started and stopped by the text "Named", which must
        /// match the method name.
        /// </summary>
        public IEnumerator Named()
        {
            while (true)
            {
                Pings++;
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            // Yields the enumerator itself: the engine has to run Inner to its end before it
            // resumes this routine.
            yield return Inner();
            Log.Add("outer after inner");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.5f);
            Log.Add("inner done");
        }

        /// <summary>
        /// Called through the text "Ping" in Invoke and InvokeRepeating, so the compiler will not
        /// notice if a rename breaks the link.
        /// </summary>
        private void Ping() => Pings++;

        /// <summary>
        /// Found by SendMessage through its name, with the text as argument.
        /// </summary>
        private void OnMessage(string text) => Log.Add("message " + text);
    }

    public static TheoryData<string, float, int> TimedWaits => new()
    {
        // One second of game time at 60 frames per second: resumed on frame 60 (time reaches 1 s).
        { "game", 1f, 60 },
        { "real", 1f, 60 },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Timed_waits_resume_when_their_time_is_reached(string kind, float seconds, int expectedFrame)
    {
        // Both kinds must resume on the same frame, so the host's real-time clock has to advance
        // with its steps and not with the wall clock.
        RoutineWait wait = kind == "game" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        runner.StartCoroutine(runner.Wait(wait, kind));
        // The five extra frames would show a late or second resumption, as the whole log is
        // compared.
        host.Step(expectedFrame + 5);
        Assert.Equal(new[] { kind + " started", $"{kind} resumed at frame {expectedFrame}" }, runner.Log);
    }

    [Fact]
    public void At_time_scale_zero_game_waits_stand_still_and_real_time_waits_go_on()
    {
        Time.TimeScale = 0f;
        runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.5f), "game"));
        runner.StartCoroutine(runner.Wait(new WaitForSecondsRealtime(0.5f), "real"));
        // Two seconds are four times the wait, so the missing game entry is due to the time scale
        // and not to a short run.
        host.StepSeconds(2f);
        Assert.Contains(runner.Log, l => l.StartsWith("real resumed"));
        Assert.DoesNotContain(runner.Log, l => l.StartsWith("game resumed"));
        Assert.Equal(0, runner.FixedSteps);

        Time.TimeScale = 1f;
        // None of the 0.5 s was used up at scale zero, so the wait needs its full length now; 0.6
        // s covers it.
        host.StepSeconds(0.6f);
        Assert.Contains(runner.Log, l => l.StartsWith("game resumed"));
    }

    [Fact]
    public void Frame_physics_end_of_frame_and_condition_waits()
    {
        bool gate = false;
        runner.StartCoroutine(runner.Wait(null!, "next"));
        runner.StartCoroutine(runner.Wait(WaitForFixedStep.Instance, "fixed"));
        runner.StartCoroutine(runner.Wait(WaitForEndOfFrame.Instance, "end"));
        // The two conditions are opposites, so both routines are released by the same change of
        // gate. The lambdas read the variable itself and see the later assignment.
        runner.StartCoroutine(runner.Wait(new WaitUntil(() => gate), "until"));
        runner.StartCoroutine(runner.Wait(new WaitWhile(() => !gate), "while"));
        host.Step(); // frame 1: no physics step yet (1/60 s < 0.02 s)
        // Two frames make 2/60 = 0.033 s, which is past the 0.02 s step.
        host.Step(); // frame 2: the first physics step
        Assert.Contains("next resumed at frame 1", runner.Log);
        Assert.Contains("end resumed at frame 1", runner.Log);
        Assert.Contains("fixed resumed at frame 2", runner.Log);
        Assert.DoesNotContain(runner.Log, l => l.StartsWith("until resumed") || l.StartsWith("while resumed"));
        gate = true;
        host.Step();
        Assert.Contains("until resumed at frame 3", runner.Log);
        Assert.Contains("while resumed at frame 3", runner.Log);
    }

    [Fact]
    public void Nested_routine_finishes_before_its_caller_goes_on()
    {
        runner.StartCoroutine(runner.Outer());
        // Longer than the inner 0.5 s wait. The order in the log shows that the outer routine did
        // not run on in the meantime.
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { "inner done", "outer after inner" }, runner.Log);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_and_with_deactivation_but_not_when_disabled()
    {
        var byHandle = runner.StartCoroutine(runner.Named());
        host.Step(2);
        runner.StopCoroutine(byHandle);
        // The count is read after the stop, so any later ping would come from a routine that is
        // still running.
        int pings = runner.Pings;
        host.Step(2);
        Assert.Equal(pings, runner.Pings);
        // A stopped routine reports itself finished, although its loop never ended.
        Assert.True(byHandle.IsFinished);

        runner.StartCoroutine("Named");
        runner.Enabled = false;
        host.Step(2);
        Assert.True(runner.Pings > pings); // disabling does not stop routines
        runner.StopCoroutine("Named");
        pings = runner.Pings;
        host.Step(2);
        Assert.Equal(pings, runner.Pings);

        // Enabled again first, so that deactivation of the object is the one thing left that can
        // stop the routine.
        runner.Enabled = true;
        runner.StartCoroutine("Named");
        runner.GameObject.SetActive(false);
        pings = runner.Pings;
        // Reactivation does not bring the routine back: it was ended, not paused.
        runner.GameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(pings, runner.Pings);
    }

    [Fact]
    public void Timed_calls_by_name_run_once_or_repeat_until_cancelled()
    {
        runner.Invoke("Ping", 0.5f);
        Assert.True(runner.IsInvoking("Ping"));
        // 0.45 s is just short of the delay; the next 0.1 s takes the total to 0.55 s and past it.
        host.StepSeconds(0.45f);
        Assert.Equal(0, runner.Pings);
        host.StepSeconds(0.1f);
        Assert.Equal(1, runner.Pings);
        Assert.False(runner.IsInvoking());

        runner.InvokeRepeating("Ping", 0.1f, 0.25f);
        host.StepSeconds(1.05f); // calls at 0.1, 0.35, 0.6, 0.85
        // One ping from the single call above plus the four repeats. The fifth repeat would come
        // at 1.1 s, after the 1.05 s run.
        Assert.Equal(5, runner.Pings);
        runner.CancelInvoke("Ping");
        // Long enough for several more repeats, had the cancel not worked.
        host.StepSeconds(1f);
        Assert.Equal(5, runner.Pings);
    }

    [Fact]
    public void Messages_reach_every_component_with_the_method()
    {
        var second = runner.GameObject.AddComponent<Runner>();
        runner.SendMessage("OnMessage", "hi");
        // A name that no component has is passed over without an exception.
        runner.SendMessage("NoSuchMethod", "ignored");
        Assert.Equal(new[] { "message hi" }, runner.Log);
        Assert.Equal(new[] { "message hi" }, second.Log);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_counted_and_the_frame_goes_on()
    {
        // In strict mode recorded exceptions make ThrowIfFailed throw, so it is off while the
        // callback fails on purpose.
        host.Strict = false;
        var thrower = new GameObject("thrower").AddComponent<Thrower>();
        host.Step(3);
        // One entry per frame: a behaviour that throws is not switched off and is called again in
        // the next frame.
        Assert.Equal(3, host.LogLines.Entries.Count(e => e.Level == Diagnostics.LogLevel.Exception));
        Assert.Contains("Thrower.OnUpdate on 'thrower'", host.LogLines.Entries[0].Message);
        Assert.NotNull(host.LogLines.Entries[0].Exception!.StackTrace);
        // The failures were recorded while strict mode was off, and still count once it is turned
        // on.
        Assert.Throws<StrictModeException>(() => { host.Strict = true; host.ThrowIfFailed(); });
        host.Strict = false;
        EngineObject.Destroy(thrower);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("broken");
    }
}
