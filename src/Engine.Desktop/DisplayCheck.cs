using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Checks, before any window is made, that an X display can be opened, and holds a connection
/// open while the window library makes its own. The window library talks to X11 only, and when
/// its connection is refused it carries on into drawing calls and crashes the process.
/// <para>
/// A busy X server (seen with the virtual one on a loaded machine) sometimes drops the first
/// connection made right after another was closed, so a single try can report a working display
/// as missing. Opening retries a dropped connection, and a connection held open during the window
/// library's own start takes that risk in its place.
/// </para>
/// </summary>
public static unsafe class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Tries of a connection before the display counts as not there, and the pause between them.</summary>
    internal const int ConnectAttempts = 20;
    internal static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

    /// <summary>Null when the window can be opened; else one line saying what is wrong and how to fix it.</summary>
    public static string? Problem()
    {
        if (!UsesX11) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "No display to open the game window on: DISPLAY is not set. Start the game from a desktop session, "
                + "or on a machine without a screen start a virtual one (Xvfb :99 &) and run the game with DISPLAY=:99.";
        }
        if (!TryLoadX11(out _, out _))
        {
            return $"The X11 client library ({X11Library}) is missing, so the game window cannot be opened; install it (for example: apt install libx11-6).";
        }
        using var held = Hold();
        if (!held.IsOpen) return CannotOpen(display);
        return null;
    }

    /// <summary>
    /// A connection to the display, opened with retries; dispose it once the window library has
    /// connected. Where there is no X11 (another system, no library) it holds nothing and says it is open.
    /// </summary>
    internal static HeldConnection Hold()
    {
        if (!UsesX11 || !TryLoadX11(out var open, out var close)) return new HeldConnection(IntPtr.Zero, null, isOpen: true);
        IntPtr connection = Connect(() => open(null), ConnectAttempts, () => Thread.Sleep(RetryPause));
        return new HeldConnection(connection, close, connection != IntPtr.Zero);
    }

    /// <summary>The first connection <paramref name="open"/> makes within <paramref name="attempts"/> tries, or zero.</summary>
    internal static IntPtr Connect(Func<IntPtr> open, int attempts, Action pause)
    {
        for (int attempt = 1; attempt <= attempts; attempt++)
        {
            IntPtr connection = open();
            if (connection != IntPtr.Zero) return connection;
            if (attempt < attempts) pause();
        }
        return IntPtr.Zero;
    }

    internal static string CannotOpen(string? display)
        => $"The display '{display}' cannot be opened: no X server answers there, or this user may not use it. "
            + "Check DISPLAY (and XAUTHORITY), or start a virtual display (Xvfb :99 &) and run the game with DISPLAY=:99.";

    private static bool UsesX11 => !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();

    private static bool TryLoadX11(out delegate* unmanaged<byte*, IntPtr> open, out delegate* unmanaged<IntPtr, int> close)
    {
        open = null;
        close = null;
        // The library stays loaded: the window library loads it again moments later.
        if (!NativeLibrary.TryLoad(X11Library, out IntPtr library)) return false;
        open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(library, "XOpenDisplay");
        close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        return true;
    }

    /// <summary>An open display connection, closed on dispose.</summary>
    internal sealed class HeldConnection : IDisposable
    {
        private IntPtr connection;
        private readonly delegate* unmanaged<IntPtr, int> close;

        public HeldConnection(IntPtr connection, delegate* unmanaged<IntPtr, int> close, bool isOpen)
        {
            this.connection = connection;
            this.close = close;
            IsOpen = isOpen;
        }

        public bool IsOpen { get; }

        public void Dispose()
        {
            if (connection == IntPtr.Zero) return;
            close(connection);
            connection = IntPtr.Zero;
        }
    }
}
