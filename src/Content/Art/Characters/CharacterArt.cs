using Engine.Skins;

namespace Content.Art.Characters;

/// <summary>
/// The character body's sprite libraries, painted once on first use: one category per body part
/// (named by <see cref="CharacterRigLayout.Category"/>), and in each category one label per look,
/// "0", "1", ... in the order of <see cref="CharacterLooks"/>, so that skin n is label n.
/// </summary>
public static class CharacterArt
{
    private static readonly Lazy<SpriteLibraryAsset> players = new(() => Build("Player skins", CharacterLooks.Players));
    private static readonly Lazy<SpriteLibraryAsset> zombies = new(() => Build("Zombie skins", CharacterLooks.Zombies));

    public static SpriteLibraryAsset PlayerLibrary => players.Value;

    public static SpriteLibraryAsset ZombieLibrary => zombies.Value;

    public static SpriteLibraryAsset Build(string name, IReadOnlyList<CharacterLook> looks)
    {
        var library = new SpriteLibraryAsset(name);
        foreach (var part in Enum.GetValues<CharacterBodyPart>())
        {
            for (int i = 0; i < looks.Count; i++)
            {
                library.AddCategoryLabel(CharacterPartPainter.Paint(part, looks[i]), CharacterRigLayout.Category(part), i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return library;
    }
}
