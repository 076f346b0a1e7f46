using Engine;

namespace Content.Art;

/// <summary>
/// What a painted shape is filled with: one colour, or a gradient across painter coordinates
/// (pixels, origin at the image's top left, y growing downwards).
/// </summary>
public abstract class Brush
{
    /// <summary>The colour the brush puts at a point.</summary>
    public abstract Color At(Vector2 point);

    public static Brush Solid(Color color) => new SolidBrush(color);

    /// <summary>A gradient along the line from <paramref name="start"/> to <paramref name="end"/>, held flat beyond both ends.</summary>
    public static Brush Linear(Vector2 start, Vector2 end, Color from, Color to) =>
        new LinearBrush(start, end, new[] { (0f, from), (1f, to) });

    /// <summary>A gradient with several stops: positions from 0 to 1 along the line, in rising order.</summary>
    public static Brush Linear(Vector2 start, Vector2 end, params (float Position, Color Color)[] stops) =>
        new LinearBrush(start, end, CheckStops(stops));

    /// <summary>A gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius and beyond.</summary>
    public static Brush Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new RadialBrush(centre, radius, new[] { (0f, inner), (1f, outer) });

    public static Brush Radial(Vector2 centre, float radius, params (float Position, Color Color)[] stops) =>
        new RadialBrush(centre, radius, CheckStops(stops));

    public static implicit operator Brush(Color color) => new SolidBrush(color);

    private static (float, Color)[] CheckStops((float Position, Color Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour stop.", nameof(stops));
        for (int i = 1; i < stops.Length; i++)
            if (stops[i].Position < stops[i - 1].Position) throw new ArgumentException("Gradient stops must be in rising order.", nameof(stops));
        return stops.Select(s => (s.Position, s.Color)).ToArray();
    }

    private static Color Sample((float Position, Color Color)[] stops, float t)
    {
        if (t <= stops[0].Position) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].Position) continue;
            float span = stops[i].Position - stops[i - 1].Position;
            return span <= 0f ? stops[i].Color : Color.Lerp(stops[i - 1].Color, stops[i].Color, (t - stops[i - 1].Position) / span);
        }
        return stops[^1].Color;
    }

    private sealed class SolidBrush(Color color) : Brush
    {
        public override Color At(Vector2 point) => color;
    }

    private sealed class LinearBrush(Vector2 start, Vector2 end, (float, Color)[] stops) : Brush
    {
        private readonly Vector2 axis = end - start;
        private readonly float lengthSquared = Math.Max(1e-6f, (end - start).LengthSquared());

        public override Color At(Vector2 point) => Sample(stops, Vector2.Dot(point - start, axis) / lengthSquared);
    }

    private sealed class RadialBrush(Vector2 centre, float radius, (float, Color)[] stops) : Brush
    {
        public override Color At(Vector2 point) => Sample(stops, Vector2.Distance(point, centre) / Math.Max(1e-6f, radius));
    }
}
