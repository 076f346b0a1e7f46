/*
 * Tests the static AdsManager facade against the simulated ad service: availability, the gate that
 * spaces interstitials, load retries, reward payment and the lifetime of the facade and its back
 * end. A usual test calls Start, waits with StepUntil for an ad to load, requests it and steps
 * frames before checking the result. Time passes only through stepped frames, so waits of minutes
 * run without real delay. Tests that need other service settings dispose the default AdsScene and
 * build their own before starting.
 */
using Engine;
using Engine.Services.Ads;

namespace Game.Tests.Services;

public sealed class AdsManagerTests : IDisposable
{
    private AdsScene ads = new();

    public void Dispose() => ads.Dispose();

    private void ShowAndCloseInterstitial()
    {
        AdsManager.ShowInterstitial(false);
        // A refused request returns quietly, so callers must check the gate or the service
        // themselves.
        if (ads.Service.ShowingAd is null) return;
        ads.Host.StepSeconds(1.1f);
        Assert.True(ads.Service.CloseShowingAd());
        ads.Host.Step();
    }

    [Fact]
    public void Before_initialisation_nothing_is_available_and_requests_do_nothing()
    {
        // Only loads the scene and steps no frames, so the 0.2 s initialisation delay has not
        // passed.
        ads.Host.LoadScene("Ads", () => AdsScene.Build(null));
        Assert.False(AdsManager.isInit);
        Assert.False(AdsManager.IsRewardedAvailable());
        // The callback throws, so a payment made by mistake would not go unnoticed.
        AdsManager.ShowRewarded(() => throw new InvalidOperationException("paid before initialisation"));
        AdsManager.ShowInterstitial(true);
        Assert.Null(ads.Service.ShowingAd);
    }

    [Fact]
    public void The_interstitial_gate_shuts_for_sixty_seconds_of_game_time_after_a_shown_interstitial()
    {
        ads.Start();
        ads.StepUntil(AdsManager.IsInterstitialAvailable, 2f);
        ShowAndCloseInterstitial();
        Assert.False(AdsManager.canShowInterstitial);

        ads.Host.StepSeconds(10f);
        Assert.True(AdsManager.IsInterstitialAvailable(), "availability ignores the gate");
        AdsManager.ShowInterstitial(false);
        Assert.Null(ads.Service.ShowingAd);

        // The gate counts from the showing, not the close: 1.1 s of ad, 10 s and 49 s make just
        // over 60 s. Counted from the close, only 59 s would have passed and the gate would still
        // be shut.
        ads.Host.StepSeconds(49f);
        Assert.True(AdsManager.canShowInterstitial);
        AdsManager.ShowInterstitial(false);
        Assert.NotNull(ads.Service.ShowingAd);
    }

    [Fact]
    public void A_gated_request_with_no_interstitial_loaded_leaves_the_gate_open()
    {
        ads.Dispose();
        ads = new AdsScene(AdLoadBehaviour.NeverLoad);
        ads.Start();
        // Nothing could be shown, so the request must not use up the 60 s pause.
        AdsManager.ShowInterstitial(false);
        Assert.True(AdsManager.canShowInterstitial);
    }

