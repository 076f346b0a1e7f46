/*
 * Checks the button that pays coins for a rewarded ad: with no ad ready, with an ad watched to its
 * end and with one closed early. Start adds the analytics service, builds the scene and fills the
 * button and panel fields, so a test calls it before it touches either. From there a test presses
 * the button and steps the host through the ad or the notice. The outcome is read from the stored
 * "Money" number and, for the paid case, from the analytics file in the host's data folder.
 */
using System.Text.Json;
using Engine;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Currency;
using Sandbox.Currency;
using Sandbox.UI;

namespace Game.Tests.Services;

public sealed class MoneyForAdTests : IDisposable
{
    private AdsScene ads = new();
    private MoneyForAd button = null!;
    private GameObject noAdPanel = null!;

    public void Dispose() => ads.Dispose();

    private void Start()
    {
        // The service gets the host's data folder because the watched-ad test reads the event file
        // back from there.
        ads.Host.Runtime.AddSystem(new LocalAnalyticsService(ads.Host.DataFolder));
        ads.Start(() =>
        {
            new GameObject("Analytics").AddComponent<Mox.Analytics>().dntDestroyOnLoad = true;
            new GameObject("Currency").AddComponent<CurrencySystem>();
            CoinScene.Build();
            var canvas = new GameObject("Notice canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var target = new GameObject("Notice target");
            target.Transform.SetParent(canvas.Transform, false);
            target.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
            noAdPanel = new GameObject("No ad panel");
            noAdPanel.Transform.SetParent(canvas.Transform, false);
            noAdPanel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(300f, 80f), new Vector2(0f, -100f));
            // Hidden from the start, so that finding it active after the click proves the notice
            // opened it.
            noAdPanel.SetActive(false);
            var notice = canvas.AddComponent<NoAdsConnection>();
            notice.noADSPanel = noAdPanel;
            notice.targetMovement = target;

            var adButton = new GameObject("Coins for ad");
            adButton.AddComponent<Button>();
            button = adButton.AddComponent<MoneyForAd>();
            button.reward = 100;
        });
    }

    [Fact]
    public void With_no_ad_ready_the_notice_slides_to_its_target_and_hides_again_and_nothing_is_paid()
    {
        // The scene made with the field loads ads normally, so it is swapped for one whose loads
        // fail. This has to come before Start, which builds into whichever scene the field holds.
        ads.Dispose();
        ads = new AdsScene(AdLoadBehaviour.FailLoad);
        Start();
        ads.Host.Step();
        var panel = noAdPanel.GetComponent<RectTransform>()!;

        button.GetComponent<Button>()!.OnPointerClick(new PointerEvent());
        Assert.True(noAdPanel.ActiveSelf);
        ads.Host.StepSeconds(0.5f);
        // The lower bound lies just above the resting height of -100, so a panel that has not
        // moved yet fails here.
        Assert.InRange(panel.AnchoredPosition.Y, -99f, 639f);
        ads.Host.StepSeconds(0.55f);

        Assert.False(noAdPanel.ActiveSelf);
        Assert.Equal(new Vector2(0f, -100f), panel.AnchoredPosition);
        Assert.Null(ads.Service.ShowingAd);
        Assert.Equal(0, Prefs.GetInt("Money"));
    }

    [Fact]
    public void A_watched_ad_pays_the_reward_with_its_analytics_event_even_after_the_scene_is_gone()
    {
        Start();
        ads.StepUntil(AdsManager.IsRewardedAvailable, 2f);
        button.ButtonAd();
        Assert.NotNull(ads.Service.ShowingAd);

        // Leaving the scene while the ad is showing destroys the button, so the payment below
        // cannot depend on the button being alive.
        ads.Host.LoadScene("Elsewhere", () => { });
        Assert.False(button.IsAlive());
        ads.Host.StepSeconds(2.1f);

        Assert.True(ads.Service.ShowingAd!.Watched);
        Assert.Equal(100, Prefs.GetInt("Money"));
        // Single also fails on a second line, so the event has to be written exactly once.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(ads.Host.DataFolder, LocalAnalyticsService.FileName)));
        Assert.Equal("AD_100_coins", JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing()
    {
        Start();
        ads.StepUntil(AdsManager.IsRewardedAvailable, 2f);
        button.ButtonAd();
        ads.Host.StepSeconds(1f);
        Assert.True(ads.Service.CloseShowingAd());
        // Runs well past the 2.1 seconds that a full viewing gets in the test above, so a late
        // payment would show.
        ads.Host.StepSeconds(3f);
        Assert.Equal(0, Prefs.GetInt("Money"));
    }
}
