using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Skins;

/// <summary>
/// Shows, in the <see cref="SpriteRenderer"/> on its object, the sprite of a category and label of
/// the nearest <see cref="SpriteLibrary"/> on its object or above. A pair the library lacks keeps
/// the sprite shown and is reported once.
/// </summary>
public sealed class SpriteResolver : Behaviour
{
    private readonly HashSet<string> reported = new();
    private string category = "";
    private string label = "";

    public string GetCategory() => category;

    public string GetLabel() => label;

    /// <summary>The library the resolver reads, or none when there is none above it.</summary>
    public SpriteLibrary? Library => GameObject.GetComponentInParent<SpriteLibrary>(includeInactive: true);

    /// <summary>Chooses the sprite; returns whether the library had it.</summary>
    public bool SetCategoryAndLabel(string newCategory, string newLabel)
    {
        category = newCategory;
        label = newLabel;
        return Resolve();
    }

    protected internal override void OnCreate() => Resolve();

    internal bool Resolve()
    {
        if (category.Length == 0) return false;
        var library = Library;
        if (library?.Asset is null) return false;
        var sprite = library.GetSprite(category, label);
        if (sprite is null)
        {
            if (reported.Add(category + "/" + label))
            {
                Log.Warning($"Sprite resolver on '{Name}': the library '{library.Asset.Name}' has no label '{label}' in category '{category}'.");
            }
            return false;
        }
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        return true;
    }
}
