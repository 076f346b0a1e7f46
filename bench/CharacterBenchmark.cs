using System.Globalization;
using Content.Characters;
using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Bench;

/// <summary>
/// Full human characters from the shipped template on a flat ground, N = 10, 50, 100 and 200:
/// standing, player-controlled with no input, and limp. Each row is a world settled for two
/// seconds, warmed for one more and then measured frame by frame (one physics step a frame):
/// median and 95th percentile milliseconds, the physics system's and the rest's medians, and the
/// bytes each allocates per step on average. Standing and limp worlds are also copied bare into the
/// physics library (<see cref="RawCharacterWorld"/>) and both are stepped in interleaved rounds, so
/// load from elsewhere on the machine falls on both alike (which side goes first alternates, and
/// the ratio is the median of the rounds' ratios); the library's own bytes show beside ours. Then the time to instantiate one character
/// and to destroy one. The ratio of 200 standing to 100 is also measured in worlds of both sizes
/// built in turn. The last lines: "characters100 MS" (standing), "game-overhead R" (our frame
/// for 100 standing over the bare step) and "spawn MS".
/// </summary>
internal static class CharacterBenchmark
{
    private static readonly int[] Counts = { 10, 50, 100, 200 };
    private const int SettleFrames = 100;
    private const int WarmupFrames = 50;
    private const int MeasuredFrames = 500;
    private const int RoundFrames = 10;
    private const int Spawns = 30;
    private const int SpawnFrames = 3; // the rig's set-up ends in the second frame after the spawn
    private const int ScalingPairs = 12;
    private const int ScalingFrames = 60;

    public static readonly CharacterCase Standing = new("standing", () => HumanCharacter.Player(0), CompareWithRaw: true);

    public static readonly CharacterCase PlayerControlled = new("player", () => HumanCharacter.Player(0),
        Prepare: character => character.GetComponent<CharacterBehaviour>()!.ControlType = CharacterControlType.Player);

    public static readonly CharacterCase Limp = new("limp", () => HumanCharacter.Player(0),
        Enter: character => character.GetComponentInChildren<PlayerScript>()!.RagdollOn(), CompareWithRaw: true, RawHoldsPose: false);

    public static void Run(TextWriter output, IReadOnlyList<CharacterCase> cases)
    {
        var culture = CultureInfo.InvariantCulture;
        // A short pass of every case first, so that the runtime has optimised the hot code before anything counts.
        foreach (var @case in cases) Measure(@case, 20, frames: 100);

        output.WriteLine("| state    |   N | median ms | p95 ms | physics ms | rest ms | raw ms | physics B/step | rest B/step | raw B/step |");
        output.WriteLine("|:---------|----:|----------:|-------:|-----------:|--------:|-------:|---------------:|------------:|-----------:|");
        var medians = new Dictionary<(string, int), double>();
        Row overhead = default;
        foreach (var @case in cases)
        {
            foreach (int count in Counts)
            {
                var row = Measure(@case, count, MeasuredFrames);
                medians[(@case.Name, count)] = row.Median;
                if (@case == Standing && count == 100) overhead = row;
                output.WriteLine(string.Format(culture, "| {0,-8} | {1,3} | {2,9:F3} | {3,6:F3} | {4,10:F3} | {5,7:F3} | {6,6} | {7,14:F0} | {8,11:F0} | {9,10} |",
                    @case.Name, count, row.Median, row.P95, row.PhysicsMedian, row.RestMedian,
                    double.IsNaN(row.RawMedian) ? "-" : row.RawMedian.ToString("F3", culture), row.PhysicsBytes, row.RestBytes,
                    double.IsNaN(row.RawBytes) ? "-" : row.RawBytes.ToString("F0", culture)));
            }
        }

        var (scaling, library) = MeasureScaling();
        output.WriteLine(string.Format(culture, "the bare library's own 200 over 100 on copies of the same worlds: {0:F2} spread {1:F2}-{2:F2}",
            library.Median, library.Low, library.High));
        output.WriteLine(string.Format(culture, "200 over 100 standing, interleaved: {0:F2} spread {1:F2}-{2:F2} ({3} pairs of worlds, {4} frames each, taking turns)",
            scaling.Median, scaling.Low, scaling.High, ScalingPairs, ScalingFrames));

        var (spawn, destroy) = MeasureSpawn();
        output.WriteLine(string.Format(culture, "spawn (instantiation and its first {3} frames' extra) {0:F3} ms, destroy {1:F3} ms (medians of {2})", spawn, destroy, Spawns, SpawnFrames));
        if (medians.TryGetValue((Standing.Name, 100), out double standing100))
        {
            if (medians.TryGetValue((PlayerControlled.Name, 100), out double player100))
                output.WriteLine(string.Format(culture, "player-controlled over standing at 100: {0:F2}", player100 / standing100));
            if (medians.TryGetValue((Standing.Name, 200), out double standing200))
                output.WriteLine(string.Format(culture, "200 over 100 standing (rows above): {0:F2}", standing200 / standing100));
            output.WriteLine(string.Format(culture, "characters100 {0:F3}", standing100));
        }
        if (medians.TryGetValue((ArmedCharacters.Case.Name, 50), out double weapons50)) WeaponsLines(output, weapons50);
        output.WriteLine(string.Format(culture, "game-overhead spread {0:F2}-{1:F2} (median per-round ratio, middle half of {2} rounds)", overhead.RatioLow, overhead.RatioHigh, MeasuredFrames / RoundFrames));
        output.WriteLine(string.Format(culture, "game-overhead {0:F2}", overhead.Ratio));
        output.WriteLine(string.Format(culture, "spawn {0:F3}", spawn));
    }

