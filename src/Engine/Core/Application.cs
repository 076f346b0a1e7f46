using Engine.Diagnostics;

namespace Engine;

/// <summary>The game's request to end the process (the window host closes after the frame that asked), and the platform's name.</summary>
public static class Application
{
    private static volatile bool quitRequested;

    static Application() => WorldStatics.ResetOnWorldEnd(() => quitRequested = false);

    /// <summary>The application's identifier, as stores and services know it.</summary>
    public const string Identifier = "com.ragdollsandbox.game";

    /// <summary>Whether the running world asked to quit.</summary>
    public static bool IsQuitRequested => quitRequested;

    /// <summary>The name of the platform the game runs on ("Linux", "Windows", "macOS").</summary>
    public static string PlatformName =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Unknown";

    public static void Quit()
    {
        Log.Info("Quit requested.");
        quitRequested = true;
    }
}
