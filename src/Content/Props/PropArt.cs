/*
 * Paints the loose objects' sprites in code, with one property per picture. Each property passes
 * its name and a painting function to Cached, which asks the shared SpriteCache, so the painting
 * runs on first use and later reads get the stored sprite. Within a picture the order of calls is
 * the order of layers, later shapes covering earlier ones. Coordinates are pixels with y growing
 * downwards, and the canvas size sets the world size, so 120 pixels make 1.2 units.
 */
using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Props;

/// <summary>
/// The pictures of the sandbox's loose objects, 100 pixels per world unit, each pivoting on its
/// centre (where its body's collider is centred). Painted at first use and kept.
/// </summary>
public static class PropArt
{
    /// <summary>
    /// Shared by all the properties, with the name as the key, so two pictures must not use the
    /// same name.
    /// </summary>
    private static readonly SpriteCache cache = new();
    private static readonly Color Outline = ArtKit.Outline;

    /// <summary>
    /// Separate from SandboxArt.Crate, which LevelProps puts on its crates and shelves; repainting
    /// this one leaves those alone.
    /// </summary>
    public static Sprite Crate => Cached("Crate", () =>
    {
        var p = new Painter(120, 120);
        // The 3-pixel inset leaves room for half of the 6-pixel outline, which would otherwise be
        // cut off at the canvas edge.
        p.Fill(Shape.Rect(3, 3, 114, 114), Brush.Linear(new(0, 0), new(0, 120), Color.FromHex("#d9a55b"), Color.FromHex("#a8702f"))).StrokeRect(3, 3, 114, 114, 6, Outline)
            .StrokeRect(16, 16, 88, 88, 5, Color.FromHex("#7a4d1e"))
            .Line(new(18, 18), new(102, 102), 10, Color.FromHex("#8a5a26")).Line(new(18, 102), new(102, 18), 10, Color.FromHex("#8a5a26"));
        return p.ToSprite("Crate");
    });

    public static Sprite Ball => Cached("Ball", () =>
    {
        var p = new Painter(100, 100);
        var disc = Shape.Circle(new(50, 50), 46);
        // Three wedges of about 60 degrees each, with the white disc showing through the equal
        // gaps between them.
        p.Fill(disc, Color.White)
            .Fill(Shape.Polygon(new Vector2[] { new(50, 50), new(50, 4), new(90, 26) }), Color.FromHex("#e8402f"))
            .Fill(Shape.Polygon(new Vector2[] { new(50, 50), new(90, 74), new(50, 96) }), Color.FromHex("#2f7de8"))
            .Fill(Shape.Polygon(new Vector2[] { new(50, 50), new(10, 74), new(10, 26) }), Color.FromHex("#f5c71f"));
        // The slices were drawn square to the centre; cut them back to the ball's outline.
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
                if ((x - 49.5f) * (x - 49.5f) + (y - 49.5f) * (y - 49.5f) > 46f * 46f) p.Image.SetPixel(x, y, default);
        // Has to follow the cut, which clears pixels whose centre lies more than 46 from the
        // middle: the outline, 5 wide on that radius, reaches about 48.5 and would lose its outer
        // half.
        p.Stroke(disc, 5, Outline).Shade(disc, new(-1, -1), 0.2f, 0.25f);
        return p.ToSprite("Ball");
    });

    public static Sprite Plank => Cached("Plank", () =>
    {
        var p = new Painter(300, 30);
        p.Fill(Shape.RoundedRect(2, 2, 296, 26, 6), Brush.Linear(new(0, 0), new(0, 30), Color.FromHex("#c98d4f"), Color.FromHex("#94602c")))
            .StrokeRoundedRect(2, 2, 296, 26, 6, 4, Outline).Line(new(30, 12), new(130, 14), 2, Color.FromHex("#7a4d1e")).Line(new(170, 17), new(270, 15), 2, Color.FromHex("#7a4d1e"));
        return p.ToSprite("Plank");
    });

    public static Sprite Tyre => Cached("Tyre", () =>
    {
        var p = new Painter(110, 110);
        p.FillCircle(new(55, 55), 51, Color.FromHex("#2a2a2e")).StrokeCircle(new(55, 55), 51, 5, Outline)
            .FillCircle(new(55, 55), 26, Color.FromHex("#b8bec7")).StrokeCircle(new(55, 55), 26, 4, Outline).FillCircle(new(55, 55), 8, Color.FromHex("#5b636e"));
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees make a full turn. At i = 3 the direction is (0, 1), so
            // the tread mark runs from (55, 91) to (55, 102), between the rim at radius 26 and the
            // tyre's edge at 51.
            float angle = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            p.Line(new Vector2(55, 55) + dir * 36f, new Vector2(55, 55) + dir * 47f, 5, Color.FromHex("#444448"));
        }
        return p.ToSprite("Tyre");
    });

    public static Sprite Watermelon => Cached("Watermelon", () =>
    {
        var p = new Painter(120, 96);
        var fruit = Shape.Ellipse(new(60, 48), 56, 44);
        p.Fill(fruit, Brush.Radial(new(46, 34), 80, Color.FromHex("#6fcf4a"), Color.FromHex("#2b7a1f")));
        // Stripes centred at x 20, 40, 60, 80 and 100, even about the fruit's middle at 60. The
        // outline and highlight come afterwards so that they lie on top.
        for (int i = 0; i < 5; i++) p.FillEllipse(new(20 + i * 20, 48), 5, 40, Color.FromHex("#1f5e16"));
        p.Stroke(fruit, 5, Outline).FillEllipse(new(40, 26), 12, 6, Color.White.WithAlpha(0.4f));
        return p.ToSprite("Watermelon");
    });

    public static Sprite Cone => Cached("Cone", () =>
    {
        var p = new Painter(90, 110);
        // The white band's corners are worked out from these slopes: at y 36 the cone's left side
        // is at 45 - 25 × 32 / 88, about 36. Moving a point here means moving the band too.
        var cone = Shape.Polygon(new Vector2[] { new(45, 4), new(70, 92), new(20, 92) });
        p.FillRect(6, 92, 78, 14, Color.FromHex("#e8541f")).StrokeRect(6, 92, 78, 14, 4, Outline)
            .Fill(cone, Color.FromHex("#ff7a2f")).FillPolygon(new Vector2[] { new(36, 36), new(54, 36), new(59, 56), new(31, 56) }, Color.White).Stroke(cone, 5, Outline);
        return p.ToSprite("Cone");
    });

    public static Sprite Anvil => Cached("Anvil", () =>
    {
        var p = new Painter(140, 90);
        // One silhouette serves both fill and outline, so they cannot drift apart: a top 136
        // pixels wide, a waist of 52 and a foot of 96.
        var anvil = Shape.Polygon(new Vector2[] { new(2, 8), new(138, 8), new(120, 34), new(96, 40), new(96, 62), new(118, 86), new(22, 86), new(44, 62), new(44, 40), new(26, 30) });
        p.Fill(anvil, Brush.Linear(new(0, 0), new(0, 90), Color.FromHex("#7f8a99"), Color.FromHex("#3b4350"))).Stroke(anvil, 5, Outline)
            .FillRect(10, 12, 100, 5, Color.White.WithAlpha(0.35f));
        return p.ToSprite("Anvil");
    });

    private static Sprite Cached(string name, Func<Sprite> paint) => cache.Get(name, paint);
}
