using Engine;
using Engine.Diagnostics;
using Engine.Skins;
using Engine.Storage;

/// <summary>
/// A character's look. Skin n shows label n of every body part's category in the current sprite
/// library asset: the players' asset or the enemies'. A player character's chosen skin is kept
/// under "Player_SelectedSkin". An index that some category lacks is refused for the whole body
/// (it falls back to 0 on every part), so the skin shown and the skin stored always agree.
/// </summary>
public class Skin : Behaviour
{
    public static int defaultSkinIndex = 0;

    public SpriteLibraryAsset? charactersLibraryAsset;
    public SpriteLibraryAsset? enemiesLibraryAsset;

    public List<SpriteResolver> bodyParts = new();

    private readonly List<SpriteLibrary> spriteLibraries = new();
    private SpriteLibraryAsset? currentLibraryAsset;
    private string? targetCategory;
    private IReadOnlyList<string>? labels;
    private int libCategoryCount;
    private bool isPlayer;
    private readonly string selectedSkinPrefKey = "Player_SelectedSkin";

    /// <summary>Skins in the current asset: the label count of the first body part's category.</summary>
    public int SkinCount => libCategoryCount;

    public SpriteLibraryAsset? CurrentLibraryAsset => currentLibraryAsset;

    protected override void OnCreate()
    {
        // One walk over the character for both lists (each in the order a search of its own would give).
        foreach (var component in GetComponentsInChildren<Component>())
        {
            if (component is SpriteResolver part) bodyParts.Add(part);
            else if (component is SpriteLibrary library) spriteLibraries.Add(library);
        }
    }

    public void SelectPlayerSkinByIndex(int index)
    {
        isPlayer = true;
        SetLibrary(charactersLibraryAsset);
        SelectSkinByIndex(index);
    }

    public void SelectPlayerSkinFromPrefs()
    {
        isPlayer = true;
        SetLibrary(charactersLibraryAsset);
        SelectSkinByIndex(Prefs.GetInt(selectedSkinPrefKey, defaultSkinIndex));
    }

    public void SelectZombieSkin()
    {
        SetLibrary(enemiesLibraryAsset);
        SelectSkinByIndex(GameRandom.Range(0, libCategoryCount));
    }

    public void SetLibrary(SpriteLibraryAsset? newLibrary)
    {
        if (newLibrary is null)
        {
            Log.Error($"Skin on '{Name}': no sprite library asset to switch to; the look stays as it is.");
            return;
        }
        currentLibraryAsset = newLibrary;
        libCategoryCount = bodyParts.Count > 0 ? newLibrary.GetCategoryLabelNames(bodyParts[0].GetCategory()).Count : 0;
        foreach (var library in spriteLibraries) library.Asset = newLibrary;
    }

    /// <summary>Shows skin <paramref name="index"/> on every part, or skin 0 on every part when any part's category lacks it.</summary>
    public void SelectSkinByIndex(int index)
    {
        if (currentLibraryAsset is null || bodyParts.Count == 0) return;
        int applied = IsInEveryCategory(index) ? index : 0;
        foreach (var part in bodyParts)
        {
            targetCategory = part.GetCategory();
            labels = currentLibraryAsset.GetCategoryLabelNames(targetCategory);
            if (applied < labels.Count) part.SetCategoryAndLabel(targetCategory, labels[applied]);
        }
        if (isPlayer) Prefs.SetInt(selectedSkinPrefKey, applied);
    }

    public void SelectRandomSkin() => SelectSkinByIndex(GameRandom.Range(0, libCategoryCount));

    public void SelectRandomParts()
    {
        if (currentLibraryAsset is null) return;
        foreach (var part in bodyParts)
        {
            var names = currentLibraryAsset.GetCategoryLabelNames(part.GetCategory());
            if (names.Count > 0) part.SetCategoryAndLabel(part.GetCategory(), names[GameRandom.Range(0, names.Count)]);
        }
    }

    private bool IsInEveryCategory(int index)
    {
        if (index < 0) return false;
        foreach (var part in bodyParts)
        {
            if (index >= currentLibraryAsset!.GetCategoryLabelNames(part.GetCategory()).Count) return false;
        }
        return true;
    }
}
