using System.Diagnostics;
using System.Numerics;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// A headless game world with a flat ground (top at y = 0) and N characters spaced along it, one
/// physics step of 0.02 s a frame, with markers around the physics system (<see cref="StepMarks"/>).
/// </summary>
internal sealed class CharacterWorld : IDisposable
{
    public const float StepSeconds = 0.02f;

    /// <summary>Metres between neighbours: more than a character's height, so lying heaps do not touch.</summary>
    public const float Spacing = 6f;

    private readonly HeadlessHost host;
    private readonly StepMarks marks = new();
    private readonly List<GameObject> characters = new();

    public CharacterWorld(int count, CharacterCase @case)
    {
        host = new HeadlessHost(frameDelta: StepSeconds);
        host.Runtime.AddSystem(marks.Before);
        GameSetup.Install(host.Runtime, host.DataFolder);
        host.Runtime.AddSystem(marks.After);
        Physics = host.Runtime.RequireSystem<PhysicsWorld>();

        float width = count * Spacing + 20f;
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(width * 0.5f - 10f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);

        var template = @case.Template();
        for (int i = 0; i < count; i++)
        {
            var character = template.Instantiate(new Vector3(i * Spacing, 0f, 0f), 0f);
            @case.Prepare?.Invoke(character);
            characters.Add(character);
        }
    }

    public PhysicsWorld Physics { get; }

    public IReadOnlyList<GameObject> Characters => characters;

    public void Step(int frames = 1) => host.Step(frames);

    /// <summary>One frame: its whole milliseconds, the physics share, and the bytes allocated in each.</summary>
    public FrameSample MeasureFrame()
    {
        marks.Reset();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Step();
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new FrameSample(total, marks.PhysicsMilliseconds, allocated, marks.PhysicsBytes);
    }

    /// <summary>Milliseconds of one instantiation of <paramref name="template"/> at <paramref name="x"/> (building and activating it).</summary>
    public (double Milliseconds, GameObject Character) TimeSpawn(Engine.Scenes.Template template, float x)
    {
        long start = Stopwatch.GetTimestamp();
        var character = template.Instantiate(new Vector3(x, 0f, 0f), 0f);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, character);
    }

    /// <summary>Milliseconds the end of a frame spends removing <paramref name="character"/> (the destruction between the frame's drawing and its end).</summary>
    public double TimeDestroy(GameObject character)
    {
        EngineObject.Destroy(character);
        host.Step();
        double withDestroy = Stopwatch.GetElapsedTime(marks.RenderStamp, marks.EndFrameStamp).TotalMilliseconds;
        host.Step();
        double without = Stopwatch.GetElapsedTime(marks.RenderStamp, marks.EndFrameStamp).TotalMilliseconds;
        return Math.Max(0, withDestroy - without);
    }

    public void Dispose() => host.Dispose();
}

internal readonly record struct FrameSample(double Milliseconds, double PhysicsMilliseconds, long Bytes, long PhysicsBytes)
{
    public double RestMilliseconds => Milliseconds - PhysicsMilliseconds;
    public long RestBytes => Bytes - PhysicsBytes;
}
