namespace Engine.Diagnostics;

/// <summary>One line written to the log. <see cref="Message"/> keeps its colour tags as written.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>The message with its colour tags removed, as a reader would see it.</summary>
    public string PlainMessage => ColorTags.Strip(Message);
}
