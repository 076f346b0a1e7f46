using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Opens the game window, with 4x multisampling only where a graphics card can draw it. On a
/// software renderer (a machine or virtual display without a card) multisampling costs most of
/// the frame for smoother edges, so there the window goes without. The choice is made before the
/// window exists (multisampling cannot be switched on later, and a second window cannot be opened
/// after the first is closed): on Linux a graphics card shows as a render node or an NVIDIA
/// device, and LIBGL_ALWAYS_SOFTWARE asks for the software renderer whatever is there.
/// The window library does not stop when it cannot reach the display (it goes on into drawing
/// calls and crashes the process), so a display connection is made first and held while it starts
/// (<see cref="DisplayCheck.Hold"/>); without one the window is not asked for at all.
/// </summary>
internal static class WindowOpener
{
    public static void Open(int width, int height, string title)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (MayDrawOnGraphicsCard(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"), DeviceNodes()))
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        Raylib.SetConfigFlags(flags);
        using var display = DisplayCheck.Hold();
        if (!display.IsOpen) throw new InvalidOperationException(DisplayCheck.CannotOpen(Environment.GetEnvironmentVariable("DISPLAY")));
        InOwnFolder(() => Raylib.InitWindow(width, height, title));
    }

    /// <summary>
    /// The window library saves a picture of the window on F12 by itself, into the working
    /// directory it finds when the window opens, under a name it starts again at every run
    /// (screenshot000.png), so it would litter wherever the game was started and replace its own
    /// files. The game's screenshots are its own (on F12 too); the library's land in a folder of
    /// their own under the temporary folder, and the working directory is given back at once.
    /// </summary>
    private static void InOwnFolder(Action open)
    {
        string? previous = null;
        try
        {
            previous = Directory.GetCurrentDirectory();
            var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "ragdoll-sandbox-window-" + Environment.UserName));
            Directory.SetCurrentDirectory(folder.FullName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            previous = null; // the window opens where the game was started; nothing else changes
        }
        try
        {
            open();
        }
        finally
        {
            if (previous is not null) Directory.SetCurrentDirectory(previous);
        }
    }

    internal static bool MayDrawOnGraphicsCard(bool linux, string? forceSoftware, IEnumerable<string> deviceNodes)
    {
        if (!string.IsNullOrEmpty(forceSoftware) && forceSoftware != "0") return false;
        if (!linux) return true;
        return deviceNodes.Any(node => Path.GetFileName(node).StartsWith("renderD", StringComparison.Ordinal) || Path.GetFileName(node) == "nvidia0");
    }

    private static IEnumerable<string> DeviceNodes()
    {
        var nodes = new List<string>();
        if (Directory.Exists("/dev/dri")) nodes.AddRange(Directory.GetFiles("/dev/dri"));
        if (File.Exists("/dev/nvidia0")) nodes.Add("/dev/nvidia0");
        return nodes;
    }
}
