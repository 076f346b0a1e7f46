using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests.Launch;

/// <summary>A built program run as a child process, with its output collected line by line and signals sent by number.</summary>
internal sealed partial class ChildProcess : IDisposable
{
    public const int SigInt = 2;
    public const int SigKill = 9;
    public const int SigTerm = 15;

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly SemaphoreSlim lineArrived = new(0);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    private ChildProcess(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The folder of the repository, found from where the tests were built.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>The build configuration and framework folder the tests were built in ("bin/Release/net10.0").</summary>
    private static string BuildFolder
    {
        get
        {
            var parts = AppContext.BaseDirectory.TrimEnd('/').Split('/');
            return Path.Combine("bin", parts[^2], parts[^1]);
        }
    }

    /// <summary>Whether this process ignores SIGINT (bit 2 of the ignored-signal mask in /proc/self/status).</summary>
    public static bool InterruptIsIgnoredHere
    {
        get
        {
            string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
            return line is not null
                && ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, null, out ulong mask)
                && (mask & (1UL << (SigInt - 1))) != 0;
        }
    }

    public static string GamePath => Path.Combine(RepositoryRoot, "src", "RagdollSandbox", BuildFolder, "RagdollSandbox");

    public static string HelperPath => Path.Combine(RepositoryRoot, "tests", "Launch.Helper", BuildFolder, "Launch.Helper");

    /// <summary>Runs <paramref name="program"/>; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static ChildProcess Start(string program, IEnumerable<string> arguments, IDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new ChildProcess(start);
    }

    public int Id => process.Id;

    public IReadOnlyList<string> Lines => lines.ToArray();

    public string Output => string.Join("\n", lines);

    /// <summary>Waits until a line matching <paramref name="match"/> arrives; false when the time is up or the process ended first.</summary>
    public bool WaitForLine(Func<string, bool> match, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!lines.Any(match))
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) return false;
            if (process.HasExited && !lineArrived.Wait(200)) return lines.Any(match);
            lineArrived.Wait(left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
        }
        return true;
    }

    public void Signal(int signal) => SendSignal(process.Id, signal);

    /// <summary>The exit code, or null when the process did not end in time (it is then killed).</summary>
    public int? WaitForExit(double seconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return null;
        }
        process.WaitForExit(); // lets the output readers finish
        return process.ExitCode;
    }

    private void Add(string? line)
    {
        if (line is null) return;
        lines.Enqueue(line);
        lineArrived.Release();
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "RagdollSandbox.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("The tests are not inside the repository.");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        lineArrived.Dispose();
    }
}
