/*
 * Paints the menu's pictures in code and keeps them in static dictionaries. Reading a property
 * asks Cached or CachedImage for its name; on a miss the property's lambda draws on a new Painter,
 * and the result is stored under that name. Round icons go through Icon, which lays the disc first
 * and then calls back for the symbol, while most stretchable plates go through Box. Coordinates
 * are pixels from the top-left corner with y growing downward, so a gradient's first colour is the
 * upper one.
 */
using Engine;
using Engine.Rendering;

namespace Content.Art.Menu;

/// <summary>
/// The menu's own art, in the interface kit's style (soft outlines, top-lit gradients): the tiled
/// background pattern, the title plate, round icons for every menu button, level and map tiles,
/// and the daily calendar's cells. Each picture is painted at first use and shared.
/// </summary>
public static class MenuArt
{
    public static readonly Color Gold = Color.FromHex("#ffe27a");
    public static readonly Color Cream = Color.FromHex("#fff6d8");
    public static readonly Color Danger = Color.FromHex("#ff6b6b");
    public static readonly Color Sky = Color.FromHex("#5fb7ff");
    public static readonly Color SkyDeep = Color.FromHex("#2f6fc0");
    public static readonly Color Violet = Color.FromHex("#9b7bff");
    public static readonly Color VioletDeep = Color.FromHex("#5a3fc0");

    /// <summary>
    /// Filled by Cached, and entries are not removed, so a name must belong to one picture: a
    /// second property reusing it would get whichever was painted first.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new();
    /// <summary>
    /// Kept apart from the sprites because its values are bare images; names here cannot clash with
    /// sprite names.
    /// </summary>
    private static readonly Dictionary<string, Image> images = new();

    /// <summary>A seamless 128-pixel tile of little ragdoll heads and bones on a deep blue, for a scrolling raw image.</summary>
    public static Image BackgroundTile => CachedImage("Background Tile", () =>
    {
        var p = new Painter(128, 128);
        p.Clear(Color.FromHex("#2b4466"));
        var mark = Color.FromHex("#35547c");
        // Two figures sit on one diagonal and two bones on the other, centred in the tile's four
        // 64-pixel quarters. The marks stay inside the edges (a figure reaches y = 96 + 26 = 122,
        // a bone x = 96 + 23 = 119), so nothing is cut where copies of the tile meet.
        foreach (var (x, y) in new[] { (32f, 32f), (96f, 96f) })
        {
            p.FillCircle(new(x, y - 6), 13, mark).FillRoundedRect(x - 7, y + 8, 14, 18, 6, mark);
        }
        foreach (var (x, y) in new[] { (96f, 32f), (32f, 96f) })
        {
            p.Line(new(x - 14, y - 10), new(x + 14, y + 10), 7, mark)
                .FillCircle(new(x - 15, y - 13), 5, mark).FillCircle(new(x - 18, y - 7), 5, mark)
                .FillCircle(new(x + 15, y + 13), 5, mark).FillCircle(new(x + 18, y + 7), 5, mark);
        }
        return p.ToSprite("Background Tile").Texture;
    });

    /// <summary>A wide gold-rimmed plate behind the game's title.</summary>
    public static Sprite TitlePlate => Cached("Title Plate", () => Box(128, Color.FromHex("#ff9f43"), Color.FromHex("#d9602b"), 32, Gold));

    /// <summary>A blue rounded button (nine-slice), for secondary actions.</summary>
    public static Sprite BlueButton => Cached("Blue Button", () => Box(96, Sky, SkyDeep, 24, null));

    /// <summary>A violet rounded button (nine-slice), for ad offers.</summary>
    public static Sprite VioletButton => Cached("Violet Button", () => Box(96, Violet, VioletDeep, 24, null));

    /// <summary>An open level's tile: a warm card with a rim (nine-slice).</summary>
    public static Sprite LevelOpen => Cached("Level Open", () => Box(128, Color.FromHex("#ffd56a"), Color.FromHex("#f29a2e"), 32, Cream));

    /// <summary>A closed level's tile: the same card in grey stone.</summary>
    public static Sprite LevelClosed => Cached("Level Closed", () => Box(128, Color.FromHex("#8d96a3"), Color.FromHex("#5b6370"), 32, null));

