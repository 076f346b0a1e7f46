namespace Engine.Tweening;

/// <summary>How a looping tween begins its next round.</summary>
public enum LoopType
{
    /// <summary>Every round goes again from the start value to the end value.</summary>
    Restart,

    /// <summary>Rounds go forward and back in turn.</summary>
    Yoyo,

    /// <summary>Every round starts where the last one ended and moves by the same change again.</summary>
    Incremental,
}
