using Engine;
using Engine.Rendering;

namespace Content.Art;

/// <summary>
/// Paints anti-aliased shapes into an <see cref="Image"/>. Coordinates are pixels with the origin
/// at the image's top left and y growing downwards (the image's own row order); a pixel's centre is
/// at (x + 0.5, y + 0.5). Colours blend over what is already painted, so shapes layer in the order
/// they are painted. Make the result drawable with <see cref="ToSprite"/>.
/// <para>
/// A painter made with a <see cref="Resolution"/> above 1 paints the same picture with that many
/// more pixels per coordinate unit: shapes, widths and sizes stay in the caller's units and the
/// sprite keeps its world size, only sharper (for art shown bigger than it was drawn).
/// </para>
/// </summary>
public sealed class Painter
{
    public Painter(Image image)
    {
        Image = image;
        Width = image.Width;
        Height = image.Height;
    }

    public Painter(int width, int height) : this(new Image(width, height)) { }

    /// <param name="resolution">Image pixels per coordinate unit.</param>
    public Painter(int width, int height, float resolution)
        : this(new Image(Math.Max(1, (int)MathF.Ceiling(width * resolution)), Math.Max(1, (int)MathF.Ceiling(height * resolution))))
    {
        Width = width;
        Height = height;
        Resolution = resolution;
    }

    public Image Image { get; }

    /// <summary>Size in coordinate units (image pixels divided by <see cref="Resolution"/>).</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Image pixels per coordinate unit; 1 unless the painter was made with another.</summary>
    public float Resolution { get; } = 1f;

    public Painter Clear(Color color)
    {
        Image.Fill(color);
        return this;
    }

    /// <summary>Fills the shape with the brush, blending over what is there.</summary>
    public Painter Fill(Shape shape, Brush brush) =>
        Cover(shape, p => shape.Distance(p), (index, point, coverage) => BlendOver(index, brush.At(point), coverage));

    /// <summary>Paints a band of <paramref name="width"/> pixels centred on the shape's edge.</summary>
    public Painter Stroke(Shape shape, float width, Brush brush)
    {
        float half = width / 2f;
        return Cover(shape.Grow(half), p => MathF.Abs(shape.Distance(p)) - half, (index, point, coverage) => BlendOver(index, brush.At(point), coverage));
    }

    /// <summary>Fills the shape, then outlines it; the outline sits on the edge, half inside and half outside.</summary>
    public Painter FillAndStroke(Shape shape, Brush fill, float outlineWidth, Brush outline) =>
        Fill(shape, fill).Stroke(shape, outlineWidth, outline);

    public Painter FillRect(float x, float y, float width, float height, Brush brush) => Fill(Shape.Rect(x, y, width, height), brush);
    public Painter StrokeRect(float x, float y, float width, float height, float lineWidth, Brush brush) => Stroke(Shape.Rect(x, y, width, height), lineWidth, brush);
    public Painter FillRoundedRect(float x, float y, float width, float height, float radius, Brush brush) => Fill(Shape.RoundedRect(x, y, width, height, radius), brush);
    public Painter StrokeRoundedRect(float x, float y, float width, float height, float radius, float lineWidth, Brush brush) => Stroke(Shape.RoundedRect(x, y, width, height, radius), lineWidth, brush);
    public Painter FillCircle(Vector2 centre, float radius, Brush brush) => Fill(Shape.Circle(centre, radius), brush);
    public Painter StrokeCircle(Vector2 centre, float radius, float lineWidth, Brush brush) => Stroke(Shape.Circle(centre, radius), lineWidth, brush);
    public Painter FillEllipse(Vector2 centre, float radiusX, float radiusY, Brush brush) => Fill(Shape.Ellipse(centre, radiusX, radiusY), brush);
    public Painter StrokeEllipse(Vector2 centre, float radiusX, float radiusY, float lineWidth, Brush brush) => Stroke(Shape.Ellipse(centre, radiusX, radiusY), lineWidth, brush);
    public Painter FillCapsule(Vector2 a, Vector2 b, float radius, Brush brush) => Fill(Shape.Capsule(a, b, radius), brush);
    public Painter StrokeCapsule(Vector2 a, Vector2 b, float radius, float lineWidth, Brush brush) => Stroke(Shape.Capsule(a, b, radius), lineWidth, brush);
    public Painter FillPolygon(IReadOnlyList<Vector2> points, Brush brush) => Fill(Shape.Polygon(points), brush);
    public Painter StrokePolygon(IReadOnlyList<Vector2> points, float lineWidth, Brush brush) => Stroke(Shape.Polygon(points), lineWidth, brush);

    /// <summary>A line of <paramref name="width"/> pixels with round ends.</summary>
    public Painter Line(Vector2 from, Vector2 to, float width, Brush brush) => Fill(Shape.Capsule(from, to, width / 2f), brush);

