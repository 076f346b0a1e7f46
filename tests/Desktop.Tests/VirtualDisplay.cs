using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Makes sure a display exists: the one in DISPLAY, else a virtual X server started for the tests.</summary>
internal static partial class VirtualDisplay
{
    private const int SigTerm = 15;

    // The window library reads the native environment, which Environment.SetEnvironmentVariable does not change on Linux.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    private static Process? server;

    /// <summary>Null when a display is ready, else why none could be had.</summary>
    public static string? Ensure()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        string? xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null) return "no DISPLAY is set and Xvfb is not installed";
        int? number = Enumerable.Range(91, 40).Select(n => (int?)n).FirstOrDefault(n => IsFree(n!.Value));
        if (number is null) return "no DISPLAY is set and displays :91 to :130 are all in use";
        string displayName = ":" + number;
        server = Process.Start(new ProcessStartInfo(xvfb, displayName + " -screen 0 1280x720x24 -nolisten tcp") { UseShellExecute = false });
        // Asked to stop (not killed), the server removes its lock file, so the number is free again.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (server is { HasExited: false }) SendSignal(server.Id, SigTerm);
        };
        Environment.SetEnvironmentVariable("DISPLAY", displayName);
        SetNativeEnvironment("DISPLAY", displayName, 1);
        Thread.Sleep(1000);
        return server is { HasExited: false } ? null : "Xvfb could not be started";
    }

    /// <summary>A display number is free when no lock file names a running server (the server itself replaces a stale lock).</summary>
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
