using Content.Art;
using Content.Setup;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Scenes.SandboxMaps;

/// <summary>
/// What a sandbox map is built from: solid blocks on the ground layer drawn as a body with a top
/// strip, bouncy pads, and pictures without a body (scenery, in front of or behind the play).
/// </summary>
public static class MapKit
{
    /// <summary>Pixels per world unit of block pictures: enough for flat colours and a clean edge.</summary>
    private const float BlockPixelsPerUnit = 20f;

    /// <summary>A static box whose top is its walkable side, painted as <paramref name="body"/> under a strip of <paramref name="top"/>.</summary>
    public static GameObject Block(string name, Vector2 centre, Vector2 size, Color body, Color top, float angle = 0f, float friction = 0.6f)
    {
        var block = new GameObject(name) { Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3(centre, 0f);
        block.Transform.LocalRotation = angle;
        var box = block.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = friction;
        int width = Math.Max(4, (int)(size.X * BlockPixelsPerUnit));
        int height = Math.Max(4, (int)(size.Y * BlockPixelsPerUnit));
        var painter = new Painter(width, height)
            .FillRect(0, 0, width, height, Brush.Linear(new(0, 0), new(0, height), body, body.Darker(0.25f)))
            .FillRect(0, 0, width, Math.Min(height, 8), top)
            .StrokeRect(0, 0, width, height, 2, ArtKit.Outline.WithAlpha(0.6f));
        Picture(block, painter.ToSprite(name, BlockPixelsPerUnit), "Default", 0);
        return block;
    }

    /// <summary>A block that throws back what lands on it.</summary>
    public static GameObject Bouncer(string name, Vector2 centre, Vector2 size, Color body, Color top)
    {
        var pad = Block(name, centre, size, body, top, friction: 0.2f);
        pad.GetComponent<BoxCollider2D>()!.Bounciness = 0.9f;
        return pad;
    }

    /// <summary>Scenery: a picture at a point, with no body.</summary>
    public static GameObject Scenery(string name, Sprite sprite, Vector2 position, string sortingLayer = "Background", int order = 0, float scale = 1f)
    {
        var scenery = new GameObject(name);
        scenery.Transform.Position = new Vector3(position, 0f);
        scenery.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Picture(scenery, sprite, sortingLayer, order);
        return scenery;
    }

    private static void Picture(GameObject target, Sprite sprite, string sortingLayer, int order)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = order;
    }

    private static Color Darker(this Color color, float amount) => Color.Lerp(color, Color.Black, amount) with { A = color.A };
}
