namespace Engine.Diagnostics;

/// <summary>Receives every log line; sinks are added to <see cref="Log"/>. A sink that throws is dropped.</summary>
public interface ILogSink
{
    /// <summary>Where the lines go, as a reader would name it ("the terminal", "'/path/to/file.log'").</summary>
    string Description => GetType().Name;

    void Write(LogEntry entry);
}
