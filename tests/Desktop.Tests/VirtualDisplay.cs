using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Makes sure a display exists: the one in DISPLAY, else a virtual X server started for the tests.</summary>
internal static partial class VirtualDisplay
{
    // The window library reads the native environment, which Environment.SetEnvironmentVariable does not change on Linux.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    private static Process? server;

    /// <summary>Null when a display is ready, else why none could be had.</summary>
    public static string? Ensure()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        string? xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null) return "no DISPLAY is set and Xvfb is not installed";
        // The first display number without a running server's lock file.
        int number = Enumerable.Range(91, 40).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        string displayName = ":" + number;
        server = Process.Start(new ProcessStartInfo(xvfb, displayName + " -screen 0 1280x720x24 -nolisten tcp") { UseShellExecute = false });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { server?.Kill(); } catch (InvalidOperationException) { } };
        Environment.SetEnvironmentVariable("DISPLAY", displayName);
        SetNativeEnvironment("DISPLAY", displayName, 1);
        Thread.Sleep(1000);
        return server is { HasExited: false } ? null : "Xvfb could not be started";
    }
}
