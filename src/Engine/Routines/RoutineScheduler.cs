/*
 * Keeps the live routines in one list and advances each iterator through Step, which calls
 * MoveNext once and lets SetWait turn the yielded object into a wait kind and its data. Each frame
 * phase calls its Resume method, which steps the routines of that kind that IsReady accepts. A
 * routine that ends, throws or is stopped is marked finished and leaves the list; waiting routines
 * and passes under way go by that mark.
 */
using System.Collections;
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Routines;

/// <summary>
/// Runs routines: each is stepped until it yields a wait, and resumed in the frame phase that the
/// wait belongs to. A routine never resumes in the frame it yielded in, except for waits on the
/// physics step and the end of the frame, which come later in the same frame.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly GameRuntime runtime;
    private readonly List<Routine> routines = new();
    /// <summary>
    /// Filled by Resume before it steps anything, because a step may start or stop routines and so
    /// change the main list.
    /// </summary>
    private readonly List<Routine> batch = new();

    public RoutineScheduler(GameRuntime runtime) => this.runtime = runtime;

    public int Count => routines.Count;

    /// <summary>
    /// Runs the body up to its first yield before returning, so the handle may already be finished.
    /// An inactive or destroyed owner gets a finished handle whose body never ran.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        var routine = new Routine(owner, body, methodName);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine '{methodName ?? body.GetType().Name}' not started: '{owner.Name}' is not active.");
            routine.IsFinished = true;
            return routine;
        }
        // Listed before the first step, so that Stop can remove it if the body ends or is stopped
        // during that step.
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    public Routine StartByName(Behaviour owner, string methodName, object? argument)
    {
        var method = MessageDispatcher.Find(owner.GetType(), methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"StartCoroutine: '{owner.GetType().Name}' has no routine named '{methodName}'.");
            // A finished handle stands in for a failed start, so a routine that yields it is
            // released rather than left waiting.
            return new Routine(owner, Array.Empty<object>().GetEnumerator(), methodName) { IsFinished = true };
        }
        object?[] arguments = method.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { argument };
        IEnumerator body;
        try
        {
            body = (IEnumerator)method.Invoke(owner, arguments)!;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            // Reflection wraps what the method throws, so the inner exception is reported. An
            // iterator method runs no body code here; its exceptions surface in Step.
            CallbackGuard.Report(wrapped.InnerException, owner, methodName);
            return new Routine(owner, Array.Empty<object>().GetEnumerator(), methodName) { IsFinished = true };
        }
        return Start(owner, body, methodName);
    }

    /// <summary>
    /// Stops this routine only: a nested one it was waiting for runs on, while a routine waiting
    /// for this one becomes ready.
    /// </summary>
    public void Stop(Routine? routine)
    {
        if (routine is null || routine.IsFinished) return;
        routine.IsFinished = true;
        routines.Remove(routine);
    }

    public void StopByName(Behaviour owner, string methodName)
    {
        // Stop removes from the list, so the loop needs a copy.
        foreach (var routine in routines.ToArray())
        {
            if (routine.Owner == owner && routine.MethodName == methodName) Stop(routine);
        }
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            var routine = routines[i];
            if (routine.Owner != owner) continue;
            routine.IsFinished = true;
            routines.RemoveAt(i);
        }
    }

    /// <summary>Resumes the routines that wait for the physics step; called inside each step.</summary>
    public void ResumeFixedStep() => Resume(RoutineWaitKind.FixedStep);

    /// <summary>Resumes frame waits, timed waits and conditions; called after the per-frame callbacks.</summary>
    public void ResumeFrame()
    {
        // The order matters: routine waits come last, so a routine that ends in an earlier pass
        // releases its waiter in the same frame.
        Resume(RoutineWaitKind.NextFrame);
        Resume(RoutineWaitKind.GameTime);
        Resume(RoutineWaitKind.RealTime);
        Resume(RoutineWaitKind.Condition);
        Resume(RoutineWaitKind.Routine);
    }

    public void ResumeEndOfFrame() => Resume(RoutineWaitKind.EndOfFrame);

    public void Clear()
    {
        // The mark also keeps a pass under way from stepping routines left in its batch.
        foreach (var routine in routines) routine.IsFinished = true;
        routines.Clear();
    }

    /// <summary>
    /// Readiness is decided for the whole batch before any step, so a routine that yields the same
    /// kind of wait again is stepped only once per call.
    /// </summary>
    private void Resume(RoutineWaitKind kind)
    {
        batch.Clear();
        foreach (var routine in routines)
        {
            if (routine.WaitKind == kind && IsReady(routine)) batch.Add(routine);
        }
        foreach (var routine in batch)
        {
            // An earlier step in this batch may have stopped this routine.
            if (!routine.IsFinished) Step(routine);
        }
        batch.Clear();
    }

    private bool IsReady(Routine routine)
    {
        var clock = runtime.Clock;
        // Used by the next-frame and timed waits, so that a zero-second wait still lasts until a
        // later frame.
        bool laterFrame = routine.YieldFrame < clock.FrameCount;
        switch (routine.WaitKind)
        {
            case RoutineWaitKind.FixedStep:
            case RoutineWaitKind.EndOfFrame:
                return true;
            case RoutineWaitKind.NextFrame:
                return laterFrame;
            case RoutineWaitKind.GameTime:
                return laterFrame && clock.Time + GameClock.TimeEpsilon >= routine.WaitUntilTime;
            case RoutineWaitKind.RealTime:
                return laterFrame && clock.UnscaledTime + GameClock.TimeEpsilon >= routine.WaitUntilTime;
            case RoutineWaitKind.Routine:
                return routine.WaitingFor is null || routine.WaitingFor.IsFinished;
            case RoutineWaitKind.Condition:
                try
                {
                    // A WaitUntil is ready when its condition gives true, a WaitWhile when it
                    // gives false.
                    return routine.Condition!() != routine.ConditionIsWhile;
                }
                catch (Exception exception)
                {
                    CallbackGuard.Report(exception, routine.Owner, "routine condition");
                    Stop(routine);
                    return false;
                }
            default:
                return false;
        }
    }

    private void Step(Routine routine)
    {
        bool hasMore;
        try
        {
            hasMore = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            CallbackGuard.Report(exception, routine.Owner, "routine " + (routine.MethodName ?? routine.Body.GetType().Name));
            // A routine that throws ends like one that ran out, which also releases its waiters.
            hasMore = false;
        }
        if (routine.IsFinished) return; // stopped from inside its own step
        if (!hasMore)
        {
            Stop(routine);
            return;
        }
        SetWait(routine, routine.Body.Current);
    }

    private void SetWait(Routine routine, object? yielded)
    {
        var clock = runtime.Clock;
        routine.YieldFrame = clock.FrameCount;
        // Cleared so that a routine keeps no hold on the condition or routine of its previous
        // wait.
        routine.Condition = null;
        routine.WaitingFor = null;
        switch (yielded)
        {
            case null:
                routine.WaitKind = RoutineWaitKind.NextFrame;
                break;
            case WaitForSeconds wait:
                routine.WaitKind = RoutineWaitKind.GameTime;
                // The end time is fixed at the yield: 0.5 seconds yielded at 2.0 is ready in the
                // first later frame whose time reaches 2.5, within the clock's tolerance.
                routine.WaitUntilTime = clock.Time + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.WaitKind = RoutineWaitKind.RealTime;
                routine.WaitUntilTime = clock.UnscaledTime + wait.Seconds;
                break;
            case WaitForFixedStep:
                routine.WaitKind = RoutineWaitKind.FixedStep;
                break;
            case WaitForEndOfFrame:
                routine.WaitKind = RoutineWaitKind.EndOfFrame;
                break;
            case WaitUntil wait:
                routine.WaitKind = RoutineWaitKind.Condition;
                routine.Condition = wait.Condition;
                routine.ConditionIsWhile = false;
                break;
            case WaitWhile wait:
                routine.WaitKind = RoutineWaitKind.Condition;
                routine.Condition = wait.Condition;
                routine.ConditionIsWhile = true;
                break;
            case Routine other:
                routine.WaitKind = RoutineWaitKind.Routine;
                routine.WaitingFor = other;
                break;
            case IEnumerator nested:
                routine.WaitKind = RoutineWaitKind.Routine;
                // The nested routine takes its first step right here and shares the owner, so
                // StopAll reaches it; having no method name, it is not matched by StopByName.
                routine.WaitingFor = Start(routine.Owner, nested, null);
                break;
            default:
                // Any other value waits one frame, as a plain "next frame" yield does.
                routine.WaitKind = RoutineWaitKind.NextFrame;
                break;
        }
    }
}
