/*
 * Describes the fairground as a theme that SandboxMap.Build turns into a playable map. The builder
 * first calls PaintFar for the distant picture, lays the ground with its surface at y 0, then runs
 * BuildSet and finally drops the listed props. BuildSet puts down solid blocks and hazards, and
 * adds pictures without colliders from Carousel and Balloons. Painters count y downwards from the
 * top of the picture while the world counts it upwards, so a picture's last row is what stands on
 * the ground.
 */
using Content.Art;
using Content.Props;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.SandboxMaps;

/// <summary>A sunny fairground: a ferris wheel and a coaster far off, a carousel, a ramp up to the coaster platform and a bouncy castle.</summary>
public static class AmusementParkMap
{
    /// <summary>
    /// SandboxMap parses "InSandbox_" plus this key as a TimeCounterType, so renaming it without a
    /// matching enum member makes the map fail to build.
    /// </summary>
    public const string SceneKey = "AmusementPark";

    public static readonly SandboxMapTheme Theme = new(
        SceneKey,
        SkyTop: Color.FromHex("#5db8f5"),
        SkyBottom: Color.FromHex("#ffd9ea"),
        GroundBody: Color.FromHex("#a7825c"),
        GroundTop: Color.FromHex("#6ccf52"),
        FarScenery: PaintFar,
        BuildSet: BuildSet,
        Props: [(PropTemplates.Ball, new(-12f, 1f)), (PropTemplates.Crate, new(6f, 1f)), (PropTemplates.Crate, new(6.3f, 2.4f)), (PropTemplates.Cone, new(14f, 1f))]);

    /// <summary>
    /// A block is placed by its centre, so one standing on the ground has its y at half its height:
    /// the booth, 3 high, sits at 1.5.
    /// </summary>
    private static void BuildSet()
    {
        var stone = Color.FromHex("#d9d2c4");
        var paint = Color.FromHex("#ff6f91");
        MapKit.Block("Carousel", new Vector2(-24f, 0.4f), new Vector2(10f, 0.8f), Color.FromHex("#f6c343"), Color.FromHex("#ff6f91"));
        MapKit.Scenery("Carousel Roof", Carousel(), new Vector2(-24f, 0.8f), "Background", 10);
        // Tilted by 22 degrees, the 12 long ramp dips its lower end into the ground near x 16.5
        // and brings its upper edge to about 4.93 near x 27.5, just short of the platform, which
        // begins at 28 with its top at 5. Changing angle, length or centre alone opens a step or a
        // gap.
        MapKit.Block("Coaster Ramp", new Vector2(22f, 2.4f), new Vector2(12f, 0.6f), stone, paint, angle: 22f);
        // Its top at 5, level with the ladder's hatch at its right end.
        MapKit.Block("Coaster Platform", new Vector2(33f, 4.6f), new Vector2(10f, 0.8f), stone, paint);
        // Reaches from 0 to 4.2, exactly the platform's underside. It is a solid block, so it also
        // stops anyone walking below.
        MapKit.Block("Platform Post", new Vector2(33f, 2.1f), new Vector2(1f, 4.2f), Color.FromHex("#8d9aa8"), Color.FromHex("#8d9aa8"));
        LevelProps.Ladder(new Vector2(39.2f, 0f), 5);
        LevelProps.Saw(new Vector2(50f, 1.6f), 240f);
        MapKit.Bouncer("Bouncy Castle", new Vector2(-44f, 0.7f), new Vector2(9f, 1.4f), Color.FromHex("#ffb3d1"), Color.FromHex("#ffe14d"));
        MapKit.Block("Ticket Booth", new Vector2(-2f, 1.5f), new Vector2(3f, 3f), Color.FromHex("#e8453c"), Color.FromHex("#ffffff"));
        // Clusters stand at x -55, -25, 5 and 35. Order 5 puts the second one behind the carousel
        // roof, which has order 10.
        for (int i = 0; i < 4; i++) MapKit.Scenery("Balloons " + i, Balloons(i), new Vector2(-55f + i * 30f, 0f), "Background", 5);
    }

