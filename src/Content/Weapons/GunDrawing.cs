using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Weapons;

/// <summary>
/// A weapon's picture and the points on it, in painter pixels (from the top left, y down,
/// <see cref="PixelsPerUnit"/> to a world unit): where the hand grips (the weapon's origin), the
/// muzzle, and the second hand's grip if it has one. The barrel points to the picture's right.
/// </summary>
public sealed record GunDrawing(string Name, int Width, int Height, Vector2 Grip, Vector2 Muzzle, Vector2? BackGrip, Action<Painter> Paint)
{
    /// <summary>Pixels per world unit: a pistol 72 pixels long is about 1 unit, a rifle about 2.5.</summary>
    public const float PixelsPerUnit = 75f;

    private static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>The picture, painted when first shown and shared by every copy of the weapon.</summary>
    public Sprite Sprite
    {
        get
        {
            if (cache.TryGetValue(Name, out var sprite)) return sprite;
            var pivot = new Vector2(Grip.X / Width, 1f - Grip.Y / Height);
            sprite = Sprite.Deferred(Name, () =>
            {
                var painter = new Painter(Width, Height);
                Paint(painter);
                return painter.ToSprite(Name, PixelsPerUnit, pivot);
            });
            cache[Name] = sprite;
            return sprite;
        }
    }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>A painter point in the weapon's own frame (world units from the grip, y up).</summary>
    public Vector2 Local(Vector2 pixel) => new((pixel.X - Grip.X) / PixelsPerUnit, (Grip.Y - pixel.Y) / PixelsPerUnit);

    /// <summary>Centre of the picture in the weapon's own frame.</summary>
    public Vector2 Centre => Local(new Vector2(Width / 2f, Height / 2f));
}
