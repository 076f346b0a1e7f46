namespace Engine.Rendering;

/// <summary>
/// A picture in main memory: RGBA pixels, row 0 at the top. Content paints into images at load;
/// the drawing back end uploads them and uploads again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Image
{
    private readonly byte[] pixels;

    public Image(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width}x{height}.");
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Changes whenever the pixels change, so that uploaded copies know to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>The raw RGBA bytes, row by row from the top; call <see cref="MarkChanged"/> after writing them directly.</summary>
    public byte[] Pixels => pixels;

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var (r, g, b, a) = color.ToBytes();
        int i = (y * Width + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
        Version++;
    }

    public byte GetAlpha(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? pixels[(y * Width + x) * 4 + 3] : (byte)0;

    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        Version++;
    }

    public Image Clone()
    {
        var copy = new Image(Width, Height);
        Buffer.BlockCopy(pixels, 0, copy.pixels, 0, pixels.Length);
        return copy;
    }
}
