using Engine;
using Engine.Diagnostics;
using Engine.Services.CrashReports;

namespace Mox;

/// <summary>
/// Starts crash reporting once the analytics service is ready (<see cref="Analytics.OnAnalyticsInit"/>,
/// or at once when it was ready before this component was enabled). In a developer build it
/// proves the path with one test report per start and, with the analytics wrapper's debug switch
/// on, another every <see cref="delayBetweenExceptions"/> seconds of real time. The test error
/// is caught where it is raised and handed to the service as a non-fatal report: thrown on the
/// analytics worker thread it would otherwise end the process.
/// </summary>
public class CrashReporter : Behaviour
{
    public const string TestExceptionMessage = "Test exception please ignore!";

    public int delayBetweenExceptions = 60;
    public float currentTimer;

    private int started;
    private int initialised;
    private int debugOn;
    private LocalCrashReportService? service;

    /// <summary>Crash reporting has been started by this component.</summary>
    public bool isInit => Volatile.Read(ref initialised) == 1;

    /// <summary>The analytics wrapper's debug switch, as it was when reporting started.</summary>
    public bool debug => Volatile.Read(ref debugOn) == 1;

    protected override void OnEnable()
    {
        service ??= LocalCrashReportService.Current;
        Analytics.OnAnalyticsInit += Init;
        // The ready event is raised once; a reporter enabled after it would wait for ever.
        if (Analytics.analyticsInitialized) Init();
    }

    protected override void OnDisable() => Analytics.OnAnalyticsInit -= Init;

    /// <summary>Starts reporting (once per component); may run on the analytics worker thread.</summary>
    public void Init()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        Volatile.Write(ref debugOn, Analytics.Instance?.debug == true ? 1 : 0);
        if (service is null) Log.Warning("Crash reporter: this world has no crash-report service; errors are only in the log.");
        service?.Start();
        Volatile.Write(ref initialised, 1);
        if (Application.IsDeveloperBuild) ReportTestException();
    }

    protected override void OnUpdate() => ThrowExceptionEvery60Updates();

    public void ThrowExceptionEvery60Updates()
    {
        if (!isInit || !debug || !Application.IsDeveloperBuild) return;
        if (currentTimer < delayBetweenExceptions)
        {
            currentTimer += Time.UnscaledDeltaTime;
            return;
        }
        currentTimer = 0f;
        ReportTestException();
    }

    public void ThrowTestException() => throw new InvalidOperationException(TestExceptionMessage);

    /// <summary>Raises the test error and reports what was caught, as the service would receive an unhandled one.</summary>
    private void ReportTestException()
    {
        try
        {
            ThrowTestException();
        }
        catch (InvalidOperationException exception)
        {
            service?.RecordNonFatal(exception, "Crash reporter test");
            Log.Info("Crash reporter: test report sent.");
        }
    }
}
