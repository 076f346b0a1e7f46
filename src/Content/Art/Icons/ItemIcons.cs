using Content.Art.Characters;
using Engine;
using Engine.Rendering;
using Engine.Skins;

namespace Content.Art.Icons;

/// <summary>
/// Tile pictures painted from the items themselves: the same sprites the world draws, placed as the
/// item is built and fitted into a square with a margin, so a tile shows what it spawns. Each icon
/// is painted when it is first shown and kept.
/// </summary>
public static class ItemIcons
{
    public const int Size = 128;
    private const float Margin = 8f;

    private static readonly CharacterBodyPart[] PartsInPose = Enum.GetValues<CharacterBodyPart>();

    /// <summary>A character standing in look <paramref name="skin"/> of <paramref name="library"/>.</summary>
    public static Sprite Character(SpriteLibraryAsset library, int skin) =>
        Sprite.Deferred($"Icon {library.Name} {skin}", () => Compose($"Icon {library.Name} {skin}", CharacterLayers(library, skin)));

    /// <summary>An item drawn from its layers.</summary>
    public static Sprite Of(string name, Func<IReadOnlyList<IconLayer>> layers) =>
        Sprite.Deferred("Icon " + name, () => Compose("Icon " + name, layers()));

    public static IReadOnlyList<IconLayer> CharacterLayers(SpriteLibraryAsset library, int skin)
    {
        var layers = new List<IconLayer>();
        string label = skin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var part in PartsInPose)
        {
            var sprite = library.GetSprite(CharacterRigLayout.Category(part), label);
            if (sprite is not null) layers.Add(new IconLayer(sprite, PivotOf(part), Order: CharacterRigLayout.SortingOrder(part)));
        }
        return layers;
    }

    /// <summary>Where a body part's pivot sits in the standing pose, from the waist.</summary>
    private static Vector2 PivotOf(CharacterBodyPart part) => part switch
    {
        CharacterBodyPart.Head => CharacterRigLayout.Neck,
        CharacterBodyPart.RightUpperArm or CharacterBodyPart.LeftUpperArm => CharacterRigLayout.Shoulder,
        CharacterBodyPart.RightLowerArm or CharacterBodyPart.LeftLowerArm => CharacterRigLayout.Shoulder + CharacterRigLayout.Elbow,
        CharacterBodyPart.RightUpperLeg => CharacterRigLayout.RightHip,
        CharacterBodyPart.LeftUpperLeg => CharacterRigLayout.LeftHip,
        CharacterBodyPart.RightLowerLeg => CharacterRigLayout.RightHip + CharacterRigLayout.Knee,
        CharacterBodyPart.LeftLowerLeg => CharacterRigLayout.LeftHip + CharacterRigLayout.Knee,
        _ => Vector2.Zero,
    };

    /// <summary>Draws the layers in order into a square, scaled to fit it with a margin and centred.</summary>
    public static Sprite Compose(string name, IReadOnlyList<IconLayer> layers)
    {
        var image = new Image(Size, Size);
        if (layers.Count == 0) return new Sprite(name, image);
        var (min, max) = Bounds(layers);
        var extent = Vector2.Max(max - min, new Vector2(0.01f));
        float pixelsPerUnit = (Size - 2f * Margin) / Math.Max(extent.X, extent.Y);
        var centre = (min + max) / 2f;
        foreach (var layer in layers.OrderBy(l => l.Order)) Draw(image, layer, centre, pixelsPerUnit);
        return new Sprite(name, image);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<IconLayer> layers)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var layer in layers)
        {
            foreach (var corner in Corners(layer.Sprite))
            {
                var world = ToWorld(layer, corner);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
        }
        return (min, max);
    }

    /// <summary>The sprite's corners in its own units, from its pivot.</summary>
    private static IEnumerable<Vector2> Corners(Sprite sprite)
    {
        var size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / sprite.PixelsPerUnit;
        var low = -sprite.Pivot * size;
        yield return low;
        yield return low + new Vector2(size.X, 0f);
        yield return low + new Vector2(0f, size.Y);
        yield return low + size;
    }

    private static Vector2 ToWorld(IconLayer layer, Vector2 local)
    {
        if (layer.FlipX) local.X = -local.X;
        float radians = layer.Rotation * MathF.PI / 180f;
        return layer.Position + Vector2.Transform(local, Matrix3x2.CreateRotation(radians));
    }

    /// <summary>Samples the sprite for every icon pixel it covers (nearest texel) and blends it over what is there.</summary>
    private static void Draw(Image image, IconLayer layer, Vector2 centre, float pixelsPerUnit)
    {
        var sprite = layer.Sprite;
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        float radians = -layer.Rotation * MathF.PI / 180f;
        var unturn = Matrix3x2.CreateRotation(radians);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var world = centre + new Vector2(x + 0.5f - Size / 2f, Size / 2f - y - 0.5f) / pixelsPerUnit;
                var local = Vector2.Transform(world - layer.Position, unturn);
                if (layer.FlipX) local.X = -local.X;
                int sx = (int)MathF.Floor(local.X * sprite.PixelsPerUnit + sprite.Pivot.X * rect.Width);
                int syUp = (int)MathF.Floor(local.Y * sprite.PixelsPerUnit + sprite.Pivot.Y * rect.Height);
                if (sx < 0 || syUp < 0 || sx >= rect.Width || syUp >= rect.Height) continue;
                var color = texture.GetPixel(rect.X + sx, rect.Y + rect.Height - 1 - syUp);
                if (color.A <= 0f) continue;
                var under = image.GetPixel(x, y);
                float alpha = color.A + under.A * (1f - color.A);
                var blended = Color.Lerp(under, color with { A = 1f }, alpha > 0f ? color.A / alpha : 1f);
                image.SetPixel(x, y, blended with { A = alpha });
            }
        }
    }
}
