/*
 * Gives level and map buttons a 192 x 128 picture chosen by index. The index wraps round a table
 * of places, and the place's name is looked up in one cache that both tables share; on a miss the
 * scene is painted and stored. Painting runs from back to front: a sky gradient, the place's own
 * landmark routine, then a ground ellipse over the landmark's foot. The landmark routines
 * therefore work in fixed canvas coordinates and count on the ground being painted after them.
 */
using Engine;
using Engine.Rendering;

namespace Content.Art.Menu;

/// <summary>
/// The pictures on the level and map buttons: a little landscape per place, each with its own sky,
/// ground and landmark, painted at first use and shared.
/// </summary>
public static class MenuPictures
{
    /// <summary>
    /// Name doubles as the cache key, so it must be unique across both tables; two places with one
    /// name would share whichever picture was painted first.
    /// </summary>
    private sealed record Place(string Name, Color SkyTop, Color SkyBottom, Color Ground, Action<Painter> Landmark);

    private static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// The lambdas run only when a place is first painted, so building the table draws nothing.
    /// </summary>
    private static readonly Place[] levels =
    [
        new("Meadow", Color.FromHex("#8ed0ff"), Color.FromHex("#d8f1ff"), Color.FromHex("#6aa84f"), p => Tree(p, 60, 70)),
        new("Pine Forest", Color.FromHex("#5d8f6a"), Color.FromHex("#b8d8a8"), Color.FromHex("#3f6b3a"), p => { Pine(p, 50, 90); Pine(p, 100, 70); Pine(p, 146, 84); }),
        new("Quarry", Color.FromHex("#f7c873"), Color.FromHex("#ffe9c2"), Color.FromHex("#a0784c"), p => Rocks(p)),
        new("Rooftops", Color.FromHex("#ff9f6b"), Color.FromHex("#ffe0c2"), Color.FromHex("#5b4a5a"), p => Roofs(p)),
        new("Factory", Color.FromHex("#8f97a6"), Color.FromHex("#d0d5de"), Color.FromHex("#5b6370"), p => Chimney(p)),
    ];

    private static readonly Place[] maps =
    [
        new("Amusement Park", Color.FromHex("#7fd0ff"), Color.FromHex("#ffe3f1"), Color.FromHex("#7bc96f"), p => Wheel(p)),
        new("Cemetery", Color.FromHex("#2c3357"), Color.FromHex("#6b6f9a"), Color.FromHex("#3d4a3a"), p => Graves(p)),
        new("Neon City", Color.FromHex("#1c1440"), Color.FromHex("#5a2a8a"), Color.FromHex("#231c3a"), p => Towers(p)),
        new("Circus", Color.FromHex("#ffcf70"), Color.FromHex("#fff1c9"), Color.FromHex("#c9704a"), p => Tent(p)),
    ];

    /// <summary>
    /// The remainder lets more levels than places reuse pictures: index 7 gives 7 % 5 = 2, the
    /// Quarry. The index must not be negative, because C# keeps the sign and the array access would
    /// throw.
    /// </summary>
    public static Sprite LevelPicture(int index) => Picture(levels[index % levels.Length]);

    public static Sprite MapPicture(int index) => Picture(maps[index % maps.Length]);

    private static Sprite Picture(Place place)
    {
        if (cache.TryGetValue(place.Name, out var sprite)) return sprite;
        var p = new Painter(192, 128);
        p.FillRect(0, 0, 192, 128, Brush.Linear(new(0, 0), new(0, 128), place.SkyTop, place.SkyBottom));
        place.Landmark(p);
        // The ellipse peaks at y = 150 - 52 = 98 in the middle and falls to about 110 at the
        // sides. Landmarks reach below that line, so painting the ground last hides their flat
        // bases.
        p.Fill(Shape.Ellipse(new(96, 150), 150, 52), place.Ground);
        return cache[place.Name] = p.ToSprite(place.Name);
    }

    private static void Tree(Painter p, float x, float size)
    {
        // Size 70 puts the trunk from y = 65 to 135 and the main crown's centre at y = 58; the
        // part below 128 is clipped by the painter.
        p.FillRect(x - 5, 128 - size * 0.9f, 10, size, Color.FromHex("#6b4a2b"))
            .FillCircle(new(x, 128 - size), size * 0.38f, Color.FromHex("#3f8a26")).FillCircle(new(x - 10, 128 - size * 0.82f), size * 0.28f, Color.FromHex("#4f9a30"));
    }

    private static void Rocks(Painter p) =>
        p.FillPolygon(new Vector2[] { new(30, 110), new(70, 50), new(110, 110) }, Color.FromHex("#8a6a4a"))
            .FillPolygon(new Vector2[] { new(90, 110), new(140, 36), new(180, 110) }, Color.FromHex("#b08a5e"));

