using System.Collections;

namespace Engine.Routines;

/// <summary>A running routine: a handle to stop it or to wait for it from another routine.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        Body = body;
        MethodName = methodName;
    }

    public Behaviour Owner { get; }

    /// <summary>The method name it was started by, if it was started by name.</summary>
    public string? MethodName { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal IEnumerator Body { get; }
    internal RoutineWaitKind WaitKind;
    internal double WaitUntilTime;
    internal int YieldFrame;
    internal Func<bool>? Condition;
    internal bool ConditionIsWhile;
    internal Routine? WaitingFor;
}

internal enum RoutineWaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Condition,
    Routine,
}
