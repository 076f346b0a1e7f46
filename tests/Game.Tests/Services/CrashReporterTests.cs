using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Services.Analytics;
using Engine.Services.CrashReports;
using Mox;

namespace Game.Tests.Services;

public sealed class CrashReporterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LocalCrashReportService reports;

    public CrashReporterTests()
    {
        host.Runtime.AddSystem(new LocalAnalyticsService(host.DataFolder));
        reports = host.Runtime.AddSystem(new LocalCrashReportService(host.DataFolder));
    }

    public void Dispose() => host.Dispose();

    /// <summary>The wrapper and, unless <paramref name="reporterLater"/>, the reporter on one kept object, the ready event awaited.</summary>
    private async Task<GameObject> StartServices(bool debug, bool reporterLater = false)
    {
        Analytics wrapper = null!;
        host.LoadScene("Boot", () =>
        {
            var services = new GameObject("Services");
            wrapper = services.AddComponent<Analytics>();
            wrapper.debug = debug;
            if (!reporterLater) services.AddComponent<CrashReporter>();
        });
        host.Step();
        await wrapper.DependencyCheck!.WaitAsync(TimeSpan.FromSeconds(10));
        return wrapper.GameObject;
    }

    private int TestReports => reports.ReportFiles().Count(f => File.ReadAllText(f).Contains(CrashReporter.TestExceptionMessage));

    [Theory]
    [InlineData(false, false, 0, 0)] // a player's build starts reporting but raises no test error
    [InlineData(false, true, 0, 0)]
    [InlineData(true, false, 1, 1)] // a developer build: one test report per start
    [InlineData(true, true, 1, 3)] // with debug on, one more every 60 s of real time, also while paused
    public async Task Reporting_starts_when_analytics_is_ready_and_tests_itself_only_in_a_developer_build(bool developerBuild, bool debug, int atStart, int after121Seconds)
    {
        Application.IsDeveloperBuild = developerBuild;

        var services = await StartServices(debug);

        var reporter = services.GetComponent<CrashReporter>()!;
        Assert.True(reporter.isInit);
        Assert.True(reports.IsCollecting);
        Assert.Equal(atStart, TestReports);
        Time.TimeScale = 0f;
        host.StepSeconds(59f);
        Assert.Equal(atStart, TestReports);
        host.StepSeconds(62f);
        Assert.Equal(after121Seconds, TestReports);
        // Caught where raised: the worker ended normally and no callback failed.
        Assert.Equal(0, Log.ExceptionCount);
        if (atStart > 0) Assert.Contains("fatal: no", File.ReadAllText(reports.ReportFiles()[0]));
    }

    [Fact]
    public async Task A_reporter_enabled_after_the_ready_event_starts_at_once()
    {
        Application.IsDeveloperBuild = true;
        var services = await StartServices(debug: false, reporterLater: true);
        Assert.True(Analytics.analyticsInitialized);

        var reporter = services.AddComponent<CrashReporter>();

        Assert.True(reporter.isInit);
        Assert.Equal(1, TestReports);
        reporter.Enabled = false;
        reporter.Enabled = true;
        Assert.Equal(1, TestReports); // once per component, however often it is enabled
    }

    [Fact]
    public void Without_ready_analytics_nothing_starts()
    {
        Application.IsDeveloperBuild = true;
        host.LoadScene("Menu", () => new GameObject("Reporter").AddComponent<CrashReporter>());
        host.StepSeconds(2f);

        Assert.False(reports.IsCollecting);
        Assert.Empty(reports.ReportFiles());
    }
}
