/*
 * Paints the arena's sprites in code and keeps each one for reuse. A property or method passes a
 * key and a paint function to Cached, which runs the function only when the key is not stored yet;
 * later calls get the same Sprite. The painters draw back to front in pixels, with y growing
 * downward. The number given to ToSprite is the pixels per world unit, so sizes here have to agree
 * with the scene that places the sprites.
 */
using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.Survival;

/// <summary>
/// The survival arena's own look, painted once when first needed: a dusk sky over a fenced yard of
/// cracked asphalt with hazard-striped concrete, olive military crates dropped on parachutes, and
/// the HUD's bar and icons.
/// </summary>
public static class SurvivalArt
{
    /// <summary>
    /// Also the main camera's background colour in SurvivalArena.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#3a2446");
    public static readonly Color Asphalt = Color.FromHex("#3b3d42");
    public static readonly Color Concrete = Color.FromHex("#8a8478");
    public static readonly Color Hazard = Color.FromHex("#f2c230");
    public static readonly Color Crate = Color.FromHex("#5f6b3a");
    public static readonly Color CrateDark = Color.FromHex("#3f4826");
    public static readonly Color HealthRed = Color.FromHex("#d83b3b");
    public static readonly Color Outline = ArtKit.Outline;

    /// <summary>
    /// One key space shared by all the painters: two drawings under one name would both yield the
    /// first one painted. Nothing here removes an entry.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>The sky behind the yard: dusk purple fading into an orange horizon.</summary>
    public static Sprite Backdrop => Cached("Survival Backdrop", () =>
    {
        // 64 x 256 pixels at 8 a unit make 8 x 32 units; SurvivalArena divides by that width of 8
        // when it stretches the sky over the yard.
        var p = new Painter(64, 256);
        p.FillRect(0, 0, 64, 256, Brush.Linear(new(0, 0), new(0, 256), (0f, Color.FromHex("#1f1633")), (0.6f, Color.FromHex("#6b2f4f")), (1f, Color.FromHex("#e0793a"))));
        return p.ToSprite("Survival Backdrop", 8f);
    });

    /// <summary>A block of the yard: asphalt with a band of hazard stripes along its top.</summary>
    public static Sprite Block(string name, int width, int height, bool striped) => Cached(name, () =>
    {
        // Width and height are pixels, 20 to a unit: the 2.4 x 0.5 Barricade comes in as 48 x 10.
        // The name is the key, so blocks of different sizes need different names.
        var p = new Painter(width, height);
        p.FillRect(0, 0, width, height, Brush.Linear(new(0, 0), new(0, height), Concrete, Asphalt));
        if (striped)
        {
            int band = Math.Min(height, 10);
            p.FillRect(0, 0, width, band, Hazard);
            // Starts one band left of the edge so that a slanted stripe fills the corner: with a
            // band of 10, x is -10, 10, 30 and so on, each stripe 10 wide with 10 of yellow
            // between. The height must be above zero, or x would never advance; the arena passes
            // at least 2.
            for (int x = -band; x < width; x += 2 * band)
                p.FillPolygon(new[] { new Vector2(x, band), new Vector2(x + band, 0), new Vector2(x + 2 * band, 0), new Vector2(x + band, band) }, Outline);
        }
        for (int x = 7; x < width; x += 23) p.Line(new(x, height * 0.45f), new(x + 6, height * 0.7f), 1.5f, Outline.WithAlpha(0.35f));
        // Drawn last so the border covers the ends of the stripes.
        p.StrokeRect(0, 0, width, height, 2, Outline);
        return p.ToSprite(name, 20f);
    });

    /// <summary>Dark earth under the yard, two pixels a unit.</summary>
    public static Sprite Earth(int width, int height) => Cached("Survival Earth", () =>
        new Painter(width, height).FillRect(0, 0, width, height, Brush.Linear(new(0, 0), new(0, height), Color.FromHex("#2c2a2e"), Color.FromHex("#18161a"))).ToSprite("Survival Earth", 2f));

