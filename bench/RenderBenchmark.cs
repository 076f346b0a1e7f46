using System.Diagnostics;
using System.Globalization;
using Content.Art;
using Content.Characters;
using Content.Scenes.Menu;
using Content.Scenes.SandboxMaps;
using Content.Scenes.TestMap;
using Content.Setup;
using Content.Shop;
using Engine;
using Engine.Desktop;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services.Ads;

namespace Bench;

/// <summary>
/// The real window with 50 characters standing on screen for 20 s, at the game's own frame cap.
/// Prints frames per second, the main thread's processor time per frame (from the kernel's count
/// for the thread, so waiting for the next frame is left out), the bytes our code allocates per
/// frame and, of those, the bytes drawing allocates, and a last line "render50 FPS". Without a
/// DISPLAY it starts a virtual X server of its own. The "sandbox" variant stands the 50 in a
/// sandbox map instead (its scenery, props, screens and catalogue characters with their
/// take-control icons), last line "render50-sandbox FPS"; "testmap" stands them in the developer
/// test map with its HUD and legend ("render50-testmap FPS"), and "menu" shows the main menu with
/// no characters ("render-menu FPS").
/// </summary>
internal static class RenderBenchmark
{
    private const int Characters = 50;
    private const double WarmupSeconds = 3;
    private const double MeasuredSeconds = 20;

    /// <summary>Where the benchmark stands its characters: its own flat ground, a sandbox map, the test map, or none in the menu.</summary>
    public enum Stage { Ground, Sandbox, TestMap, Menu }

    /// <summary>The stage named on the command line ("sandbox", "testmap", "menu"; nothing for the flat ground), or null for an unknown name.</summary>
    public static Stage? StageNamed(string? name) => name switch
    {
        null or "" => Stage.Ground,
        "sandbox" => Stage.Sandbox,
        "testmap" => Stage.TestMap,
        "menu" => Stage.Menu,
        _ => null,
    };

