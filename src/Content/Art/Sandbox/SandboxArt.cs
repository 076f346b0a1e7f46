/*
 * Paints the sandbox's props and background layers in code and hands out one shared sprite for
 * each name. A property or method passes its name and a painting lambda to a common lookup, which
 * runs the lambda only on the first request. Each lambda layers shapes on a new painter, later
 * shapes covering earlier ones, and turns the result into a sprite with its own scale and pivot.
 * The mountains and hills share one ridge routine with different numbers. Canvas sizes and pixels
 * per unit together fix the world sizes, so changing either one resizes the prop.
 */
using Engine;
using Engine.Rendering;

namespace Content.Art.Sandbox;

/// <summary>
/// The pictures of the sandbox's props, painted once and shared: the car (body, door, wheel),
/// the ladder and its hatch, the saw blade, the spike strip, crates, the take-control icon and the
/// layered background (sky, far mountains, near hills). 50 pixels per world unit unless noted.
/// </summary>
public static class SandboxArt
{
    public const float PixelsPerUnit = 50f;

    /// <summary>
    /// Keyed by the name given to Cached, so a name used for two different pictures would return
    /// the first one painted for both.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new();

    private static Sprite Cached(string name, Func<Sprite> paint)
    {
        // The entry is stored only after paint returns; if it throws, nothing is kept and the next
        // request paints again.
        if (!cache.TryGetValue(name, out var sprite)) cache[name] = sprite = paint();
        return sprite;
    }

    /// <summary>A red hatchback 8 x 3.6 units: chassis, cabin with a window the driver shows through, lights and bumpers.</summary>
    public static Sprite CarBody => Cached("Car Body", () =>
    {
        var p = new Painter(400, 180);
        var red = Color.FromHex("#d63a2f");
        var dark = Color.FromHex("#8e1f19");
        var body = Shape.Polygon(new Vector2[] { new(4, 150), new(8, 92), new(70, 82), new(120, 22), new(300, 22), new(350, 82), new(394, 96), new(396, 150) });
        p.Fill(body, Brush.Linear(new(0, 20), new(0, 150), red, dark)).Stroke(body, 5, ArtKit.Outline);
        // Cuts the window out of the finished body so that whatever is drawn behind the car shows
        // through. It has to follow the body's fill and precede the window's outline, or the cut
        // would take away the inner half of that line.
        p.Erase(Shape.Polygon(new Vector2[] { new(136, 34), new(292, 34), new(334, 84), new(110, 84) }));
        p.Stroke(Shape.Polygon(new Vector2[] { new(136, 34), new(292, 34), new(334, 84), new(110, 84) }), 4, ArtKit.Outline);
        p.FillRect(212, 34, 8, 50, ArtKit.Outline);
        p.FillRoundedRect(374, 100, 20, 16, 5, Color.FromHex("#ffe38a")).FillRoundedRect(6, 100, 16, 16, 5, Color.FromHex("#ff7a5c"));
        p.FillRect(0, 140, 400, 12, Color.FromHex("#3a3f47"));
        // The dark wheel arches have radius 46 against the wheel sprite's 40, leaving a 6 pixel
        // gap round a centred wheel. Their lower part runs past the canvas and is clipped.
        p.FillCircle(new(90, 150), 46, Color.FromHex("#2b2f36")).FillCircle(new(310, 150), 46, Color.FromHex("#2b2f36"));
        // The pivot lies 0.4 * 180 = 72 pixels above the bottom, at y = 108. The arch centres are
        // therefore 2.2 units to either side of it and 0.84 units below, which matters when
        // placing wheels.
        return p.ToSprite("Car Body", PixelsPerUnit, new Vector2(0.5f, 0.4f));
    });

    /// <summary>The driver's door, pivoted at its front edge so that a narrow x scale shows it swung open.</summary>
    public static Sprite CarDoor => Cached("Car Door", () =>
    {
        var p = new Painter(100, 64);
        // The inset of 3 leaves room for the outline, which reaches 2 pixels beyond the edge.
        var door = Shape.RoundedRect(3, 3, 94, 58, 8);
        p.Fill(door, Brush.Linear(new(0, 0), new(0, 64), Color.FromHex("#e0483c"), Color.FromHex("#a3241d"))).Stroke(door, 4, ArtKit.Outline);
        p.FillRoundedRect(66, 14, 22, 8, 3, Color.FromHex("#dfe6ee"));
        return p.ToSprite("Car Door", PixelsPerUnit, new Vector2(1f, 0.5f));
    });

