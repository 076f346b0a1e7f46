namespace Engine.Services.Ads;

/// <summary>The phrase keys of the simulated ads' texts; the game's phrase tables translate them.</summary>
public static class AdPhrases
{
    public const string RewardedTitle = "Ads.RewardedTitle";
    public const string InterstitialTitle = "Ads.InterstitialTitle";
    public const string Body = "Ads.Body";
    /// <summary>{0}: whole seconds left.</summary>
    public const string RewardIn = "Ads.RewardIn";
    public const string RewardEarned = "Ads.RewardEarned";
    /// <summary>{0}: whole seconds left.</summary>
    public const string CloseIn = "Ads.CloseIn";
    public const string Close = "Ads.Close";
    public const string Skip = "Ads.Skip";
    public const string Banner = "Ads.Banner";
}
