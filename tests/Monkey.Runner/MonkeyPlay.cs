using Content.Setup;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Services.Ads;
using Engine.Storage;

namespace Monkey.Runner;

/// <summary>
/// One scene played headless by a <see cref="MonkeyHand"/> for a number of frames, with the game's
/// own set-up and services, as the executable opens a scene named on its command line. Scenes the
/// play leads to (a menu button, a finish) are followed. After the play the preference store is
/// saved and opened again from its file, as the next start would.
/// </summary>
internal sealed class MonkeyPlay
{
    private const int CheckEvery = 10;

    private readonly string scene;
    private readonly int seed;
    private readonly int frames;

    public MonkeyPlay(string scene, int seed, int frames)
    {
        this.scene = scene;
        this.seed = seed;
        this.frames = frames;
    }

    /// <summary>The scenes the play passed through, in order of arrival.</summary>
    public List<string> Visited { get; } = new();

    /// <summary>The error lines logged (not exceptions, which fail the play), distinct, for the report.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>Plays; returns what went wrong, or null.</summary>
    public string? Run()
    {
        using var host = new HeadlessHost(seed);
        var device = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        GameServices.Install(host.Runtime, host.DataFolder, new AdServiceSettings());
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.SceneLoaded += loaded => Visited.Add(loaded.Name);
        var hand = new MonkeyHand(seed, device);
        int frame = 0;
        try
        {
            host.Runtime.Scenes.LoadNow(scene);
            host.ThrowIfFailed();
            for (; frame < frames; frame++)
            {
                hand.Prepare(frame);
                host.Step();
                string? broken = WorldChecks.NegativeMoney() ?? (frame % CheckEvery == 0 || frame == frames - 1 ? WorldChecks.NotANumber() : null);
                if (broken is not null) return Failure(host, frame, broken, hand);
            }
        }
        catch (StrictModeException exception)
        {
            return Failure(host, frame, exception.Message, hand);
        }
        Errors.AddRange(host.LogLines.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.PlainMessage).Distinct());
        return StoreProblem(host);
    }

    private string Failure(HeadlessHost host, int frame, string what, MonkeyHand hand) =>
        $"frame {frame} in \"{host.Runtime.Scenes.ActiveScene.Name}\": {what}\n  last input: {hand.Recent}";

    // The values must come back from the file as they were; a store that needed recovering, or a
    // file set aside as damaged, means a write went wrong.
    private static string? StoreProblem(HeadlessHost host)
    {
        if (!host.Preferences.Save()) return $"the preferences could not be saved: {host.Preferences.SaveProblem}";
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            var reopened = new PreferenceStore(host.DataFolder);
            int money = host.Preferences.GetInt(WorldChecks.MoneyKey);
            if (reopened.GetInt(WorldChecks.MoneyKey) != money)
                return $"\"{WorldChecks.MoneyKey}\" was {money} but reads {reopened.GetInt(WorldChecks.MoneyKey)} from the file";
            var complaints = lines.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.PlainMessage).ToList();
            if (complaints.Count > 0) return "the preference file did not read back whole: " + string.Join("; ", complaints);
            var damaged = Directory.GetFiles(host.DataFolder, PreferenceStore.FileName + ".damaged*");
            return damaged.Length > 0 ? $"a preference file was set aside as damaged: {Path.GetFileName(damaged[0])}" : null;
        }
        finally
        {
            Log.RemoveSink(lines);
        }
    }
}
