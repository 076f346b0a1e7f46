using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// N ragdoll rigs (11 capsule bodies, 10 limited hinges, no self-collision) standing on a flat
/// ground, stepped at 0.02 s through our layer and straight in the physics library, with sleeping
/// off on both sides. Both scenes live side by side and advance in many short rounds that take
/// turns (which side goes first alternates), so that load from elsewhere on the machine falls on
/// both alike and both always simulate the same moment of the collapse. Each round gives a ratio;
/// the table shows the median ratio and its spread (the middle half of the rounds, 25th to 75th
/// percentile). Last line: "overhead R spread LOW-HIGH", R being the median ratio at N = 100.
/// </summary>
internal static class PhysicsBenchmark
{
    private static readonly int[] RigCounts = { 10, 50, 100, 200 };
    private const int WarmupSteps = 50;
    private const int Rounds = 100;
    private const int StepsPerRound = 10; // 100 rounds of 10 steps: 20 s simulated after a 1 s warm-up

    public static void Run(TextWriter output)
    {
        // Which bodies of a collapsing rig come to rest is chaotic, and a pile that sleeps costs
        // almost nothing, so both sides keep every body awake: the table compares full steps.
        nkast.Aether.Physics2D.Settings.AllowSleep = false;

        // A first pass of each, long enough for the runtime to finish optimising the hot code.
        for (int i = 0; i < 2; i++)
        {
            using var raw = new RawRagdolls(50);
            using var ours = new OurRagdolls(50);
            Advance(raw, 250);
            Advance(ours, 250);
        }

        var culture = CultureInfo.InvariantCulture;
        output.WriteLine("|   N | ours ms/step | raw ms/step | ratio (median) | spread (middle half) | ours bytes/step | raw bytes/step |");
        output.WriteLine("|----:|------------:|------------:|---------------:|---------------------:|----------------:|---------------:|");
        Comparison overhead = default;
        foreach (int rigs in RigCounts)
        {
            var comparison = Compare(rigs);
            if (rigs == 100) overhead = comparison;
            output.WriteLine(string.Format(culture, "| {0,3} | {1,11:F3} | {2,11:F3} | {3,14:F2} | {4,20} | {5,15:F0} | {6,14:F0} |",
                rigs, comparison.OursMilliseconds, comparison.RawMilliseconds, comparison.Ratio,
                string.Format(culture, "{0:F2}-{1:F2}", comparison.Low, comparison.High), comparison.OursBytesPerStep, comparison.RawBytesPerStep));
        }
        output.WriteLine(string.Format(culture, "{0} rounds of {1} steps per side and N, taking turns", Rounds, StepsPerRound));
        QueryAllocations.Run(output);
        output.WriteLine(string.Format(culture, "overhead {0:F2} spread {1:F2}-{2:F2}", overhead.Ratio, overhead.Low, overhead.High));
    }

    private readonly record struct Comparison(double OursMilliseconds, double RawMilliseconds, double Ratio, double Low, double High, double OursBytesPerStep, double RawBytesPerStep);

    private static Comparison Compare(int rigs)
    {
        Collect();
        using var ours = new OurRagdolls(rigs);
        using var raw = new RawRagdolls(rigs);
        Advance(ours, WarmupSteps);
        Advance(raw, WarmupSteps);

        var ratios = new double[Rounds];
        var oursTimes = new double[Rounds];
        var rawTimes = new double[Rounds];
        long oursBytes = 0;
        long rawBytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            bool oursFirst = round % 2 == 0;
            if (!oursFirst) rawTimes[round] = Advance(raw, StepsPerRound, ref rawBytes);
            oursTimes[round] = Advance(ours, StepsPerRound, ref oursBytes);
            if (oursFirst) rawTimes[round] = Advance(raw, StepsPerRound, ref rawBytes);
            ratios[round] = oursTimes[round] / rawTimes[round];
        }
        Array.Sort(ratios);
        return new Comparison(
            Median(oursTimes) / StepsPerRound,
            Median(rawTimes) / StepsPerRound,
            Percentile(ratios, 0.5),
            Percentile(ratios, 0.25),
            Percentile(ratios, 0.75),
            (double)oursBytes / (Rounds * StepsPerRound),
            (double)rawBytes / (Rounds * StepsPerRound));
    }

    /// <summary>Steps the scene and returns the milliseconds it took, adding what it allocated to <paramref name="bytes"/>.</summary>
    private static double Advance(IRagdollScene scene, int steps, ref long bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) scene.Step();
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return milliseconds;
    }

    private static void Advance(IRagdollScene scene, int steps)
    {
        long ignored = 0;
        Advance(scene, steps, ref ignored);
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return Percentile(sorted, 0.5);
    }

    /// <summary>Linear interpolation between the nearest ranks of an already sorted array.</summary>
    private static double Percentile(double[] sorted, double share)
    {
        double rank = share * (sorted.Length - 1);
        int low = (int)Math.Floor(rank);
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
