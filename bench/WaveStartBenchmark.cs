using System.Diagnostics;
using System.Globalization;
using Content.Scenes.Survival;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Survival;

namespace Bench;

/// <summary>
/// The survival scene in the real window, frame cap off so each frame takes what its work takes:
/// waves of 10 zombies started one after another: the run's first (whose looks are drawn for the
/// first time), later ones with their enemies made one a frame (as the scene does) and, for
/// reference, all ten in one frame. Prints the longest and the mean frame from the
/// skip tap until a second after the last zombie was made, beside quiet frames of the same run
/// (the machine's own noise), the time one zombie takes to make, and a last line
/// "wavestart10 max-ms".
/// </summary>
internal static class WaveStartBenchmark
{
    private const int WavesPerMode = 3;
    private const int Zombies = 10;

    public static int Run(TextWriter output)
    {
        using var display = BenchDisplay.Ensure(out string? reason);
        if (reason is not null)
        {
            Console.Error.WriteLine("wavestart: " + reason);
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), "ragdoll-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost();
            Raylib_cs.Raylib.SetTargetFPS(0);
            GameSetup.Install(host.Runtime, data);
            SurvivalScene.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadNow(SurvivalScene.SceneName);
            var scene = SurvivalScene.Last!;
            var zombie = scene.Waves.waveManager!.waves[^1].enemyPrefab;
            scene.Waves.waveManager.waves = Enumerable.Range(0, 2 * WavesPerMode + 1).Select(_ => new WaveManager.Wave { numberEnemies = Zombies, enemyPrefab = zombie }).ToList();
            scene.Hud.BoostersStart.OnPointerClick(new PointerEvent());
            Frames(host, 60);

            var quiet = Frames(host, 120);
            var rows = new List<(string Mode, List<double> Frames)> { ("quiet play, no wave starting", quiet) };
            scene.Waves.enemiesPerFrame = 1;
            rows.Add(("first wave start of the run, 1 zombie a frame (looks drawn for the first time)", WaveStart(host, scene)));
            foreach (int perFrame in new[] { 1, Zombies })
            {
                scene.Waves.enemiesPerFrame = perFrame;
                var starts = new List<double>();
                for (int wave = 0; wave < WavesPerMode; wave++) starts.AddRange(WaveStart(host, scene));
                rows.Add((perFrame == 1 ? "later wave starts, 1 zombie a frame (the scene)" : "later wave starts, 10 zombies in one frame (reference)", starts));
            }

            rows.Add(("quiet play again", Frames(host, 300)));
            var making = MakeOneAtATime(host, zombie!);

            var culture = CultureInfo.InvariantCulture;
            output.WriteLine("| frames measured | frames | longest ms | 99th percentile ms | mean ms | frames over 20 ms |");
            output.WriteLine("|-----------------|-------:|-----------:|-------------------:|--------:|------------------:|");
            foreach (var (mode, frames) in rows)
                output.WriteLine(string.Format(culture, "| {0} | {1} | {2:F1} | {3:F1} | {4:F1} | {5} |", mode, frames.Count, frames.Max(), Percentile(frames, 0.99), frames.Average(), frames.Count(f => f > 20)));
            output.WriteLine(string.Format(culture, "making one zombie (copy and set-up): mean {0:F2} ms, longest {1:F2} ms over {2}", making.Average(), making.Max(), making.Count));
            output.WriteLine(string.Format(culture, "wavestart10 {0:F1}", Math.Max(rows[1].Frames.Max(), rows[2].Frames.Max())));
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Taps skip, runs until the wave's zombies are all made and a second more, then kills them all and waits out their removal.</summary>
    private static List<double> WaveStart(DesktopHost host, SurvivalScene.SurvivalObjects scene)
    {
        scene.Hud.SkipButton.OnPointerClick(new PointerEvent());
        var frames = new List<double>();
        var clock = Stopwatch.StartNew();
        while (scene.Waves.enemiesToCreate > 0 || scene.Waves.numberEnemies == 0) frames.Add(Frame(host, clock));
        frames.AddRange(Frames(host, 60));
        foreach (var character in EngineObject.FindAllOfType<CharacterBehaviour>())
        {
            if (character != scene.Character) character.SetDead();
        }
        Frames(host, 300);
        return frames;
    }

    /// <summary>Copies the zombie ten times, one a frame, timing each copy alone.</summary>
    private static List<double> MakeOneAtATime(DesktopHost host, Engine.Scenes.Template zombie)
    {
        var times = new List<double>();
        var made = new List<GameObject>();
        var clock = new Stopwatch();
        for (int i = 0; i < Zombies; i++)
        {
            clock.Restart();
            made.Add(zombie.Instantiate(new Vector3(-30f + 3f * i, 0.2f, 0f), 0f));
            times.Add(clock.Elapsed.TotalMilliseconds);
            host.RunFrame();
        }
        foreach (var copy in made) EngineObject.Destroy(copy);
        host.RunFrame();
        return times;
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }

    private static List<double> Frames(DesktopHost host, int count)
    {
        var clock = Stopwatch.StartNew();
        var frames = new List<double>(count);
        for (int i = 0; i < count; i++) frames.Add(Frame(host, clock));
        return frames;
    }

    private static double Frame(DesktopHost host, Stopwatch clock)
    {
        clock.Restart();
        host.RunFrame();
        return clock.Elapsed.TotalMilliseconds;
    }
}
