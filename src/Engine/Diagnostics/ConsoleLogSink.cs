/*
 * Prints each log entry as a level prefix plus its message, with any exception's text on the lines
 * below.
 */
namespace Engine.Diagnostics;

/// <summary>Writes log lines to the terminal, in colour when the output is a terminal.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>
    /// Decided once per sink; NO_COLOR=0 also turns colour off, because only the variable's
    /// presence counts.
    /// </summary>
    private readonly bool useColour = !Console.IsOutputRedirected && Environment.GetEnvironmentVariable("NO_COLOR") is null;

    public string Description => "the terminal";

    public void Write(LogEntry entry)
    {
        string prefix = entry.Level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            LogLevel.Exception => "[exception] ",
            _ => "",
        };
        string text = useColour ? ColorTags.ToAnsi(entry.Message) : entry.PlainMessage;
        // Only Info goes to standard output, so redirecting that stream leaves warnings and errors
        // out of it.
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(prefix + text);
        if (entry.Exception is not null) writer.WriteLine(entry.Exception.ToString());
    }
}
