using Content.Art;
using Content.Art.Characters;
using Content.Art.Icons;
using Content.Shop;
using Sandbox.Daily;
using Sandbox.SandboxProduct;
using Sandbox.Skins;

namespace Content.Data;

/// <summary>
/// The daily calendar's seven days: coins that grow day by day, and on days three and five the two
/// skins of the catalogue that only the calendar gives (their price type is DAILY). Day seven pays
/// its coins again every day once the week is done, so it is the largest coin reward and never a
/// skin (a skin already owned would pay nothing).
/// </summary>
public static class DailyRewardTable
{
    /// <summary>Coins per day; 0 marks a skin day.</summary>
    public static readonly int[] Coins = [100, 150, 0, 250, 0, 400, 500];

    public static List<DailyRewardData> Create()
    {
        var dailySkins = CharacterRoster.All.Where(entry => entry.PriceType == ProductViewData.EnPriceType.DAILY).Select(entry => entry.Skin).ToList();
        int skinDays = Coins.Count(coins => coins == 0);
        if (dailySkins.Count != skinDays)
            throw new InvalidOperationException($"The calendar has {skinDays} skin days but the catalogue {dailySkins.Count} daily skins.");
        var days = new List<DailyRewardData>();
        int nextSkin = 0;
        foreach (int coins in Coins)
            days.Add(coins > 0 ? CoinDay(coins) : SkinDay(dailySkins[nextSkin++]));
        return days;
    }

    private static DailyRewardData CoinDay(int coins) => new() { rewardType = DailyRewardData.EnRewardType.MONEY, icon = ArtKit.Coin, reward = coins };

    private static DailyRewardData SkinDay(int skin)
    {
        var icon = ItemIcons.Character(CharacterArt.PlayerLibrary, skin);
        return new DailyRewardData { rewardType = DailyRewardData.EnRewardType.SKIN, icon = icon, skinViewData = new SkinViewData { icon = icon, spriteIndex = skin, priceType = SkinViewData.EnPriceType.DAILY } };
    }
}
