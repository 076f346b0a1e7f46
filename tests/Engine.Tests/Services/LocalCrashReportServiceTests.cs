/*
 * Checks that logged exceptions become report files once the crash report service is started, and
 * that old reports make way for new ones. Exceptions reach the service in two ways, through the
 * log it listens to and through RecordNonFatal, and both end as files listed by ReportFiles from
 * oldest to newest. The tests read those files back from the host's data folder.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Services.CrashReports;

namespace Engine.Tests.Services;

public sealed class LocalCrashReportServiceTests : IDisposable
{
    // Exceptions are logged on purpose here.
    private readonly HeadlessHost host = new(strict: false);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An exception has no stack trace until it is thrown, so it is thrown and caught here. That
    /// also puts this method's name in the stack, which a test looks for.
    /// </summary>
    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }

    [Fact]
    public void Once_started_every_logged_exception_is_a_report_with_its_stack_and_whether_it_was_fatal()
    {
        var service = host.Runtime.AddSystem(new LocalCrashReportService(host.DataFolder));
        Log.Exception(Thrown("before the start"), "somewhere");
        Assert.Empty(service.ReportFiles());

        service.Start();
        // Starting twice must not listen twice, or each logged exception would leave two reports
        // and the count of three would be wrong.
        service.Start();
        Log.Exception(Thrown("a guarded callback failed"), "Player.OnUpdate");
        Log.Exception(Thrown("nobody caught this"), UnhandledExceptionLogging.FatalContext);
        service.RecordNonFatal(Thrown("caught and lived"), "a test");

        var texts = service.ReportFiles().Select(File.ReadAllText).ToList();
        Assert.Equal(3, texts.Count);
        Assert.All(texts, t => Assert.Contains(nameof(Thrown), t)); // the stack
        // The second line of a report is "fatal: " and yes or no. Only the exception logged with
        // FatalContext counts as fatal.
        Assert.Equal(["no", "yes", "no"], texts.Select(t => t.Split('\n')[1]["fatal: ".Length..]));
        Assert.Contains("context: Player.OnUpdate", texts[0]);
        Assert.Contains("nobody caught this", texts[1]);
        Assert.All(service.ReportFiles(), f => Assert.StartsWith(Path.Combine(host.DataFolder, LocalCrashReportService.FolderName), f));
    }

    [Fact]
    public void Only_the_newest_reports_are_kept_and_a_disposed_service_stops_listening()
    {
        var service = host.Runtime.AddSystem(new LocalCrashReportService(host.DataFolder, maxReports: 3));
        service.Start();
        for (int i = 0; i < 5; i++) service.RecordNonFatal(Thrown("report " + i), "");

        // Five reports with room for three leave 2, 3 and 4. The message is whatever follows the
        // last ": " on the first line that mentions "report".
        Assert.Equal(["report 2", "report 3", "report 4"], service.ReportFiles().Select(f => File.ReadAllLines(f).First(l => l.Contains("report")).Split(": ")[^1]));

        service.Dispose();
        Log.Exception(Thrown("after the end"), "");
        Assert.Equal(3, service.ReportFiles().Count);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_once_and_the_game_goes_on()
    {
        // A file that already has the folder's name makes it impossible to create the folder, so
        // both writes below fail, and only one warning may result.
        File.WriteAllText(Path.Combine(host.DataFolder, LocalCrashReportService.FolderName), "a file where the folder belongs");
        var service = host.Runtime.AddSystem(new LocalCrashReportService(host.DataFolder));
        service.Start();

        service.RecordNonFatal(Thrown("one"), "");
        service.RecordNonFatal(Thrown("two"), "");

        Assert.Single(host.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Crash reports cannot be written"));
    }
}