    /// <summary>
    /// The 50-character weapons world once more, with two more rifle bullets fired up over the row
    /// each frame besides the ten rifles' bursts: bullets in flight after 3 s, then a second with
    /// 20 barrels blown up beside the row (one every 0.05 s) while the fire goes on, its median and
    /// worst frame; and the line "weapons50 MS".
    /// </summary>
    private static void WeaponsLines(TextWriter output, double weapons50)
    {
        var culture = CultureInfo.InvariantCulture;
        Collect();
        using var world = new CharacterWorld(50, ArmedCharacters.Case);
        world.Step(SettleFrames);
        for (int frame = 0; frame < 150; frame++)
        {
            ArmedCharacters.FireOverRow(frame, count: 2);
            world.Step();
        }
        int inFlight = ArmedCharacters.BulletsInFlight;
        var frames = new List<double>();
        for (int frame = 0; frame < 50; frame++)
        {
            ArmedCharacters.FireOverRow(frame, count: 2);
            if (frame % 2 == 0) ArmedCharacters.Blast(new Vector3(frame * CharacterWorld.Spacing + 3f, 8f, 0f));
            frames.Add(world.MeasureFrame().Milliseconds);
        }
        output.WriteLine(string.Format(culture, "weapons at 50: {0} bullets in flight after 3 s of fire; 20 blasts in one second with that fire: median {1:F3} ms, worst {2:F3} ms a frame",
            inFlight, StepStats.Median(frames), frames.Max()));
        output.WriteLine(string.Format(culture, "weapons50 {0:F3}", weapons50));
    }

    /// <summary>One table row; the ratio is the median over rounds of our round's frames over the bare copy's steps, with the middle half as spread.</summary>
    private readonly record struct Row(double Median, double P95, double PhysicsMedian, double RestMedian, double RawMedian, double PhysicsBytes, double RestBytes, double RawBytes,
        double Ratio, double RatioLow, double RatioHigh);

