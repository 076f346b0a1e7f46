namespace Engine.Diagnostics;

/// <summary>Keeps log lines in memory so that tests can read what was written.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public void Write(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    /// <summary>True when some line's plain text equals <paramref name="message"/>.</summary>
    public bool Contains(string message) => Entries.Any(e => e.PlainMessage == message);

    public void Clear()
    {
        lock (entries) entries.Clear();
    }
}
