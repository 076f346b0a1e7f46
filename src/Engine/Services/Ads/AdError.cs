namespace Engine.Services.Ads;

/// <summary>Why an ad could not be loaded or shown; its name is what callers log.</summary>
public enum AdError
{
    /// <summary>The service had no ad to offer.</summary>
    NoFill,

    /// <summary>A show was asked for an ad that is not loaded.</summary>
    NotReady,

    /// <summary>A show was asked while another full-screen ad is on screen.</summary>
    AlreadyShowing,

    /// <summary>The service is not initialised yet.</summary>
    NotInitialized,
}
