using Engine.Diagnostics;

namespace Engine;

/// <summary>The game's request to end the process; the window host closes after the frame that asked.</summary>
public static class Application
{
    private static GameRuntime? quitRequestedBy;

    /// <summary>Whether the running world asked to quit.</summary>
    public static bool IsQuitRequested => quitRequestedBy is not null && GameRuntime.IsRunning && ReferenceEquals(quitRequestedBy, GameRuntime.Current);

    /// <summary>The name of the platform the game runs on ("Linux", "Windows", "macOS").</summary>
    public static string PlatformName =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Unknown";

    public static void Quit()
    {
        if (!GameRuntime.IsRunning) return;
        Log.Info("Quit requested.");
        quitRequestedBy = GameRuntime.Current;
    }
}
