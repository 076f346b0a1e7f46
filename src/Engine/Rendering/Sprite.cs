namespace Engine.Rendering;

/// <summary>
/// A drawable picture: a rectangle of an <see cref="Image"/> (in pixels, from its top left), a
/// pivot (0..1 from the bottom left) and its pixels per world unit.
/// <para>A sprite made with <see cref="Deferred"/> is painted when something first reads its
/// picture or its measures, so art that many looks offer costs nothing until a look is shown.</para>
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private Func<Sprite>? paint;
    private readonly object? gate;
    private Image texture = null!;
    private RectInt rect;
    private Vector2 pivot;
    private float pixelsPerUnit;
    private Vector4 border;

    public Sprite(string name, Image texture, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null, RectInt? rect = null)
    {
        Name = name;
        this.texture = texture;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.rect = rect ?? new RectInt(0, 0, texture.Width, texture.Height);
    }

    private Sprite(string name, Func<Sprite> paint)
    {
        Name = name;
        this.paint = paint;
        gate = new object();
    }

    /// <summary>A sprite whose picture and measures come from <paramref name="paint"/>, called once, on first use.</summary>
    public static Sprite Deferred(string name, Func<Sprite> paint) => new(name, paint);

    /// <summary>The same picture drawn <paramref name="factor"/> times bigger (fewer pixels per unit); it does not paint this one sooner.</summary>
    public Sprite Scaled(float factor) => Deferred(Name, () => new Sprite(Name, Texture, PixelsPerUnit / factor, Pivot, Rect) { Border = Border });

    public string Name { get; }

    /// <summary>Whether the picture exists yet (a deferred sprite is painted on first use).</summary>
    public bool IsPainted => paint is null;

    public Image Texture => Painted().texture;
    public RectInt Rect => Painted().rect;
    public Vector2 Pivot => Painted().pivot;
    public float PixelsPerUnit => Painted().pixelsPerUnit;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize
    {
        get
        {
            Painted();
            return new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);
        }
    }

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top) for panels and buttons; zero for none.</summary>
    public Vector4 Border
    {
        get => Painted().border;
        init => border = value;
    }

    public override string ToString() => Name;

    private Sprite Painted()
    {
        if (Volatile.Read(ref paint) is null) return this;
        // Worlds in tests may run side by side and share the game's art, so the first use is guarded.
        lock (gate!)
        {
            if (paint is not null)
            {
                var made = paint();
                texture = made.Texture;
                rect = made.Rect;
                pivot = made.Pivot;
                pixelsPerUnit = made.PixelsPerUnit;
                border = made.Border;
                Volatile.Write(ref paint, null);
            }
        }
        return this;
    }
}

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
