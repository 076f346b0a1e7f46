using Engine.Rendering;

namespace Engine.Destructible;

/// <summary>
/// The outline of a hole, in a unit box from -0.5 to 0.5 on each axis that a stamp stretches to
/// its size: an ellipse, a rectangle, or the alpha of a picture (a ragged bullet hole, a blast).
/// </summary>
public sealed class HoleShape
{
    private readonly Func<float, float, float> coverage;

    private HoleShape(string name, Func<float, float, float> coverage)
    {
        Name = name;
        this.coverage = coverage;
    }

    public string Name { get; }

    public static HoleShape Ellipse { get; } = new("ellipse", (u, v) => u * u + v * v <= 0.25f ? 1f : 0f);

    public static HoleShape Rectangle { get; } = new("rectangle", (u, v) => MathF.Abs(u) <= 0.5f && MathF.Abs(v) <= 0.5f ? 1f : 0f);

    /// <summary>A hole as deep as the picture's alpha: opaque pixels cut through, half-transparent ones thin the sprite.</summary>
    public static HoleShape FromImage(string name, Image image) => new(name, (u, v) =>
    {
        if (MathF.Abs(u) > 0.5f || MathF.Abs(v) > 0.5f) return 0f;
        int x = Math.Min(image.Width - 1, (int)((u + 0.5f) * image.Width));
        int y = Math.Min(image.Height - 1, (int)((0.5f - v) * image.Height));
        return image.GetAlpha(x, y) / 255f;
    });

    /// <summary>How much of the sprite a point of the unit box removes, from 0 (none) to 1 (all).</summary>
    public float Coverage(float u, float v) => coverage(u, v);

    public override string ToString() => Name;
}
