namespace Engine.Animation;

/// <summary>How an <see cref="AnimationCurve"/> moves between its keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from key to key.</summary>
    Linear,

    /// <summary>A curve through the keys whose slope at each key follows its neighbours (flat at the ends).</summary>
    Smooth,
}
