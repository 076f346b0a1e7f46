using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Services.Links;

/// <summary>
/// Opens web addresses in the user's browser. Only absolute http and https addresses with a host
/// are opened; anything else is refused with a log line. The address goes to <c>xdg-open</c> as a
/// single argument of a directly started process, never through a shell, so no text of an
/// address can become a command. Tests replace <see cref="Launcher"/> to see what would open.
/// </summary>
public static class LinkOpener
{
    public const string BrowserCommand = "xdg-open";

    private static Action<string> launcher = StartBrowser;

    static LinkOpener() => WorldStatics.ResetOnWorldEnd(() => launcher = StartBrowser);

    /// <summary>What opens an address already checked; the browser by default.</summary>
    public static Action<string> Launcher
    {
        get => launcher;
        set => launcher = value ?? StartBrowser;
    }

    /// <summary>The address in its normalised form when it is an absolute http or https address with a host; otherwise null.</summary>
    public static string? AsWebAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>Opens the address in the browser; false (with a log line) when it is not a web address or no browser could start.</summary>
    public static bool Open(string? address)
    {
        string? web = AsWebAddress(address);
        if (web is null)
        {
            Log.Warning($"LinkOpener: \"{address}\" is not an http or https address; not opened.");
            return false;
        }
        try
        {
            launcher(web);
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"LinkOpener: the browser could not be started for {web} ({exception.Message}).");
            return false;
        }
    }

    private static void StartBrowser(string address)
    {
        var start = new ProcessStartInfo(BrowserCommand) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
        Log.Info($"LinkOpener: opened {address}");
    }
}
