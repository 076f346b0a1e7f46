/*
 * Runs the helper program against a temporary folder, ends it abruptly, then inspects that folder
 * from the test process. The save loop prints a line for a save, and those lines set the least
 * value that the reopened store must hold. The crash case reads the log files left after two runs.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Desktop.Tests.Launch;

/// <summary>The store and the log as a real process leaves them: killed mid-save, or dead of an uncaught exception.</summary>
public sealed class StoreProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ragdoll-sandbox-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_process_killed_at_random_moments_while_saving_never_loses_what_it_reported_saved()
    {
        // The fixed seed repeats the same pauses of 0 to 59 ms on every run, though the exact
        // moment of each kill still varies.
        var random = new Random(12);
        int lastReported = 0;
        for (int kill = 1; kill <= 20; kill++)
        {
            using (var child = ChildProcess.Start(ChildProcess.HelperPath, new[] { "save-loop", folder }, new Dictionary<string, string?>()))
            {
                Assert.True(child.WaitForLine(l => l.StartsWith("saved "), 30), $"run {kill} never saved:\n{child.Output}");
                Thread.Sleep(random.Next(0, 60));
                child.Signal(ChildProcess.SigKill);
                Assert.NotNull(child.WaitForExit(30));
                // Read after the exit, when the output readers have finished. Skipping the six
                // characters of "saved " turns "saved 17" into 17.
                lastReported = child.Lines.Where(l => l.StartsWith("saved ")).Select(l => int.Parse(l[6..])).Max();
            }

            var lines = new MemoryLogSink();
            // Added before the store opens, so a warning or error logged while it loads is caught
            // too.
            Log.AddSink(lines);
            try
            {
                var reopened = new PreferenceStore(folder);
                // More than reported is allowed: the kill can fall between a save and its printed
                // line, giving 18 in the store and 17 reported.
                Assert.True(reopened.GetInt("Counter") >= lastReported, $"kill {kill}: reported {lastReported}, found {reopened.GetInt("Counter")}");
                Assert.DoesNotContain(lines.Entries, e => e.Level != LogLevel.Info);
            }
            finally
            {
                Log.RemoveSink(lines);
            }
            // The killed process's lock went with it.
            using var folderLock = DataFolderLock.TryAcquire(folder, out _, out _);
            Assert.NotNull(folderLock);
        }
    }

    [Fact]
    public void An_uncaught_exception_is_in_the_log_with_its_stack_and_the_run_before_is_kept()
    {
        // The second run is what makes the older log exist: both files must then hold a crash of
        // their own.
        for (int run = 1; run <= 2; run++)
        {
            using var child = ChildProcess.Start(ChildProcess.HelperPath, new[] { "crash", folder }, new Dictionary<string, string?>());
            Assert.NotEqual(0, child.WaitForExit(30));
        }

        foreach (string log in new[] { "ragdoll-sandbox.log", "ragdoll-sandbox.1.log" })
        {
            string text = File.ReadAllText(Path.Combine(folder, log));
            Assert.Contains("Unhandled exception; the game stops: InvalidOperationException: nobody caught this", text);
            Assert.Contains("   at ", text);
        }
    }
}
