using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the game in a window: opens it (1280x720, resizable down to
/// <see cref="MinimumWidth"/>x<see cref="MinimumHeight"/>, 60 frames per second, F11 for full
/// screen, F3 for the developer overlay), sets up input, the UI event system, audio and drawing,
/// runs the frame loop on the real clock, keeps <see cref="Screen"/> current on every resize and
/// full-screen change, and on close disposes the runtime so that everything listening to its
/// quitting event (the preference store) finishes cleanly. F3 and F11 are read through the input
/// device like every other key, so scripted input presses them too.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Ragdoll Sandbox";

    /// <summary>
    /// The smallest window the layouts are made for: every screen keeps its anchored elements
    /// apart down to 800x600 (a canvas of about 1660x1250 reference units). Window managers are
    /// asked to hold it, and the host itself grows a window that was made smaller anyway.
    /// </summary>
    public const int MinimumWidth = 800;
    public const int MinimumHeight = 600;

    /// <summary>The frame cap when the game runs on the real clock.</summary>
    public const int TargetFramesPerSecond = 60;

    private readonly RaylibRenderer renderer;
    private bool fontIsFallback;
    private bool closed;
    private volatile bool closeRequested;
    private float? fixedFrameDelta;

    /// <param name="input">The input device; the window's mouse and keyboard when not given (tests script their own).</param>
    public DesktopHost(int width = 1280, int height = 720, int randomSeed = 0, IInputDevice? input = null)
    {
        RaylibLog.Install();
        WindowOpener.Open(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight), Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The game window could not be opened (is a display available?).");
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetTargetFPS(TargetFramesPerSecond);
        // Escape is the game's back button, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        UpdateScreen();

        Runtime = new GameRuntime(randomSeed);
        var font = FontLoader.Load(out fontIsFallback);
        TextMetrics.Install(new RaylibFontMetrics(font));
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
    /// time, so that a test in a window plays out the same on a fast or a slow machine; frames then
    /// run as fast as the machine draws them (no frame cap, no waiting for the display).
    /// </summary>
    public float? FixedFrameDelta
    {
        get => fixedFrameDelta;
        set
        {
            fixedFrameDelta = value;
            Raylib.SetTargetFPS(value is null ? TargetFramesPerSecond : 0);
            if (value is null) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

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
        UpdateScreen();
        BeforeFrame?.Invoke();
        float delta = FixedFrameDelta ?? Raylib.GetFrameTime();
        Runtime.RunFrame(delta > 0f ? delta : 1f / TargetFramesPerSecond);
        HandleWindowKeys();
    }

    /// <summary>The window's own keys, read from this frame's input (the next frame lays out for the new size).</summary>
    private void HandleWindowKeys()
    {
        if (Input.Input.GetKeyDown(Key.F11)) ToggleFullScreen();
        if (Input.Input.GetKeyDown(Key.F3)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
    }

    /// <summary>
    /// Full screen is a borderless window over the whole monitor: raylib's exclusive mode keeps
    /// the window's old size as the screen size (the layout and the picture would stay at
    /// 1280x720 in a larger frame) and changes the monitor's video mode.
    /// </summary>
    private static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    private static void UpdateScreen()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        bool windowed = !Raylib.IsWindowFullscreen() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Without a window manager (or with one that ignores size hints) nothing else holds the minimum.
        if (windowed && (width < MinimumWidth || height < MinimumHeight))
            Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
        // A developer's simulated notch is kept clear at every size (and as soon as it is set).
        if (Screen.SimulatedNotch is not null) Screen.SafeArea = Screen.SafeAreaFor(width, height);
        if (width == Screen.Width && height == Screen.Height) return;
        var (x, y, w, h) = Screen.SafeArea;
        bool wholeScreen = x == 0 && y == 0 && w == Screen.Width && h == Screen.Height;
        Screen.Width = width;
        Screen.Height = height;
        // A desktop has no notch; a safe area set by other means stays as set.
        if (wholeScreen && Screen.SimulatedNotch is null) Screen.SafeArea = (0, 0, width, height);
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
        // The font goes with the window.
        TextMetrics.Install(null);
        Raylib.CloseWindow();
    }
}
