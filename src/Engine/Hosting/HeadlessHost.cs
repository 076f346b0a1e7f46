using Engine.Diagnostics;
using Engine.Reactive;
using Engine.Storage;
using Engine.Tweening;

namespace Engine.Hosting;

/// <summary>
/// Runs the real frame loop without a window, on a fixed clock, for tests and tools. In strict
/// mode (the default) any exception logged by a callback fails the next step.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly int exceptionBaseline;
    private readonly string dataFolder;

    public HeadlessHost(int randomSeed = 1, bool strict = true, float frameDelta = 1f / 60f)
    {
        Layers.Reset();
        Log.AddSink(LogLines);
        Runtime = new GameRuntime(randomSeed);
        Strict = strict;
        FrameDelta = frameDelta;
        exceptionBaseline = Log.ExceptionCount;
        // A folder of this host's own (private to the user, with a fresh name), so hosts running
        // side by side, or left over by a run that died, never share stored data.
        dataFolder = Directory.CreateTempSubdirectory("ragdoll-sandbox-host-").FullName;
        try
        {
            Preferences = PreferenceStore.Install(Runtime, dataFolder);
            Tweens = Runtime.AddSystem(new TweenSystem(Runtime));
            Streams = Runtime.AddSystem(new FrameStreamSystem(Runtime));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameRuntime Runtime { get; }

    /// <summary>The world's preference store, kept in <see cref="DataFolder"/>.</summary>
    public PreferenceStore Preferences { get; }

    public TweenSystem Tweens { get; }

    public FrameStreamSystem Streams { get; }

    /// <summary>Every line logged while the host runs.</summary>
    public MemoryLogSink LogLines { get; } = new();

    /// <summary>Real seconds that one <see cref="Step"/> frame takes.</summary>
    public float FrameDelta { get; set; }

    public bool Strict { get; set; }

    /// <summary>A folder of this host's own for stored data; removed on dispose.</summary>
    public string DataFolder => dataFolder;

    /// <summary>Called before each frame, for scripted input.</summary>
    public event Action<HeadlessHost>? BeforeFrame;

    /// <summary>Registers a scene and loads it now.</summary>
    public void LoadScene(string name, Action build)
    {
        Runtime.Scenes.Register(name, build);
        Runtime.Scenes.LoadNow(name);
        ThrowIfFailed();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameDelta"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke(this);
            Runtime.RunFrame(FrameDelta);
            ThrowIfFailed();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed on the fixed clock.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>The number of frames that cover <paramref name="seconds"/>.</summary>
    public int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameDelta - 1e-4));

    /// <summary>Throws when a callback logged an exception since the host started (strict mode only).</summary>
    public void ThrowIfFailed()
    {
        if (!Strict || Log.ExceptionCount <= exceptionBaseline) return;
        var exceptions = LogLines.Entries.Where(e => e.Level == LogLevel.Exception).ToList();
        string lines = string.Join("\n", exceptions.Select(e => e.PlainMessage + "\n" + e.Exception));
        throw new StrictModeException("A callback threw during the frame:\n" + lines, exceptions.FirstOrDefault()?.Exception);
    }

    /// <summary>Quits the world and removes <see cref="DataFolder"/>, even when quitting throws.</summary>
    public void Dispose()
    {
        try
        {
            Runtime.Dispose();
        }
        finally
        {
            Log.RemoveSink(LogLines);
            Log.ResetExceptionCount();
            Layers.Reset();
            DeleteDataFolder();
        }
    }

    private void DeleteDataFolder()
    {
        try
        {
            if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A test made part of it undeletable; what is left is private to this host and harmless.
        }
    }
}