    private static void Chimney(Painter p) =>
        p.FillRect(40, 60, 90, 50, Color.FromHex("#6d6d6d")).FillRect(110, 24, 18, 60, Color.FromHex("#4f4f4f"))
            .FillCircle(new(124, 18), 10, Color.White.WithAlpha(0.6f)).FillCircle(new(140, 10), 8, Color.White.WithAlpha(0.5f));

    private static void Pine(Painter p, float x, float height)
    {
        // Height is measured up from the foot, so 90 puts the tip at y = 26 and makes the tree
        // 28.8 wide to each side.
        float foot = 116;
        p.FillRect(x - 4, foot - 14, 8, 16, Color.FromHex("#6b4a2b"))
            .FillPolygon(new Vector2[] { new(x, foot - height), new(x + height * 0.32f, foot - 12), new(x - height * 0.32f, foot - 12) }, Color.FromHex("#2f6b3a"));
    }

    private static void Roofs(Painter p)
    {
        var wall = Color.FromHex("#8a5a5a");
        var roof = Color.FromHex("#5a3a4a");
        foreach (var (x, width, height) in new[] { (10f, 56f, 60f), (70f, 50f, 80f), (124f, 60f, 54f) })
        {
            // Walls stand on y = 118 and the roof rises 22 above them with a 4 pixel overhang. The
            // house of height 80 has its eaves at y = 38 and its ridge at y = 16.
            p.FillRect(x, 118 - height, width, height, wall)
                .FillPolygon(new Vector2[] { new(x - 4, 118 - height), new(x + width / 2, 96 - height), new(x + width + 4, 118 - height) }, roof)
                .FillRect(x + 10, 130 - height, 12, 12, Color.FromHex("#ffe27a"));
        }
        p.FillRect(84, 20, 10, 24, Color.FromHex("#4f3a3a"));
    }

    private static void Wheel(Painter p)
    {
        p.StrokeCircle(new(96, 56), 40, 5, Color.FromHex("#ff6b9a"));
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var rim = new Vector2(96 + MathF.Cos(angle) * 40, 56 + MathF.Sin(angle) * 40);
            p.Line(new(96, 56), rim, 3, Color.FromHex("#ffd1e0")).FillCircle(rim, 6, Color.FromHex("#ffe27a"));
        }
        p.Line(new(96, 56), new(76, 118), 5, Color.FromHex("#9a5a7a")).Line(new(96, 56), new(116, 118), 5, Color.FromHex("#9a5a7a"));
    }

    private static void Graves(Painter p)
    {
        p.FillCircle(new(150, 30), 16, Color.FromHex("#f3f0c8"));
        // The ground covers the lower rounded corners, so only the top of each stone looks round.
        foreach (float x in new[] { 44f, 96f, 148f })
            p.FillRoundedRect(x - 14, 76, 28, 40, 12, Color.FromHex("#9aa0a8")).FillRect(x - 2, 84, 4, 16, Color.FromHex("#5b6370")).FillRect(x - 7, 89, 14, 4, Color.FromHex("#5b6370"));
    }

    private static void Towers(Painter p)
    {
        var glow = new[] { Color.FromHex("#ff4fd8"), Color.FromHex("#4fe3ff"), Color.FromHex("#ffe14f") };
        for (int i = 0; i < 5; i++)
        {
            float x = 16 + i * 36;
            // The remainder scatters the heights without randomness, so the skyline is the same on
            // each run: 50, 74, 98, 62, 86.
            float height = 50 + (i * 37 % 5) * 12;
            p.FillRect(x, 118 - height, 28, height, Color.FromHex("#2e2360")).StrokeRect(x, 118 - height, 28, height, 2, glow[i % 3]);
        }
    }

    private static void Tent(Painter p)
    {
        p.FillPolygon(new Vector2[] { new(40, 112), new(96, 28), new(152, 112) }, Color.FromHex("#ff5a5a"));
        // The three stripes share the tent's tip and are 16 wide at the base with 16 between them,
        // which splits the 112 wide base into seven equal bands, red at both ends.
        for (int i = 0; i < 3; i++)
            p.FillPolygon(new Vector2[] { new(96, 28), new(56 + i * 32, 112), new(72 + i * 32, 112) }, Color.White);
        p.FillPolygon(new Vector2[] { new(96, 14), new(116, 22), new(96, 30) }, Color.FromHex("#ffe27a")).Line(new(96, 14), new(96, 30), 3, ArtKit.Outline);
    }
}
