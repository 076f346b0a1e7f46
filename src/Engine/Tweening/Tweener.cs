namespace Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the delay
/// has passed, unless <see cref="From"/> gave one.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly float duration;
    private T start = default!;
    private bool hasFixedStart;

    /// <param name="interpolate">Blends from the first to the second value by a factor that may leave 0..1 (overshooting eases, incremental loops).</param>
    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
    {
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        End = end;
    }

    public override float Duration => duration;

    public T End { get; }

    /// <summary>Starts the tween from <paramref name="value"/> rather than from the value it finds.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        hasFixedStart = true;
        return this;
    }

    internal override void OnStart()
    {
        if (!hasFixedStart) start = getter();
    }

    internal override void Apply(int loop, float easedProgress)
    {
        // Incremental rounds continue the line from start through end: round k spans k..k+1.
        float factor = LoopType == LoopType.Incremental ? loop + easedProgress : easedProgress;
        setter(interpolate(start, End, factor));
    }
}
