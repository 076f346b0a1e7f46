using System.Diagnostics;
using System.Globalization;
using Content.Characters;
using Content.Props;
using Content.Scenes.DevSandbox;
using Content.Setup;
using Content.Weapons;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services.Ads;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Bench;

/// <summary>
/// Ten minutes of the developer sandbox map in the real window, at the game's own frame cap, with
/// the game's services. Every 30 s cycle spawns ten characters (every other one a zombie with its
/// brain, set on the living), fires rifle bullets at them and blows up barrels among them, drags one with the
/// mouse every two seconds (the map's own finger drag, through scripted input), then kills what
/// is left of them so that the game removes them with their loose parts (any whose death
/// sequence has not ended by the cycle's end are removed the same way at once); ads that open
/// are closed as a player would; the map's own characters are killed and its explosives removed at
/// the start. After each cycle
/// (the scene in the same state each time) it samples managed memory after a full collection,
/// the window's textures and the images its cache holds, the physics bodies and the live objects, prints them as a table, and
/// ends with each column's trend from the second minute on (a least-squares line over the run as
/// a share of its mean; flat means within 5 %).
/// </summary>
internal static class SoakBenchmark
{
    public const double CycleSeconds = 30;
    private const double DefaultMinutes = 10;
    private const double FlatShare = 0.05;
    private const double TrendFromSeconds = 60;

    public static int Run(TextWriter output, double minutes = DefaultMinutes)
    {
        using var display = BenchDisplay.Ensure(out string? reason);
        if (reason is not null)
        {
            Console.Error.WriteLine("soak: " + reason);
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), "ragdoll-soak-" + Guid.NewGuid().ToString("N"));
        try
        {
            var device = new ScriptedInputDevice();
            using var host = new DesktopHost(input: device);
            GameSetup.Install(host.Runtime, data);
            GameServices.Install(host.Runtime, data);
            SceneCatalog.RegisterAll(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadNow(DevSandboxScene.SceneName);
            var renderer = host.Runtime.GetSystem<RaylibRenderer>()!;
            var physics = host.Runtime.GetSystem<PhysicsWorld>()!;

            var samples = new List<Sample>();
            var clock = Stopwatch.StartNew();
            int frames = 0;
            host.BeforeFrame += () => frames++;
            var director = new GameObject("Soak").AddComponent<SoakDirector>();
            director.Device = device;
            director.CycleEnded = () =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                samples.Add(new Sample(clock.Elapsed.TotalSeconds, GC.GetTotalMemory(forceFullCollection: true), renderer.TextureCount, renderer.CachedImageCount,
                    physics.BodyCount, host.Runtime.Scenes.FindAll<Transform>(includeInactive: true).Count, frames));
                var s = samples[^1];
                Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: {0:0} s, {1:F1} MB, {2} textures, {3} images, {4} bodies", s.Seconds, s.Bytes / 1048576.0, s.Textures, s.Images, s.Bodies));
            };
            host.Run(minutes * 60 + 1);

            Print(output, samples);
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private readonly record struct Sample(double Seconds, long Bytes, int Textures, int Images, int Bodies, int Objects, int Frames);

    private static void Print(TextWriter output, List<Sample> samples)
    {
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine("| time s | managed MB | textures | images held | bodies | objects | fps |");
        output.WriteLine("|-------:|-----------:|---------:|------------:|-------:|--------:|----:|");
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            double fps = i == 0 ? s.Frames / s.Seconds : (s.Frames - samples[i - 1].Frames) / (s.Seconds - samples[i - 1].Seconds);
            output.WriteLine(string.Format(culture, "| {0,6:0} | {1,10:F2} | {2,8} | {3,11} | {4,6} | {5,7} | {6,3:0} |", s.Seconds, s.Bytes / 1048576.0, s.Textures, s.Images, s.Bodies, s.Objects, fps));
        }
        var late = samples.Where(s => s.Seconds >= TrendFromSeconds).ToList();
        if (late.Count < 3)
        {
            output.WriteLine("soak: too few samples for a trend");
            return;
        }
        var trends = new (string Name, Func<Sample, double> Value)[]
        {
            ("managed memory", s => s.Bytes), ("textures", s => s.Textures), ("images held", s => s.Images), ("bodies", s => s.Bodies), ("objects", s => s.Objects),
        };
        bool allFlat = true;
        foreach (var (name, value) in trends)
        {
            double share = Trend(late, value);
            bool flat = Math.Abs(share) <= FlatShare;
            allFlat &= flat;
            output.WriteLine(string.Format(culture, "trend {0}: {1:+0.0;-0.0;0.0} % over {2:0} s ({3})", name, share * 100, late[^1].Seconds - late[0].Seconds, flat ? "flat" : "NOT flat"));
        }
        output.WriteLine($"soak {(allFlat ? "flat" : "NOT flat")}");
    }

    /// <summary>The least-squares line's rise from the first to the last sample, as a share of the mean.</summary>
    private static double Trend(List<Sample> samples, Func<Sample, double> value)
    {
        double meanT = samples.Average(s => s.Seconds);
        double meanV = samples.Average(value);
        double covariance = samples.Sum(s => (s.Seconds - meanT) * (value(s) - meanV));
        double variance = samples.Sum(s => (s.Seconds - meanT) * (s.Seconds - meanT));
        double slope = variance > 0 ? covariance / variance : 0;
        return meanV == 0 ? 0 : slope * (samples[^1].Seconds - samples[0].Seconds) / meanV;
    }