    private static Row Measure(CharacterCase @case, int count, int frames)
    {
        Collect();
        using var world = new CharacterWorld(count, @case);
        world.Step(SettleFrames);
        if (@case.Enter is { } enter)
        {
            foreach (var character in world.Characters) enter(character);
        }
        world.Step(WarmupFrames);

        RawCharacterWorld? raw = @case.CompareWithRaw ? RawCharacterWorld.CopyOf(world.Physics, GroupOf(world), @case.RawHoldsPose) : null;
        raw?.Step(CharacterWorld.StepSeconds);
        var total = new List<double>(frames);
        var physics = new List<double>(frames);
        var rest = new List<double>(frames);
        var rawSteps = new List<double>(frames);
        var roundRatios = new List<double>();
        long physicsBytes = 0;
        long restBytes = 0;
        long rawBytes = 0;
        int round = 0;
        while (total.Count < frames)
        {
            // Which side goes first alternates, so that neither always runs on a warmer cache.
            bool rawFirst = raw is not null && round++ % 2 == 1;
            double rawRound = rawFirst ? StepRaw() : 0;
            double oursRound = 0;
            for (int i = 0; i < RoundFrames && total.Count < frames; i++)
            {
                var sample = world.MeasureFrame();
                total.Add(sample.Milliseconds);
                oursRound += sample.Milliseconds;
                physics.Add(sample.PhysicsMilliseconds);
                rest.Add(sample.RestMilliseconds);
                physicsBytes += sample.PhysicsBytes;
                restBytes += sample.RestBytes;
            }
            if (raw is null) continue;
            if (!rawFirst) rawRound = StepRaw();
            roundRatios.Add(oursRound / rawRound);
        }
        return new Row(StepStats.Median(total), StepStats.Percentile(total, 0.95), StepStats.Median(physics), StepStats.Median(rest),
            raw is null ? double.NaN : StepStats.Median(rawSteps), (double)physicsBytes / frames, (double)restBytes / frames,
            raw is null ? double.NaN : (double)rawBytes / rawSteps.Count,
            StepStats.Median(roundRatios), StepStats.Percentile(roundRatios, 0.25), StepStats.Percentile(roundRatios, 0.75));

        double StepRaw()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            double milliseconds = 0;
            for (int i = 0; i < RoundFrames; i++)
            {
                double step = raw!.Step(CharacterWorld.StepSeconds);
                rawSteps.Add(step);
                milliseconds += step;
            }
            rawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            return milliseconds;
        }
    }

    /// <summary>
    /// The frame of 200 standing characters over that of 100, from worlds of each size built and
    /// measured in turn (which size goes first alternates), so that load from elsewhere on the
    /// machine falls on both alike: the median ratio of the pairs and the middle half of them.
    /// After our frames, each world is copied bare into the library and the copy stepped alone, so
    /// the same pairs also give the library's own 200 over 100 on this machine: a share of the
    /// growth that comes from the cache, not from anything of ours.
    /// </summary>
    internal static (Spread Ours, Spread Library) MeasureScaling()
    {
        var ours = new double[ScalingPairs];
        var library = new double[ScalingPairs];
        for (int pair = 0; pair < ScalingPairs; pair++)
        {
            bool smallFirst = pair % 2 == 0;
            var first = FrameMedian(smallFirst ? 100 : 200);
            var second = FrameMedian(smallFirst ? 200 : 100);
            var (small, large) = smallFirst ? (first, second) : (second, first);
            ours[pair] = large.Ours / small.Ours;
            library[pair] = large.Library / small.Library;
        }
        return (Spread.Of(ours), Spread.Of(library));
    }

    /// <summary>The median and the middle half of a set of ratios.</summary>
    internal readonly record struct Spread(double Median, double Low, double High)
    {
        public static Spread Of(double[] values)
        {
            Array.Sort(values);
            return new Spread(StepStats.Median(values), StepStats.Percentile(values, 0.25), StepStats.Percentile(values, 0.75));
        }
    }

    private static (double Ours, double Library) FrameMedian(int count)
    {
        Collect();
        using var world = new CharacterWorld(count, Standing);
        world.Step(SettleFrames + WarmupFrames);
        var frames = new List<double>(ScalingFrames);
        for (int i = 0; i < ScalingFrames; i++) frames.Add(world.MeasureFrame().Milliseconds);

        var raw = RawCharacterWorld.CopyOf(world.Physics, GroupOf(world), holdPose: true);
        for (int i = 0; i < WarmupFrames; i++) raw.Step(CharacterWorld.StepSeconds);
        var steps = new List<double>(ScalingFrames);
        for (int i = 0; i < ScalingFrames; i++) steps.Add(raw.Step(CharacterWorld.StepSeconds));
        return (StepStats.Median(frames), StepStats.Median(steps));
    }

    /// <summary>Each body's character, by the root of its object: the bare copy keeps a character's parts from colliding with each other.</summary>
    private static Func<nkast.Aether.Physics2D.Dynamics.Body, int> GroupOf(CharacterWorld world)
    {
        var index = new Dictionary<Transform, int>();
        for (int i = 0; i < world.Characters.Count; i++) index[world.Characters[i].Transform] = i + 1;
        return body => body.Tag is Rigidbody2D owner && index.TryGetValue(owner.Transform.Root, out int group) ? group : 0;
    }

    /// <summary>
    /// Instantiates and destroys one character at a time beside 10 standing ones. A spawn is the
    /// instantiation plus what its first frames cost beyond a frame without it (the start
    /// callbacks and the rig's set-up run there).
    /// </summary>
    private static (double Spawn, double Destroy) MeasureSpawn()
    {
        Collect();
        using var world = new CharacterWorld(10, Standing);
        world.Step(SettleFrames);
        var template = Standing.Template();
        var spawns = new List<double>();
        var destroys = new List<double>();
        for (int i = 0; i < Spawns + 5; i++)
        {
            double baseline = 0;
            for (int k = 0; k < SpawnFrames; k++) baseline += world.MeasureFrame().Milliseconds;
            var (spawn, character) = world.TimeSpawn(template, 10 * CharacterWorld.Spacing);
            for (int k = 0; k < SpawnFrames; k++) spawn += world.MeasureFrame().Milliseconds;
            spawn -= baseline;
            double destroy = world.TimeDestroy(character);
            if (i < 5) continue; // the first few fill caches
            spawns.Add(spawn);
            destroys.Add(destroy);
        }
        return (StepStats.Median(spawns), StepStats.Median(destroys));
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
