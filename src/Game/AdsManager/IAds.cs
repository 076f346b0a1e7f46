using Engine;

/// <summary>
/// Base of the ad back ends behind <see cref="AdsManager"/>. The back end raises
/// <see cref="OnRewardedAdComplete"/> when a rewarded ad pays and again when it is closed.
/// A back end that is destroyed takes the facade back to "not initialised".
/// </summary>
public abstract class IAds : Behaviour
{
    public Action? OnRewardedAdComplete;

    public abstract void InitAds();

    public abstract void ShowBanner();

    public abstract void HideBanner();

    /// <summary>Shows a loaded interstitial; false when none was ready and nothing was shown.</summary>
    public abstract bool ShowInterstitial();

    /// <summary>Shows a loaded rewarded ad; <paramref name="rewardCallback"/> runs at most once, when the ad pays.</summary>
    public abstract void ShowRewarded(Action? rewardCallback);

    public abstract bool IsInterstitialAvailable();

    public abstract bool IsRewardedAvailable();

    public bool OnRewardedAdCompleteIsNull() => OnRewardedAdComplete is null;

    public void RewardedAdCompleteEvent() => OnRewardedAdComplete?.Invoke();

    protected override void OnDestroy() => AdsManager.ForgetBackEnd(this);
}
