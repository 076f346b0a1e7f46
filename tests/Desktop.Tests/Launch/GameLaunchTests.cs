/*
 * Starts the built game as a child process and judges it from outside, by its exit code, its
 * printed lines and the files in its data folder. StartGame sets up the environment; StartInWindow
 * adds a virtual display and waits for the start line, so a signal is sent only once the game is
 * up. Every test works below a temporary data home of its own, which Dispose deletes.
 */
using Engine.Storage;

namespace Desktop.Tests.Launch;

/// <summary>The game's executable started as a player would, on machines that are missing something.</summary>
public sealed class GameLaunchTests : IDisposable
{
    private const string Started = "Ragdoll Sandbox started";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly string dataHome = Directory.CreateTempSubdirectory("ragdoll-sandbox-launch-").FullName;

    public void Dispose() => Directory.Delete(dataHome, recursive: true);

    private string DataFolder => Path.Combine(dataHome, Engine.Storage.DataFolder.FolderName);

    /// <summary>
    /// A null display removes DISPLAY from the child's environment instead of setting it empty. The
    /// prefix goes in front of the inherited PATH, so programs in that folder are found first.
    /// </summary>
    private ChildProcess StartGame(string? display, string? pathPrefix = null)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["DISPLAY"] = display };
        if (pathPrefix is not null) environment["PATH"] = pathPrefix + ":" + Environment.GetEnvironmentVariable("PATH");
        // A test run started in the background of a non-interactive shell ignores Ctrl+C, and an
        // ignored signal stays ignored in every program it starts (the runtime then installs no
        // handler): the game is started with the terminal's default, as a player's terminal has it.
        if (!ChildProcess.InterruptIsIgnoredHere) return ChildProcess.Start(ChildProcess.GamePath, Array.Empty<string>(), environment);
        // env replaces itself with the game and keeps the process id, so signals sent to this
        // child reach the game.
        return ChildProcess.Start("/usr/bin/env", new[] { "--default-signal=INT", ChildProcess.GamePath }, environment);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":59999", "The display ':59999' cannot be opened")]
    public void Without_a_display_the_game_says_what_is_wrong_in_one_line_and_exits(string? display, string message)
    {
        using var game = StartGame(display);

        // WaitForExit gives null when the time runs out, so a hanging game fails here as well as
        // one with another code.
        Assert.Equal(3, game.WaitForExit(60));
        string line = Assert.Single(game.Lines);
        Assert.Contains(message, line);
        Assert.Contains("Xvfb", line);
        Assert.Contains(message, File.ReadAllText(Path.Combine(DataFolder, "ragdoll-sandbox.log")));
    }

    [Fact]
    public void A_second_copy_says_the_game_is_running_and_touches_no_file()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "ragdoll-sandbox.log"), "the running copy's log");
        // The test process plays the first copy by holding the folder's lock until the method
        // ends.
        using var running = DataFolderLock.TryAcquire(DataFolder, out _, out _);
        // Taken after the lock, so anything that locking itself changes in the folder is in both
        // snapshots.
        var before = Snapshot();

        // With no display either, exit code 2 instead of 3 shows that the lock is checked before
        // the display.
        using var game = StartGame(display: null);

        Assert.Equal(2, game.WaitForExit(60));
        Assert.Contains("already running", Assert.Single(game.Lines));
        Assert.Equal(before, Snapshot());
    }

    [SkippableTheory]
    [InlineData(ChildProcess.SigTerm, "SIGTERM")]
    [InlineData(ChildProcess.SigInt, "SIGINT")]
    public void A_stop_signal_closes_the_game_cleanly(int signal, string name)
    {
        using var game = StartInWindow();

        game.Signal(signal);

        // A process ended by the signal itself would report 128 plus its number, such as 143 for
        // SIGTERM; 0 means the game handled it and left by itself.
        Assert.Equal(0, game.WaitForExit(60));
        Assert.Contains($"{name} received: saving and closing.", game.Lines);
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("[exception]") || l.StartsWith("[error]"));
    }

    [SkippableFact]
    public void A_data_folder_that_cannot_be_written_leaves_the_game_playing_and_says_so_once()
    {
        // A plain file at this path keeps a folder of the same name from being created there.
        File.WriteAllText(DataFolder, "a file where the data folder belongs");

        using var game = StartInWindow();
        // Leaves the game running for a while, so a warning that repeats would show up more than
        // once.
        Thread.Sleep(1500);
        game.Signal(ChildProcess.SigTerm);

        Assert.Equal(0, game.WaitForExit(60));
        Assert.Single(game.Lines, l => l.Contains("Progress cannot be saved"));
        Assert.Contains(game.Lines, l => l.Contains("logging to the terminal only"));
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("[exception]"));
    }

    /// <summary>
    /// The scripts run under the header written by the test, which defines CUT_FONT and REAL_FONT.
    /// In the second case $0 is the script's own path, an existing file that is no font. The last
    /// case writes 30,000,000 bytes to the error stream, far more than a pipe holds, before it
    /// answers correctly, so the game must keep draining that stream to get the answer.
    /// </summary>
    public static TheoryData<string, string, string?> FontLookups => new()
    {
        // name of the case, what the stand-in lookup does, the warning expected (null: none)
        { "cut font", "echo \"$CUT_FONT\"", "runs past the end of the file" },
        { "not a font", "echo \"$0\"", "is not a TrueType or OpenType font" },
        { "never answers", "sleep 60", "did not answer within 3 s" },
        { "floods its errors", "head -c 30000000 /dev/zero >&2; echo \"$REAL_FONT\"", null },
    };

    [SkippableTheory]
    [MemberData(nameof(FontLookups))]
    public void A_bad_font_lookup_or_font_file_falls_back_to_the_built_in_font_with_a_reason(string lookup, string script, string? warning)
    {
        string realFont = RealFont();
        Skip.If(realFont.Length == 0, "no TrueType font is installed to build the cases from");
        string tools = Path.Combine(dataHome, "tools");
        Directory.CreateDirectory(tools);
        string cutFont = Path.Combine(tools, "cut.ttf");
        byte[] font = File.ReadAllBytes(realFont);
        // The font's table directory sits at the start and survives the cut, so it still points to
        // tables beyond the new end.
        File.WriteAllBytes(cutFont, font[..(font.Length / 2)]);
        string fake = Path.Combine(tools, "fc-match");
        File.WriteAllText(fake, $"#!/bin/sh\nCUT_FONT='{cutFont}'\nREAL_FONT='{realFont}'\n{script}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        using var game = StartInWindow(tools);
        game.Signal(ChildProcess.SigTerm);

        Assert.True(0 == game.WaitForExit(60), lookup + ":\n" + game.Output);
        var fontWarnings = game.Lines.Where(l => l.StartsWith("[warn] Text:")).ToList();
        if (warning is null)
        {
            Assert.Empty(fontWarnings);
        }
        else
        {
            Assert.Contains(warning, Assert.Single(fontWarnings));
            Assert.Contains("built-in font", fontWarnings[0]);
        }
    }

    private ChildProcess StartInWindow(string? pathPrefix = null)
    {
        string? problem = VirtualDisplay.Ensure();
        Skip.If(problem is not null, problem);
        var game = StartGame(Environment.GetEnvironmentVariable("DISPLAY"), pathPrefix);
        Assert.True(game.WaitForLine(l => l.StartsWith(Started), 60), "the game did not start:\n" + game.Output);
        return game;
    }

    /// <summary>
    /// Output joins both streams, so anything printed besides the path makes the File.Exists check
    /// fail and gives an empty string, on which the caller skips.
    /// </summary>
    private static string RealFont()
    {
        using var lookup = ChildProcess.Start("fc-match", new[] { "--format=%{file}", "DejaVu Sans:lang=ru" }, new Dictionary<string, string?>());
        lookup.WaitForExit(10);
        string path = lookup.Output.Trim();
        return path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : "";
    }

    /// <summary>
    /// One line per entry, in sorted order, with its path, size and full-precision write time, so
    /// an added, removed, resized or rewritten file changes the text.
    /// </summary>
    private string Snapshot()
        => string.Join("\n", Directory.GetFileSystemEntries(DataFolder).Order()
            .Select(p => $"{p} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p):O}"));
}
