using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// The tweens screens use on UI: fades, anchored position, size, scale and slider value. Each is
/// linked to the element's object and dies with it.
/// </summary>
public static class UITweens
{
    /// <summary>Fades a whole group (and everything below it) to <paramref name="alpha"/>.</summary>
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration)
        => Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetLink(group.GameObject);

    /// <summary>Fades one graphic's colour to <paramref name="alpha"/>, keeping its hue.</summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration)
        => Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, duration).SetLink(graphic.GameObject);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration)
        => Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetLink(graphic.GameObject);

    public static Tweener<Vector2> AnchoredPositionTo(this RectTransform rect, Vector2 position, float duration)
        => Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetLink(rect.GameObject);

    /// <summary>Tweens the size beyond the anchors' span (the whole size where the anchors meet).</summary>
    public static Tweener<Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration)
        => Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, sizeDelta, duration).SetLink(rect.GameObject);

    /// <summary>Scales the element about its pivot (a button that pops).</summary>
    public static Tweener<Vector3> ScaleTo(this RectTransform rect, Vector3 scale, float duration) => rect.Transform.ScaleTo(scale, duration);

    /// <summary>Moves a slider's value, telling its listeners at every step like a drag would.</summary>
    public static Tweener<float> ValueTo(this Slider slider, float value, float duration)
        => Tweens.To(() => slider.Value, v => slider.Value = v, value, duration).SetLink(slider.GameObject);
}
