/*
 * Paints the guns, explosives, flashes and take button from vector shapes, back to front, so the
 * order of calls in a painter lambda decides what covers what. Each gun is a GunDrawing whose
 * Grip, Muzzle and BackGrip are pixels of its own picture and must move with the shapes;
 * GunDrawing makes and caches its sprite. The other pictures go through Cached, which keeps one
 * deferred sprite per name. Static members initialise in textual order, so Guns has to stand below
 * the eight drawings it lists.
 */
using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Weapons;

/// <summary>
/// The weapons' pictures, one recognisable silhouette each, in the game's style: dark outlines,
/// top-lit metal and wood, a soft shading. Barrels point right; sizes fit a 4.4-unit character
/// (a pistol about 1 unit long, a rifle about 2.5).
/// </summary>
public static class WeaponArt
{
    private static readonly Color Outline = ArtKit.Outline;
    private static readonly Color Gunmetal = Color.FromHex("#3b414b");
    private static readonly Color DarkMetal = Color.FromHex("#23272e");
    private static readonly Color Steel = Color.FromHex("#9aa4b0");
    private static readonly Color Wood = Color.FromHex("#9a6434");
    private static readonly Color DarkWood = Color.FromHex("#633d1c");
    private static readonly Color Olive = Color.FromHex("#5f6f3c");
    private static readonly Color Brass = Color.FromHex("#d8a83a");

    private const float Line = 2.5f;

