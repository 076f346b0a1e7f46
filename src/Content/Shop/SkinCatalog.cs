using Content.Art.Characters;
using Content.Art.Icons;
using Sandbox.Skins;

namespace Content.Shop;

/// <summary>The skins screen's catalogue: every player look of the roster, its tile picture the look itself.</summary>
public static class SkinCatalog
{
    public static List<SkinViewData> Build() => CharacterRoster.All.Select(entry => new SkinViewData
    {
        icon = ItemIcons.Character(CharacterArt.PlayerLibrary, entry.Skin),
        price = entry.Price,
        priceType = (SkinViewData.EnPriceType)(int)entry.PriceType,
        spriteIndex = entry.Skin,
        analitycsKey = entry.AnalyticsKey,
    }).ToList();
}
