/*
 * Checks the log's handling of failing sinks, the rotation of log files between runs, and the
 * conversion of rich text tags for terminals and files. Log is static and shared, so each test
 * adds its own memory sink on construction and takes it out again on disposal, along with a
 * temporary folder.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ragdoll-sandbox-log-").FullName;
    private readonly MemoryLogSink lines = new();

    public LogTests() => Log.AddSink(lines);

    public void Dispose()
    {
        // A sink left behind would go on collecting lines from later tests.
        Log.RemoveSink(lines);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_sink_that_fails_is_dropped_and_whoever_logged_goes_on()
    {
        // The log file on a full disk: every write fails.
        var full = new FileLogSink("/dev/full");
        // On Linux this device opens normally but refuses every write for lack of space, so the
        // failure comes while logging and not on opening.
        Log.AddSink(full);
        try
        {
            Log.Warning("No sound device.");
            Log.Warning("Still no sound device.");
        }
        finally
        {
            Log.RemoveSink(full);
            full.Dispose();
        }

        Assert.True(lines.Contains("No sound device."));
        Assert.True(lines.Contains("Still no sound device."));
        // One notice for two warnings shows that the sink was dropped and not tried again.
        var dropped = Assert.Single(lines.Entries, e => e.PlainMessage.StartsWith("The log stopped writing to"));
        Assert.Contains("'/dev/full'", dropped.PlainMessage);
    }

    [Fact]
    public void A_new_log_keeps_the_previous_run_beside_it()
    {
        string path = Path.Combine(folder, "game.log");
        for (int run = 1; run <= 3; run++)
        {
            // The sink is closed at the end of each pass, before the next run moves its file
            // aside. Run 3 pushes run 2 into game.1.log, replacing run 1, so two files remain.
            using var sink = FileLogSink.StartKeepingPrevious(path);
            sink.Write(new LogEntry(LogLevel.Info, $"run {run}"));
        }

        Assert.EndsWith("run 3" + Environment.NewLine, File.ReadAllText(path));
        Assert.EndsWith("run 2" + Environment.NewLine, File.ReadAllText(Path.Combine(folder, "game.1.log")));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    /// <summary>
    /// Colours take six or eight hex digits, and the last two of eight are ignored: ff8800 and
    /// ff880080 both give 255;136;0. A size tag has no terminal code, but its closing tag still
    /// writes a reset.
    /// </summary>
    public static TheoryData<string, string, string> Tags => new()
    {
        // text, as the terminal shows it, as a file shows it
        { "<color=#zzzzzz>x", "<color=#zzzzzz>x", "<color=#zzzzzz>x" },
        { "<color=#12345>x", "<color=#12345>x", "<color=#12345>x" },
        { "<color=#ff8800>x</color>", "\u001b[38;2;255;136;0mx\u001b[0m", "x" },
        { "<color=#ff880080>x", "\u001b[38;2;255;136;0mx", "x" },
        { "<color=red>x</color>", "\u001b[31mx\u001b[0m", "x" },
        { "<b>bold</b> <size=20>big</size>", "\u001b[1mbold\u001b[0m big\u001b[0m", "bold big" },
        { "a < b > c", "a < b > c", "a < b > c" },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Colour_tags_that_do_not_parse_stay_as_text(string text, string terminal, string file)
    {
        // ToAnsi ends its result with a reset even if no tag was open, so the table leaves that
        // one out.
        Assert.Equal(terminal + "\u001b[0m", ColorTags.ToAnsi(text));
        Assert.Equal(file, ColorTags.Strip(text));
    }
}