    [Fact]
    public void Failed_loads_retry_after_3_s_doubling_to_a_minute()
    {
        ads.Dispose();
        // No load delay, so the gaps between failures are the retry waits alone.
        ads = new AdsScene(AdLoadBehaviour.FailLoad, loadDelay: 0f);
        var failures = new List<float>();
        // Subscribed before Start so that the first failure is recorded too.
        ads.Service.RewardedLoadFailed += (_, _) => failures.Add(Time.TimeSinceStart);
        ads.Start();
        // Eight failures give seven gaps, 213 s in all, which fits in the 300 s limit. After 48 s,
        // doubling would give 96 s, and the cap makes it 60 s.
        ads.StepUntil(() => failures.Count >= 8, 300f);

        var gaps = failures.Zip(failures.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal(new float[] { 3, 6, 12, 24, 48, 60, 60 }, gaps);
    }

    [Theory]
    [InlineData(false, 2.5f, 1)] // watched to the end
    [InlineData(false, 1f, 0)]   // closed early
    [InlineData(true, 2.5f, 1)]  // the reward notice comes after the close
    public void A_rewarded_ad_pays_once_and_only_when_watched(bool rewardAfterClose, float watched, int paid)
    {
        ads.Dispose();
        ads = new AdsScene(rewardAfterClose: rewardAfterClose);
        ads.Start();
        ads.StepUntil(AdsManager.IsRewardedAvailable, 2f);
        int payments = 0;
        AdsManager.ShowRewarded(() => payments++);
        Assert.NotNull(ads.Service.ShowingAd);

        ads.Host.StepSeconds(watched);
        ads.Service.CloseShowingAd();
        // Leaves time for a reward notice that follows the close and for the next ad to load,
        // which takes 0.5 s.
        ads.Host.StepSeconds(2f);

        Assert.Equal(paid, payments);
        Assert.True(AdsManager.IsRewardedAvailable(), "the next rewarded ad was not loaded after the close");
        // Checked in all three rows, so the gate shuts even when the ad was closed early and paid
        // nothing.
        Assert.False(AdsManager.canShowInterstitial, "a rewarded completion shuts the interstitial gate");
    }

    /// <summary>
    /// A receiver whose method can be passed as the reward callback, so that the delegate's target
    /// is a component the engine can destroy. Paid is a plain field and can still be read
    /// afterwards.
    /// </summary>
    public sealed class Rewarded : Behaviour
    {
        public int Paid;
        public void Pay() => Paid++;
    }

    [Fact]
    public void A_reward_bound_to_a_component_that_is_gone_is_skipped()
    {
        ads.Start();
        ads.StepUntil(AdsManager.IsRewardedAvailable, 2f);
        var receiver = new GameObject("Receiver").AddComponent<Rewarded>();
        AdsManager.ShowRewarded(receiver.Pay);
        EngineObject.Destroy(receiver.GameObject);
        // The rewarded ad lasts 2 s, so its reward falls due in this time, after the receiver is
        // gone.
        ads.Host.StepSeconds(2.5f);
        Assert.Equal(0, receiver.Paid);
        Assert.Contains(ads.Host.LogLines.Entries, e => e.PlainMessage.Contains("which is gone, was skipped"));
    }

    [Fact]
    public void A_new_facade_arriving_with_a_scene_keeps_the_service_initialised()
    {
        ads.Start();
        ads.Host.LoadScene("Next", () =>
        {
            var copy = new GameObject("Scene facade").AddComponent<AdsManager>();
            copy.dntDestroyOnLoad = false;
        });
        ads.Host.Step();
        Assert.True(AdsManager.isInit);
        ads.StepUntil(AdsManager.IsRewardedAvailable, 2f);
    }

    [Fact]
    public void A_facade_arriving_while_the_gate_is_shut_reopens_it_when_the_old_timer_would_have()
    {
        static void SceneFacade() => new GameObject("Scene facade").AddComponent<AdsManager>().useRewardBasedVideo = false;
        ads.Host.LoadScene("First", () =>
        {
            SceneFacade();
            // On its own object, so it can be kept across loads without keeping the scene's
            // facade.
            new GameObject("Back end").AddComponent<MediationManager>();
        });
        EngineObject.KeepAcrossLoads(MediationManager.Instance!);
        ads.StepUntil(AdsManager.IsInterstitialAvailable, 3f);
        ShowAndCloseInterstitial();
        Assert.False(AdsManager.canShowInterstitial);

        ads.Host.StepSeconds(20f);
        ads.Host.LoadScene("Second", SceneFacade);
        ads.Host.StepSeconds(38f);
        // About 59.1 s after the showing (1.1 + 20 + 38) the gate is still shut, so the new facade
        // did not simply open it. Two seconds later it is open, so no fresh 60 s was started
        // either.
        Assert.False(AdsManager.canShowInterstitial);
        ads.Host.StepSeconds(2f);
        Assert.True(AdsManager.canShowInterstitial);
    }

    [Fact]
    public void A_destroyed_back_end_takes_the_initialised_state_with_it()
    {
        ads.Start();
        // Destroys the back end component, not the object it shares with the facade.
        EngineObject.Destroy(MediationManager.Instance!);
        ads.Host.Step();
        Assert.False(AdsManager.isInit);
        Assert.False(AdsManager.IsRewardedAvailable());
    }
}
