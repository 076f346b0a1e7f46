using Engine;
using Engine.Diagnostics;
using Engine.Services.Analytics;

namespace Mox;

/// <summary>
/// Owns the connection to the analytics service: checks its dependencies at the first frame
/// (the answer continues on a worker thread), then switches collection on, sets the user
/// properties and the session timeout, and raises <see cref="OnAnalyticsInit"/> once. Events are
/// handed to the service at once, ready or not. A world without the service only logs events.
/// </summary>
public class Analytics : Behaviour
{
    public delegate void AnalyticsInitEvent();

    public static Analytics? Instance;

    public bool dntDestroyOnLoad;
    public bool destroyOnIOS;
    public bool debug;

    private static int initialized;
    private static int dependencyStatus = (int)DependencyStatus.UnavailableOther;

    static Analytics() => WorldStatics.ResetOnWorldEnd(() =>
    {
        Instance = null;
        OnAnalyticsInit = null;
        Volatile.Write(ref initialized, 0);
        Volatile.Write(ref dependencyStatus, (int)DependencyStatus.UnavailableOther);
    });

    /// <summary>Field-like events combine with compare-and-swap, so subscribing is safe while a worker raises it.</summary>
    public static event AnalyticsInitEvent? OnAnalyticsInit;

    public static bool analyticsInitialized => Volatile.Read(ref initialized) == 1;

    public static DependencyStatus DependencyStatus => (DependencyStatus)Volatile.Read(ref dependencyStatus);

    private LocalAnalyticsService? service;

    /// <summary>The running or finished dependency check with its continuation (tools and tests wait on it).</summary>
    public Task? DependencyCheck { get; private set; }

    protected override void OnCreate()
    {
        if (!KeptFacade.Claim(this, dntDestroyOnLoad, Instance)) return;
        Instance = this;
        service = LocalAnalyticsService.Current;
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        if (service is null)
        {
            Log.Warning("Analytics: this world has no analytics service; events are only logged.");
            return;
        }
        var check = service;
        DependencyCheck = check.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            Volatile.Write(ref dependencyStatus, (int)status);
            if (status == DependencyStatus.Available) InitializeAnalytics(check);
            else Log.Error("Could not resolve all analytics dependencies: " + status);
        }, TaskScheduler.Default);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Hands an event to the service (or only to the log when the world has none).</summary>
    public void AddLog(AnalitycsEvent aEvent)
    {
        if (debug) Log.Info("Logging a " + aEvent.eventName + " event.");
        if (service is null)
        {
            Log.Info("Analytics event (no service): " + aEvent.eventName);
            return;
        }
        service.LogEvent(aEvent.eventName, aEvent.GetParameters());
    }

    public void DebugLog(string s)
    {
        if (debug) Log.Info(s);
    }

    private void InitializeAnalytics(LocalAnalyticsService on)
    {
        DebugLog("Enabling data collection.");
        on.SetAnalyticsCollectionEnabled(true);
        DebugLog("Set user properties.");
        on.SetUserProperty("sign_up_method", Application.PlatformName);
        on.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
        Volatile.Write(ref initialized, 1);
        try
        {
            OnAnalyticsInit?.Invoke();
        }
        catch (Exception exception)
        {
            // A failing subscriber ends the start-up here; the wrapper's own state is complete.
            Log.Exception(exception, "Analytics.OnAnalyticsInit");
        }
    }
}
