using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace Sandbox.AD;

/// <summary>
/// Offers an interstitial every <see cref="interstitialDelay"/> seconds of play (paused time does
/// not count): when one is loaded and the facade's gate is open, an overlay fades in with a
/// countdown from <see cref="countdownTime"/> (3, 2, 1), then a gated interstitial is requested.
/// With the gate shut (shortly after another interstitial or a rewarded ad) no offer is made, so
/// a countdown never ends in nothing. The countdown stops at its last number.
/// </summary>
public class InterstitialByTimer : Behaviour
{
    public UIImage? bannerBackground;
    public float bannerFadeoutDuration = 0.25f;
    public Text? countdownTimerText;
    public float countdownTime = 3f;
    public float interstitialDelay = 100f;
    public float countdownTimer;

    /// <summary>The overlay's fade-in time in seconds.</summary>
    public const float FadeInDuration = 0.35f;

    protected override void OnCreate()
    {
        if (bannerBackground is null) return;
        bannerBackground.FadeTo(0f, 0f);
        bannerBackground.GameObject.SetActive(false);
    }

    protected override void OnEnable() => AdsManager.OnRewardedVideoShown += ResetBannerTime;

    protected override void OnDisable() => AdsManager.OnRewardedVideoShown -= ResetBannerTime;

    protected override void OnStart() => InvokeRepeating(nameof(ShowBanner), interstitialDelay, interstitialDelay);

    public void ShowBanner() => StartCoroutine(_ShowBannerDelayed());

    public void UpdateCountdownTimer()
    {
        // The last number stays until the overlay goes; 0, -1, ... are never shown.
        if (countdownTimer <= 0f)
        {
            CancelInvoke(nameof(UpdateCountdownTimer));
            return;
        }
        if (countdownTimerText is not null) countdownTimerText.Value = countdownTimer.ToString(CultureInfo.InvariantCulture);
        countdownTimer -= 1f;
    }

    public void ResetBannerTime()
    {
        CancelInvoke(nameof(ShowBanner));
        InvokeRepeating(nameof(ShowBanner), 0f, interstitialDelay);
    }

    private IEnumerator _ShowBannerDelayed()
    {
        // The availability test ignores the gate; an offer behind a shut gate would count down to nothing.
        if (!AdsManager.IsInterstitialAvailable() || !AdsManager.canShowInterstitial) yield break;
        if (bannerBackground is not null)
        {
            bannerBackground.GameObject.SetActive(true);
            bannerBackground.FadeTo(1f, FadeInDuration);
        }
        countdownTimer = countdownTime;
        CancelInvoke(nameof(UpdateCountdownTimer));
        InvokeRepeating(nameof(UpdateCountdownTimer), 0f, 1f);
        yield return new WaitForSeconds(countdownTime);
        AdsManager.ShowInterstitial(false);
        if (bannerBackground is not null)
        {
            bannerBackground.FadeTo(0f, bannerFadeoutDuration);
            bannerBackground.GameObject.SetActive(false);
        }
    }
}
