using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Services.Ads;
using Engine.UI;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests.PlayThrough;

/// <summary>
/// The whole game in its real window, set up as the executable sets it up, with a scripted hand on
/// the keyboard and mouse and a fixed frame step, so that the play goes the same way on any
/// machine. Every log line is kept: <see cref="Problems"/> lists the errors and exceptions.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const float FrameStep = 1f / 30f;

    private readonly TemporaryDataFolder dataFolder = new();
    private readonly string shots;
    private int shotNumber;

    public GameWindow(string shotsFolder)
    {
        shots = shotsFolder;
        Directory.CreateDirectory(shots);
        Log.AddSink(Lines);
        Device = new ScriptedInputDevice();
        Host = new DesktopHost(input: Device) { FixedFrameDelta = FrameStep };
        GameSetup.Install(Host.Runtime, dataFolder.Path);
        GameServices.Install(Host.Runtime, dataFolder.Path, new AdServiceSettings { InitialisationDelay = 0.2f, LoadDelay = 0.5f, RewardedLength = 2f });
        SceneCatalog.RegisterAll(Host.Runtime.Scenes);
    }

    public DesktopHost Host { get; }

    public ScriptedInputDevice Device { get; }

    public MemoryLogSink Lines { get; } = new();

    public string DataFolder => dataFolder.Path;

    public string SceneName => Host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>The errors and exceptions logged so far, one line each.</summary>
    public IReadOnlyList<string> Problems => Lines.Entries
        .Where(e => e.Level is LogLevel.Error or LogLevel.Exception)
        .Select(e => $"{e.Level}: {e.PlainMessage}{(e.Exception is null ? "" : "\n" + e.Exception)}").ToList();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameStep));

    /// <summary>Runs frames until <paramref name="done"/> holds; fails, naming <paramref name="what"/>, when it does not within <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds / FrameStep; i++)
        {
            if (done()) return;
            Host.RunFrame();
        }
        if (done()) return;
        Shot("failed");
        Assert.Fail($"{what} did not happen within {seconds} s (scene \"{SceneName}\"; the picture \"failed\" shows the window)");
    }

    /// <summary>Presses and releases the mouse at a screen point, a frame each.</summary>
    public void ClickAt(Vector2 point)
    {
        Device.PointerDown(point);
        Host.RunFrame();
        Device.PointerUp();
        Host.RunFrame();
    }

    /// <summary>Clicks the middle of a laid-out UI element, after a frame that lays it out.</summary>
    public void Click(Component target, string? what = null)
    {
        Host.RunFrame();
        Assert.True(target.GameObject.ActiveInHierarchy, $"{what ?? target.GameObject.Name} is not on screen to click");
        ClickAt(target.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Device.PointerDown(from);
        Host.RunFrame();
        for (int i = 1; i <= frames; i++)
        {
            Device.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.RunFrame();
        }
        Device.PointerUp();
        Host.RunFrame();
    }

    public void Tap(Key key)
    {
        Device.KeyDown(key);
        Host.RunFrame();
        Device.KeyUp(key);
        Host.RunFrame();
    }

    public void Hold(Key key, float seconds)
    {
        Device.KeyDown(key);
        Seconds(seconds);
        Device.KeyUp(key);
    }

    public static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);

    /// <summary>Saves the next frame as a numbered picture and returns it.</summary>
    public EngineImage Shot(string name)
    {
        EngineImage? shot = null;
        Host.ScreenCapture.CaptureNextFrame(image => shot = image);
        Host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, Path.Combine(shots, $"{++shotNumber:00}-{name}.png"));
        return shot!;
    }

    /// <summary>Fails with every error and exception logged so far, naming the part of the play.</summary>
    public void AssertClean(string part)
    {
        var problems = Problems;
        Assert.True(problems.Count == 0, $"{part}: {problems.Count} errors or exceptions were logged:\n" + string.Join("\n", problems));
    }

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            Log.RemoveSink(Lines);
            dataFolder.Dispose();
        }
    }
}
