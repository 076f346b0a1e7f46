using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.UI;
using Sandbox.Levels;
using Sandbox.Limes;
using Sandbox.UI;

namespace Sandbox.Currency;

/// <summary>
/// The finish screen's coins: at its first frame it pays <see cref="rewardForLevel"/> plus
/// <see cref="rewardForLime"/> for each lime picked up in this play (and zeroes that count), shown
/// as "+ " and the amount. A watched rewarded ad raises the level's payout to
/// <see cref="multiplier"/> times that amount: the label shows the new payout and the ad pays the
/// difference, so the label always says what the level paid. Coins fly to the scene's coin
/// display once per payment, by the coin balance itself.
/// </summary>
public class RewardForLevel : Behaviour
{
    public const string DoubleRewardEvent = "AD_x2_coins";

    public int rewardForLevel = 50;
    public int rewardForLime = 100;
    public Text? moneyText;
    public CurrencyView? currencyAnimation;
    public Button? increasedRewardButton;
    public int multiplier = 1;
    public int totalReward;

    private bool increased;

    protected override void OnCreate() => increasedRewardButton?.OnClick.AddListener(IncreasedReward);

    protected override void OnStart() => ShowReward();

    public int GetTotalReward()
    {
        string key = LimeKeys.CollectedPerSession(LevelsManager.CurrentKeyOrNone ?? "");
        int limes = Math.Max(0, Prefs.GetInt(key, 0));
        Prefs.SetInt(key, 0);
        totalReward = Saturated((long)rewardForLevel + (long)limes * rewardForLime);
        return totalReward;
    }

    private void ShowReward()
    {
        ShowAmount(GetTotalReward());
        CurrencySystem.Instance.Add(totalReward);
    }

    private void IncreasedReward()
    {
        if (!AdsManager.IsRewardedAvailable())
        {
            NoAdsConnection.Instance?.StartAnimation();
            return;
        }
        // Coins paid for are paid even when the reward arrives after the finish screen is gone.
        var reward = this;
        AdsManager.ShowRewarded(() => PayIncreasedReward(reward));
    }

    /// <summary>The ad's reward; it pays once however often the ad service reports it.</summary>
    private static void PayIncreasedReward(RewardForLevel reward)
    {
        if (reward.increased) return;
        reward.increased = true;
        AnalyticsEventer.AddLog(DoubleRewardEvent);
        int payout = Saturated((long)Math.Max(1, reward.multiplier) * reward.totalReward);
        if (reward.IsAlive())
        {
            reward.ShowAmount(payout);
            if (reward.increasedRewardButton.IsAlive()) reward.increasedRewardButton.GameObject.SetActive(false);
        }
        if (payout > reward.totalReward) CurrencySystem.Instance.Add(payout - reward.totalReward);
    }

    public void ShowAnimation(int value) => currencyAnimation?.StartAnimationCurrency(value);

    private void ShowAmount(int amount)
    {
        if (moneyText is not null) moneyText.Value = "+ " + amount.ToString(CultureInfo.InvariantCulture);
    }

    private static int Saturated(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);
}
