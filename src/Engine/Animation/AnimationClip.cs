namespace Engine.Animation;

/// <summary>
/// Keyed local rotations (degrees) and local positions of named bones over time. A looping clip
/// wraps at <see cref="Length"/>; a clip played once holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneCurve> curves = new();
    private float? length;
    private float? keyedLength; // the last key's time, worked out once: the length is read every frame

    public AnimationClip(string name, bool loop = true)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds of one pass: set explicitly, or the time of the last key of any curve.</summary>
    public float Length
    {
        get => length ?? (keyedLength ??= curves.Count == 0 ? 0f : curves.Max(c => c.Curve.Duration));
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<BoneCurve> Curves => curves;

    public AnimationClip Add(BoneCurve curve)
    {
        curves.Add(curve);
        keyedLength = null;
        return this;
    }

    /// <summary>Keys a bone's local rotation: pairs of (time in seconds, degrees).</summary>
    public AnimationClip Rotate(string path, CurveInterpolation interpolation, params (float Time, float Degrees)[] keys)
        => Add(new BoneCurve(path, BoneProperty.Rotation, new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.Time, k.Degrees)).ToArray())));

    /// <summary>Keys a bone's local position: pairs of (time in seconds, position).</summary>
    public AnimationClip Move(string path, CurveInterpolation interpolation, params (float Time, Vector2 Position)[] keys)
    {
        Add(new BoneCurve(path, BoneProperty.PositionX, new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.Time, k.Position.X)).ToArray())));
        return Add(new BoneCurve(path, BoneProperty.PositionY, new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.Time, k.Position.Y)).ToArray())));
    }

    public override string ToString() => Name;
}
