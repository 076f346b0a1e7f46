/*
 * Tests the components that ask for ads on their own: the timed interstitial with its countdown,
 * the interstitial at a scene start and the banner. AdsScene supplies the simulated service and a
 * facade that is kept across loads, so ads made ready first are still there when a test loads its
 * level scene. StartLevel builds the timer scene and fills the countdown and overlay fields, and
 * must run before Watch, which reads the label. Watch steps frames and reports what changed and
 * when.
 */
using Engine;
using Engine.Services.Ads;
using Engine.Storage;
using Engine.UI;
using Sandbox.AD;

namespace Game.Tests.Services;

public sealed class AdTriggerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the first-run test replaces it to play a second run; Dispose then
    /// releases the replacement.
    /// </summary>
    private AdsScene ads = new();

    public void Dispose() => ads.Dispose();

    private Text countdown = null!;
    private UIImage overlay = null!;

    /// <summary>The ads ready with an interstitial loaded, then a level scene with the timer's overlay; its first frame is time 0.</summary>
    private InterstitialByTimer StartLevel()
    {
        ads.Start();
        ads.StepUntil(AdsManager.IsInterstitialAvailable, 3f);
        InterstitialByTimer timer = null!;
        ads.Host.LoadScene("Level", () =>
        {
            var canvas = UINode.Canvas("Ad Countdown", 500);
            var cover = canvas.Child("Cover").Stretch().Image(Color.Black.WithAlpha(0.6f));
            countdown = cover.Child("Number").Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 200f)).Label("", 160f).Get<Text>();
            overlay = cover.Get<UIImage>();
            timer = canvas.Get<InterstitialByTimer>();
            timer.bannerBackground = overlay;
            timer.countdownTimerText = countdown;
        });
        ads.Host.Step();
        return timer;
    }

    /// <summary>Runs <paramref name="seconds"/> and returns each change of the countdown label and the first moment an ad showed, in seconds from now.</summary>
    private (List<(string Text, float At)> Numbers, float? AdAt) Watch(float seconds)
    {
        var numbers = new List<(string, float)>();
        float? adAt = null;
        // Starts from the present text, so a label left over from an earlier countdown is not
        // reported as a change.
        string last = countdown.Value;
        int frames = ads.Host.FramesFor(seconds);
        for (int i = 1; i <= frames; i++)
        {
            ads.Host.Step();
            // Measured in stepped frames, not game time, so it advances even while the time scale
            // is 0.
            float at = i * ads.Host.FrameDelta;
            if (countdown.Value != last) numbers.Add((last = countdown.Value, at));
            if (adAt is null && ads.Service.ShowingAd is not null) adAt = at;
        }
        return (numbers, adAt);
    }

    [Fact]
    public void An_offer_every_100_seconds_counts_3_2_1_and_then_asks_for_the_interstitial()
    {
        StartLevel();
        Assert.False(overlay.GameObject.ActiveSelf);

        var (numbers, adAt) = Watch(104f);

        Assert.Equal(["3", "2", "1"], numbers.Select(n => n.Text));
        // Rounding to a tenth absorbs the frame step. The offer starts at 100 s, each number stays
        // for a second, and the ad follows the 1 at 103 s.
        Assert.Equal([100f, 101f, 102f], numbers.Select(n => MathF.Round(n.At, 1)));
        Assert.Equal(103f, MathF.Round(adAt!.Value, 1));
        Assert.False(overlay.GameObject.ActiveSelf);
        var (later, _) = Watch(5f);
        Assert.Empty(later); // no 0, -1, ... after the countdown
    }

    [Fact]
    public void No_offer_is_made_while_the_gate_is_shut_or_the_game_is_paused()
    {
        StartLevel();
        ads.Host.StepSeconds(90f);
        AdsManager.ShowInterstitial(false); // the gate shuts for 60 s
        // Just past the simulated interstitial's length of 1 s, so the close is accepted.
        ads.Host.StepSeconds(1.1f);
        Assert.True(ads.Service.CloseShowingAd());
        // Waits for the next interstitial, so that only the shut gate can explain the missing
        // offer. Game time is now between 91.1 and 94.1 s, and 15 s more passes the 100 s mark
        // while the gate, shut at 90 s, holds until 150 s.
        ads.StepUntil(AdsManager.IsInterstitialAvailable, 3f);

        var (numbers, adAt) = Watch(15f); // the offer at 100 s
        Assert.Empty(numbers);
        Assert.Null(adAt);
        Assert.False(overlay.GameObject.ActiveSelf);

        Time.TimeScale = 0f;
        (numbers, adAt) = Watch(120f); // paused: the offer at 200 s does not come
        Assert.Empty(numbers);
        Time.TimeScale = 1f;
        (numbers, adAt) = Watch(98f); // the offer at 200 s of game time
        Assert.Equal(["3", "2", "1"], numbers.Select(n => n.Text));
        Assert.NotNull(adAt);
    }

    [Fact]
    public void The_first_run_shows_no_interstitial_at_a_scene_start_and_later_runs_ask_for_one()
    {
        ads.Start();
        ads.StepUntil(AdsManager.IsInterstitialAvailable, 3f);
        ads.Host.LoadScene("Level", () => new GameObject("Ad").AddComponent<ShowInterstitial>());
        Assert.Null(ads.Service.ShowingAd);
        // The key is not set while the first run lasts; it appears in the stored file only after
        // the runtime is disposed.
        Assert.False(Prefs.HasKey(ShowInterstitial.FirstGameKey));

        ads.Host.Runtime.Dispose(); // the player quits
        string stored = File.ReadAllText(Path.Combine(ads.Host.DataFolder, PreferenceStore.FileName));
        Assert.Contains($"\"{ShowInterstitial.FirstGameKey}\": 0", stored);

        ads.Dispose();
        ads = new AdsScene();
        // Set before the scene loads, because ShowInterstitial decides from this key whether the
        // run is the first.
        Prefs.SetInt(ShowInterstitial.FirstGameKey, 0); // as the next run reads it
        ads.Start();
        ads.StepUntil(AdsManager.IsInterstitialAvailable, 3f);
        ads.Host.LoadScene("Level", () => new GameObject("Ad").AddComponent<ShowInterstitial>());
        Assert.NotNull(ads.Service.ShowingAd);
        Assert.False(AdsManager.canShowInterstitial); // a gated request
    }

    [Fact]
    public void The_banner_is_asked_for_when_its_scene_starts()
    {
        ads.Start();
        // AdsScene builds the facade with useNormalBanner off, so a banner seen later must come
        // from ShowBanner.
        Assert.False(((MediationManager)AdsManager.adsScript!).isBannerShowing);
        ads.Host.LoadScene("Level", () => new GameObject("Banner").AddComponent<ShowBanner>());
        ads.Host.Step(2);
        Assert.True(((MediationManager)AdsManager.adsScript!).isBannerShowing);
    }
}
