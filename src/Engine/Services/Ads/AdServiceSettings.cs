namespace Engine.Services.Ads;

/// <summary>Timings and developer switches of the simulated ad service; all durations are real seconds.</summary>
public sealed class AdServiceSettings
{
    /// <summary>From the initialisation request to the initialised notice.</summary>
    public float InitialisationDelay { get; set; } = 0.5f;

    /// <summary>From a load request (or a banner's creation) to its loaded or failed notice.</summary>
    public float LoadDelay { get; set; } = 1.5f;

    /// <summary>How long a rewarded ad must stay on screen to pay.</summary>
    public float RewardedLength { get; set; } = 5f;

    /// <summary>How long an interstitial stays before its close button works.</summary>
    public float InterstitialLength { get; set; } = 3f;

    /// <summary>A banner that failed to load is tried again after this long.</summary>
    public float BannerRetryDelay { get; set; } = 30f;

    /// <summary>Normal loads, loads that never answer, or loads that always fail.</summary>
    public AdLoadBehaviour Loads { get; set; } = AdLoadBehaviour.Normal;

    /// <summary>
    /// Some networks send the reward notice of a fully watched ad only after its close notice;
    /// on, the simulated service does the same (for testing the callers' handling of that order).
    /// </summary>
    public bool RewardNoticeAfterClose { get; set; }
}
