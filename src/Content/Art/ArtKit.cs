/*
 * Builds the interface sprites from drawing calls and keeps each one for later reads. Reading a
 * sprite property calls Cached, which runs that property's paint function only if its name has no
 * entry yet. A paint function layers shapes on a Painter and ends with ToSprite; later calls cover
 * earlier ones, so their order is part of the picture. Icon supplies the green disc behind the
 * play, pause and sound symbols, and RoundedBox the stretchable box behind Panel and Button.
 */
using Engine;
using Engine.Rendering;

namespace Content.Art;

/// <summary>
/// The game's interface art, painted at first use and cached: a nine-slice panel and button, and
/// icons (coin, lime, lock, play, pause, sound on and off) in one style: soft outlines, a top-lit
/// gradient and a light shading.
/// </summary>
public static class ArtKit
{
    public static readonly Color Outline = Color.FromHex("#1d2430");
    public static readonly Color PanelTop = Color.FromHex("#3b4a63");
    public static readonly Color PanelBottom = Color.FromHex("#2a3548");
    /// <summary>
    /// Used by both Button and the disc in Icon, so a change here recolours the two together.
    /// </summary>
    public static readonly Color ButtonTop = Color.FromHex("#7bd56a");
    public static readonly Color ButtonBottom = Color.FromHex("#3c9a44");

    /// <summary>
    /// Keyed by the name given to Cached, not by the sprite's own name: Panel and Button both
    /// produce a sprite called "Box" and are told apart only by their keys.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>A rounded panel with a 24-pixel nine-slice border.</summary>
    public static Sprite Panel => Cached("Panel", () => RoundedBox(96, PanelTop, PanelBottom, 24));

    /// <summary>A rounded green button with a 24-pixel nine-slice border.</summary>
    public static Sprite Button => Cached("Button", () => RoundedBox(96, ButtonTop, ButtonBottom, 24));

    public static Sprite Coin => Cached("Coin", () =>
    {
        var p = new Painter(128, 128);
        var disc = Shape.Circle(new(64, 64), 56);
        // The gradient's centre sits up and left of the disc's, which puts the bright spot there.
        // The disc's far edge is about 24.4 + 56 = 80.4 pixels from it, so a radius of 80 just
        // reaches the outer colour at the lower right.
        p.Fill(disc, Brush.Radial(new(50, 44), 80, Color.FromHex("#ffe680"), Color.FromHex("#d9941a")))
            .Stroke(disc, 6, Outline)
            .StrokeCircle(new(64, 64), 38, 5, Color.FromHex("#b8740e"))
            .FillRoundedRect(56, 40, 16, 48, 6, Color.FromHex("#fff3b0"))
            .Shade(disc, new(-1, -1), 0.15f, 0.2f);
        return p.ToSprite("Coin");
    });

    public static Sprite Lime => Cached("Lime", () =>
    {
        var p = new Painter(128, 128);
        var fruit = Shape.Ellipse(new(64, 70), 50, 44);
        p.Fill(fruit, Brush.Radial(new(50, 55), 70, Color.FromHex("#c8f26a"), Color.FromHex("#4f9a1c")))
            .Stroke(fruit, 6, Outline)
            .FillEllipse(new(82, 20), 18, 9, Color.FromHex("#3f8a26"))
            .FillEllipse(new(46, 54), 10, 6, Color.White.WithAlpha(0.6f));
        return p.ToSprite("Lime");
    });

    public static Sprite Lock => Cached("Lock", () =>
    {
        var p = new Painter(128, 128);
        // The same shackle is stroked twice, 12 wide in the outline colour and then 6 wide in
        // grey, which leaves a dark edge on both sides. The body, painted later from y 56, hides
        // its lower part.
        p.StrokeRoundedRect(38, 14, 52, 70, 26, 12, Outline)
            .StrokeRoundedRect(38, 14, 52, 70, 26, 6, Color.FromHex("#c9ced6"));
        var body = Shape.RoundedRect(22, 56, 84, 62, 12);
        p.Fill(body, Brush.Linear(new(0, 56), new(0, 118), Color.FromHex("#ffd35a"), Color.FromHex("#d08a12")))
            .Stroke(body, 6, Outline)
            .FillCircle(new(64, 82), 9, Outline)
            .FillRoundedRect(60, 84, 8, 20, 3, Outline);
        return p.ToSprite("Lock");
    });

    public static Sprite Play => Cached("Play", () => Icon("Play", p =>
        p.FillPolygon(new Vector2[] { new(48, 34), new(98, 64), new(48, 94) }, Color.White)));

    public static Sprite Pause => Cached("Pause", () => Icon("Pause", p =>
        p.FillRoundedRect(42, 34, 16, 60, 5, Color.White).FillRoundedRect(70, 34, 16, 60, 5, Color.White)));

    public static Sprite SoundOn => Cached("SoundOn", () => Icon("SoundOn", p =>
    {
        Speaker(p);
        p.Stroke(Shape.Circle(new(70, 64), 16), 6, Color.White).Stroke(Shape.Circle(new(70, 64), 30), 6, Color.White);
        // The erased band spans x 34 to 70 and ends at the rings' centre, so only their right
        // halves remain as sound waves.
        p.Erase(Shape.Rect(34, 20, 36, 90));
        // The speaker spans x 34 to 66, inside the erased band, so it must be drawn after the
        // erase to be seen.
        Speaker(p);
    }));

    public static Sprite SoundOff => Cached("SoundOff", () => Icon("SoundOff", p =>
    {
        Speaker(p);
        p.Line(new(76, 50), new(100, 78), 8, Color.FromHex("#ff6b6b")).Line(new(100, 50), new(76, 78), 8, Color.FromHex("#ff6b6b"));
    }));

    private static void Speaker(Painter p) =>
        p.FillPolygon(new Vector2[] { new(34, 52), new(48, 52), new(66, 36), new(66, 92), new(48, 76), new(34, 76) }, Color.White);

    private static Sprite Icon(string name, Action<Painter> drawSymbol)
    {
        var p = new Painter(128, 128);
        var disc = Shape.Circle(new(64, 64), 58);
        // The gradient runs from y 6 to 122, exactly the disc's top and bottom (64 minus and plus
        // 58).
        p.Fill(disc, Brush.Linear(new(0, 6), new(0, 122), ButtonTop, ButtonBottom)).Stroke(disc, 6, Outline);
        drawSymbol(p);
        return p.ToSprite(name);
    }

    private static Sprite RoundedBox(int size, Color top, Color bottom, int border)
    {
        var p = new Painter(size, size);
        // The corner radius is tied to the border: with 24 it is 18, so a corner starting at 3
        // ends at 21, inside the 24-pixel slice, and isn't stretched with the middle.
        var box = Shape.RoundedRect(3, 3, size - 6, size - 6, border - 6);
        p.Fill(box, Brush.Linear(new(0, 0), new(0, size), top, bottom))
            .Fill(Shape.RoundedRect(9, 7, size - 18, 10, 5), Color.White.WithAlpha(0.18f))
            .Stroke(box, 5, Outline);
        return p.ToSprite("Box", border: new Vector4(border, border, border, border));
    }

    /// <summary>
    /// Names must be unique among the callers: a second property reusing one would get the first
    /// one's picture, and its own paint function would not run.
    /// </summary>
    private static Sprite Cached(string name, Func<Sprite> paint)
    {
        if (!cache.TryGetValue(name, out var sprite)) cache[name] = sprite = paint();
        return sprite;
    }
}
