using Engine.Diagnostics;

namespace Engine;

/// <summary>
/// The game's request to end the process (the window host closes after the frame that asked),
/// the application's identity, the platform's name, and whether this is a developer build.
/// </summary>
public static class Application
{
    public const string Identifier = "com.ragdollsandbox.game";
    public const string ProductName = "Ragdoll Sandbox";

    private static volatile bool quitRequested;
    private static volatile bool developerBuild = BuiltForDebugging;

    static Application() => WorldStatics.ResetOnWorldEnd(() =>
    {
        quitRequested = false;
        developerBuild = BuiltForDebugging;
    });

    /// <summary>
    /// A build for developers: a debug build, or one started with the developer option. Developer
    /// tools that would bother players (test crash reports) run only here. A world's change ends with it.
    /// </summary>
    public static bool IsDeveloperBuild
    {
        get => developerBuild;
        set => developerBuild = value;
    }

#if DEBUG
    private const bool BuiltForDebugging = true;
#else
    private const bool BuiltForDebugging = false;
#endif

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
