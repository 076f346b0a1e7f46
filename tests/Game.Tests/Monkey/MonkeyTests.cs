using System.Diagnostics;
using Content.Setup;
using Engine.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Monkey;

/// <summary>
/// Every scene the game registers, played headless for 10,000 frames by a careless hand (taps,
/// drags, right-button aim, every key, the wheel, two fingers) from a seed of its own: no
/// exception is logged, no position turns into not-a-number, the coins never go below zero, and
/// the preference file reads back whole afterwards. One world runs per process, so each scene
/// plays in a child process of its own, side by side.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Frames = 10_000;

    [Fact]
    public async Task Every_registered_scene_survives_ten_thousand_frames_of_random_input()
    {
        var scenes = RegisteredScenes();
        Assert.Contains(SceneCatalog.StartScene, scenes);
        using var slots = new SemaphoreSlim(Math.Clamp(Environment.ProcessorCount, 2, 8));
        var results = await Task.WhenAll(scenes.Select(async scene =>
        {
            await slots.WaitAsync();
            try
            {
                return await Play(scene, SeedOf(scene));
            }
            finally
            {
                slots.Release();
            }
        }));

        foreach (var result in results) output.WriteLine(result.Output);
        var failures = results.Where(r => !r.Passed).Select(r => r.Output).ToList();
        Assert.True(failures.Count == 0, $"{failures.Count} of {scenes.Count} scenes failed:\n" + string.Join("\n", failures));
    }

    private static List<string> RegisteredScenes()
    {
        using var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        return host.Runtime.Scenes.RegisteredNames.Order(StringComparer.Ordinal).ToList();
    }

    // A seed that belongs to the scene's name, so adding a scene changes no other scene's play.
    private static int SeedOf(string scene)
    {
        uint hash = 2166136261;
        foreach (char c in scene) hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7fffffff) | 1;
    }

    private static async Task<(bool Passed, string Output)> Play(string scene, int seed)
    {
        var start = new ProcessStartInfo(RunnerPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(scene);
        start.ArgumentList.Add(seed.ToString());
        start.ArgumentList.Add(Frames.ToString());
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(4));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            return (false, $"\"{scene}\" seed {seed}: still playing after 4 minutes");
        }
        string text = (await printed + await errors).TrimEnd();
        return (process.ExitCode == 0, process.ExitCode is 0 or 1 ? text : $"\"{scene}\" seed {seed}: exit code {process.ExitCode}\n{text}");
    }

    private static string RunnerPath
    {
        get
        {
            var parts = AppContext.BaseDirectory.TrimEnd('/').Split('/');
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "RagdollSandbox.slnx"))) root = root.Parent ?? throw new InvalidOperationException("The tests are not inside the repository.");
            return Path.Combine(root.FullName, "tests", "Monkey.Runner", "bin", parts[^2], parts[^1], "Monkey.Runner");
        }
    }
}
