using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the game in a window: opens it (1280x720, resizable, 60 frames per second, F11 for full
/// screen, F3 for the developer overlay), sets up input, the UI event system, audio and drawing, runs the frame loop on the
/// real clock, keeps <see cref="Screen"/> current, and on close disposes the runtime so that
/// everything listening to its quitting event (the preference store) finishes cleanly.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Ragdoll Sandbox";

    private readonly RaylibRenderer renderer;
    private bool fontIsFallback;
    private bool closed;
    private volatile bool closeRequested;

    /// <param name="input">The input device; the window's mouse and keyboard when not given (tests script their own).</param>
    public DesktopHost(int width = 1280, int height = 720, int randomSeed = 0, IInputDevice? input = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The game window could not be opened (is a display available?).");
        Raylib.SetTargetFPS(60);
        // Escape is the game's back button, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        UpdateScreen();

        Runtime = new GameRuntime(randomSeed);
        var font = FontLoader.Load(out fontIsFallback);
        Runtime.AddSystem(new InputSystem(input ?? new RaylibInputDevice()));
        Runtime.AddSystem(new EventSystem());
        Runtime.AddSystem(new AudioSystem(RaylibAudioDevice.OpenOrSilent()));
        renderer = Runtime.AddSystem(new RaylibRenderer(font));
    }

    public GameRuntime Runtime { get; }

    public IScreenCapture ScreenCapture => renderer;

    /// <summary>Whether text uses raylib's built-in font (no TrueType font was found).</summary>
    public bool FontIsFallback => fontIsFallback;

    /// <summary>
    /// When set, every frame advances the game by this many seconds instead of the real frame
    /// time, so that a test in a window plays out the same on a fast or a slow machine.
    /// </summary>
    public float? FixedFrameDelta { get; set; }

    /// <summary>Called at the start of every frame (tests drive scripted checks from here).</summary>
    public event Action? BeforeFrame;

    /// <summary>Runs until the window is closed, or for <paramref name="maxSeconds"/> of real time (of game time with <see cref="FixedFrameDelta"/>) when given.</summary>
    public void Run(double? maxSeconds = null)
    {
        double elapsed = 0;
        while (!closeRequested && !Raylib.WindowShouldClose() && (maxSeconds is null || elapsed < maxSeconds))
        {
            RunFrame();
            elapsed += FixedFrameDelta ?? Raylib.GetFrameTime();
        }
    }

    /// <summary>
    /// Asks <see cref="Run"/> to stop after the frame in progress, as closing the window does. Safe
    /// from any thread (a signal handler asks for it when the terminal sends Ctrl+C).
    /// </summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>One frame on the real clock.</summary>
    public void RunFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
        UpdateScreen();
        BeforeFrame?.Invoke();
        float delta = FixedFrameDelta ?? Raylib.GetFrameTime();
        Runtime.RunFrame(delta > 0f ? delta : 1f / 60f);
    }

    private static void UpdateScreen()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width == Screen.Width && height == Screen.Height) return;
        var (x, y, w, h) = Screen.SafeArea;
        bool wholeScreen = x == 0 && y == 0 && w == Screen.Width && h == Screen.Height;
        Screen.Width = width;
        Screen.Height = height;
        // A desktop has no notch; a developer's simulated one stays as set.
        if (wholeScreen) Screen.SafeArea = (0, 0, width, height);
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        try
        {
            Runtime.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "closing the game");
        }
        Raylib.CloseWindow();
    }
}
