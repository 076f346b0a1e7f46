using System.Globalization;

namespace Bench;

/// <summary>
/// N ragdoll rigs (11 capsule bodies, 10 limited hinges, no self-collision) standing on a flat
/// ground, stepped for 10 simulated seconds at 0.02 s through our layer and then straight in the
/// physics library, with sleeping off on both sides. Each figure is the best of a few runs, which keeps other work on the machine
/// out of it. Prints a table and a last line "overhead R", R being the ratio at N = 100.
/// </summary>
internal static class PhysicsBenchmark
{
    private static readonly int[] RigCounts = { 10, 50, 100, 200 };
    private const int Steps = 500; // 10 s at 0.02 s
    private const int WarmupSteps = 1;
    private const int Runs = 5;

    public static void Run(TextWriter output)
    {
        // Which bodies of a collapsing rig come to rest is chaotic, and a pile that sleeps costs
        // almost nothing, so both sides keep every body awake: the table compares full steps.
        nkast.Aether.Physics2D.Settings.AllowSleep = false;

        // Runs of each first, long enough for the runtime to finish optimising the hot code.
        for (int i = 0; i < 2; i++)
        {
            RawRagdolls.Run(50, 250, WarmupSteps);
            OurRagdolls.Run(50, 250, WarmupSteps);
        }

        var culture = CultureInfo.InvariantCulture;
        output.WriteLine("|   N | ours ms/step | raw ms/step | ratio | ours bytes/step |");
        output.WriteLine("|----:|------------:|------------:|------:|----------------:|");
        double overhead = double.NaN;
        var rawBytes = new List<string>();
        foreach (int rigs in RigCounts)
        {
            var (ours, raw) = BestOfAlternating(rigs);
            double ratio = ours.MillisecondsPerStep / raw.MillisecondsPerStep;
            if (rigs == 100) overhead = ratio;
            rawBytes.Add(string.Format(culture, "N={0}: {1:F0}", rigs, raw.BytesPerStep));
            output.WriteLine(string.Format(culture, "| {0,3} | {1,11:F3} | {2,11:F3} | {3,5:F2} | {4,15:F0} |",
                rigs, ours.MillisecondsPerStep, raw.MillisecondsPerStep, ratio, ours.BytesPerStep));
        }
        output.WriteLine("bytes/step the physics library allocates by itself: " + string.Join(", ", rawBytes));
        output.WriteLine(string.Format(culture, "overhead {0:F2}", overhead));
    }

    /// <summary>Runs both sides in turn, so that load from elsewhere on the machine falls on both alike, and keeps each side's best.</summary>
    private static (BenchResult Ours, BenchResult Raw) BestOfAlternating(int rigs)
    {
        BenchResult ours = default;
        BenchResult raw = default;
        for (int i = 0; i < Runs; i++)
        {
            Collect();
            var rawRun = RawRagdolls.Run(rigs, Steps, WarmupSteps);
            Collect();
            var ourRun = OurRagdolls.Run(rigs, Steps, WarmupSteps);
            if (i == 0 || rawRun.MillisecondsPerStep < raw.MillisecondsPerStep) raw = rawRun;
            if (i == 0 || ourRun.MillisecondsPerStep < ours.MillisecondsPerStep) ours = ourRun;
        }
        return (ours, raw);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
