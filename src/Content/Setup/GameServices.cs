using Engine;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.Services.CrashReports;
using Engine.Services.Notifications;
using Engine.Services.Screenshots;
using Engine.Storage;

namespace Content.Setup;

/// <summary>
/// Adds the desktop's services to a world: the simulated ad mediation service, the local
/// analytics service (events in <c>analytics.jsonl</c> in the data folder) and the local
/// crash-report service (reports in <c>crashes/</c>, once the crash reporter starts it) and the
/// local notifications service (scheduled ones in <c>notifications.json</c>) and the developer
/// screenshots' folder (the user's pictures folder, else the data folder). The ad service key
/// comes from the environment variable <see cref="AdServiceKeyVariable"/>, never from code or
/// the preference file; the simulated service needs none.
/// </summary>
public static class GameServices
{
    public const string AdServiceKeyVariable = "RAGDOLL_SANDBOX_AD_SERVICE_KEY";

    public static void Install(GameRuntime runtime, string? dataFolder = null, AdServiceSettings? ads = null)
    {
        if (runtime.GetSystem<AdMediationService>() is null) runtime.AddSystem(new AdMediationService(runtime, ads));
        string folder = dataFolder ?? DataFolder.Resolve();
        if (runtime.GetSystem<LocalAnalyticsService>() is null) runtime.AddSystem(new LocalAnalyticsService(folder));
        if (runtime.GetSystem<LocalCrashReportService>() is null) runtime.AddSystem(new LocalCrashReportService(folder));
        if (runtime.GetSystem<LocalNotificationService>() is null) runtime.AddSystem(new LocalNotificationService(folder));
        if (runtime.GetSystem<ScreenshotService>() is null) runtime.AddSystem(ScreenshotService.ForUser(folder));
        MediationManager.MediationSdkKey = Environment.GetEnvironmentVariable(AdServiceKeyVariable) ?? "";
    }
}