    /// <summary>A calendar cell (nine-slice).</summary>
    public static Sprite DailyCell => Cached("Daily Cell", () => Box(128, Color.FromHex("#4f6d94"), Color.FromHex("#34496b"), 32, Color.FromHex("#7fa3cf")));

    /// <summary>The darkening veil over a locked cell or a covered map (nine-slice).</summary>
    public static Sprite Veil => Cached("Veil", () =>
    {
        var p = new Painter(96, 96);
        // Each corner's curve ends 3 + 18 = 21 pixels in, inside the 24-pixel border, so
        // nine-slice stretching leaves it unbent.
        p.Fill(Shape.RoundedRect(3, 3, 90, 90, 18), Color.Black.WithAlpha(0.55f));
        return p.ToSprite("Veil", border: new Vector4(24, 24, 24, 24));
    });

    /// <summary>A dim lime slot on a level tile, for a lime not yet found.</summary>
    public static Sprite LimeSlot => Cached("Lime Slot", () =>
    {
        var p = new Painter(128, 128);
        var fruit = Shape.Ellipse(new(64, 70), 50, 44);
        p.Fill(fruit, Color.Black.WithAlpha(0.3f)).Stroke(fruit, 6, Color.White.WithAlpha(0.35f));
        return p.ToSprite("Lime Slot");
    });

    /// <summary>A switch in its on position: a green track with the knob at the right.</summary>
    public static Sprite SwitchOn => Cached("Switch On", () => SwitchPicture(ArtKit.ButtonTop, ArtKit.ButtonBottom, knobRight: true));

    /// <summary>A switch in its off position: a grey track with the knob at the left.</summary>
    public static Sprite SwitchOff => Cached("Switch Off", () => SwitchPicture(Color.FromHex("#9aa3ae"), Color.FromHex("#5b6370"), knobRight: false));

    /// <summary>
    /// Paints either state on a 200 by 100 canvas. The caller picks the track colours; knobRight
    /// moves the knob with its highlight and also chooses the sprite's name.
    /// </summary>
    private static Sprite SwitchPicture(Color top, Color bottom, bool knobRight)
    {
        var p = new Painter(200, 100);
        var track = Shape.RoundedRect(6, 10, 188, 80, 40);
        p.Fill(track, Brush.Linear(new(0, 10), new(0, 90), top, bottom)).Stroke(track, 6, ArtKit.Outline);
        // Centres 150 and 50 mirror each other about the middle at 100; radius 32 leaves 12 pixels
        // of track beyond the knob on its outer side.
        var knob = Shape.Circle(new(knobRight ? 150 : 50, 50), 32);
        p.Fill(knob, Brush.Radial(new(knobRight ? 142 : 42, 40), 40, Color.White, Color.FromHex("#d6dbe2"))).Stroke(knob, 5, ArtKit.Outline);
        return p.ToSprite(knobRight ? "Switch On" : "Switch Off");
    }