    /// <summary>Lines through the points in order, with round joints.</summary>
    public Painter Polyline(IReadOnlyList<Vector2> points, float width, Brush brush)
    {
        for (int i = 1; i < points.Count; i++) Line(points[i - 1], points[i], width, brush);
        return this;
    }

    /// <summary>
    /// Simple shading of what is already painted inside the shape: lighter towards
    /// <paramref name="lightFrom"/> (a direction in painter coordinates, e.g. (-1, -1) for light from
    /// the top left), darker on the far side. Transparent pixels stay transparent.
    /// </summary>
    public Painter Shade(Shape shape, Vector2 lightFrom, float highlight = 0.3f, float shadow = 0.3f)
    {
        var direction = lightFrom.LengthSquared() > 0f ? Vector2.Normalize(lightFrom) : new Vector2(0f, -1f);
        var (left, top, right, bottom) = shape.Bounds;
        var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f);
        float reach = Math.Max(1f, MathF.Abs(direction.X) * (right - left) / 2f + MathF.Abs(direction.Y) * (bottom - top) / 2f);
        return Cover(shape, p => shape.Distance(p), (index, point, coverage) =>
        {
            // +1 on the lit side, -1 on the far side.
            float side = Math.Clamp(Vector2.Dot(point - centre, direction) / reach, -1f, 1f);
            if (side > 0f) BlendAtop(index, Color.White, coverage * highlight * side);
            else BlendAtop(index, Color.Black, coverage * shadow * -side);
        });
    }

    /// <summary>Darkens what is painted inside the shape near its edge, fading out <paramref name="width"/> pixels in.</summary>
    public Painter InnerShadow(Shape shape, float width, Color color) =>
        Cover(shape, p => shape.Distance(p), (index, point, coverage) =>
        {
            float depth = Math.Clamp(-shape.Distance(point) / Math.Max(0.5f, width), 0f, 1f);
            BlendAtop(index, color, coverage * (1f - depth) * color.A);
        });

    /// <summary>Makes the shape's area transparent again, with a soft edge (for holes and cut-outs).</summary>
    public Painter Erase(Shape shape) =>
        Cover(shape, p => shape.Distance(p), (index, _, coverage) =>
        {
            var pixels = Image.Pixels;
            pixels[index + 3] = (byte)MathF.Round(pixels[index + 3] * (1f - coverage));
        });

    /// <summary>
    /// A sprite of the whole image. <paramref name="pivot"/> is 0..1 from the bottom left (centre by
    /// default); <paramref name="border"/> gives nine-slice borders in pixels (left, bottom, right, top).
    /// </summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, Vector2? pivot = null, Vector4 border = default) =>
        new(name, Image, pixelsPerUnit * Resolution, pivot) { Border = border * Resolution };

    private delegate void PixelAction(int index, Vector2 point, float coverage);

    private Painter Cover(Shape area, Func<Vector2, float> distance, PixelAction paint)
    {
        var (left, top, right, bottom) = area.Bounds;
        float scale = Resolution;
        int imageWidth = Image.Width;
        int x0 = Math.Max(0, (int)MathF.Floor(left * scale) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top * scale) - 1);
        int x1 = Math.Min(imageWidth - 1, (int)MathF.Ceiling(right * scale) + 1);
        int y1 = Math.Min(Image.Height - 1, (int)MathF.Ceiling(bottom * scale) + 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var point = new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale);
                // One image pixel of soft edge: the distance from the pixel centre decides how much of it is covered.
                float coverage = Math.Clamp(0.5f - distance(point) * scale, 0f, 1f);
                if (coverage <= 0f) continue;
                paint((y * imageWidth + x) * 4, point, coverage);
            }
        }
        Image.MarkChanged();
        return this;
    }

    private void BlendOver(int index, Color color, float coverage)
    {
        var pixels = Image.Pixels;
        float sa = Math.Clamp(color.A * coverage, 0f, 1f);
        if (sa <= 0f) return;
        float da = pixels[index + 3] / 255f;
        float outA = sa + da * (1f - sa);
        float keep = da * (1f - sa);
        pixels[index] = ToByte((color.R * sa + pixels[index] / 255f * keep) / outA);
        pixels[index + 1] = ToByte((color.G * sa + pixels[index + 1] / 255f * keep) / outA);
        pixels[index + 2] = ToByte((color.B * sa + pixels[index + 2] / 255f * keep) / outA);
        pixels[index + 3] = ToByte(outA);
    }

    // Tints colour without changing alpha, so shading never paints outside what is there.
    private void BlendAtop(int index, Color color, float amount)
    {
        var pixels = Image.Pixels;
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || pixels[index + 3] == 0) return;
        pixels[index] = ToByte(pixels[index] / 255f + (color.R - pixels[index] / 255f) * amount);
        pixels[index + 1] = ToByte(pixels[index + 1] / 255f + (color.G - pixels[index + 1] / 255f) * amount);
        pixels[index + 2] = ToByte(pixels[index + 2] / 255f + (color.B - pixels[index + 2] / 255f) * amount);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
