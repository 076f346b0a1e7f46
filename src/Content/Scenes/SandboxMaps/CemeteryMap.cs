/*
 * Supplies the graveyard's colours, props and two callbacks to SandboxMap.Build. PaintFar is
 * called first and returns a picture with transparent parts, which the builder fills with the sky
 * gradient and repeats three times across the map. BuildSet runs once the ground exists, with its
 * surface at y 0, and mixes solid MapKit blocks and level hazards with pictures that have no
 * collider. The small painters at the end each draw one such picture, with its foot on the last
 * row and its pivot there.
 */
using Content.Art;
using Content.Props;
using Content.Weapons;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.SandboxMaps;

/// <summary>A moonlit graveyard: a chapel and bare trees far off, rows of headstones, a crypt to climb and an iron fence.</summary>
public static class CemeteryMap
{
    /// <summary>
    /// Also names the play-time counter: "InSandbox_Cemetery" has to exist in TimeCounterType, or
    /// parsing it throws while the map is built.
    /// </summary>
    public const string SceneKey = "Cemetery";

    /// <summary>
    /// The props start at y 1 in the open stretch between the last headstone, near x -18, and the
    /// crypt steps, which begin at 14.3.
    /// </summary>
    public static readonly SandboxMapTheme Theme = new(
        SceneKey,
        SkyTop: Color.FromHex("#140f2b"),
        SkyBottom: Color.FromHex("#4a3a6e"),
        GroundBody: Color.FromHex("#3a2e28"),
        GroundTop: Color.FromHex("#4f6b3a"),
        FarScenery: PaintFar,
        BuildSet: BuildSet,
        Props: [(ExplosiveTemplates.Barrel, new(-8f, 1f)), (PropTemplates.Plank, new(4f, 1f)), (PropTemplates.Crate, new(12f, 1f))]);

    private static void BuildSet()
    {
        var granite = Color.FromHex("#8a8f99");
        for (int i = 0; i < 8; i++)
        {
            float x = -50f + i * 4.5f;
            // Heights cycle through 1, 1.35 and 1.7. Half of that is the centre's y, which keeps
            // each foot on the ground.
            float height = 1f + i % 3 * 0.35f;
            MapKit.Block("Headstone " + i, new Vector2(x, height / 2f), new Vector2(0.9f, height), granite, Color.FromHex("#a4a9b3"));
            // The mound is 2 wide, so at x + 1.6 it starts 0.15 past the headstone's edge and ends
            // well before the next stone, 4.5 further on.
            MapKit.Scenery("Grave " + i, Mound(), new Vector2(x + 1.6f, 0f), "Background", 5);
        }
        // Fills 0 to 4.2, where the roof slab begins. The roof is 1.5 wider and overhangs by 0.75
        // at both ends.
        MapKit.Block("Crypt", new Vector2(22f, 2.1f), new Vector2(9f, 4.2f), Color.FromHex("#6d6875"), Color.FromHex("#5a5562"));
        // The roof's top at 5, level with the ladder's hatch at its right end.
        MapKit.Block("Crypt Roof", new Vector2(22f, 4.6f), new Vector2(10.5f, 0.8f), Color.FromHex("#4a4553"), Color.FromHex("#5f5a68"));
        // The roof ends at 27.25; the ladder stands 1.2 beyond it, so widening or moving the roof
        // means moving the ladder too.
        LevelProps.Ladder(new Vector2(28.45f, 0f), 5);
        LevelProps.Spikes(new Vector2(37f, 0f));
        LevelProps.Saw(new Vector2(45f, 1.6f), -200f);
        // One solid step with its top at 1.2, ending at x 17.3, just before the crypt wall at
        // 17.5.
        MapKit.Block("Crypt Steps", new Vector2(15.8f, 0.6f), new Vector2(3f, 1.2f), granite, Color.FromHex("#a4a9b3"));
        // Order 2 on the "Default" layer draws the door over the crypt, whose block picture has
        // order 0 there.
        MapKit.Scenery("Crypt Door", Door(), new Vector2(22f, 0f), "Default", 2);
        MapKit.Scenery("Fence", Fence(), new Vector2(40f, 0f), "Background", 5);
        MapKit.Scenery("Dead Tree", Tree(), new Vector2(-5f, 0f), "Background", 4);
    }

