using Engine.Rendering;
using Engine.Skins;

namespace Content.Art.Characters;

/// <summary>
/// The character body's sprite libraries: one category per body part
/// (named by <see cref="CharacterRigLayout.Category"/>), and in each category one label per look,
/// "0", "1", ... in the order of <see cref="CharacterLooks"/>, so that skin n is label n. Each
/// picture is painted when it is first shown (a scene showing one look pays for that look only)
/// and then shared by every character wearing it.
/// </summary>
public static class CharacterArt
{
    private static readonly Lazy<SpriteLibraryAsset> players = new(() => Build("Player skins", CharacterLooks.Players));
    private static readonly Lazy<SpriteLibraryAsset> zombies = new(() => Build("Zombie skins", CharacterLooks.Zombies));

    public static SpriteLibraryAsset PlayerLibrary => players.Value;

    public static SpriteLibraryAsset ZombieLibrary => zombies.Value;

    private static readonly Dictionary<(SpriteLibraryAsset, float), SpriteLibraryAsset> scaled = new();

    /// <summary>
    /// The same pictures drawn <paramref name="scale"/> times bigger (fewer pixels per unit), for a
    /// skeleton built at that scale; made once per library and scale.
    /// </summary>
    public static SpriteLibraryAsset Scaled(SpriteLibraryAsset source, float scale)
    {
        lock (scaled)
        {
            if (scaled.TryGetValue((source, scale), out var existing)) return existing;
            var library = new SpriteLibraryAsset($"{source.Name} x{scale:0.###}");
            foreach (var category in source.GetCategoryNames())
            {
                foreach (var label in source.GetCategoryLabelNames(category))
                {
                    var sprite = source.GetSprite(category, label)!;
                    library.AddCategoryLabel(sprite.Scaled(scale), category, label);
                }
            }
            scaled[(source, scale)] = library;
            return library;
        }
    }

    private static readonly Dictionary<(bool Zombies, float Resolution), SpriteLibraryAsset> sharp = new();

    /// <summary>
    /// The player or zombie library painted with <paramref name="resolution"/> times the pixels, for
    /// a body shown that much bigger (see <see cref="Scaled"/>); painted once per resolution.
    /// </summary>
    public static SpriteLibraryAsset Painted(bool zombies, float resolution)
    {
        if (resolution == 1f) return zombies ? ZombieLibrary : PlayerLibrary;
        lock (sharp)
        {
            if (sharp.TryGetValue((zombies, resolution), out var existing)) return existing;
            var library = zombies
                ? Build("Zombie skins", CharacterLooks.Zombies, resolution)
                : Build("Player skins", CharacterLooks.Players, resolution);
            sharp[(zombies, resolution)] = library;
            return library;
        }
    }

    public static SpriteLibraryAsset Build(string name, IReadOnlyList<CharacterLook> looks, float resolution = 1f)
    {
        var library = new SpriteLibraryAsset(name);
        foreach (var part in Enum.GetValues<CharacterBodyPart>())
        {
            for (int i = 0; i < looks.Count; i++)
            {
                var look = looks[i];
                var sprite = Sprite.Deferred(CharacterPartPainter.NameOf(part, look), () => CharacterPartPainter.Paint(part, look, resolution));
                library.AddCategoryLabel(sprite, CharacterRigLayout.Category(part), i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return library;
    }
}
