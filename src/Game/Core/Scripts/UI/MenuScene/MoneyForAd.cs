using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sandbox.Currency;

namespace Sandbox.UI;

/// <summary>
/// A button that pays <see cref="reward"/> coins for a watched rewarded ad, or shows the no-ad
/// notice when none is ready. The reward goes through the kept managers only (analytics, coins),
/// so an ad that pays after this button's scene is gone still pays.
/// </summary>
public class MoneyForAd : Behaviour
{
    public const string AnalyticsEvent = "AD_100_coins";

    public int reward = 100;

    protected override void OnCreate()
    {
        var button = GameObject.GetComponent<Button>();
        if (button is null)
        {
            Log.Warning($"MoneyForAd on {Name} has no button on its object; it does nothing.");
            return;
        }
        button.OnClick.AddListener(ButtonAd);
    }

    public void ButtonAd()
    {
        if (!AdsManager.IsRewardedAvailable())
        {
            NoAdsConnection.Instance?.StartAnimation();
            return;
        }
        int coins = reward;
        AdsManager.ShowRewarded(() => Pay(coins));
    }

    public void Init(int _reward) => reward = _reward;

    private static void Pay(int coins)
    {
        AnalyticsEventer.AddLog(AnalyticsEvent);
        CurrencySystem.Instance.Add(coins);
    }
}
