using Engine.Rendering;

namespace Engine.Skins;

/// <summary>
/// Gives the sprite resolvers on its object and below a library asset to pick their sprites
/// from. Setting another asset makes those resolvers pick again at once, so a character changes
/// its whole look in one call.
/// </summary>
public sealed class SpriteLibrary : Behaviour
{
    private SpriteLibraryAsset? asset;

    public SpriteLibraryAsset? Asset
    {
        get => asset;
        set
        {
            if (asset == value) return;
            asset = value;
            foreach (var resolver in GameObject.GetComponentsInChildren<SpriteResolver>(includeInactive: true))
            {
                if (resolver.Library == this) resolver.Resolve();
            }
        }
    }

    public Sprite? GetSprite(string category, string label) => asset?.GetSprite(category, label);
}
