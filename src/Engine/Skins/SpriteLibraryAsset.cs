using Engine.Rendering;

namespace Engine.Skins;

/// <summary>
/// Sprites sorted into named categories (one per body part, say), each an ordered list of
/// labelled sprites (one per look). Content fills it at load; characters share it.
/// </summary>
public sealed class SpriteLibraryAsset
{
    private readonly List<(string Category, List<(string Label, Sprite Sprite)> Entries)> categories = new();

    public SpriteLibraryAsset(string name) => Name = name;

    public string Name { get; }

    /// <summary>Adds a sprite under a category and label, replacing one already there.</summary>
    public SpriteLibraryAsset AddCategoryLabel(Sprite sprite, string category, string label)
    {
        var entries = Find(category);
        if (entries is null)
        {
            entries = new List<(string, Sprite)>();
            categories.Add((category, entries));
        }
        int existing = entries.FindIndex(e => e.Label == label);
        if (existing >= 0) entries[existing] = (label, sprite);
        else entries.Add((label, sprite));
        return this;
    }

    public IReadOnlyList<string> GetCategoryNames() => categories.Select(c => c.Category).ToArray();

    /// <summary>The labels of a category in order; empty for an unknown category.</summary>
    public IReadOnlyList<string> GetCategoryLabelNames(string category)
        => Find(category)?.Select(e => e.Label).ToArray() ?? Array.Empty<string>();

    public Sprite? GetSprite(string category, string label)
    {
        var entries = Find(category);
        if (entries is null) return null;
        foreach (var entry in entries)
        {
            if (entry.Label == label) return entry.Sprite;
        }
        return null;
    }

    public override string ToString() => Name;

    private List<(string Label, Sprite Sprite)>? Find(string category)
    {
        foreach (var entry in categories)
        {
            if (entry.Category == category) return entry.Entries;
        }
        return null;
    }
}