    public static int Run(TextWriter output, Stage stage = Stage.Ground)
    {
        using var display = BenchDisplay.Ensure(out string? reason);
        if (reason is not null)
        {
            Console.Error.WriteLine("render: " + reason);
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), "ragdoll-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost();
            GameSetup.Install(host.Runtime, data);
            switch (stage)
            {
                case Stage.Sandbox:
                    SandboxMaps.Register(host.Runtime.Scenes);
                    LoadAndFill(host, AmusementParkMap.SceneKey, FillSandboxMap);
                    break;
                case Stage.TestMap:
                    TestMapScene.Register(host.Runtime.Scenes);
                    LoadAndFill(host, TestMapScene.SceneName, FillTestMap);
                    break;
                case Stage.Menu:
                    GameServices.Install(host.Runtime, data, new AdServiceSettings());
                    SceneCatalog.RegisterAll(host.Runtime.Scenes);
                    host.Runtime.Scenes.LoadNow(MenuScene.SceneName);
                    break;
                default:
                    host.Runtime.Scenes.Register("Render bench", BuildScene);
                    host.Runtime.Scenes.LoadNow("Render bench");
                    break;
            }
            host.Run(WarmupSeconds);
            var renderer = (RaylibRenderer)host.ScreenCapture;

            int frames = 0;
            host.BeforeFrame += () => frames++;
            double cpuBefore = ThreadProcessorSeconds();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long drawingBytesBefore = renderer.BytesAllocated;
            var clock = Stopwatch.StartNew();
            host.Run(MeasuredSeconds);
            double seconds = clock.Elapsed.TotalSeconds;
            double cpu = ThreadProcessorSeconds() - cpuBefore;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            long drawingBytes = renderer.BytesAllocated - drawingBytesBefore;

            var culture = CultureInfo.InvariantCulture;
            double fps = frames / seconds;
            output.WriteLine(string.Format(culture, "| characters | frames | seconds | fps | main-thread ms/frame | bytes/frame | drawing bytes/frame |"));
            output.WriteLine("|-----------:|-------:|--------:|----:|---------------------:|------------:|--------------------:|");
            output.WriteLine(string.Format(culture, "| {0,10} | {1,6} | {2,7:F1} | {3,3:F0} | {4,20:F2} | {5,11:F0} | {6,19:F0} |",
                stage == Stage.Menu ? 0 : Characters, frames, seconds, fps, cpu * 1000 / frames, (double)bytes / frames, (double)drawingBytes / frames));
            string name = stage switch
            {
                Stage.Sandbox => "render50-sandbox",
                Stage.TestMap => "render50-testmap",
                Stage.Menu => "render-menu",
                _ => "render50",
            };
            output.WriteLine(string.Format(culture, "{0} {1:F1}", name, fps));
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Opens a game scene and, once it has stood for a moment, adds the characters to it.</summary>
    private static void LoadAndFill(DesktopHost host, string scene, Action fill)
    {
        host.Runtime.Scenes.LoadNow(scene);
        host.Run(0.1);
        fill();
    }

    /// <summary>Characters side by side on a flat ground, the camera framing them all.</summary>
    private static void BuildScene()
    {
        const float spacing = 1.4f;
        float width = Characters * spacing;
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 6f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = width / 2f * 9f / 16f + 1f;
        camera.BackgroundColor = Color.FromHex("#8ec5e8");

        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(width + 20f, 2f);
        ground.AddComponent<SpriteRenderer>().Sprite = new Painter((int)(width + 20f) * 10, 20).FillRect(0, 0, (width + 20f) * 10, 20, Color.FromHex("#6aa84f")).ToSprite("Ground", 10f);

        for (int i = 0; i < Characters; i++)
        {
            HumanCharacter.Player(i % 9).Instantiate(new Vector3(-width / 2f + spacing * (i + 0.5f), 0f, 0f), 0f);
        }
    }

    /// <summary>
    /// Fifty catalogue characters standing in the map's free stretches of ground (never inside its
    /// blocks, props or ladders, which would keep them fighting the solver), the camera framing them.
    /// </summary>
    private static void FillSandboxMap()
    {
        const float spacing = 1.4f;
        var free = new List<float>();
        for (float x = -SandboxMapTheme.HalfWidth + 2f; x < SandboxMapTheme.HalfWidth - 2f && free.Count < Characters; x += spacing)
        {
            if (Physics2D.OverlapBox(new Vector2(x, 2.5f), new Vector2(1.2f, 4.4f), 0f) is null) free.Add(x);
        }
        var characters = SandboxCatalogue.Characters();
        for (int i = 0; i < free.Count; i++) characters[i % 12].prefab!.Instantiate(new Vector3(free[i], 0f, 0f), 0f);

        var camera = Camera.Main!;
        var panAndZoom = camera.GameObject.GetComponent<PanAndZoom>()!;
        float width = free[^1] - free[0] + 4f;
        panAndZoom.maxZoomValue = width / 2f * 9f / 16f + 1f;
        panAndZoom.boundMinX = -SandboxMapTheme.HalfWidth;
        panAndZoom.boundMaxX = SandboxMapTheme.HalfWidth;
        camera.OrthographicSize = panAndZoom.maxZoomValue;
        camera.Transform.Position = new Vector3((free[0] + free[^1]) / 2f, camera.OrthographicSize - 3f, -10f);
        if (free.Count < Characters) Console.Error.WriteLine($"render sandbox: only {free.Count} free places for characters");
    }

    /// <summary>Forty-nine more characters beside the map's own on its flat ground left of the steps, the camera framing them.</summary>
    private static void FillTestMap()
    {
        // The ground is flat from the left wall (x = -39) to the first step (x = 12), with the low ceiling's post at x = -17.75.
        const float spacing = 0.95f;
        int placed = 0;
        for (float x = -38.5f; placed < Characters - 1 && x < 12f; x += spacing)
        {
            if (MathF.Abs(x) < 0.7f || MathF.Abs(x + 17.75f) < 0.8f) continue;
            HumanCharacter.Player(placed % 9).Instantiate(new Vector3(x, 0f, 0f), 0f);
            placed++;
        }
        if (placed < Characters - 1) Console.Error.WriteLine($"render testmap: only {placed + 1} characters placed");
    }

    /// <summary>User and system time of the calling thread, from /proc (clock ticks of 1/100 s).</summary>
    private static double ThreadProcessorSeconds()
    {
        string stat = File.ReadAllText("/proc/thread-self/stat");
        // Fields after the command name (which may hold spaces) start after the last ')'.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }
}