    /// <summary>A crate with a parachute bundle on its lid and a star: yellow on the big one, white on the mini one.</summary>
    public static Sprite Box(bool big) => Cached(big ? "Big Crate" : "Mini Crate", () =>
    {
        int size = big ? 128 : 96;
        // The extra third above the crate holds the parachute: the big one is 128 x 170 with its
        // lid at y = 42, the mini one 96 x 128 with its lid at 32.
        var p = new Painter(size, size + size / 3);
        int top = size / 3;
        var body = Shape.RoundedRect(4, top, size - 8, size - 6, 8);
        p.Fill(body, Brush.Linear(new(0, top), new(0, top + size), Crate, CrateDark)).Stroke(body, 5, Outline);
        p.Line(new(10, top + 10), new(size - 10, top + size - 16), 6, CrateDark).Line(new(size - 10, top + 10), new(10, top + size - 16), 6, CrateDark);
        var c = new Vector2(size / 2f, top + size / 2f);
        p.FillPolygon(Star(c, size * 0.2f, size * 0.09f), big ? Hazard : Color.White);
        // The ellipse runs from 0.1 to 1.0 of top, so the bundle rests on the lid.
        p.FillEllipse(new(size / 2f, top * 0.55f), size * 0.3f, top * 0.45f, Color.FromHex("#d9d2bf")).StrokeEllipse(new(size / 2f, top * 0.55f), size * 0.3f, top * 0.45f, 3, Outline);
        return p.ToSprite(big ? "Big Crate" : "Mini Crate", big ? 55f : 60f);
    });

    public static Sprite AmmoPickup => Cached("Ammo Pickup", () =>
    {
        var p = new Painter(80, 56);
        var tin = Shape.RoundedRect(3, 10, 74, 43, 6);
        p.Fill(tin, Brush.Linear(new(0, 10), new(0, 53), Color.FromHex("#7a8a4a"), Color.FromHex("#49562a"))).Stroke(tin, 4, Outline);
        // Painted after the tin, so the rounds, from y = 6 to 22, stand across its upper edge at
        // 10.
        for (int i = 0; i < 4; i++) p.FillCapsule(new(16 + i * 16, 6), new(16 + i * 16, 22), 5, Hazard);
        return p.ToSprite("Ammo Pickup", 50f);
    });

    public static Sprite FirstAidPickup => Cached("First Aid Pickup", () =>
    {
        var p = new Painter(72, 60);
        var bag = Shape.RoundedRect(3, 8, 66, 49, 10);
        p.Fill(bag, Brush.Linear(new(0, 8), new(0, 57), Color.White, Color.FromHex("#c9c9c9"))).Stroke(bag, 4, Outline);
        p.FillRect(30, 16, 12, 34, HealthRed).FillRect(19, 27, 34, 12, HealthRed);
        return p.ToSprite("First Aid Pickup", 50f);
    });

    /// <summary>The icons of the air-drop choices and the boosters.</summary>
    public static Sprite Icon(string name) => Cached("Icon " + name, () =>
    {
        var p = new Painter(128, 128);
        var disc = Shape.Circle(new(64, 64), 58);
        p.Fill(disc, Brush.Linear(new(0, 6), new(0, 122), Color.FromHex("#5b4a7a"), Color.FromHex("#2f2445"))).Stroke(disc, 6, Outline);
        // Names match exactly, case included; any other name gets the default drawing, stored
        // under its own key.
        switch (name)
        {
            case "Ammo":
                for (int i = 0; i < 3; i++) p.FillCapsule(new(40 + i * 24, 44), new(40 + i * 24, 90), 9, Hazard);
                break;
            case "Health":
                p.FillRect(52, 30, 24, 68, HealthRed).FillRect(30, 52, 68, 24, HealthRed);
                break;
            case "Damage":
                p.FillPolygon(new[] { new Vector2(70, 22), new Vector2(40, 70), new Vector2(62, 70), new Vector2(54, 106), new Vector2(90, 54), new Vector2(68, 54) }, Color.FromHex("#ff8a2a"));
                break;
            case "Speed":
                p.FillPolygon(new[] { new Vector2(34, 36), new Vector2(66, 64), new Vector2(34, 92) }, Color.FromHex("#6ad0ff")).FillPolygon(new[] { new Vector2(62, 36), new Vector2(94, 64), new Vector2(62, 92) }, Color.FromHex("#6ad0ff"));
                break;
            default:
                p.FillRect(28, 54, 64, 16, Color.FromHex("#c8c8c8")).FillRect(44, 68, 14, 26, Color.FromHex("#c8c8c8")).FillRect(88, 50, 12, 10, Color.FromHex("#c8c8c8"));
                break;
        }
        return p.ToSprite("Icon " + name);
    });

    /// <summary>A flat white strip the health bar tints and fills.</summary>
    public static Sprite Bar => Cached("Survival Bar", () => new Painter(64, 16).FillRect(0, 0, 64, 16, Color.White).ToSprite("Survival Bar"));

    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // -90 degrees points up because y grows downward, and steps of 36 degrees alternate
            // outer and inner corners. On the big crate (centre y 106, outer radius 25.6) the
            // first tip is at y = 80.4.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }

    private static Sprite Cached(string name, Func<Sprite> paint)
    {
        // The entry is stored only after paint returns, so a painter that throws leaves nothing
        // behind and the next request paints again.
        if (!cache.TryGetValue(name, out var sprite)) cache[name] = sprite = paint();
        return sprite;
    }
}
