namespace Engine.Diagnostics;

/// <summary>Appends plain log lines (tags stripped, with a time stamp) to a file.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        lock (writer)
        {
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-9} {entry.PlainMessage}");
            if (entry.Exception is not null) writer.WriteLine(entry.Exception.ToString());
        }
    }

    public void Dispose() => writer.Dispose();
}
