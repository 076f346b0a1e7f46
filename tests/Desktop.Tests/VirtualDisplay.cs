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
        // The server picks a free display number itself and writes it to the descriptor it is given:
        // choosing a number here and starting the server after raced with other test runs on the machine.
        server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        });
        if (server is null) return "Xvfb could not be started";
        // Asked to stop (not killed), the server removes its lock file, so the number is free again.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (server is { HasExited: false }) SendSignal(server.Id, SigTerm);
        };
        Task<string?> announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(announced.Result?.Trim(), out int number))
            return "Xvfb started but did not say which display it opened";
        string displayName = ":" + number;
        Environment.SetEnvironmentVariable("DISPLAY", displayName);
        SetNativeEnvironment("DISPLAY", displayName, 1);
        return server is { HasExited: false } ? null : "Xvfb could not be started";
    }
}
