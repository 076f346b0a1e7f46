namespace Engine.Diagnostics;

/// <summary>Receives every log line; sinks are added to <see cref="Log"/>.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
