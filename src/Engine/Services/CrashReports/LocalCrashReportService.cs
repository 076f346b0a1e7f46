using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Services.CrashReports;

/// <summary>
/// The crash-report service of the desktop: no network; once started, every exception the log
/// receives (caught by the engine's guards, or unhandled and about to end the process) and every
/// non-fatal report handed to it is written as one text file in <see cref="FolderName"/> of the
/// data folder: time, whether it was fatal, where it was caught, the platform, and the exception
/// with its stack. At most <see cref="MaxReports"/> files are kept, the oldest removed first.
/// Writes are serialised by a lock and made at once, so reports may come from any thread and a
/// fatal one is on the disk before the process ends. A folder that cannot be written is said
/// once in the log; the game goes on.
/// </summary>
public sealed class LocalCrashReportService : EngineSystem
{
    public const string FolderName = "crashes";
    public const string FilePrefix = "crash-";
    public const int DefaultMaxReports = 50;

    private readonly object gate = new();
    private readonly Func<DateTimeOffset> clock;
    private bool collecting;
    private bool writeFailureLogged;
    private int written;

    public LocalCrashReportService(string dataFolder, int maxReports = DefaultMaxReports, Func<DateTimeOffset>? clock = null)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        MaxReports = Math.Max(1, maxReports);
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>The service of the running world, or none.</summary>
    public static LocalCrashReportService? Current => GameRuntime.IsRunning ? GameRuntime.Current.GetSystem<LocalCrashReportService>() : null;

    /// <summary>Where the reports are written.</summary>
    public string Folder { get; }

    public int MaxReports { get; }

    public bool IsCollecting
    {
        get { lock (gate) return collecting; }
    }

    /// <summary>Starts collecting the log's exceptions; a second start does nothing.</summary>
    public void Start()
    {
        lock (gate)
        {
            if (collecting) return;
            collecting = true;
        }
        Log.ExceptionLogged += OnExceptionLogged;
        Log.Info($"Crash reports are written to '{Folder}'.");
    }

    /// <summary>Reports an exception the game caught and lived through. Nothing is written before <see cref="Start"/>.</summary>
    public void RecordNonFatal(Exception exception, string context) => Record(exception, context, fatal: false);

    /// <summary>The report files on the disk, oldest first.</summary>
    public IReadOnlyList<string> ReportFiles()
    {
        lock (gate) return ListReports();
    }

    public override void Dispose()
    {
        Log.ExceptionLogged -= OnExceptionLogged;
        lock (gate) collecting = false;
    }

    private void OnExceptionLogged(Exception exception, string context)
        => Record(exception, context, fatal: context == UnhandledExceptionLogging.FatalContext);

    private void Record(Exception exception, string context, bool fatal)
    {
        string? failure = null;
        lock (gate)
        {
            if (!collecting) return;
            try
            {
                Directory.CreateDirectory(Folder);
                var time = clock();
                string name = $"{FilePrefix}{time.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{++written:D3}.txt";
                using (var file = new FileStream(Path.Combine(Folder, name), FileMode.CreateNew, FileAccess.Write))
                {
                    byte[] text = Encoding.UTF8.GetBytes(Describe(exception, context, fatal, time));
                    file.Write(text);
                    file.Flush(flushToDisk: true);
                }
                RemoveOldest();
            }
            catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
            {
                if (!writeFailureLogged) failure = writeFailure.Message;
                writeFailureLogged = true;
            }
        }
        // Outside the lock: a warning never comes back here, but a sink may be slow.
        if (failure is not null) Log.Warning($"Crash reports cannot be written to '{Folder}' ({failure}); they are only in the log.");
    }

    private static string Describe(Exception exception, string context, bool fatal, DateTimeOffset time)
        => new StringBuilder()
            .Append("time: ").AppendLine(time.ToString("O", CultureInfo.InvariantCulture))
            .Append("fatal: ").AppendLine(fatal ? "yes" : "no")
            .Append("context: ").AppendLine(context.Length == 0 ? "(none)" : context)
            .Append("application: ").Append(Application.ProductName).Append(' ').AppendLine(Application.Identifier)
            .Append("platform: ").AppendLine(Application.PlatformName)
            .AppendLine()
            .AppendLine(exception.ToString())
            .ToString();

    private void RemoveOldest()
    {
        var reports = ListReports();
        for (int i = 0; i < reports.Count - MaxReports; i++) File.Delete(reports[i]);
    }

    // The names sort by time, and by their order within one millisecond.
    private List<string> ListReports()
        => Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, FilePrefix + "*.txt").Order(StringComparer.Ordinal).ToList()
            : [];
}