    public static Sprite Wheel => Cached("Wheel", () =>
    {
        var p = new Painter(84, 84);
        var c = new Vector2(42, 42);
        // The outline is centred on radius 38 with width 4, so it spans 36 to 40 and ends flush
        // with the tyre.
        p.FillCircle(c, 40, Color.FromHex("#23262b")).StrokeCircle(c, 38, 4, ArtKit.Outline);
        p.FillCircle(c, 22, Color.FromHex("#b9c2cc")).StrokeCircle(c, 22, 3, ArtKit.Outline);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            // Spokes start at the centre, 72 degrees apart; the hub painted afterwards covers the
            // place where they meet.
            p.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20f, 5, Color.FromHex("#6c7580"));
        }
        p.FillCircle(c, 6, Color.FromHex("#444b55"));
        return p.ToSprite("Wheel", PixelsPerUnit);
    });

    /// <summary>A wooden ladder of the given height in units, 1.6 wide.</summary>
    public static Sprite Ladder(int heightUnits) => Cached($"Ladder {heightUnits}", () =>
    {
        int h = heightUnits * (int)PixelsPerUnit;
        var p = new Painter(80, h);
        var wood = Color.FromHex("#a8743f");
        // Rungs come every 30 pixels from y = 20, so a ladder 2 units high has them at 20, 50 and
        // 80. They go in before the side rails, which cover their ends.
        for (int y = 20; y < h; y += 30) p.FillRoundedRect(8, y, 64, 8, 3, Color.FromHex("#8a5a2b"));
        p.FillRoundedRect(2, 0, 12, h, 4, wood).FillRoundedRect(66, 0, 12, h, 4, wood);
        p.StrokeRoundedRect(2, 0, 12, h, 4, 2, ArtKit.Outline).StrokeRoundedRect(66, 0, 12, h, 4, 2, ArtKit.Outline);
        return p.ToSprite($"Ladder {heightUnits}", PixelsPerUnit);
    });

    /// <summary>A plank trapdoor 2.4 x 0.4 units.</summary>
    public static Sprite Hatch => Cached("Hatch", () =>
    {
        var p = new Painter(120, 20);
        // A 2 pixel line centred 1 pixel in fills the canvas's outermost 2 pixels without being
        // clipped.
        p.FillRect(0, 0, 120, 20, Color.FromHex("#7a4e24")).StrokeRect(1, 1, 118, 18, 2, ArtKit.Outline);
        p.FillRect(58, 0, 4, 20, Color.FromHex("#5d3a18")).FillCircle(new(10, 10), 3, Color.FromHex("#c9c9c9")).FillCircle(new(110, 10), 3, Color.FromHex("#c9c9c9"));
        return p.ToSprite("Hatch", PixelsPerUnit);
    });

    /// <summary>A toothed steel blade 2.6 units across.</summary>
    public static Sprite SawBlade => Cached("Saw Blade", () =>
    {
        var p = new Painter(130, 130);
        var c = new Vector2(65, 65);
        var teeth = new List<Vector2>();
        for (int i = 0; i < 24; i++)
        {
            // Each step adds a tip at radius 64 and a notch at radius 52. The 0.13 radian offset
            // is about half the 0.262 between tips, so teeth are nearly symmetric, and the rising
            // angle keeps the outline from crossing itself.
            float a = i * MathF.Tau / 24f;
            teeth.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 64f);
            teeth.Add(c + new Vector2(MathF.Cos(a + 0.13f), MathF.Sin(a + 0.13f)) * 52f);
        }
        var blade = Shape.Polygon(teeth);
        p.Fill(blade, Brush.Radial(c, 64, Color.FromHex("#eef2f6"), Color.FromHex("#8b96a3"))).Stroke(blade, 3, ArtKit.Outline);
        p.StrokeCircle(c, 36, 3, Color.FromHex("#6b7582")).FillCircle(c, 12, Color.FromHex("#3d434b"));
        return p.ToSprite("Saw Blade", PixelsPerUnit);
    });

    /// <summary>A row of steel spikes on a dark base, 6 x 0.8 units.</summary>
    public static Sprite Spikes => Cached("Spikes", () =>
    {
        var p = new Painter(300, 40);
        for (int x = 0; x < 300; x += 25)
        {
            // Twelve spikes of 25 pixels fill the 300 wide canvas, neighbours sharing a base
            // corner.
            var spike = Shape.Polygon(new Vector2[] { new(x, 30), new(x + 12.5f, 0), new(x + 25, 30) });
            p.Fill(spike, Brush.Linear(new(x, 0), new(x + 25, 0), Color.FromHex("#dfe5ea"), Color.FromHex("#7d8894"))).Stroke(spike, 2, ArtKit.Outline);
        }
        // Painted last, from y = 28, to hide the spikes' lower outlines at y = 30.
        p.FillRect(0, 28, 300, 12, Color.FromHex("#3b3f46"));
        return p.ToSprite("Spikes", PixelsPerUnit);
    });

    public static Sprite Crate => Cached("Crate", () =>
    {
        var p = new Painter(80, 80);
        p.FillRect(0, 0, 80, 80, Color.FromHex("#c08a4a")).StrokeRect(2, 2, 76, 76, 4, ArtKit.Outline);
        p.Line(new(6, 6), new(74, 74), 8, Color.FromHex("#9a6a32")).Line(new(74, 6), new(6, 74), 8, Color.FromHex("#9a6a32"));
        // The inner frame comes after the diagonal planks so that it runs over them near the
        // corners.
        p.StrokeRect(8, 8, 64, 64, 3, Color.FromHex("#7d5427"));
        return p.ToSprite("Crate", PixelsPerUnit);
    });

    /// <summary>A hand over a green disc: take control of this character.</summary>
    public static Sprite TakeControlIcon => Cached("Take Control", () =>
    {
        var p = new Painter(96, 96);
        var c = new Vector2(48, 48);
        p.FillCircle(c, 44, Brush.Linear(new(0, 0), new(0, 96), ArtKit.ButtonTop, ArtKit.ButtonBottom)).StrokeCircle(c, 44, 5, ArtKit.Outline);
        // The seven points form an arrow pointing up: tip at y = 18, head 44 wide at y = 46, and a
        // 16 wide shaft down to y = 76.
        p.FillPolygon(new Vector2[] { new(48, 18), new(70, 46), new(56, 46), new(56, 76), new(40, 76), new(40, 46), new(26, 46) }, Color.White);
        // Uses the sprite's default pixels per unit, not the 50 of the props.
        return p.ToSprite("Take Control");
    });

    public static Sprite Sky => Cached("Sky", () =>
    {
        var p = new Painter(64, 256);
        p.FillRect(0, 0, 64, 256, Brush.Linear(new(0, 0), new(0, 256), Color.FromHex("#5aa7e0"), Color.FromHex("#d8eefa")));
        // 256 pixels at 6.4 per unit make the sky 40 units tall and 10 wide. Colour changes only
        // from top to bottom, so stretching it sideways does not alter the look.
        return p.ToSprite("Sky", 256f / 40f);
    });

    /// <summary>A band of far mountains with snow caps, 80 x 12 units.</summary>
    public static Sprite Mountains => Cached("Mountains", () => Ridge("Mountains", 800, 120, Color.FromHex("#7d8db0"), Color.FromHex("#5f6f94"), 5, 100, snow: true));

    /// <summary>A band of near hills, 80 x 8 units.</summary>
    public static Sprite Hills => Cached("Hills", () => Ridge("Hills", 800, 80, Color.FromHex("#7fbf6a"), Color.FromHex("#4f9a48"), 9, 55, snow: false));

    /// <summary>
    /// Builds a zigzag outline closed along the bottom edge and fills it with a vertical gradient.
    /// It does no caching itself; callers wrap it in Cached.
    /// </summary>
    private static Sprite Ridge(string name, int width, int height, Color top, Color bottom, int peaks, float rise, bool snow)
    {
        var p = new Painter(width, height);
        var points = new List<Vector2> { new(0, height) };
        for (int i = 0; i <= peaks * 2; i++)
        {
            float x = width * i / (peaks * 2f);
            // Odd steps are high points, varied by a fixed remainder; even steps are low points at
            // 35% of the rise. For the mountains, step 1 gives 120 - 100 - 14 = 6 and even steps
            // give 85. The first and last steps are both even, so the band's two ends have equal
            // height.
            float y = i % 2 == 1 ? height - rise - (i * 37 % 23) : height - rise * 0.35f;
            points.Add(new(x, y));
        }
        points.Add(new(width, height));
        var ridge = Shape.Polygon(points);
        p.Fill(ridge, Brush.Linear(new(0, 0), new(0, height), top, bottom));
        if (snow)
        {
            for (int i = 1; i < points.Count - 1; i += 2)
            {
                var peak = points[i];
                p.FillPolygon(new Vector2[] { peak, peak + new Vector2(-14, 16), peak + new Vector2(14, 16) }, Color.FromHex("#f4f7fb"));
            }
        }
        // At 10 pixels per unit, 800 pixels span 80 units; the bottom centre pivot makes the band
        // stand on its position.
        return p.ToSprite(name, 10f, new Vector2(0.5f, 0f));
    }
}
