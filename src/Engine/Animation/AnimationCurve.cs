namespace Engine.Animation;

/// <summary>
/// A value over time given by keys. Before the first key it holds the first value, after the last
/// key the last value. Smooth curves are cubic Hermite segments whose slope at an inner key is the
/// slope between its two neighbours, so a walk cycle flows through its keys without stopping.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        Interpolation = interpolation;
        slopes = new float[this.keys.Length];
        for (int i = 1; i < this.keys.Length - 1; i++)
        {
            var before = this.keys[i - 1];
            var after = this.keys[i + 1];
            float span = after.Time - before.Time;
            slopes[i] = span > 1e-6f ? (after.Value - before.Value) / span : 0f;
        }
    }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key, in seconds.</summary>
    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int next = 1;
        while (keys[next].Time < time) next++;
        var a = keys[next - 1];
        var b = keys[next];
        float span = b.Time - a.Time;
        if (span <= 1e-6f) return b.Value;
        float t = (time - a.Time) / span;

        if (Interpolation == CurveInterpolation.Linear) return a.Value + (b.Value - a.Value) * t;

        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        return h00 * a.Value + h10 * span * slopes[next - 1] + h01 * b.Value + h11 * span * slopes[next];
    }
}
