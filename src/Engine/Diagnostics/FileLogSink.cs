namespace Engine.Diagnostics;

/// <summary>Appends plain log lines (tags stripped, with a time stamp) to a file.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    /// <summary>Starts an empty log at <paramref name="path"/>; throws when the file cannot be opened.</summary>
    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string Path { get; }

    public string Description => $"'{Path}'";

    /// <summary>
    /// Starts a new log at <paramref name="path"/>, first keeping the previous run's log beside it
    /// (see <see cref="PreviousPath"/>), so the evidence of a crash survives the next start.
    /// </summary>
    public static FileLogSink StartKeepingPrevious(string path)
    {
        if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
        return new FileLogSink(path);
    }

    /// <summary>Where the previous run's log is kept: <c>name.log</c> becomes <c>name.1.log</c>.</summary>
    public static string PreviousPath(string path)
        => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    public void Write(LogEntry entry)
    {
        lock (writer)
        {
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-9} {entry.PlainMessage}");
            if (entry.Exception is not null) writer.WriteLine(entry.Exception.ToString());
        }
    }

    public void Dispose()
    {
        lock (writer)
        {
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // The lines that could not be flushed were already reported when writing failed.
            }
        }
    }
}
