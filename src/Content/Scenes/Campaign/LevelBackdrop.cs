using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.Campaign;

/// <summary>
/// A level's background, painted once per theme: a sky gradient that travels with the camera, and
/// two bands of scenery (far and near) behind everything else, moving with the camera at a fraction
/// of its movement (parallax) so that they seem far away.
/// </summary>
public static class LevelBackdrop
{
    private const int TileWidth = 640;
    private const int TileHeight = 320;
    private const float PixelsPerUnit = 16f;

    /// <summary>World units one scenery tile spans.</summary>
    public const float TileSpan = TileWidth / PixelsPerUnit;

    private static readonly Dictionary<(LevelTheme, bool), Sprite> scenery = new();
    private static readonly Dictionary<LevelTheme, Sprite> skies = new();

    /// <summary>The sky under <paramref name="camera"/>, large enough for a wide window at the level's zoom.</summary>
    public static void Sky(Transform camera, LevelTheme theme)
    {
        var sky = new GameObject("Sky");
        sky.Transform.SetParent(camera, worldPositionStays: false);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        var renderer = sky.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkySprite(theme);
        renderer.SortingLayerName = "Background";
        renderer.SortingOrder = -100;
        sky.Transform.LocalScale = new Vector3(80f, 40f, 1f);
    }

    /// <summary>How much of the camera's movement each band follows, far first: the far band drifts, the near one lags less.</summary>
    public static readonly float[] Strengths = { 0.85f, 0.6f };

    /// <summary>
    /// Scenery bands resting on <paramref name="baseY"/>, for a camera that starts at
    /// <paramref name="cameraX"/> and travels from <paramref name="fromX"/> to <paramref name="toX"/>.
    /// Each band follows the camera at its strength, so it needs tiles only over the part of
    /// itself that comes into view. Returns the band objects, far first.
    /// </summary>
    public static GameObject[] Scenery(LevelTheme theme, float fromX, float toX, float cameraX, float baseY)
    {
        var bands = new GameObject[2];
        for (int band = 0; band < 2; band++)
        {
            bool near = band == 1;
            float strength = Strengths[band];
            var root = new GameObject(near ? "Scenery near" : "Scenery far");
            root.Transform.Position = new Vector3(0f, baseY + (near ? -2f : 1f), 0f);
            var parallax = root.AddComponent<ParallaxBehaviour>();
            parallax.parallaxStrength = strength;
            parallax.disableVerticalParallax = true;
            var sprite = ScenerySprite(theme, near);
            float seenFrom = cameraX + (1f - strength) * (fromX - cameraX) - 40f;
            float seenTo = cameraX + (1f - strength) * (toX - cameraX) + 40f;
            int index = 0;
            for (float x = seenFrom; x < seenTo; x += TileSpan)
            {
                var tile = new GameObject($"Tile {index++}");
                tile.Transform.SetParent(root.Transform, worldPositionStays: false);
                tile.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                var renderer = tile.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingLayerName = "Background";
                renderer.SortingOrder = near ? -50 : -80;
            }
            bands[band] = root;
        }
        return bands;
    }

    private static Sprite SkySprite(LevelTheme theme)
    {
        if (skies.TryGetValue(theme, out var cached)) return cached;
        var painter = new Painter(64, 64).FillRect(0, 0, 64, 64, Brush.Linear(new(0, 0), new(0, 64), theme.SkyTop, theme.SkyBottom));
        return skies[theme] = painter.ToSprite("Sky " + theme.Scenery, 64f);
    }

    private static Sprite ScenerySprite(LevelTheme theme, bool near)
    {
        if (scenery.TryGetValue((theme, near), out var cached)) return cached;
        var p = new Painter(TileWidth, TileHeight);
        var colour = near ? theme.Near : theme.Far;
        float seed = near ? 1.7f : 0.3f;
        switch (theme.Scenery)
        {
            case LevelScenery.Hills:
                p.FillPolygon(Wave(seed, 60f, 3), colour);
                if (!near) p.FillCircle(new(480, 70), 40, Color.FromHex("#fff4c2"));
                break;
            case LevelScenery.Pines:
                for (int i = 0; i < 9; i++)
                {
                    float x = 35f + i * 72f + (near ? 30f : 0f);
                    float h = 150f + 60f * MathF.Abs(MathF.Sin(i * 1.9f + seed));
                    p.FillPolygon(new[] { new Vector2(x, TileHeight - h), new Vector2(x + 38, TileHeight), new Vector2(x - 38, TileHeight) }, colour);
                }
                break;
            case LevelScenery.Cliffs:
                p.FillPolygon(Jagged(seed, near ? 120f : 200f), colour);
                break;
            case LevelScenery.Skyline:
                for (int i = 0; i < 10; i++)
                {
                    float w = 50f + 20f * MathF.Abs(MathF.Sin(i * 2.3f + seed));
                    float h = 90f + 140f * MathF.Abs(MathF.Sin(i * 1.3f + seed));
                    float x = i * 64f;
                    p.FillRect(x, TileHeight - h, w, h, colour);
                    for (float wy = TileHeight - h + 14; wy < TileHeight - 14; wy += 26)
                        p.FillRect(x + 10, wy, 10, 10, Color.FromHex("#ffd76a").WithAlpha(near ? 0.5f : 0.3f));
                }
                break;
            case LevelScenery.Chimneys:
                p.FillRect(0, TileHeight - 90, TileWidth, 90, colour);
                for (int i = 0; i < 4; i++)
                {
                    float x = 60f + i * 160f + (near ? 70f : 0f);
                    p.FillRect(x, 40, 34, TileHeight - 40, colour);
                    p.FillCircle(new(x + 17, 30), 24, Color.FromHex("#7a7a80").WithAlpha(0.5f));
                }
                break;
        }
        return scenery[(theme, near)] = p.ToSprite($"Scenery {theme.Scenery} {(near ? "near" : "far")}", PixelsPerUnit, new Vector2(0f, 0f));
    }

    /// <summary>Rolling hills: a closed outline along the bottom of a tile, whole waves so tiles join.</summary>
    private static Vector2[] Wave(float seed, float depth, int waves)
    {
        var points = new List<Vector2> { new(0, TileHeight) };
        for (int x = 0; x <= TileWidth; x += 16)
        {
            float t = x / (float)TileWidth * MathF.PI * 2f * waves;
            points.Add(new(x, TileHeight - 120f - depth * (MathF.Sin(t + seed) * 0.5f + 0.5f)));
        }
        points.Add(new(TileWidth, TileHeight));
        return points.ToArray();
    }

    private static Vector2[] Jagged(float seed, float height)
    {
        var points = new List<Vector2> { new(0, TileHeight), new(0, TileHeight - height) };
        for (int i = 1; i < 16; i++)
        {
            float x = i * TileWidth / 16f;
            points.Add(new(x, TileHeight - height - 70f * MathF.Abs(MathF.Sin(i * 1.7f + seed))));
        }
        points.Add(new(TileWidth, TileHeight - height));
        points.Add(new(TileWidth, TileHeight));
        return points.ToArray();
    }
}
