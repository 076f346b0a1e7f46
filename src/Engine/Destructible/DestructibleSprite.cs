using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Destructible;

/// <summary>
/// A sprite that holes can be stamped into. It keeps its <see cref="Shape"/> (the intact sprite it
/// is cut from), an alpha mask of the same size (255 intact, 0 cut away) and a picture of its own
/// that the <see cref="SpriteRenderer"/> on its object shows: the shape's pixels with the mask
/// applied. Each stamp that changes the mask updates that picture (its <see cref="Image.Version"/>
/// moves, so the back end uploads it again); a rebuild to a shape of the same size paints into the
/// same picture.
/// <para>When a skin changes the sprite underneath, set <see cref="Shape"/> to the new sprite and
/// call <see cref="Rebuild"/>: the holes are lost, or carried over when asked and the size matches.</para>
/// </summary>
public sealed class DestructibleSprite : Behaviour
{
    private static readonly List<DestructibleSprite> enabledSprites = new();

    private Sprite? output;
    private byte[] mask = Array.Empty<byte>();
    private int width;
    private int height;

    /// <summary>The intact sprite; taken from the renderer at creation when not set.</summary>
    public Sprite? Shape { get; set; }

    /// <summary>The picture shown, with its holes; none before the first rebuild.</summary>
    public Sprite? Output => output;

    public int MaskWidth => width;

    public int MaskHeight => height;

    /// <summary>The enabled destructible sprites of the running world.</summary>
    public static IReadOnlyList<DestructibleSprite> AllEnabled => enabledSprites;

    /// <summary>The mask at a pixel of the shape (column from the left, row from the top); 0 outside.</summary>
    public byte GetMaskAlpha(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? mask[y * width + x] : (byte)0;

    /// <summary>Cuts the picture anew from <see cref="Shape"/> and shows it.</summary>
    public void Rebuild(bool carryHoles = false)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (Shape is null)
        {
            output = null;
            mask = Array.Empty<byte>();
            width = height = 0;
            return;
        }
        var rect = Shape.Rect;
        bool keep = carryHoles && rect.Width == width && rect.Height == height;
        width = rect.Width;
        height = rect.Height;
        if (!keep)
        {
            mask = new byte[width * height];
            Array.Fill(mask, (byte)255);
        }
        // The picture is reused when the size allows, so skin swaps do not pile up pictures to upload.
        var image = output is { } shown && shown.Texture.Width == width && shown.Texture.Height == height ? shown.Texture : new Image(width, height);
        var source = Shape.Texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            Buffer.BlockCopy(source, ((rect.Y + row) * Shape.Texture.Width + rect.X) * 4, image.Pixels, row * width * 4, width * 4);
        }
        output = new Sprite(Shape.Name + " (destructible)", image, Shape.PixelsPerUnit, Shape.Pivot);
        if (keep) ApplyMask(0, 0, width - 1, height - 1);
        image.MarkChanged();
        if (renderer is not null) renderer.Sprite = output;
        else Log.Warning($"Destructible sprite on '{Name}' has no sprite renderer to show it.");
    }

    /// <summary>
    /// Stamps a hole of <paramref name="shape"/>, <paramref name="size"/> world units wide and high
    /// and turned by <paramref name="angle"/> degrees, centred on a world point. Returns the number
    /// of mask pixels it changed.
    /// </summary>
    public int Stamp(Vector2 worldPoint, Vector2 size, float angle, HoleShape shape)
    {
        if (output is null || size.X <= 0f || size.Y <= 0f) return 0;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix3x2.Invert(toWorld, out var toLocal)) return 0;
        float ppu = Shape!.PixelsPerUnit;
        var pivot = new Vector2(Shape.Pivot.X * width, Shape.Pivot.Y * height);

        // The hole's bounding box, in mask pixels.
        float radius = 0.5f * size.Length();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in new[] { new Vector2(-radius, -radius), new Vector2(radius, -radius), new Vector2(-radius, radius), new Vector2(radius, radius) })
        {
            var local = Vector2.Transform(worldPoint + corner, toLocal);
            float px = local.X * ppu + pivot.X;
            float py = height - (local.Y * ppu + pivot.Y);
            minX = Math.Min(minX, px); maxX = Math.Max(maxX, px);
            minY = Math.Min(minY, py); maxY = Math.Max(maxY, py);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        if (x0 > x1 || y0 > y1) return 0;

        float cos = MathF.Cos(-angle * GameMath.Deg2Rad), sin = MathF.Sin(-angle * GameMath.Deg2Rad);
        int changed = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int index = y * width + x;
                if (mask[index] == 0) continue;
                var local = new Vector2((x + 0.5f - pivot.X) / ppu, (height - y - 0.5f - pivot.Y) / ppu);
                var offset = Vector2.Transform(local, toWorld) - worldPoint;
                float u = (offset.X * cos - offset.Y * sin) / size.X;
                float v = (offset.X * sin + offset.Y * cos) / size.Y;
                float cut = shape.Coverage(u, v);
                if (cut <= 0f) continue;
                byte kept = (byte)Math.Clamp((int)MathF.Round(mask[index] * (1f - cut)), 0, 255);
                if (kept == mask[index]) continue;
                mask[index] = kept;
                changed++;
            }
        }
        if (changed > 0)
        {
            ApplyMask(x0, y0, x1, y1);
            output.Texture.MarkChanged();
        }
        return changed;
    }

    /// <summary>Stamps a hole into every enabled destructible sprite on the given layers; returns how many changed.</summary>
    public static int StampAll(Vector2 worldPoint, Vector2 size, float angle, HoleShape shape, LayerMask layers)
    {
        int touched = 0;
        foreach (var sprite in enabledSprites.ToArray())
        {
            if (!layers.Includes(sprite.GameObject.Layer)) continue;
            if (sprite.Stamp(worldPoint, size, angle, shape) > 0) touched++;
        }
        return touched;
    }

    protected internal override void OnCreate()
    {
        if (Shape is null && GetComponent<SpriteRenderer>()?.Sprite is { } shown && shown != output) Shape = shown;
        Rebuild();
    }

    protected internal override void OnEnable() => enabledSprites.Add(this);

    protected internal override void OnDisable() => enabledSprites.Remove(this);

    private void ApplyMask(int x0, int y0, int x1, int y1)
    {
        var rect = Shape!.Rect;
        var source = Shape.Texture.Pixels;
        var target = output!.Texture.Pixels;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int alpha = source[((rect.Y + y) * Shape.Texture.Width + rect.X + x) * 4 + 3];
                target[(y * width + x) * 4 + 3] = (byte)(alpha * mask[y * width + x] / 255);
            }
        }
    }
}
