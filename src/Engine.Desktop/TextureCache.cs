using Raylib_cs;
using EngineImage = Engine.Rendering.Image;

namespace Engine.Desktop;

/// <summary>Where an image is on the graphics card: a texture and the image's top-left corner in it.</summary>
internal readonly record struct TexturePlace(Texture2D Texture, int X, int Y);

/// <summary>
/// GPU copies of the engine's images, uploaded on first use and again whenever an image's
/// version changes.
/// <list type="bullet">
/// <item>Small images share atlas pages, so that a frame of many sprites draws in few batches (each
/// texture change makes the window library hand its batch to the driver, which is costly on a
/// software renderer). Each keeps a border of its own edge pixels so filtering does not bleed in
/// its neighbours.</item>
/// <item>Images with the same pixels share one copy until one of them changes.</item>
/// <item><see cref="ReleaseAllBut"/> frees the copies of images no longer shown (called when a scene
/// is replaced); a freed image drawn again is simply uploaded again.</item>
/// </list>
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Side of an atlas page in pixels.</summary>
    public const int PageSize = 2048;

    /// <summary>Images up to this many pixels on each side go into the atlas; bigger ones get a texture of their own.</summary>
    public const int LargestAtlasImage = 512;

    /// <summary>Edge pixels repeated around an atlas image, enough for bilinear filtering.</summary>
    private const int Border = 2;

    private sealed class Copy
    {
        public TexturePlace Place;
        public AtlasPage? Page;
        public AtlasSpace.Piece? Piece;
        public readonly List<EngineImage> Users = new(1);
        public ContentKey? Key;
    }

    private sealed class AtlasPage(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public readonly AtlasSpace Space = new(PageSize);
    }

    private readonly record struct ContentKey(int Width, int Height, int Hash);

    private readonly Dictionary<EngineImage, (Copy Copy, int Version)> placed = new();
    private readonly Dictionary<EngineImage, (Texture2D Texture, int Version)> repeating = new();
    private readonly Dictionary<ContentKey, List<Copy>> byContent = new();
    private readonly List<AtlasPage> pages = new();
    private readonly List<EngineImage> releasing = new();
    private byte[] scratch = Array.Empty<byte>();

    /// <summary>Textures held on the graphics card: atlas pages, images of their own and repeating images.</summary>
    public int TextureCount => pages.Count + placed.Values.Select(p => p.Copy).Distinct().Count(c => c.Page is null) + repeating.Count;

    /// <summary>Images the cache holds a copy for (several may share one copy).</summary>
    public int ImageCount => placed.Count + repeating.Count;

    /// <summary>Where an image is drawn from, uploading it first when it is new or changed.</summary>
    public TexturePlace Get(EngineImage image)
    {
        if (placed.TryGetValue(image, out var entry))
        {
            if (entry.Version == image.Version) return entry.Copy.Place;
            var copy = entry.Copy;
            if (copy.Users.Count > 1)
            {
                // Shared with images that still have the old pixels: this one moves to a copy of its own.
                copy.Users.Remove(image);
                copy = Place(image);
                copy.Users.Add(image);
            }
            else
            {
                Unindex(copy);
                Upload(image, copy);
            }
            placed[image] = (copy, image.Version);
            return copy.Place;
        }
        var key = new ContentKey(image.Width, image.Height, Hash(image.Pixels));
        var shared = FindSameContent(key, image);
        if (shared is null)
        {
            shared = Place(image);
            shared.Key = key;
            if (!byContent.TryGetValue(key, out var list)) byContent[key] = list = new();
            list.Add(shared);
        }
        shared.Users.Add(image);
        placed[image] = (shared, image.Version);
        return shared.Place;
    }

    private Copy? FindSameContent(ContentKey key, EngineImage image)
    {
        if (!byContent.TryGetValue(key, out var copies)) return null;
        foreach (var copy in copies)
        {
            // Any user still at the version that was uploaded shows the copy's pixels.
            foreach (var user in copy.Users)
            {
                if (placed[user].Version != user.Version) continue;
                if (user.Pixels.AsSpan().SequenceEqual(image.Pixels)) return copy;
                break;
            }
        }
        return null;
    }

    /// <summary>A texture of the image alone that tiles beyond its edges (for repeating uv rectangles).</summary>
    public Texture2D GetRepeating(EngineImage image)
    {
        if (repeating.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                fixed (byte* pixels = image.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
                repeating[image] = (entry.Texture, image.Version);
            }
            return entry.Texture;
        }
        var texture = NewTexture(image.Width, image.Height, image.Pixels);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        repeating[image] = (texture, image.Version);
        return texture;
    }

    /// <summary>Frees the copies of every image not in <paramref name="kept"/>.</summary>
    public void ReleaseAllBut(IReadOnlySet<EngineImage> kept)
    {
        releasing.Clear();
        foreach (var image in placed.Keys) if (!kept.Contains(image)) releasing.Add(image);
        foreach (var image in releasing)
        {
            Leave(image, placed[image].Copy);
            placed.Remove(image);
        }
        releasing.Clear();
        foreach (var image in repeating.Keys) if (!kept.Contains(image)) releasing.Add(image);
        foreach (var image in releasing)
        {
            Raylib.UnloadTexture(repeating[image].Texture);
            repeating.Remove(image);
        }
        releasing.Clear();
    }

    private Copy Place(EngineImage image)
    {
        var copy = new Copy();
        if (image.Width <= LargestAtlasImage && image.Height <= LargestAtlasImage)
        {
            int width = image.Width + 2 * Border, height = image.Height + 2 * Border;
            foreach (var page in pages)
            {
                if (page.Space.Place(width, height) is { } piece) return Placed(copy, page, piece, image);
            }
            var fresh = new AtlasPage(NewTexture(PageSize, PageSize, null));
            pages.Add(fresh);
            return Placed(copy, fresh, fresh.Space.Place(width, height)!, image);
        }
        copy.Place = new TexturePlace(NewTexture(image.Width, image.Height, image.Pixels), 0, 0);
        return copy;
    }

    private Copy Placed(Copy copy, AtlasPage page, AtlasSpace.Piece piece, EngineImage image)
    {
        copy.Page = page;
        copy.Piece = piece;
        copy.Place = new TexturePlace(page.Texture, piece.X + Border, piece.Y + Border);
        Upload(image, copy);
        return copy;
    }

    private void Upload(EngineImage image, Copy copy)
    {
        if (copy.Page is null)
        {
            fixed (byte* pixels = image.Pixels) Raylib.UpdateTexture(copy.Place.Texture, pixels);
            return;
        }
        int width = image.Width + 2 * Border, height = image.Height + 2 * Border;
        if (scratch.Length < width * height * 4) scratch = new byte[width * height * 4];
        var source = image.Pixels;
        for (int y = 0; y < height; y++)
        {
            int sourceRow = Math.Clamp(y - Border, 0, image.Height - 1) * image.Width * 4;
            int row = y * width * 4;
            Buffer.BlockCopy(source, sourceRow, scratch, row + Border * 4, image.Width * 4);
            for (int b = 0; b < Border; b++)
            {
                Buffer.BlockCopy(source, sourceRow, scratch, row + b * 4, 4);
                Buffer.BlockCopy(source, sourceRow + (image.Width - 1) * 4, scratch, row + (Border + image.Width + b) * 4, 4);
            }
        }
        fixed (byte* pixels = scratch)
        {
            Raylib.UpdateTextureRec(copy.Page.Texture, new Rectangle(copy.Piece!.X, copy.Piece.Y, width, height), pixels);
        }
    }

    /// <summary>One image stops using a copy; the last one out frees it.</summary>
    private void Leave(EngineImage image, Copy copy)
    {
        copy.Users.Remove(image);
        if (copy.Users.Count > 0) return;
        Unindex(copy);
        if (copy.Page is not { } page)
        {
            Raylib.UnloadTexture(copy.Place.Texture);
            return;
        }
        page.Space.Free(copy.Piece!);
        if (page.Space.IsEmpty)
        {
            Raylib.UnloadTexture(page.Texture);
            pages.Remove(page);
        }
    }

    /// <summary>A copy whose pixels are about to change no longer stands for its old content.</summary>
    private void Unindex(Copy copy)
    {
        if (copy.Key is not { } key) return;
        if (byContent.TryGetValue(key, out var copies) && copies.Remove(copy) && copies.Count == 0) byContent.Remove(key);
        copy.Key = null;
    }

    private static Texture2D NewTexture(int width, int height, byte[]? pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var raw = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // A page starts empty: the library uploads whatever the pointer shows, so give it zeros.
            if (pixels is null) raw = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
            texture = Raylib.LoadTextureFromImage(raw);
            if (pixels is null) Raylib.UnloadImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static int Hash(byte[] pixels)
    {
        var hash = new HashCode();
        hash.AddBytes(pixels);
        return hash.ToHashCode();
    }

    public void Dispose()
    {
        foreach (var copy in placed.Values.Select(p => p.Copy).Distinct()) if (copy.Page is null) Raylib.UnloadTexture(copy.Place.Texture);
        foreach (var page in pages) Raylib.UnloadTexture(page.Texture);
        foreach (var (texture, _) in repeating.Values) Raylib.UnloadTexture(texture);
        placed.Clear();
        repeating.Clear();
        byContent.Clear();
        pages.Clear();
    }
}
