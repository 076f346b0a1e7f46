/*
 * Defines the circus map as colours, starting props and two callbacks that SandboxMap.Build runs:
 * PaintFar for the backdrop, then BuildSet for everything in the ring. The drums, trampoline and
 * trapeze platforms are solid, while the poles, the hanging trapeze and the ring's edge are
 * pictures nobody can touch or stand on. Several picture sizes are matched to block positions, so
 * the two have to be changed together.
 */
using Content.Art;
using Content.Props;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.SandboxMaps;

/// <summary>Inside the big top: striped canvas and rows of seats far off, a sawdust ring with drums to stand on, a trampoline and trapeze platforms high up.</summary>
public static class CircusMap
{
    /// <summary>
    /// Joined to "InSandbox_" and parsed as a TimeCounterType when the map is built, so the enum
    /// needs a member for it.
    /// </summary>
    public const string SceneKey = "Circus";

    public static readonly SandboxMapTheme Theme = new(
        SceneKey,
        SkyTop: Color.FromHex("#6b0f22"),
        SkyBottom: Color.FromHex("#f0b35a"),
        GroundBody: Color.FromHex("#8a5a2b"),
        GroundTop: Color.FromHex("#e8c07a"),
        FarScenery: PaintFar,
        BuildSet: BuildSet,
        Props: [(PropTemplates.Ball, new(-4f, 1f)), (PropTemplates.Ball, new(-2f, 3f)), (PropTemplates.Watermelon, new(8f, 1f)), (PropTemplates.Anvil, new(18f, 1f))]);

    private static void BuildSet()
    {
        var red = Color.FromHex("#d8322f");
        var gold = Color.FromHex("#ffd21f");
        for (int i = 0; i < 3; i++)
        {
            // Drums 1.2, 2 and 2.8 high form a staircase to the right, with gaps of 1.4 between
            // them.
            float height = 1.2f + i * 0.8f;
            MapKit.Block("Drum " + i, new Vector2(-20f + i * 4f, height / 2f), new Vector2(2.6f, height), i % 2 == 0 ? red : Color.FromHex("#2f7de8"), gold);
        }
        MapKit.Bouncer("Trampoline", new Vector2(10f, 0.5f), new Vector2(5f, 1f), Color.FromHex("#2b2b33"), Color.FromHex("#4fc3f7"));
        foreach (float x in new[] { -38f, 34f })
        {
            // Tops at 8, level with the ladder hatch at the platform's right end.
            MapKit.Block("Trapeze Platform " + x, new Vector2(x, 7.8f), new Vector2(4f, 0.4f), Color.FromHex("#c9ced6"), gold);
            // The pole stands behind the ring floor, so the clowns' car and anyone walking pass it.
            MapKit.Scenery("Trapeze Pole " + x, TrapezePole(), new Vector2(x, 0f), "Background", 11);
            // The platform ends at x + 2, so the ladder stands 1.2 clear of it; its 8 matches the
            // platform's top.
            LevelProps.Ladder(new Vector2(x + 3.2f, 0f), 8);
        }
        // The knife-thrower's wheel, a bed of nails and the clowns' car.
        LevelProps.Saw(new Vector2(22f, 3f), 150f);
        LevelProps.Spikes(new Vector2(46f, 0f));
        CarTemplate.Car.Instantiate(new Vector3(-52f, CarTemplate.ChassisHeight, 0f), 0f);
        MapKit.Scenery("Trapeze", Trapeze(), new Vector2(-2f, 12f), "Background", 10);
        // Pivoted at its top, the strip hangs from y 0 down to -0.8 and covers the ground's face
        // from x -25 to 25. Order 1 draws it over the ground block's 0.
        MapKit.Scenery("Ring Edge", RingEdge(), new Vector2(0f, 0f), "Default", 1);
    }

    private static Sprite PaintFar()
    {
        var p = new Painter(1600, 420);
        // Sixteen wedges share a point 200 pixels above the picture, so the stripes fan out like a
        // tent roof. At the top edge they cover only about x 542 to 1058; the corners stay
        // transparent and later receive the sky.
        for (int i = 0; i < 16; i++) p.FillPolygon(new Vector2[] { new(800, -200), new(i * 100, 420), new(i * 100 + 100, 420) }, i % 2 == 0 ? Color.FromHex("#c81d2e") : Color.FromHex("#f5e9d6"));
        for (int row = 0; row < 3; row++)
        {
            p.FillRect(0, 300 + row * 40, 1600, 40, Color.FromHex(row % 2 == 0 ? "#3a1420" : "#4a1a2a"));
            // Shifting each row by 12, nearly half the 26 pixel spacing, staggers it against the
            // one before.
            for (int x = 10 + row * 12; x < 1600; x += 26) p.FillCircle(new(x, 306 + row * 40), 8, Color.FromHex("#2a0e16"));
        }
        // Faint light cones, painted last so that they tint the canvas, and ending at y 300 where
        // the seats begin.
        p.FillPolygon(new Vector2[] { new(300, 0), new(230, 300), new(370, 300) }, Color.White.WithAlpha(0.12f))
            .FillPolygon(new Vector2[] { new(1300, 0), new(1230, 300), new(1370, 300) }, Color.White.WithAlpha(0.12f));
        return p.ToSprite("Circus Far", 10f, new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// 152 pixels at 20 per unit is 7.6, exactly the underside of the trapeze platforms; raising
    /// those needs a longer pole.
    /// </summary>
    private static Sprite TrapezePole() => new Painter(8, 152).FillRect(0, 0, 8, 152, Color.FromHex("#c9ced6")).ToSprite("Trapeze Pole", 20f, new Vector2(0.5f, 0f));

    private static Sprite Trapeze()
    {
        var p = new Painter(160, 220);
        // The bar's lower edge is 14 pixels above the picture's foot, so placed at y 12 it hangs
        // at about 12.35.
        p.Line(new(30, 0), new(40, 200), 3, ArtKit.Outline).Line(new(130, 0), new(120, 200), 3, ArtKit.Outline).FillRoundedRect(34, 196, 92, 10, 4, Color.FromHex("#ffd21f"));
        return p.ToSprite("Trapeze", 40f, new Vector2(0.5f, 0f));
    }

    private static Sprite RingEdge()
    {
        var p = new Painter(1000, 16);
        // A red and white pair takes 40 pixels, or 2 units, and 25 pairs fill the width exactly.
        for (int x = 0; x < 1000; x += 40) p.FillRect(x, 0, 20, 16, Color.FromHex("#d8322f")).FillRect(x + 20, 0, 20, 16, Color.FromHex("#ffffff"));
        return p.ToSprite("Ring Edge", 20f, new Vector2(0.5f, 1f));
    }
}
