namespace Engine.Rendering;

/// <summary>
/// A drawable picture: a rectangle of an <see cref="Image"/> (in pixels, from its top left), a
/// pivot (0..1 from the bottom left) and its pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Image texture, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null, RectInt? rect = null)
    {
        Name = name;
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Rect = rect ?? new RectInt(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; }
    public Image Texture { get; }
    public RectInt Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top) for panels and buttons; zero for none.</summary>
    public Vector4 Border { get; init; }

    public override string ToString() => Name;
}

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
