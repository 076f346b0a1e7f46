namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Game code writes here; sinks (console, file, test memory) decide where the
/// lines go. Exceptions are counted so that strict test hosts can fail on any.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static int exceptionCount;

    /// <summary>Raised for every exception logged, for example to write a crash report.</summary>
    public static event Action<Exception, string>? ExceptionLogged;

    /// <summary>Exceptions logged since the start (or the last <see cref="ResetExceptionCount"/>).</summary>
    public static int ExceptionCount => Volatile.Read(ref exceptionCount);

    public static void AddSink(ILogSink sink)
    {
        lock (sinks) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sinks) sinks.Remove(sink);
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an exception with its stack; <paramref name="context"/> says where it was caught.</summary>
    public static void Exception(Exception exception, string context = "")
    {
        Interlocked.Increment(ref exceptionCount);
        string message = string.IsNullOrEmpty(context)
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(new LogEntry(LogLevel.Exception, message, exception));
        try
        {
            ExceptionLogged?.Invoke(exception, context);
        }
        catch (System.Exception reporterFailure)
        {
            // A failing crash reporter must not hide the original exception or recurse.
            Write(new LogEntry(LogLevel.Error, "Crash reporter failed: " + reporterFailure.Message));
        }
    }

    public static void ResetExceptionCount() => Interlocked.Exchange(ref exceptionCount, 0);

    /// <summary>
    /// Hands the entry to every sink. A sink that throws (a full disk under the log file, a closed
    /// terminal) is dropped and the others are told why; whoever logged never sees the failure.
    /// </summary>
    private static void Write(LogEntry entry)
    {
        ILogSink[] current;
        lock (sinks) current = sinks.ToArray();
        foreach (var sink in current)
        {
            try
            {
                sink.Write(entry);
            }
            catch (System.Exception failure)
            {
                bool wasListed;
                lock (sinks) wasListed = sinks.Remove(sink);
                if (wasListed) Write(new LogEntry(LogLevel.Warning, $"The log stopped writing to {sink.Description}: {failure.Message}"));
            }
        }
    }
}