    /// <summary>
    /// Takes the white end's alpha from the colour itself, so only the shade changes and a
    /// translucent colour stays as translucent.
    /// </summary>
    private static Color Lighter(this Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    private static Color Darker(this Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    /// <summary>
    /// The gradient runs straight down from top to bottom, light to dark, so callers pass the
    /// shape's own vertical extent; a wider range would show only part of the shading.
    /// </summary>
    private static Brush Metal(float top, float bottom, Color colour) => Brush.Linear(new(0, top), new(0, bottom), colour.Lighter(0.25f), colour.Darker(0.2f));

    private static void Part(Painter p, Shape shape, Brush fill) => p.FillAndStroke(shape, fill, Line, Outline);

    /// <summary>
    /// Passes its own y and y + h to Metal, so each box is lit over its full height: the pistol's
    /// top box shades from 6 to 20.
    /// </summary>
    private static void Box(Painter p, float x, float y, float w, float h, Color colour, float radius = 3f) =>
        Part(p, Shape.RoundedRect(x, y, w, h, radius), Metal(y, y + h, colour));

    /// <summary>
    /// In the weapon's frame the muzzle is ((68 - 18) / 75, (30 - 12) / 75), about (0.67, 0.24)
    /// units from the grip, and the top box ends at that same x of 68.
    /// </summary>
    public static readonly GunDrawing Pistol = new("Pistol", 72, 46, Grip: new(18, 30), Muzzle: new(68, 12), BackGrip: null, p =>
    {
        // Painted first so that the top box, reaching down to y 20, hides the handle's upper edge
        // at 18.
        Part(p, Shape.Polygon(new Vector2[] { new(10, 18), new(28, 18), new(26, 43), new(12, 43) }), Metal(18, 43, DarkMetal));
        Box(p, 6, 6, 62, 14, Gunmetal);
        p.Line(new(12, 9), new(60, 9), 2f, Steel.WithAlpha(0.7f));
        p.StrokeCircle(new(34, 24), 6, 2.5f, Outline);
    });

    public static readonly GunDrawing Revolver = new("Revolver", 84, 50, Grip: new(16, 32), Muzzle: new(80, 12), BackGrip: null, p =>
    {
        Part(p, Shape.Polygon(new Vector2[] { new(8, 18), new(26, 18), new(22, 47), new(6, 45) }), Brush.Linear(new(0, 18), new(0, 47), Wood, DarkWood));
        Box(p, 40, 7, 40, 10, Steel);
        // Drawn after the barrel, it covers the barrel's rear end from x 40 to 45; the light's
        // centre sits up and left of the circle's, which makes the disc look round.
        Part(p, Shape.Circle(new(34, 17), 11), Brush.Radial(new(30, 12), 14, Steel.Lighter(0.3f), Steel.Darker(0.3f)));
        p.FillCircle(new(34, 17), 3, DarkMetal);
        Box(p, 14, 10, 16, 12, Steel);
        p.StrokeCircle(new(30, 27), 6, 2.5f, Outline);
    });

    public static readonly GunDrawing Submachine = new("Submachine Gun", 112, 62, Grip: new(40, 34), Muzzle: new(108, 16), BackGrip: new(78, 28), p =>
    {
        Part(p, Shape.Polygon(new Vector2[] { new(4, 14), new(22, 14), new(22, 22), new(8, 34) }), Metal(14, 34, DarkMetal));
        // Runs from y 22 to 60; the body painted later reaches down to 26 and hides the top, so
        // this box seems slotted in.
        Box(p, 50, 22, 12, 38, DarkMetal);
        Part(p, Shape.Polygon(new Vector2[] { new(34, 22), new(46, 22), new(44, 44), new(32, 44) }), Metal(22, 44, DarkMetal));
        Box(p, 18, 8, 72, 18, Gunmetal);
        Box(p, 88, 12, 20, 8, DarkMetal, 2f);
        p.Line(new(24, 12), new(84, 12), 2f, Steel.WithAlpha(0.6f));
    });

    /// <summary>
    /// The back grip (124, 27) lies on the lower edge of the wooden fore-end, which spans x 108 to
    /// 148 and y 12 to 27, so moving one means moving the other.
    /// </summary>
    public static readonly GunDrawing AssaultRifle = new("Assault Rifle", 184, 64, Grip: new(70, 36), Muzzle: new(180, 17), BackGrip: new(124, 27), p =>
    {
        Part(p, Shape.Polygon(new Vector2[] { new(2, 12), new(40, 14), new(40, 28), new(4, 40) }), Brush.Linear(new(0, 12), new(0, 40), Wood, DarkWood));
        Part(p, Shape.Polygon(new Vector2[] { new(80, 24), new(96, 24), new(104, 58), new(90, 60) }), Metal(24, 60, DarkMetal));
        Part(p, Shape.Polygon(new Vector2[] { new(62, 24), new(76, 24), new(74, 48), new(62, 48) }), Metal(24, 48, DarkMetal));
        Box(p, 38, 10, 74, 18, Gunmetal);
        Part(p, Shape.RoundedRect(108, 12, 40, 15, 4), Brush.Linear(new(0, 12), new(0, 27), Wood, DarkWood));
        Box(p, 146, 14, 34, 7, DarkMetal, 2f);
        Box(p, 60, 4, 8, 8, DarkMetal, 1f);
        p.Line(new(44, 14), new(106, 14), 2f, Steel.WithAlpha(0.6f));
    });

    public static readonly GunDrawing Shotgun = new("Shotgun", 180, 50, Grip: new(62, 28), Muzzle: new(176, 13), BackGrip: new(122, 24), p =>
    {
        Part(p, Shape.Polygon(new Vector2[] { new(2, 12), new(46, 12), new(58, 20), new(56, 30), new(6, 40) }), Brush.Linear(new(0, 12), new(0, 40), Wood, DarkWood));
        Box(p, 44, 8, 44, 18, Gunmetal);
        Box(p, 84, 8, 92, 9, Steel, 2f);
        Box(p, 84, 17, 86, 7, DarkMetal, 2f);
        // Comes after the barrel and the tube below it so that it wraps both; its grooves follow
        // at x 110, 119, 128 and 137, within its own 104 to 144.
        Part(p, Shape.RoundedRect(104, 15, 40, 14, 5), Brush.Linear(new(0, 15), new(0, 29), Wood, DarkWood));
        for (int i = 0; i < 4; i++) p.Line(new(110 + i * 9, 17), new(110 + i * 9, 27), 2f, DarkWood);
        Part(p, Shape.Polygon(new Vector2[] { new(56, 24), new(68, 24), new(66, 44), new(56, 44) }), Metal(24, 44, DarkMetal));
    });

    public static readonly GunDrawing Sniper = new("Sniper Rifle", 224, 64, Grip: new(78, 40), Muzzle: new(220, 29), BackGrip: new(132, 36), p =>
    {
        Part(p, Shape.Polygon(new Vector2[] { new(2, 24), new(52, 26), new(60, 34), new(56, 44), new(8, 52), new(2, 46) }), Brush.Linear(new(0, 24), new(0, 52), Olive.Lighter(0.1f), Olive.Darker(0.3f)));
        Box(p, 50, 24, 70, 16, Gunmetal);
        Box(p, 118, 26, 102, 6, DarkMetal, 2f);
        Box(p, 212, 24, 10, 10, DarkMetal, 2f);
        Part(p, Shape.RoundedRect(60, 6, 56, 12, 5), Metal(6, 18, DarkMetal));
        Part(p, Shape.Circle(new(118, 12), 7), Brush.Radial(new(116, 10), 8, Color.FromHex("#9fd7ff"), Color.FromHex("#2b5f86")));
        // Two struts fill the gap from the scope's bottom at y 18 to the receiver's top at 24;
        // Line returns the painter, which lets the calls chain.
        p.Line(new(76, 18), new(76, 24), 4f, Outline).Line(new(100, 18), new(100, 24), 4f, Outline);
        Part(p, Shape.Polygon(new Vector2[] { new(70, 38), new(82, 38), new(80, 58), new(70, 58) }), Metal(38, 58, DarkMetal));
        p.Line(new(170, 34), new(180, 60), 3f, Outline).Line(new(176, 34), new(166, 60), 3f, Outline);
    });

    public static readonly GunDrawing MachineGun = new("Machine Gun", 204, 78, Grip: new(70, 44), Muzzle: new(200, 23), BackGrip: new(130, 34), p =>
    {
        Part(p, Shape.Polygon(new Vector2[] { new(2, 18), new(40, 18), new(44, 36), new(4, 44) }), Metal(18, 44, DarkMetal));
        Box(p, 38, 12, 92, 26, Gunmetal);
        Part(p, Shape.RoundedRect(80, 38, 30, 26, 3), Brush.Linear(new(0, 38), new(0, 64), Olive, Olive.Darker(0.35f)));
        // Each round steps 5 right and 5 down, from (60, 40) to (80, 60), where the last overlaps
        // the left edge of the olive box. The handle painted later hides part of the belt.
        for (int i = 0; i < 5; i++) p.FillRoundedRect(60 + i * 5, 40 + i * 5, 5, 10, 2, Brass);
        Box(p, 128, 18, 50, 14, DarkMetal, 3f);
        for (int i = 0; i < 5; i++) p.FillCircle(new(136 + i * 9, 25), 2.5f, Gunmetal.Darker(0.4f));
        Box(p, 176, 20, 24, 7, DarkMetal, 2f);
        Part(p, Shape.Polygon(new Vector2[] { new(62, 34), new(76, 34), new(74, 60), new(62, 60) }), Metal(34, 60, DarkMetal));
        // The legs cross, and feet at y 74 leave room for the stroke in the 78-pixel picture.
        p.Line(new(160, 32), new(172, 74), 3.5f, Outline).Line(new(168, 32), new(154, 74), 3.5f, Outline);
    });

    /// <summary>
    /// The muzzle (214, 22) is the front of the tube's end ring, not the picture's rightmost point,
    /// since the red tip is painted on to x 222. Both grips lie on handles: (92, 44) on the first,
    /// (140, 44) at the centre of the second.
    /// </summary>
    public static readonly GunDrawing RocketLauncher = new("Rocket Launcher", 224, 66, Grip: new(92, 44), Muzzle: new(214, 22), BackGrip: new(140, 44), p =>
    {
        Part(p, Shape.RoundedRect(10, 10, 196, 24, 6), Brush.Linear(new(0, 10), new(0, 34), Olive.Lighter(0.2f), Olive.Darker(0.35f)));
        Box(p, 2, 7, 14, 30, DarkMetal, 3f);
        Box(p, 198, 6, 16, 32, DarkMetal, 3f);
        Part(p, Shape.Polygon(new Vector2[] { new(214, 12), new(222, 22), new(214, 32) }), Brush.Linear(new(214, 0), new(222, 0), Color.FromHex("#c84b31"), Color.FromHex("#7a2414")));
        Box(p, 70, 2, 26, 10, DarkMetal, 2f);
        Part(p, Shape.Polygon(new Vector2[] { new(86, 34), new(98, 34), new(96, 58), new(86, 58) }), Metal(34, 58, DarkMetal));
        Part(p, Shape.Polygon(new Vector2[] { new(134, 34), new(146, 34), new(144, 54), new(134, 54) }), Metal(34, 54, DarkMetal));
        p.Line(new(30, 22), new(190, 22), 2f, Olive.Lighter(0.35f).WithAlpha(0.6f));
    });

    /// <summary>Every firearm picture, in the weapons' order.</summary>
    public static IReadOnlyList<GunDrawing> Guns { get; } = new[] { Pistol, Revolver, Submachine, AssaultRifle, Shotgun, Sniper, MachineGun, RocketLauncher };

    private static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// The name alone decides a hit: size, painter and pivot of a later call under the same name
    /// are ignored, so each picture needs its own name.
    /// </summary>
    private static Sprite Cached(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null, float pixelsPerUnit = GunDrawing.PixelsPerUnit)
    {
        if (cache.TryGetValue(name, out var sprite)) return sprite;
        // Only wraps the painting in a closure, so storing the sprite below does not need the
        // pixels yet.
        sprite = Sprite.Deferred(name, () =>
        {
            var painter = new Painter(width, height);
            paint(painter);
            return painter.ToSprite(name, pixelsPerUnit, pivot);
        });
        cache[name] = sprite;
        return sprite;
    }

    /// <summary>A star of fire that opens to the right of its left-centre pivot.</summary>
    public static Sprite MuzzleFlash => Cached("Muzzle Flash", 64, 40, p =>
    {
        // The flame's root (0, 20) is the pivot, the left edge at half of the height 40, so a
        // flash placed on a muzzle spreads forward from it.
        var flame = Shape.Polygon(new Vector2[] { new(0, 20), new(22, 4), new(30, 14), new(62, 20), new(30, 26), new(22, 36) });
        p.Fill(flame, Brush.Radial(new(8, 20), 58, (0f, Color.FromHex("#fffbe0")), (0.35f, Color.FromHex("#ffd34d")), (1f, Color.FromHex("#ff6a1a").WithAlpha(0.2f))));
    }, pivot: new Vector2(0f, 0.5f));

    /// <summary>The first instant of a blast: a white-hot disc fading out to orange, one unit across at scale 1.</summary>
    public static Sprite BlastFlash => Cached("Blast Flash", 128, 128, p =>
        p.FillCircle(new(64, 64), 63, Brush.Radial(new(64, 64), 64, (0f, Color.FromHex("#ffffff")), (0.3f, Color.FromHex("#fff1a6")), (0.7f, Color.FromHex("#ff8a2a").WithAlpha(0.7f)), (1f, Color.FromHex("#ff4a12").WithAlpha(0f)))), pixelsPerUnit: 128f);

    /// <summary>A bright streak, symmetric about its centre.</summary>
    public static Sprite Tracer => Cached("Tracer", 36, 6, p =>
        p.FillCapsule(new(3, 3), new(33, 3), 2.5f, Brush.Linear(new(0, 0), new(36, 0), (0f, Color.FromHex("#ffefa0").WithAlpha(0.1f)), (0.5f, Color.FromHex("#fff6c8")), (1f, Color.FromHex("#ffefa0").WithAlpha(0.1f)))));

    /// <summary>The rocket, its nose to the left (it flies along its own -x, as the muzzle in a hand points).</summary>
    public static Sprite Rocket => Cached("Rocket", 56, 16, p =>
    {
        // With the nose at x 2 and the fins at 54 this picture points left, unlike the guns, to
        // match moveDirection -1 in BuildRocket.
        Part(p, Shape.Polygon(new Vector2[] { new(2, 8), new(14, 2), new(14, 14) }), Brush.Linear(new(2, 0), new(14, 0), Color.FromHex("#e0654a"), Color.FromHex("#8a2a17")));
        Part(p, Shape.RoundedRect(14, 3, 32, 10, 3), Metal(3, 13, Olive));
        Part(p, Shape.Polygon(new Vector2[] { new(44, 3), new(54, 0), new(54, 16), new(44, 13) }), Metal(0, 16, DarkMetal));
    });

    public static Sprite LandMine => Cached("Land Mine", 64, 24, p =>
    {
        Part(p, Shape.RoundedRect(2, 8, 60, 14, 6), Metal(8, 22, Olive));
        Part(p, Shape.RoundedRect(24, 2, 16, 8, 3), Metal(2, 10, Steel));
        p.FillCircle(new(32, 15), 2.5f, Color.FromHex("#ff3b2f"));
    });

    public static Sprite Barrel => Cached("Barrel", 70, 96, p =>
    {
        var body = Shape.RoundedRect(3, 3, 64, 90, 10);
        // The brightest stop falls at 3 + 0.35 * 64, about x 25, and the sides darken, which makes
        // a flat rectangle read as a cylinder.
        Part(p, body, Brush.Linear(new(3, 0), new(67, 0), (0f, Color.FromHex("#8e1c12")), (0.35f, Color.FromHex("#e0452c")), (1f, Color.FromHex("#6d140c"))));
        p.Line(new(4, 26), new(66, 26), 4f, Outline).Line(new(4, 70), new(66, 70), 4f, Outline);
        var sign = Shape.Polygon(new Vector2[] { new(35, 36), new(49, 60), new(21, 60) });
        p.FillAndStroke(sign, Color.FromHex("#ffd23f"), 2f, Outline);
        p.Line(new(35, 43), new(35, 52), 3f, Outline).FillCircle(new(35, 56), 1.8f, Outline);
    });

    public static Sprite Grenade => Cached("Grenade", 30, 38, p =>
    {
        Part(p, Shape.Ellipse(new(15, 23), 12, 13), Brush.Radial(new(11, 19), 16, Olive.Lighter(0.3f), Olive.Darker(0.4f)));
        p.Line(new(5, 23), new(25, 23), 2f, Outline).Line(new(15, 11), new(15, 35), 2f, Outline);
        Part(p, Shape.RoundedRect(10, 4, 10, 7, 2), Metal(4, 11, Steel));
        p.StrokeCircle(new(23, 6), 4, 2f, Steel);
    });

    /// <summary>A hand reaching for an item: the take button's face.</summary>
    public static Sprite TakeButton => Cached("Take Button", 128, 128, p =>
    {
        var disc = Shape.Circle(new(64, 64), 58);
        p.Fill(disc, Brush.Radial(new(52, 46), 84, ArtKit.ButtonTop, ArtKit.ButtonBottom)).Stroke(disc, 6, Outline);
        p.FillRoundedRect(40, 52, 48, 40, 12, Color.FromHex("#fff3e0"));
        // Fingers start at x 42, 54, 66 and 78; the last ends at 88, flush with the palm, and each
        // runs 8 pixels into it. Sharing one colour without outlines, they merge into one hand.
        for (int i = 0; i < 4; i++) p.FillRoundedRect(42 + i * 12, 30, 10, 30, 5, Color.FromHex("#fff3e0"));
        p.FillRoundedRect(22, 60, 26, 12, 6, Color.FromHex("#fff3e0"));
        p.Shade(disc, new(-1, -1), 0.15f, 0.2f);
    }, pixelsPerUnit: 100f);
}
