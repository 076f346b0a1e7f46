using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Checks, before any window is made, that an X display can be opened. The window library talks
/// to X11 only, and without a display it prints library warnings and then crashes the process;
/// asking first lets the game say in one line what is wrong and how to put it right.
/// </summary>
public static unsafe class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when the window can be opened; else one line saying what is wrong and how to fix it.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "No display to open the game window on: DISPLAY is not set. Start the game from a desktop session, "
                + "or on a machine without a screen start a virtual one (Xvfb :99 &) and run the game with DISPLAY=:99.";
        }
        if (!NativeLibrary.TryLoad(X11Library, out IntPtr library))
        {
            return $"The X11 client library ({X11Library}) is missing, so the game window cannot be opened; install it (for example: apt install libx11-6).";
        }
        // The library stays loaded: the window library loads it again moments later.
        var open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        IntPtr connection = open(null);
        if (connection == IntPtr.Zero)
        {
            return $"The display '{display}' cannot be opened: no X server answers there, or this user may not use it. "
                + "Check DISPLAY (and XAUTHORITY), or start a virtual display (Xvfb :99 &) and run the game with DISPLAY=:99.";
        }
        close(connection);
        return null;
    }
}
