using Content.Art;
using Content.Art.Menu;
using Sandbox.Daily;
using Sandbox.Skins;

namespace Content.Data;

/// <summary>
/// The daily calendar's seven days: coins that grow day by day and, on day five, a skin of the
/// skins catalogue. Day seven pays its coins again every day once the week is done, so it is the
/// largest coin reward and never a skin (a skin already owned would pay nothing).
/// </summary>
public static class DailyRewardTable
{
    /// <summary>The number of the skin the calendar gives.</summary>
    public const int SkinRewardNumber = 8;

    public static readonly int[] Coins = [100, 150, 200, 300, 0, 400, 500];

    public const int SkinDay = 5;

    public static List<DailyRewardData> Create()
    {
        var days = new List<DailyRewardData>();
        for (int day = 1; day <= Coins.Length; day++)
        {
            days.Add(day == SkinDay
                ? new DailyRewardData { rewardType = DailyRewardData.EnRewardType.SKIN, icon = MenuArt.Shirt, skinViewData = new SkinViewData { spriteIndex = SkinRewardNumber, icon = MenuArt.Shirt } }
                : new DailyRewardData { rewardType = DailyRewardData.EnRewardType.MONEY, icon = ArtKit.Coin, reward = Coins[day - 1] });
        }
        return days;
    }
}
