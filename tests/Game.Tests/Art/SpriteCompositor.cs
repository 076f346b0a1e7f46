/*
 * Renders sprites in software for tests and measures the result. Draw sorts the renderers from
 * back to front, then for each one maps the canvas pixels back into the sprite and blends what it
 * finds there. OpaqueRows reads a finished canvas, so it is called after Draw.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>
/// Draws the sprite renderers below an object into an image on the CPU, the way the window shows
/// them (sorting order, pivots, rotation, mirroring), so art can be checked without a window.
/// </summary>
internal static class SpriteCompositor
{
    public static void Draw(Image canvas, GameObject root, Vector2 viewCentre, float pixelsPerUnit = 100f)
        => Draw(canvas, root.GetComponentsInChildren<SpriteRenderer>(), viewCentre, pixelsPerUnit);

    public static void Draw(Image canvas, IEnumerable<SpriteRenderer> all, Vector2 viewCentre, float pixelsPerUnit)
    {
        // Later renderers paint over earlier ones. The sort is stable, so equal layer and order
        // keep the incoming sequence.
        var renderers = all
            .Where(r => r.Sprite is not null && r.Enabled)
            .OrderBy(r => SortingLayers.RankOf(r.SortingLayerName)).ThenBy(r => r.SortingOrder)
            .ToList();
        foreach (var renderer in renderers)
        {
            var sprite = renderer.Sprite!;
            Matrix3x2.Invert(renderer.Transform.LocalToWorld, out var toLocal);
            for (int y = 0; y < canvas.Height; y++)
            {
                for (int x = 0; x < canvas.Width; x++)
                {
                    // Samples at the pixel centre and flips y, because rows grow downwards: on a
                    // 120 by 220 canvas at 100 per unit, pixel (0, 0) lies (-0.595, 1.095) from
                    // the view centre.
                    var world = viewCentre + new Vector2(x + 0.5f - canvas.Width / 2f, canvas.Height / 2f - y - 0.5f) / pixelsPerUnit;
                    var local = Vector2.Transform(world, toLocal);
                    // Floor rather than a plain cast: -0.3 must become -1 and be rejected below,
                    // where a cast would give 0 and draw a stray column.
                    int sx = (int)MathF.Floor(local.X * sprite.PixelsPerUnit + sprite.Pivot.X * sprite.Rect.Width);
                    int syUp = (int)MathF.Floor(local.Y * sprite.PixelsPerUnit + sprite.Pivot.Y * sprite.Rect.Height);
                    if (sx < 0 || syUp < 0 || sx >= sprite.Rect.Width || syUp >= sprite.Rect.Height) continue;
                    var color = sprite.Texture.GetPixel(sprite.Rect.X + sx, sprite.Rect.Y + sprite.Rect.Height - 1 - syUp);
                    if (color.A <= 0f) continue;
                    var under = canvas.GetPixel(x, y);
                    // Colour moves towards the sprite by its alpha, but the larger alpha is kept,
                    // so half-transparent paint on an opaque pixel leaves it opaque.
                    canvas.SetPixel(x, y, Color.Lerp(under, color with { A = 1f }, color.A) with { A = Math.Max(under.A, color.A) });
                }
            }
        }
    }

    /// <summary>Rows of the canvas that hold any opaque pixel: (first, last), or (-1, -1).</summary>
    public static (int Top, int Bottom) OpaqueRows(Image canvas)
    {
        int top = -1, bottom = -1;
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                // Alpha here runs in whole steps, and fainter edge pixels below 128 don't stretch
                // the measured height.
                if (canvas.GetAlpha(x, y) < 128) continue;
                if (top < 0) top = y;
                bottom = y;
                break;
            }
        }
        return (top, bottom);
    }
}
