using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Character.AI;
using Content.Characters;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Sandbox.Character;

namespace Bench;

/// <summary>
/// The zombies row of the characters benchmark: 30 zombies from the shipped template chasing one
/// standing player (their chase reach widened so that all 30 chase from the start), against the
/// same crowd whose brains are switched off and whose locomotion a trivial steering hands the same
/// direction, run and swing flags (<see cref="Steer"/>). The two worlds take turns, four
/// rounds of 150 measured frames each after 100 to settle, one physics step a frame; the difference of their median frames
/// is what the brains cost beyond their bodies. The last line: "zombies-brains MS".
/// </summary>
internal static class ZombieChaseBenchmark
{
    private const int Zombies = 30;
    private const int SettleFrames = 100;
    private const int MeasuredFrames = 150;
    private const int Rounds = 4;

    private static void Measure(bool withBrains, List<double> samples)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var world = new ChaseWorld(withBrains);
        world.Step(SettleFrames);
        for (int i = 0; i < MeasuredFrames; i++) samples.Add(world.TimeFrame());
        if (withBrains) chasing = world.Chasing();
    }

    private static int chasing;

    public static void Run(TextWriter output)
    {
        var culture = CultureInfo.InvariantCulture;
        var withBrains = new List<double>();
        var without = new List<double>();
        // One world runs at a time: the two take turns, a fresh world each round, so that load from
        // elsewhere on the machine falls on both alike.
        for (int round = 0; round < Rounds; round++)
        {
            Measure(withBrains: true, withBrains);
            Measure(withBrains: false, without);
        }
        double a = StepStats.Median(withBrains);
        double b = StepStats.Median(without);
        output.WriteLine("| zombies chasing one player | N | median ms | p95 ms | chasing |");
        output.WriteLine("|:---------------------------|--:|----------:|-------:|--------:|");
        output.WriteLine(string.Format(culture, "| with their brains          | {0} | {1,9:F3} | {2,6:F3} | {3,7} |", Zombies, a, StepStats.Percentile(withBrains, 0.95), chasing));
        output.WriteLine(string.Format(culture, "| steered, brains off        | {0} | {1,9:F3} | {2,6:F3} | {3,7} |", Zombies, b, StepStats.Percentile(without, 0.95), "-"));
        output.WriteLine(string.Format(culture, "zombies-brains {0:F3}", a - b));
    }

    /// <summary>A player standing at x = 0 and 30 zombies from 5 to 40 units away on both sides.</summary>
    private sealed class ChaseWorld : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly List<AIBrain> brainList = new();

        public ChaseWorld(bool withBrains)
        {
            host = new HeadlessHost(frameDelta: 0.02f);
            GameSetup.Install(host.Runtime, host.DataFolder);
            var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 1f);

            var player = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
            player.GetComponent<CharacterBehaviour>()!.ControlType = CharacterControlType.Player;
            var playerBody = player.GetComponentInChildren<PlayerScript>()!.Transform;

            var template = ZombieCharacter.Zombie(0);
            for (int i = 0; i < Zombies; i++)
            {
                float side = i % 2 == 0 ? 1f : -1f;
                var zombie = template.Instantiate(new Vector3(side * (5f + 2.5f * (i / 2)), 0f, 0f), 0f);
                var character = zombie.GetComponent<CharacterBehaviour>()!;
                character.ControlType = CharacterControlType.AIAggresive;
                var brain = character.aIBrain!;
                brain.chaseDistance = 60f;
                brainList.Add(brain);
                if (withBrains) continue;
                var steer = brain.GameObject.AddComponent<Steer>();
                steer.brain = brain;
                steer.target = playerBody;
            }
        }

        public void Step(int frames) => host.Step(frames);

        public double TimeFrame()
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        public int Chasing() => brainList.Count(b => b.isChasing);

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// Stands in for a brain that has been switched off at its first frame: each step it hands the
    /// locomotion what a chasing brain would (toward the target, standing within 2 units, a 1 s
    /// swing every 4 s within 3), so the bodies do the same work.
    /// </summary>
    private sealed class Steer : Behaviour
    {
        public AIBrain? brain;
        public Transform? target;
        private PlayerScript? locomotion;
        private float clock;

        protected override void OnStart()
        {
            locomotion = GetComponent<PlayerScript>();
            if (brain is null || locomotion is null) return;
            brain.Enabled = false;
            brain.StopAllCoroutines();
            locomotion.walkSpeed = ZombieBrain.WalkSpeed;
            locomotion.runSpeed = ZombieBrain.ChaseSpeed;
        }

        protected override void OnFixedUpdate()
        {
            if (locomotion is null || target is null) return;
            clock += Time.FixedDeltaTime;
            float dx = target.Position.X - Transform.Position.X;
            float distance = MathF.Abs(dx);
            float direction = distance <= 2f ? 0f : MathF.Sign(dx);
            bool swing = distance <= 3f && clock % 4f < 1f;
            locomotion.SetHorizontalMovementDirection(direction, true, swing);
        }
    }
}
