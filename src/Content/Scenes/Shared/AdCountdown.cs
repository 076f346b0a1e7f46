using Content.Art;
using Content.Phrases;
using Engine;
using Engine.UI;
using Sandbox.AD;

namespace Content.Scenes.Shared;

/// <summary>
/// The play scenes' interstitial offer: every 100 s of play, when an ad is ready, a dark cover with
/// "An ad in" and a 3-2-1 count, then the interstitial (canvas order 950, under the ad itself).
/// </summary>
public static class AdCountdown
{
    public const int SortingOrder = 950;

    public static InterstitialByTimer Build()
    {
        var canvas = UINode.Canvas("Ad Countdown", SortingOrder);
        var cover = canvas.Child("Cover").Stretch().Image(Color.Black.WithAlpha(0.7f));
        var panel = cover.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(700f, 420f)).Image(ArtKit.Panel, ImageType.Sliced).PassThrough();
        panel.Child("Heading").Place(new Vector2(0.5f, 1f), new Vector2(660f, 100f), new Vector2(0f, -40f)).Phrase(PhraseKeys.AdCountdown, 52f).PassThrough();
        var number = panel.Child("Number").Place(new Vector2(0.5f, 0.4f), new Vector2(300f, 200f)).Label("", 150f, Color.FromHex("#ffe27a")).PassThrough();
        var timer = canvas.Get<InterstitialByTimer>();
        timer.bannerBackground = cover.Get<UIImage>();
        timer.countdownTimerText = number.Get<Text>();
        return timer;
    }
}
