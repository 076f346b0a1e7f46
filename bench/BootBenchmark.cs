using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Boot time: from starting the built game's process to the first drawn frame of the menu, which
/// the game reports in its log ("Menu: first frame drawn N ms after the process started").
/// Each run starts the game with a fresh data folder, waits for that line, and stops the process
/// it started. Without a DISPLAY a virtual X server is started for the runs (displays :150 up).
/// The goal is at most 2 s on a software renderer.
/// </summary>
internal static class BootBenchmark
{
    public const double GoalMilliseconds = 2000;
    private const int Runs = 5;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);
    private const string ReportLine = "Menu: first frame drawn ";

    public static int Run(TextWriter output)
    {
        string root = FindRoot();
        string game = Path.Combine(root, "src", "RagdollSandbox", "bin", "Release", "net10.0", "RagdollSandbox");
        if (!File.Exists(game))
        {
            output.WriteLine($"The game is not built: run `dotnet build -c Release` first ({game} is missing).");
            return 1;
        }

        using var display = VirtualDisplay.Start(output);
        if (display.Name is null) return 1;

        output.WriteLine($"boot: process start to the menu's first frame, {Runs} runs (display {display.Name})");
        output.WriteLine("run   measured here (ms)   reported by the game (ms)");
        var measured = new List<double>();
        for (int run = 1; run <= Runs; run++)
        {
            var (wall, reported) = BootOnce(game, display.Name);
            if (wall is null)
            {
                output.WriteLine($"{run,3}   the menu did not appear within {RunTimeout.TotalSeconds:0} s");
                return 1;
            }
            measured.Add(wall.Value);
            output.WriteLine($"{run,3}   {wall,18:0}   {reported,25:0}");
        }
        measured.Sort();
        double median = measured[measured.Count / 2];
        output.WriteLine($"boot median {median:0} ms, slowest {measured.Max():0} ms; goal at most {GoalMilliseconds:0} ms: {(median <= GoalMilliseconds ? "met" : "NOT met")}");
        return 0;
    }

    private static (double? Wall, double? Reported) BootOnce(string game, string display)
    {
        string data = Path.Combine(Path.GetTempPath(), "ragdoll-boot-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = data;
        var reported = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        double? wall = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            int at = e.Data.IndexOf(ReportLine, StringComparison.Ordinal);
            if (at < 0) return;
            wall ??= clock.Elapsed.TotalMilliseconds;
            string number = new(e.Data[(at + ReportLine.Length)..].TakeWhile(char.IsDigit).ToArray());
            reported.TrySetResult(double.Parse(number, CultureInfo.InvariantCulture));
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool seen = reported.Task.Wait(RunTimeout);
        try
        {
            process.Kill();
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        TryDelete(data);
        return seen ? (wall, reported.Task.Result) : (null, null);
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary clean-up.
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RagdollSandbox.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (RagdollSandbox.slnx) was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The display in DISPLAY, or a virtual X server started for the benchmark and stopped after it.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private Process? server;

        public string? Name { get; private set; }

        public static VirtualDisplay Start(TextWriter output)
        {
            var display = new VirtualDisplay();
            string? current = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(current))
            {
                display.Name = current;
                return display;
            }
            string? xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
            int number = Enumerable.Range(150, 50).FirstOrDefault(IsFree);
            if (xvfb is null || number == 0)
            {
                output.WriteLine("No DISPLAY is set and no virtual X server could be started (Xvfb missing or displays :150 to :199 in use).");
                return display;
            }
            display.server = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x720x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true });
            Thread.Sleep(1000);
            display.Name = display.server is { HasExited: false } ? ":" + number : null;
            if (display.Name is null) output.WriteLine("Xvfb could not be started.");
            return display;
        }

        /// <summary>Asked to stop (not killed), the server removes its lock file, so the number is free again.</summary>
        public void Dispose()
        {
            if (server is not { HasExited: false }) return;
            using (var stop = Process.Start(new ProcessStartInfo("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false }))
                stop?.WaitForExit();
            if (!server.WaitForExit(2000)) server.Kill();
            server.WaitForExit();
        }

        /// <summary>Free when no lock file names a running server.</summary>
        private static bool IsFree(int number)
        {
            string lockFile = $"/tmp/.X{number}-lock";
            if (!File.Exists(lockFile)) return true;
            try
            {
                return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || !Directory.Exists($"/proc/{pid}");
            }
            catch (IOException)
            {
                return false;
            }
        }
    }
}
