namespace Engine.Services.Ads;

/// <summary>The full-screen ad kinds of the mediation service.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
