using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>The display a window benchmark draws on: DISPLAY when set, else a virtual X server it starts and stops.</summary>
internal sealed partial class BenchDisplay : IDisposable
{
    private const int SigTerm = 15;

    // The window library reads the native environment, which Environment.SetEnvironmentVariable does not change on Linux.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    private readonly Process? server;

    private BenchDisplay(Process? server) => this.server = server;

    public static BenchDisplay Ensure(out string? reason)
    {
        reason = null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new BenchDisplay(null);
        string? xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null)
        {
            reason = "no DISPLAY is set and Xvfb is not installed";
            return new BenchDisplay(null);
        }
        // The server picks a free display number itself and writes it on its standard output.
        var server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        })!;
        string? number = server.StandardOutput.ReadLine();
        if (number is null || server.HasExited)
        {
            reason = "Xvfb could not be started";
            return new BenchDisplay(null);
        }
        string displayName = ":" + number.Trim();
        Environment.SetEnvironmentVariable("DISPLAY", displayName);
        SetNativeEnvironment("DISPLAY", displayName, 1);
        return new BenchDisplay(server);
    }

    public void Dispose()
    {
        // Asked to stop (not killed), the server removes its lock file, so the number is free again.
        if (server is { HasExited: false }) SendSignal(server.Id, SigTerm);
        server?.WaitForExit(5000);
    }
}
