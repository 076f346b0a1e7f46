using Content.Art;
using Content.Props;
using Content.Weapons;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.SandboxMaps;

/// <summary>A city at night: towers of lit windows far off, glowing signs, rooftops of different heights to jump between, a street with its markings.</summary>
public static class NeonCityMap
{
    public const string SceneKey = "Neon";

    private static readonly Color[] Glow = [Color.FromHex("#ff3fa6"), Color.FromHex("#2ef2ff"), Color.FromHex("#b46bff"), Color.FromHex("#fff05a")];

    public static readonly SandboxMapTheme Theme = new(
        SceneKey,
        SkyTop: Color.FromHex("#07041a"),
        SkyBottom: Color.FromHex("#32104f"),
        GroundBody: Color.FromHex("#24242c"),
        GroundTop: Color.FromHex("#44444f"),
        FarScenery: PaintFar,
        BuildSet: BuildSet,
        Props: [(PropTemplates.Tyre, new(-6f, 1f)), (PropTemplates.Cone, new(2f, 1f)), (PropTemplates.Cone, new(4f, 1f)), (ExplosiveTemplates.Barrel, new(10f, 1f))]);

    private static void BuildSet()
    {
        float[] heights = [3f, 5f, 4f, 7f];
        float[] centres = [-46f, -38f, 26f, 36f];
        for (int i = 0; i < heights.Length; i++)
        {
            MapKit.Block("Building " + i, new Vector2(centres[i], heights[i] / 2f), new Vector2(7f, heights[i]), Color.FromHex("#1b1b2b"), Glow[i]);
            MapKit.Scenery("Sign " + i, Sign(i), new Vector2(centres[i], heights[i] + 0.3f), "Background", 10);
        }
        // The tallest rooftop is reached by a ladder at its right side; the street has a car.
        LevelProps.Ladder(new Vector2(40.7f, 0f), 7);
        CarTemplate.Car.Instantiate(new Vector3(-14f, CarTemplate.ChassisHeight, 0f), 0f);
        for (int i = 0; i < 14; i++) MapKit.Scenery("Road Mark " + i, RoadMark(), new Vector2(-30f + i * 4.5f, -0.05f), "Default", 1);
        // The shelter's roof is a low ceiling over the street (characters duck under it, and can
        // stand on it) high enough for the car to pass below; its post stands behind the street,
        // so neither the car nor anyone walking is stopped halfway along the road.
        MapKit.Block("Bus Shelter Roof", new Vector2(0f, 3.6f), new Vector2(5f, 0.3f), Color.FromHex("#9adcff"), Color.FromHex("#2ef2ff"));
        MapKit.Scenery("Bus Shelter Post", ShelterPost(), new Vector2(-2.3f, 0f), "Background", 11);
    }

    private static Sprite PaintFar()
    {
        var p = new Painter(1600, 420);
        var random = new Random(7);
        for (int i = 0; i < 22; i++)
        {
            int width = 50 + random.Next(50);
            int height = 140 + random.Next(260);
            int x = i * 73;
            p.FillRect(x, 420 - height, width, height, Color.FromHex(i % 2 == 0 ? "#140c2c" : "#1c1238"));
            for (int wy = 420 - height + 10; wy < 410; wy += 18)
                for (int wx = x + 8; wx < x + width - 8; wx += 14)
                    if (random.Next(3) > 0) p.FillRect(wx, wy, 6, 9, Glow[random.Next(Glow.Length)].WithAlpha(0.55f));
        }
        return p.ToSprite("Neon Far", 10f, new Vector2(0.5f, 0f));
    }

    private static Sprite Sign(int i)
    {
        var p = new Painter(160, 70);
        p.FillRoundedRect(4, 4, 152, 62, 12, Color.FromHex("#0c0820").WithAlpha(0.85f)).StrokeRoundedRect(4, 4, 152, 62, 12, 6, Glow[i % Glow.Length]);
        for (int k = 0; k < 4; k++) p.FillRoundedRect(22 + k * 32, 20, 20, 30, 6, Glow[(i + k + 1) % Glow.Length]);
        return p.ToSprite("Neon Sign " + i, 40f, new Vector2(0.5f, 0f));
    }

    private static Sprite ShelterPost() => new Painter(6, 69).FillRect(0, 0, 6, 69, Color.FromHex("#55556a")).ToSprite("Bus Shelter Post", 20f, new Vector2(0.5f, 0f));

    private static Sprite RoadMark() => new Painter(40, 4).FillRect(0, 0, 40, 4, Color.FromHex("#e8e8e8")).ToSprite("Road Mark", 20f, new Vector2(0.5f, 1f));
}
