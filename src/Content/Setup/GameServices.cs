using Engine;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.Storage;

namespace Content.Setup;

/// <summary>
/// Adds the desktop's services to a world: the simulated ad mediation service and the local
/// analytics service (events in <c>analytics.jsonl</c> in the data folder). The ad service key
/// comes from the environment variable <see cref="AdServiceKeyVariable"/>, never from code or
/// the preference file; the simulated service needs none.
/// </summary>
public static class GameServices
{
    public const string AdServiceKeyVariable = "RAGDOLL_SANDBOX_AD_SERVICE_KEY";

    public static void Install(GameRuntime runtime, string? dataFolder = null, AdServiceSettings? ads = null)
    {
        if (runtime.GetSystem<AdMediationService>() is null) runtime.AddSystem(new AdMediationService(runtime, ads));
        if (runtime.GetSystem<LocalAnalyticsService>() is null) runtime.AddSystem(new LocalAnalyticsService(dataFolder ?? DataFolder.Resolve()));
        MediationManager.MediationSdkKey = Environment.GetEnvironmentVariable(AdServiceKeyVariable) ?? "";
    }
}