    private static Sprite PaintFar()
    {
        var p = new Painter(1600, 420);
        // Ferris wheel.
        var hub = new Vector2(1100, 170);
        p.StrokeCircle(hub, 150, 8, Color.FromHex("#ffffff").WithAlpha(0.8f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve cabins at 30 degree steps; with y downwards, i = 3 is the lowest. Each hangs
            // from its rim point, 6 pixels above it and 16 below.
            float a = i * MathF.PI / 6f;
            var rim = hub + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150f;
            p.Line(hub, rim, 3, Color.White.WithAlpha(0.7f)).FillRoundedRect(rim.X - 14, rim.Y - 6, 28, 22, 6, i % 2 == 0 ? Color.FromHex("#ff6f91") : Color.FromHex("#4fc3f7"));
        }
        p.FillPolygon(new Vector2[] { hub, new(1040, 420), new(1160, 420) }, Color.FromHex("#9aa6b8"));
        // Coaster track over posts.
        var track = new List<Vector2>();
        // The sine's absolute value makes humps between y 230 and 110. Over 2.2 half turns that
        // gives two whole humps and the start of a third, ending near y 160.
        for (int x = 100; x <= 800; x += 20) track.Add(new Vector2(x, 230 - 120 * MathF.Abs(MathF.Sin((x - 100) / 700f * MathF.PI * 2.2f))));
        // A post under every third point, 60 pixels apart, drawn before the track so that the rail
        // covers their heads.
        for (int i = 0; i < track.Count; i += 3) p.Line(track[i], new Vector2(track[i].X, 420), 4, Color.FromHex("#b0bccc"));
        p.Polyline(track, 10, Color.FromHex("#e8453c"));
        // Striped stalls along the foot.
        for (int i = 0; i < 6; i++)
        {
            float x = 40 + i * 260;
            for (int s = 0; s < 6; s++) p.FillRect(x + s * 20, 330, 20, 40, s % 2 == 0 ? Color.FromHex("#ffffff") : Color.FromHex("#4fc3f7"));
            p.FillRect(x, 370, 120, 50, Color.FromHex("#f6c343"));
        }
        return p.ToSprite("Amusement Park Far", 10f, new Vector2(0.5f, 0f));
    }

    private static Sprite Carousel()
    {
        // At 20 pixels per unit this is 10 by 8 units, as wide as the block it stands on.
        var p = new Painter(200, 160);
        p.FillPolygon(new Vector2[] { new(100, 4), new(196, 50), new(4, 50) }, Color.FromHex("#ff6f91"));
        for (int i = 0; i < 8; i++) p.FillRect(4 + i * 24, 50, 12, 12, Color.FromHex("#ffffff"));
        for (int i = 0; i < 5; i++) p.Line(new(20 + i * 40, 60), new(20 + i * 40, 160), 4, Color.FromHex("#f6c343"));
        p.StrokePolygon(new Vector2[] { new(100, 4), new(196, 50), new(4, 50) }, 4, ArtKit.Outline);
        return p.ToSprite("Carousel", 20f, new Vector2(0.5f, 0f));
    }

    private static Sprite Balloons(int seed)
    {
        var p = new Painter(80, 160);
        Color[] colours = [Color.FromHex("#ff6f91"), Color.FromHex("#4fc3f7"), Color.FromHex("#ffe14d"), Color.FromHex("#7bd56a")];
        for (int i = 0; i < 3; i++)
        {
            // Neighbours differ by 14 pixels in height, and the seed's parity swaps which are low:
            // seed 0 gives 24, 38, 24 and seed 1 gives 38, 24, 38. The strings meet at (40, 160),
            // the pivot.
            var centre = new Vector2(20 + i * 20, 24 + (i + seed) % 2 * 14);
            p.Line(centre, new Vector2(40, 160), 2, ArtKit.Outline).FillEllipse(centre, 15, 19, colours[(i + seed) % 4]).FillEllipse(centre - new Vector2(5, 6), 4, 5, Color.White.WithAlpha(0.6f));
        }
        return p.ToSprite("Balloons " + seed, 40f, new Vector2(0.5f, 0f));
    }
}
