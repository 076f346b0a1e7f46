using Content.Art.Characters;
using Sandbox.SandboxProduct;

namespace Content.Shop;

/// <summary>
/// The player characters on sale, one per player look, in the order of the looks: entry n is skin n.
/// The skins screen and the sandbox's characters tab both sell them and share their unlock keys
/// ("Skin " + n), so each is priced once, here, for both.
/// </summary>
public static class CharacterRoster
{
    public sealed record Entry(int Skin, ProductViewData.EnPriceType PriceType, int Price, string AnalyticsKey);

    private static readonly (ProductViewData.EnPriceType Type, int Price)[] Prices =
    [
        (ProductViewData.EnPriceType.FREE, 0),    // Casual
        (ProductViewData.EnPriceType.MONEY, 150), // Soldier
        (ProductViewData.EnPriceType.FREE, 0),    // Builder
        (ProductViewData.EnPriceType.AD, 0),      // Athlete
        (ProductViewData.EnPriceType.MONEY, 250), // Doctor
        (ProductViewData.EnPriceType.DAILY, 0),   // Punk
        (ProductViewData.EnPriceType.MONEY, 400), // Biker
        (ProductViewData.EnPriceType.AD, 0),      // Agent
        (ProductViewData.EnPriceType.MONEY, 200), // Ranger
        (ProductViewData.EnPriceType.FREE, 0),    // Chef
        (ProductViewData.EnPriceType.DAILY, 0),   // Surfer
        (ProductViewData.EnPriceType.MONEY, 500), // Firefighter
    ];

    public static IReadOnlyList<Entry> All { get; } = Enumerable.Range(0, CharacterLooks.Players.Count)
        .Select(skin => new Entry(skin, Prices[skin].Type, Prices[skin].Price, "AD_Skin_" + CharacterLooks.Players[skin].Name))
        .ToArray();
}