    private static Sprite PaintFar()
    {
        // Later shapes cover earlier ones, so the order runs from far to near: moon, hills,
        // chapel, trees. The hills are ellipses centred on the bottom edge, of which only the
        // upper half shows.
        var p = new Painter(1600, 420);
        p.FillCircle(new(1250, 90), 60, Color.FromHex("#f4f1d0")).FillCircle(new(1230, 80), 10, Color.FromHex("#dcd8b0"));
        p.FillEllipse(new(400, 420), 600, 140, Color.FromHex("#231a3d")).FillEllipse(new(1300, 420), 500, 110, Color.FromHex("#2a2047"));
        // Chapel with its steeple.
        p.FillRect(700, 250, 160, 170, Color.FromHex("#1a1330")).FillPolygon(new Vector2[] { new(700, 250), new(780, 190), new(860, 250) }, Color.FromHex("#1a1330"))
            .FillRect(760, 110, 40, 90, Color.FromHex("#1a1330")).FillPolygon(new Vector2[] { new(755, 110), new(780, 40), new(805, 110) }, Color.FromHex("#1a1330"))
            .FillRect(775, 20, 10, 36, Color.FromHex("#1a1330")).FillRect(764, 30, 32, 8, Color.FromHex("#1a1330"))
            .FillRoundedRect(770, 300, 20, 36, 10, Color.FromHex("#f6c343").WithAlpha(0.8f));
        for (int i = 0; i < 5; i++)
        {
            // Trunks at 120, 420, 720, 1020 and 1320; the third stands in front of the chapel,
            // which spans 700 to 860.
            float x = 120 + i * 300;
            p.Line(new(x, 420), new(x, 260), 10, Color.FromHex("#150f26")).Line(new(x, 310), new(x - 50, 260), 5, Color.FromHex("#150f26")).Line(new(x, 290), new(x + 45, 240), 5, Color.FromHex("#150f26"));
        }
        return p.ToSprite("Cemetery Far", 10f, new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// The ellipse's centre lies on the bottom edge, leaving a dome 18 pixels high, or 0.45 units.
    /// </summary>
    private static Sprite Mound() => new Painter(80, 24).FillEllipse(new(40, 24), 40, 18, Color.FromHex("#2e241f")).ToSprite("Grave Mound", 40f, new Vector2(0.5f, 0f));

    private static Sprite Door() => new Painter(60, 80).FillRoundedRect(4, 4, 52, 76, 24, Color.FromHex("#2a2230")).StrokeRoundedRect(4, 4, 52, 76, 24, 4, ArtKit.Outline)
        .FillCircle(new(44, 46), 4, Color.FromHex("#c9a227")).ToSprite("Crypt Door", 30f, new Vector2(0.5f, 0f));

    private static Sprite Fence()
    {
        var p = new Painter(400, 80);
        p.FillRect(0, 20, 400, 6, Color.FromHex("#1c1c22")).FillRect(0, 56, 400, 6, Color.FromHex("#1c1c22"));
        // Seventeen pickets, the last at x 390. Its tip reaches 399, so the step and start just
        // fit the 400 pixel width.
        for (int x = 6; x < 400; x += 24) p.FillRect(x, 8, 6, 72, Color.FromHex("#1c1c22")).FillPolygon(new Vector2[] { new(x - 3, 10), new(x + 3, 0), new(x + 9, 10) }, Color.FromHex("#1c1c22"));
        return p.ToSprite("Fence", 40f, new Vector2(0.5f, 0f));
    }

    private static Sprite Tree()
    {
        var p = new Painter(200, 300);
        var bark = Color.FromHex("#2b2230");
        // Each branch starts on the trunk or where a thicker one ends, such as (40, 90); move both
        // ends together or the tree comes apart.
        p.Line(new(100, 300), new(100, 120), 24, bark).Line(new(100, 170), new(40, 90), 12, bark).Line(new(100, 140), new(160, 60), 12, bark)
            .Line(new(40, 90), new(20, 40), 6, bark).Line(new(160, 60), new(185, 20), 6, bark).Line(new(100, 120), new(110, 30), 8, bark);
        return p.ToSprite("Dead Tree", 30f, new Vector2(0.5f, 0f));
    }
}
