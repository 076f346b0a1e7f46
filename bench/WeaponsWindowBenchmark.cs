using System.Diagnostics;
using System.Globalization;
using Content.Scenes.WeaponsRange;
using Content.Setup;
using Engine;
using Engine.Desktop;

namespace Bench;

/// <summary>
/// The real window on the weapons range with the fire and blasts the game must carry: rifle
/// bullets fired over the range so that about 200 are in flight, and 20 barrels blown up a
/// second in view, for 10 s at the game's own frame cap. Prints frames per second, the fewest
/// bullets in flight seen once the fire is up, the blasts, and a last line "weapons-window FPS".
/// Without a DISPLAY it starts a virtual X server of its own.
/// </summary>
internal static class WeaponsWindowBenchmark
{
    private const double WarmupSeconds = 3;
    private const double MeasuredSeconds = 10;

    public static int Run(TextWriter output)
    {
        using var display = BenchDisplay.Ensure(out string? reason);
        if (reason is not null)
        {
            Console.Error.WriteLine("weapons-window: " + reason);
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), "ragdoll-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost();
            GameSetup.Install(host.Runtime, data);
            WeaponsRangeScene.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadNow(WeaponsRangeScene.SceneName);
            var stress = new GameObject("Stress").AddComponent<RangeStress>();
            host.Run(WarmupSeconds);

            int frames = 0;
            int fewest = int.MaxValue;
            host.BeforeFrame += () =>
            {
                frames++;
                fewest = Math.Min(fewest, ArmedCharacters.BulletsInFlight);
            };
            int blastsBefore = stress.Blasts;
            var clock = Stopwatch.StartNew();
            host.Run(MeasuredSeconds);
            double seconds = clock.Elapsed.TotalSeconds;

            var culture = CultureInfo.InvariantCulture;
            double fps = frames / seconds;
            output.WriteLine("| frames | seconds | fps | fewest bullets in flight | blasts a second |");
            output.WriteLine("|-------:|--------:|----:|-------------------------:|----------------:|");
            output.WriteLine(string.Format(culture, "| {0,6} | {1,7:F1} | {2,3:F0} | {3,24} | {4,15:F1} |", frames, seconds, fps, fewest, (stress.Blasts - blastsBefore) / seconds));
            output.WriteLine(string.Format(culture, "weapons-window {0:F1}", fps));
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Keeps about 200 bullets in flight over the range and blows up 20 barrels a second in view above the ground.</summary>
    private sealed class RangeStress : Behaviour
    {
        private const float BlastEvery = 0.05f;
        private const int Bullets = 200;

        public int Blasts;
        private float sinceBlast;
        private int frame;

        protected override void OnUpdate()
        {
            frame++;
            if (ArmedCharacters.BulletsInFlight < Bullets) ArmedCharacters.FireOverRow(frame, count: 8, spacing: 0.5f, startX: -12f);
            sinceBlast += Time.DeltaTime;
            while (sinceBlast >= BlastEvery)
            {
                sinceBlast -= BlastEvery;
                ArmedCharacters.Blast(new Vector3((Blasts * 7 % 20) - 10f, 8f, 0f));
                Blasts++;
            }
        }
    }
}
