using Engine.Rendering;

namespace Content.Art;

/// <summary>Pictures painted once, when first asked for, and shared by name afterwards (safe from any thread).</summary>
public sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> sprites = new();

    public Sprite Get(string name, Func<Sprite> paint)
    {
        lock (sprites)
        {
            if (!sprites.TryGetValue(name, out var sprite)) sprites[name] = sprite = paint();
            return sprite;
        }
    }
}
