namespace Engine.Tweening;

/// <summary>Tweens of a transform's pose; each is linked to the transform's object and dies with it.</summary>
public static class TransformTweens
{
    /// <summary>Moves the transform to the world position <paramref name="end"/>.</summary>
    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.Position, p => transform.Position = p, end, duration).SetLink(transform.GameObject);

    /// <summary>Moves the transform to <paramref name="end"/> in its parent's space.</summary>
    public static Tweener<Vector3> MoveLocalTo(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration).SetLink(transform.GameObject);

    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration).SetLink(transform.GameObject);
}
