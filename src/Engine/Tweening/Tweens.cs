namespace Engine.Tweening;

/// <summary>
/// Starts tweens in the running world's <see cref="TweenSystem"/>. Any property can be tweened
/// through a getter and a setter, which is how other helpers wrap it:
/// <c>Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f)</c>.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => GameRuntime.Current.RequireSystem<TweenSystem>();

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => Start(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Whole-number tween; the value is rounded to the nearest integer, halves away from zero.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration)
        => Start(getter, setter, end, duration, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Start(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Start(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Start(getter, setter, end, duration, static (a, b, t) =>
            new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t));

    /// <summary>A float that goes from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> at every update.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
        => To(() => from, onValue, to, duration).From(from);

    /// <summary>An integer that goes from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> at every update.</summary>
    public static Tweener<int> Int(int from, int to, float duration, Action<int> onValue)
        => To(() => from, onValue, to, duration).From(from);

    public static Sequence Sequence() => System.Add(new Sequence());

    /// <summary>Stops every running tween; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static void KillAll(bool complete = false) => System.KillAll(complete);

    private static Tweener<T> Start<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return System.Add(new Tweener<T>(getter, setter, end, duration, interpolate));
    }
}
