using Engine.Input;
using Engine.Skins;
using Engine;

namespace Content.Samples.Animation;

/// <summary>Every few seconds, or when N is pressed, shows the next look: through the first library's labels, then the second's.</summary>
public sealed class SkinSwitcher : Behaviour
{
    private float untilNext;
    private int step;

    public List<SpriteLibraryAsset> Libraries { get; } = new();

    public float SecondsPerSkin { get; set; } = 2f;

    protected override void OnUpdate()
    {
        untilNext -= Time.DeltaTime;
        if (Input.GetKeyDown(Key.N)) untilNext = 0f;
        if (untilNext > 0f || Libraries.Count == 0) return;
        untilNext = SecondsPerSkin;
        step++;
        int count = 0;
        foreach (var library in Libraries)
        {
            int skins = SkinCount(library);
            if (step % Libraries.Sum(SkinCount) < count + skins)
            {
                Apply(library, step % Libraries.Sum(SkinCount) - count);
                return;
            }
            count += skins;
        }
    }

    private void Apply(SpriteLibraryAsset asset, int skin)
    {
        // Swapping the library makes every resolver look its label up at once, and the old look's
        // label may not exist in the new library: the labels change while no library is shown.
        var library = GetComponent<SpriteLibrary>();
        if (library is not null && library.Asset != asset) library.Asset = null;
        string label = skin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var resolver in GameObject.GetComponentsInChildren<SpriteResolver>())
        {
            resolver.SetCategoryAndLabel(resolver.GetCategory(), label);
        }
        if (library is not null) library.Asset = asset;
    }

    private static int SkinCount(SpriteLibraryAsset library)
        => library.GetCategoryNames().Select(c => library.GetCategoryLabelNames(c).Count).DefaultIfEmpty(0).Min();
}
