namespace Engine.Animation;

/// <summary>
/// A curve bound to one property of one bone. <paramref name="Path"/> names the bone below the
/// animator's object by child names joined with '/'; an empty path is the animator's own object.
/// </summary>
public sealed record BoneCurve(string Path, BoneProperty Property, AnimationCurve Curve);