    /// <summary>The finish flag on its pole, for a level's end (100 pixels per world unit, pivot at the pole's middle).</summary>
    public static Sprite FinishFlag => Cached("Finish Flag", () =>
    {
        var p = new Painter(160, 320);
        p.FillRoundedRect(14, 10, 12, 306, 5, Color.FromHex("#d6dbe2")).StrokeRoundedRect(14, 10, 12, 306, 5, 3, ArtKit.Outline);
        // The 26-pixel squares begin at x = 26, the pole's right edge (14 + 12), and fill 5 x 26 =
        // 130 by 4 x 26 = 104 pixels. The outline drawn afterwards repeats that size, so a new
        // count or square size must be carried over to it. An even row plus column gives white.
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 5; column++)
                p.FillRect(26 + column * 26, 16 + row * 26, 26, 26, (row + column) % 2 == 0 ? Color.White : ArtKit.Outline);
        p.StrokeRect(26, 16, 130, 104, 4, ArtKit.Outline);
        return p.ToSprite("Finish Flag");
    });

    /// <summary>A green tick in a disc: a day claimed.</summary>
    public static Sprite Tick => Cached("Tick", () => Icon("Tick", ArtKit.ButtonTop, ArtKit.ButtonBottom, p =>
        p.Line(new(38, 66), new(56, 86), 13, Color.White).Line(new(56, 86), new(92, 42), 13, Color.White)));

    public static Sprite Gear => Cached("Gear", () => Icon("Gear", Sky, SkyDeep, p =>
    {
        // Eight teeth, 45 degrees apart, run from 20 to 40 pixels out. The hub of radius 28 must
        // come after them to hide their inner ends; the small circle in the disc's lower colour
        // then looks like a hole.
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            p.Line(new Vector2(64, 64) + dir * 20, new Vector2(64, 64) + dir * 40, 16, Color.White);
        }
        p.FillCircle(new(64, 64), 28, Color.White).FillCircle(new(64, 64), 11, SkyDeep);
    }));

    public static Sprite Calendar => Cached("Calendar", () => Icon("Calendar", Color.FromHex("#ff9f43"), Color.FromHex("#d9602b"), p =>
    {
        p.FillRoundedRect(30, 36, 68, 60, 10, Color.White).FillRect(30, 36, 68, 18, Danger)
            .FillRoundedRect(42, 26, 8, 20, 4, ArtKit.Outline).FillRoundedRect(78, 26, 8, 20, 4, ArtKit.Outline);
        // Columns start at x = 38, 58 and 78 and rows at y = 60 and 76, so the last cell ends at
        // (90, 86), inside the page's corner at (98, 96).
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 3; column++)
                p.FillRoundedRect(38 + column * 20, 60 + row * 16, 12, 10, 3, Color.FromHex("#7fa3cf"));
    }));

    /// <summary>
    /// One polygon mirrored about x = 64, with the point (64, 40) cutting the neck opening. Move a
    /// point together with its partner, such as x = 24 and x = 104.
    /// </summary>
    public static Sprite Shirt => Cached("Shirt", () => Icon("Shirt", Violet, VioletDeep, p =>
        p.FillPolygon(new Vector2[] { new(44, 30), new(56, 30), new(64, 40), new(72, 30), new(84, 30), new(104, 50), new(92, 62), new(86, 56), new(86, 100), new(42, 100), new(42, 56), new(36, 62), new(24, 50) }, Color.White)));

    public static Sprite Flag => Cached("Flag", () => Icon("Flag", ArtKit.ButtonTop, ArtKit.ButtonBottom, p =>
    {
        p.FillRoundedRect(38, 26, 8, 76, 4, Color.White);
        p.FillPolygon(new Vector2[] { new(46, 28), new(96, 40), new(46, 62) }, Danger);
    }));

    public static Sprite Crate => Cached("Crate", () => Icon("Crate", Color.FromHex("#ffb259"), Color.FromHex("#c8721f"), p =>
    {
        p.FillRoundedRect(34, 34, 60, 60, 6, Color.FromHex("#c98a4b")).StrokeRoundedRect(34, 34, 60, 60, 6, 6, ArtKit.Outline)
            .Line(new(38, 38), new(90, 90), 8, Color.FromHex("#8b5a2b")).Line(new(90, 38), new(38, 90), 8, Color.FromHex("#8b5a2b"));
    }));

    public static Sprite Skull => Cached("Skull", () => Icon("Skull", Color.FromHex("#8bd14f"), Color.FromHex("#3f7f2a"), p =>
    {
        p.FillCircle(new(64, 58), 30, Color.White).FillRoundedRect(48, 74, 32, 22, 6, Color.White)
            .FillCircle(new(53, 58), 8, ArtKit.Outline).FillCircle(new(75, 58), 8, ArtKit.Outline)
            .FillPolygon(new Vector2[] { new(64, 66), new(59, 76), new(69, 76) }, ArtKit.Outline);
    }));

    public static Sprite SoundOn => Cached("Sound On", () => Icon("Sound On", ArtKit.ButtonTop, ArtKit.ButtonBottom, p =>
    {
        Speaker(p);
        p.Line(new(78, 50), new(84, 64), 6, Color.White).Line(new(84, 64), new(78, 78), 6, Color.White)
            .Line(new(90, 40), new(100, 64), 6, Color.White).Line(new(100, 64), new(90, 88), 6, Color.White);
    }));

    public static Sprite SoundOff => Cached("Sound Off", () => Icon("Sound Off", Color.FromHex("#9aa3ae"), Color.FromHex("#5b6370"), p =>
    {
        Speaker(p);
        p.Line(new(78, 50), new(100, 78), 8, Danger).Line(new(100, 50), new(78, 78), 8, Danger);
    }));

    /// <summary>
    /// Shared by both sound icons. The cone ends at x = 66, and the callers draw their waves or
    /// cross from x = 78 on, so widening it would run into them.
    /// </summary>
    private static void Speaker(Painter p) =>
        p.FillPolygon(new Vector2[] { new(30, 52), new(46, 52), new(66, 34), new(66, 94), new(46, 76), new(30, 76) }, Color.White);

    public static Sprite MusicOn => Cached("Music On", () => Icon("Music On", ArtKit.ButtonTop, ArtKit.ButtonBottom, Note));

    public static Sprite MusicOff => Cached("Music Off", () => Icon("Music Off", Color.FromHex("#9aa3ae"), Color.FromHex("#5b6370"), p =>
    {
        Note(p);
        p.Line(new(34, 34), new(94, 94), 9, Danger);
    }));

    public static Sprite Star => Cached("Star", () => Icon("Star", Color.FromHex("#ffb259"), Color.FromHex("#c8721f"), p =>
    {
        var points = new Vector2[10];
        // Starting at minus 90 degrees puts the first point straight up, at (64, 66 - 40) = (64,
        // 26). Each step turns 36 degrees; even points are tips at radius 40, odd ones notches at
        // radius 17.
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 40f : 17f;
            points[i] = new Vector2(64 + MathF.Cos(angle) * radius, 66 + MathF.Sin(angle) * radius);
        }
        p.FillPolygon(points, Gold).StrokePolygon(points, 4, ArtKit.Outline);
    }));

    public static Sprite Games => Cached("Games", () => Icon("Games", Sky, SkyDeep, p =>
    {
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < 2; column++)
                p.FillRoundedRect(36 + column * 30, 36 + row * 30, 24, 24, 6, Color.White);
    }));

    public static Sprite Shield => Cached("Shield", () => Icon("Shield", Color.FromHex("#9aa3ae"), Color.FromHex("#5b6370"), p =>
    {
        p.FillPolygon(new Vector2[] { new(64, 26), new(96, 38), new(92, 72), new(64, 102), new(36, 72), new(32, 38) }, Color.White)
            .Line(new(50, 64), new(60, 76), 8, ArtKit.ButtonBottom).Line(new(60, 76), new(80, 50), 8, ArtKit.ButtonBottom);
    }));

    public static Sprite Close => Cached("Close", () => Icon("Close", Danger, Color.FromHex("#c0392b"), p =>
        p.Line(new(42, 42), new(86, 86), 13, Color.White).Line(new(86, 42), new(42, 86), 13, Color.White)));

    public static Sprite Home => Cached("Home", () => Icon("Home", Sky, SkyDeep, p =>
        p.FillPolygon(new Vector2[] { new(64, 28), new(100, 62), new(88, 62), new(88, 98), new(40, 98), new(40, 62), new(28, 62) }, Color.White)
            .FillRoundedRect(56, 72, 16, 26, 3, SkyDeep)));

    public static Sprite Restart => Cached("Restart", () => Icon("Restart", Color.FromHex("#ffb259"), Color.FromHex("#c8721f"), p =>
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= 20; i++)
        {
            // Runs from 0.35 pi (63 degrees) to 1.95 pi (351 degrees), clockwise on screen because
            // y grows downward, which leaves a 72-degree gap at the lower right.
            float angle = MathF.PI * (0.35f + 1.6f * i / 20f);
            points.Add(new Vector2(64 + MathF.Cos(angle) * 28, 64 + MathF.Sin(angle) * 28));
        }
        p.Polyline(points, 11, Color.White);
        // The arrowhead hangs on the arc's last point, about (92, 60), where the stroke is heading
        // down, so its tip lies 16 pixels below. Another end angle would need other offsets.
        var end = points[^1];
        p.FillPolygon(new Vector2[] { end + new Vector2(-14, -10), end + new Vector2(16, -8), end + new Vector2(2, 16) }, Color.White);
    }));

    public static Sprite Heart => Cached("Heart", () => Icon("Heart", Danger, Color.FromHex("#c0392b"), p =>
        p.FillCircle(new(50, 54), 17, Color.White).FillCircle(new(78, 54), 17, Color.White)
            .FillPolygon(new Vector2[] { new(34, 60), new(94, 60), new(64, 96) }, Color.White)));

    /// <summary>A little screen with "AD" on it: the mark of every rewarded-ad offer.</summary>
    public static Sprite Ad => Cached("Ad", () => Icon("Ad", Violet, VioletDeep, p =>
    {
        // The mark on the screen is a right-pointing triangle in the disc's lower colour, with a
        // short bar beneath as the stand.
        p.FillRoundedRect(28, 38, 72, 50, 8, Color.White).FillPolygon(new Vector2[] { new(58, 56), new(76, 64), new(58, 72) }, VioletDeep)
            .FillRoundedRect(52, 92, 24, 6, 3, Color.White);
    }));

    /// <summary>
    /// Builds the note from overlapping white shapes whose joins vanish. Each stem ends at the
    /// height of its head's centre (88 and 80), and the slanted beam spans both stems, from x = 58
    /// to 99.
    /// </summary>
    private static void Note(Painter p) =>
        p.FillEllipse(new(50, 88), 14, 11, Color.White).FillEllipse(new(84, 80), 14, 11, Color.White)
            .FillRect(58, 34, 7, 54, Color.White).FillRect(92, 28, 7, 52, Color.White)
            .FillPolygon(new Vector2[] { new(58, 34), new(99, 26), new(99, 40), new(58, 48) }, Color.White);

    /// <summary>
    /// Gives the round icons their common 128-pixel base: a gradient running exactly from the
    /// disc's top (64 - 58 = 6) to its bottom (122), an outline, and a faint gloss near the top.
    /// </summary>
    private static Sprite Icon(string name, Color top, Color bottom, Action<Painter> drawSymbol)
    {
        var p = new Painter(128, 128);
        var disc = Shape.Circle(new(64, 64), 58);
        p.Fill(disc, Brush.Linear(new(0, 6), new(0, 122), top, bottom)).Stroke(disc, 6, ArtKit.Outline)
            .Fill(Shape.Ellipse(new(64, 30), 34, 12), Color.White.WithAlpha(0.18f));
        // Runs last so the symbol covers the gloss. Nothing here clips it to the disc, so symbols
        // must keep within 58 pixels of (64, 64).
        drawSymbol(p);
        return p.ToSprite(name);
    }

    /// <summary>
    /// Paints a nine-slice plate whose border is both the slice width and the source of the corner
    /// radii. With border 24 the outer curve ends at 3 + 18 = 21 pixels, so it stays in the
    /// unstretched corner; the border must exceed 12 for the rim to have a radius.
    /// </summary>
    private static Sprite Box(int size, Color top, Color bottom, int border, Color? rim)
    {
        var p = new Painter(size, size);
        var box = Shape.RoundedRect(3, 3, size - 6, size - 6, border - 6);
        p.Fill(box, Brush.Linear(new(0, 0), new(0, size), top, bottom))
            .Fill(Shape.RoundedRect(9, 7, size - 18, 10, 5), Color.White.WithAlpha(0.22f));
        // A null rim leaves the plate plain. Otherwise the line follows the edge 10 pixels in, its
        // smaller radius keeping the curve inside the corner slice (10 + 20 = 30 of 32).
        if (rim is { } rimColor) p.Stroke(Shape.RoundedRect(10, 10, size - 20, size - 20, border - 12), 3, rimColor.WithAlpha(0.7f));
        p.Stroke(box, 5, ArtKit.Outline);
        return p.ToSprite("Box", border: new Vector4(border, border, border, border));
    }

    private static Sprite Cached(string name, Func<Sprite> paint)
    {
        // The entry is written only after paint returns, so if painting throws, nothing is kept
        // and the next read tries again.
        if (!cache.TryGetValue(name, out var sprite)) cache[name] = sprite = paint();
        return sprite;
    }

    /// <summary>
    /// Works as Cached does, for pictures needed as a plain image; callers share one instance, so
    /// changing its pixels would show everywhere.
    /// </summary>
    private static Image CachedImage(string name, Func<Image> paint)
    {
        if (!images.TryGetValue(name, out var image)) images[name] = image = paint();
        return image;
    }
}
