namespace Engine.UI;

/// <summary>
/// A picture drawn with a uv rectangle: uv beyond 0..1 repeats the picture (a tiled background
/// that scrolls by moving <see cref="UvRect"/>).
/// </summary>
public sealed class RawImage : Graphic
{
    public Engine.Rendering.Image? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
