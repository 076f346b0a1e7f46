using Raylib_cs;
using EngineImage = Engine.Rendering.Image;

namespace Engine.Desktop;

/// <summary>GPU copies of the engine's images, uploaded on first use and again whenever an image's version changes.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineImage, (Texture2D Texture, int Version)> textures = new();
    private readonly HashSet<uint> repeating = new();

    /// <summary>The texture of an image; <paramref name="repeat"/> tiles it beyond its edges, otherwise edges are clamped so bilinear filtering does not bleed the far edge in.</summary>
    public Texture2D Get(EngineImage image, bool repeat = false)
    {
        var texture = Upload(image);
        if (repeating.Contains(texture.Id) != repeat)
        {
            Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            if (repeat) repeating.Add(texture.Id);
            else repeating.Remove(texture.Id);
        }
        return texture;
    }

    private Texture2D Upload(EngineImage image)
    {
        if (textures.TryGetValue(image, out var entry))
        {
            if (entry.Version == image.Version) return entry.Texture;
            fixed (byte* pixels = image.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            textures[image] = (entry.Texture, image.Version);
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var raw = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[image] = (texture, image.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
