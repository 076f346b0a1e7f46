/*
 * Plays the life of simulated ads, from initialising and loading to showing and closing, by
 * stepping the host past short configured delays. Start must come first in each test: it creates
 * the service, and its handlers write every notice of interest to one list. The tests then compare
 * that list, or the ready and visible states, before and after a delay has run out.
 */
using Engine.Hosting;
using Engine.Services.Ads;

namespace Engine.Tests.Services;

public sealed class AdMediationServiceTests : IDisposable
{
    private const string Unit = "rewarded";
    private readonly HeadlessHost host = new();
    private readonly List<string> notices = new();
    private AdMediationService service = null!;

    public void Dispose() => host.Dispose();

    private void Start(AdLoadBehaviour loads = AdLoadBehaviour.Normal, bool rewardAfterClose = false)
    {
        host.LoadScene("empty", () => { });
        service = host.Runtime.AddSystem(new AdMediationService(host.Runtime, new AdServiceSettings
        {
            InitialisationDelay = 0.2f,
            LoadDelay = 0.5f,
            RewardedLength = 2f,
            InterstitialLength = 1f,
            Loads = loads,
            RewardNoticeAfterClose = rewardAfterClose,
        }));
        // The handlers are attached before Initialize, so the "initialised" notice is caught as
        // well.
        service.Initialized += () => notices.Add("initialised");
        service.RewardedLoaded += _ => notices.Add("loaded");
        service.RewardedLoadFailed += (_, e) => notices.Add("failed " + e);
        service.RewardedDisplayed += _ => notices.Add("displayed");
        service.RewardedRewardReceived += _ => notices.Add("reward");
        service.RewardedHidden += _ => notices.Add("hidden");
        service.InterstitialHidden += _ => notices.Add("interstitial hidden");
        service.Initialize();
        // Longer than the 0.2 second initialisation delay, so tests begin with a service that is
        // ready to load.
        host.StepSeconds(0.3f);
    }

    [Theory]
    [InlineData(AdLoadBehaviour.Normal, true, "loaded")]
    [InlineData(AdLoadBehaviour.FailLoad, false, "failed NoFill")]
    [InlineData(AdLoadBehaviour.NeverLoad, false, null)]
    public void Loads_answer_as_the_developer_setting_says(AdLoadBehaviour loads, bool ready, string? notice)
    {
        Start(loads);
        service.LoadRewarded(Unit);
        // Even a load that will succeed is not ready at once; it takes 0.5 seconds. The three
        // seconds below are ample, so a missing notice means that NeverLoad really gives no
        // answer.
        Assert.False(service.IsRewardedReady(Unit));
        host.StepSeconds(3f);

        Assert.Equal(ready, service.IsRewardedReady(Unit));
        Assert.Equal(notice is null ? ["initialised"] : new[] { "initialised", notice }, notices);
    }

    /// <summary>
    /// The ad lasts 2 seconds: closing after 1 pays nothing, closing after 2.5 pays. The flag only
    /// decides whether the reward notice comes before or after "hidden".
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new[] { "displayed", "hidden" })]
    [InlineData(false, 2.5f, new[] { "displayed", "reward", "hidden" })]
    [InlineData(true, 2.5f, new[] { "displayed", "hidden", "reward" })]
    public void A_rewarded_ad_pays_only_when_watched_to_the_end(bool rewardAfterClose, float watchSeconds, string[] expected)
    {
        Start(rewardAfterClose: rewardAfterClose);
        service.LoadRewarded(Unit);
        host.StepSeconds(1f);
        // Drops "initialised" and "loaded", so the list holds only what showing and closing the ad
        // brings.
        notices.Clear();

        service.ShowRewarded(Unit);
        Assert.NotNull(service.ShowingAd);
        Assert.False(service.IsRewardedReady(Unit));
        host.StepSeconds(watchSeconds);
        Assert.True(service.CloseShowingAd());
        // Gives notices that follow the closing a frame to arrive before the list is compared.
        host.Step();

        Assert.Equal(expected, notices);
        Assert.Null(service.ShowingAd);
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_before_its_countdown_and_a_paused_game_still_counts()
    {
        Start();
        service.LoadInterstitial("inter");
        host.StepSeconds(1f);
        // With game time stopped the 1 second countdown must still run: closing is refused at 0.5
        // and allowed at 1.1.
        host.Runtime.Clock.TimeScale = 0f;
        service.ShowInterstitial("inter");
        host.StepSeconds(0.5f);
        Assert.False(service.CloseShowingAd());
        host.StepSeconds(0.6f);
        Assert.True(service.CloseShowingAd());
        host.Step();
        Assert.Contains("interstitial hidden", notices);
    }

    [Fact]
    public void The_banner_shows_once_loaded_and_hides_on_request()
    {
        Start();
        service.CreateBanner("banner");
        // Asking before the load is done is not lost: the banner appears by itself once loaded,
        // with no second call.
        service.ShowBanner("banner");
        Assert.False(service.IsBannerVisible("banner"));
        host.StepSeconds(1f);
        Assert.True(service.IsBannerVisible("banner"));
        service.HideBanner("banner");
        Assert.False(service.IsBannerVisible("banner"));
    }
}