    /// <summary>Plays the soak's cycles in the scene: spawning, fire and blasts, drags, and the clean-up.</summary>
    private sealed class SoakDirector : Behaviour
    {
        private const int SpawnsPerCycle = 10;
        private const float SpawnEvery = 1f;
        private const float DragEvery = 2f;
        private const float DragSeconds = 0.5f;
        private const float FireEvery = 0.25f;
        private const float BlastEvery = 3f;
        // The death sequence takes 4 s before the character is removed.
        private const float KillAt = 24f;
        private const float MinX = -20f, MaxX = 6f;

        private readonly List<GameObject> spawned = new();
        private readonly Random random = new(7);
        private double cycleTime;
        private int spawnedThisCycle;
        private float sinceFire, sinceBlast, sinceDrag;
        private float dragLeft = -1f;
        private Vector2 dragFrom, dragTo;
        private bool cleaned;
        private Vector3? cameraHome;

        public ScriptedInputDevice? Device;
        public Action? CycleEnded;

        protected override void OnUpdate()
        {
            AdMediationService.Current?.CloseShowingAd();
            if (cameraHome is null)
            {
                cameraHome = Camera.Main?.Transform.Position;
                // The map's own characters die in the first cycle's fighting anyway; killed at once,
                // they leave a map whose state at every cycle's end is the same.
                foreach (var resident in FindAllOfType<CharacterBehaviour>()) resident.SetDead();
                // So does the map's explosives yard: a car or body thrown that far sets it all off at
                // some cycle (nine bodies and 54 objects gone at once), not at the same one each run.
                foreach (var explosive in FindAllOfType<Explosive2D>())
                {
                    if (explosive.Transform.Parent is null) Destroy(explosive.GameObject);
                }
            }
            cycleTime += Time.DeltaTime;
            double t = cycleTime;
            spawned.RemoveAll(o => o.IsDestroyed);
            if (t < KillAt)
            {
                Spawn(t);
                Fight();
                Drag();
            }
            else if (!cleaned)
            {
                Release();
                foreach (var character in spawned) character.GetComponent<CharacterBehaviour>()?.SetDead();
                // Drags that began off a body panned the view; the next cycle starts where the first did.
                if (Camera.Main is { } camera) camera.Transform.Position = cameraHome ??= camera.Transform.Position;
                cleaned = true;
            }
            if (t < CycleSeconds) return;
            foreach (var character in spawned) character.GetComponentInChildren<RagdollScript>(includeInactive: true)?.DestroyCharacterOnDeath();
            spawned.Clear();
            CycleEnded?.Invoke();
            cycleTime -= CycleSeconds;
            spawnedThisCycle = 0;
            cleaned = false;
        }

        private void Spawn(double t)
        {
            if (spawnedThisCycle >= SpawnsPerCycle || t < spawnedThisCycle * SpawnEvery) return;
            bool zombie = spawnedThisCycle % 2 == 1;
            var template = zombie ? ZombieCharacter.Zombie(random.Next(5)) : SandboxCharacters.Human(random.Next(5));
            var character = template.Instantiate(new Vector3(X(), 0.5f, 0f), 0f);
            if (zombie) character.GetComponent<CharacterBehaviour>()!.ControlType = CharacterControlType.AIAggresive;
            spawned.Add(character);
            spawnedThisCycle++;
        }

        private void Fight()
        {
            sinceFire += Time.DeltaTime;
            sinceBlast += Time.DeltaTime;
            var bullet = WeaponTemplates.Projectile(WeaponCatalog.AssaultRifle);
            while (sinceFire >= FireEvery)
            {
                sinceFire -= FireEvery;
                // Bullets fly along their own -x: from the right, level with the characters' chests.
                bullet.Instantiate(new Vector3(MaxX + 8f, 1f + (float)random.NextDouble() * 1.5f, 0f), 0f);
            }
            if (sinceBlast < BlastEvery || spawned.Count == 0) return;
            sinceBlast = 0f;
            var target = spawned[random.Next(spawned.Count)];
            ArmedCharacters.Blast(target.Transform.Position + new Vector3(0.8f, 0.5f, 0f));
        }

        private void Drag()
        {
            var camera = Camera.Main;
            if (Device is null || camera is null) return;
            if (dragLeft >= 0f)
            {
                dragLeft -= Time.DeltaTime;
                float done = 1f - Math.Clamp(dragLeft / DragSeconds, 0f, 1f);
                Device.PointerMove(Vector2.Lerp(dragFrom, dragTo, done));
                if (dragLeft < 0f) Device.PointerUp();
                return;
            }
            sinceDrag += Time.DeltaTime;
            if (sinceDrag < DragEvery || spawned.Count == 0) return;
            sinceDrag = 0f;
            var body = spawned[random.Next(spawned.Count)].Transform.Find("Main body");
            if (body is null) return;
            dragFrom = camera.WorldToScreenPoint(body.Position + new Vector3(0f, 1f, 0f));
            dragTo = camera.WorldToScreenPoint(new Vector3(X(), 6f, 0f));
            Device.PointerDown(dragFrom);
            dragLeft = DragSeconds;
        }

        private void Release()
        {
            if (dragLeft < 0f) return;
            Device?.PointerUp();
            dragLeft = -1f;
        }

        private float X() => MinX + (float)random.NextDouble() * (MaxX - MinX);
    }
}
