namespace Engine.Services.Ads;

/// <summary>How the simulated ad service answers loads: a developer setting to exercise the no-ad paths.</summary>
public enum AdLoadBehaviour
{
    /// <summary>Every load succeeds after the load delay.</summary>
    Normal,

    /// <summary>Loads never answer: no ad ever becomes ready, and no failure is reported either.</summary>
    NeverLoad,

    /// <summary>Every load fails after the load delay with <see cref="AdError.NoFill"/>.</summary>
    FailLoad,
}
