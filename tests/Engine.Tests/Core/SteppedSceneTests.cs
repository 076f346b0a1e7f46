/*
 * Tests scene builders that return an enumerator and pause between steps. Rooms is such a builder:
 * it creates one room per step and yields the given values, which the loader reads as the fraction
 * built. Tests register it, load it through LoadSceneAsync or LoadNow, and compare progress, the
 * number of steps run and the final object tree. The created list, filled by Room.OnCreate, tells
 * when the objects come to life.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>Scenes built in steps: an asynchronous load spreads the steps over frames, a synchronous one runs them at once.</summary>
public sealed class SteppedSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> created = new();
    /// <summary>
    /// Raised by the builder itself, so a test can tell how far it has got after each frame.
    /// </summary>
    private int stepsRun;

    public void Dispose() => host.Dispose();

    private sealed class Room : Behaviour
    {
        /// <summary>
        /// Assigned after AddComponent. Creation waits until the scene is placed, so the list is
        /// set by the time OnCreate runs.
        /// </summary>
        public List<string>? Log;
        protected internal override void OnCreate() => Log?.Add(Name);
    }

    /// <summary>One room a step; the last step moves the first room's door into the second room.</summary>
    private IEnumerator Rooms(object?[] yields)
    {
        GameObject? firstDoor = null;
        // One more step than there are yields: three values give rooms 0 to 3.
        for (int i = 0; i < yields.Length + 1; i++)
        {
            stepsRun++;
            var room = new GameObject("room " + i);
            room.Transform.Position = new Vector3(i * 10, 0, 0);
            room.AddComponent<Room>().Log = created;
            var door = new GameObject("door " + i);
            door.Transform.SetParent(room.Transform, false);
            // Made once, in the first step, as a root object separate from "door 0".
            firstDoor ??= new GameObject("loose door");
            // Moves an object from an earlier step under one from the last, so objects must stay
            // usable across pauses. With a single step it remains a root.
            if (i == yields.Length && i > 0) firstDoor.Transform.SetParent(room.Transform, false);
            if (i < yields.Length) yield return yields[i];
        }
    }

    public static TheoryData<object?[], float[]> ProgressCases => new()
    {
        // what the builder yields between its steps, the progress read after each frame
        { Array.Empty<object?>(), new[] { 0.9f, 1f } },
        { new object?[] { 0.25f, 0.5f, 0.75f }, new[] { 0.225f, 0.45f, 0.675f, 0.9f, 1f } },
        { new object?[] { null, null }, new[] { 0f, 0f, 0.9f, 1f } },
        { new object?[] { 0.5f, 0.2f, 7f }, new[] { 0.45f, 0.45f, 0.9f, 0.9f, 1f } },
    };

    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void Asynchronous_load_runs_a_step_a_frame_and_reports_the_fraction_built(object?[] yields, float[] progress)
    {
        host.Runtime.Scenes.Register("Level", () => Rooms(yields));
        host.LoadScene("Old", () => new GameObject("old"));

        var operation = host.Runtime.Scenes.LoadSceneAsync("Level");
        var seen = new List<float>();
        var steps = new List<int>();
        // The limit of 20 frames turns a load that never finishes into a failed comparison instead
        // of an endless loop.
        while (!operation.IsDone && seen.Count < 20)
        {
            host.Step();
            seen.Add(MathF.Round(operation.Progress, 3));
            steps.Add(stepsRun);
            if (!operation.IsDone)
            {
                // The old scene plays on and the new one's objects stay out of sight until placed.
                Assert.NotNull(host.Runtime.Scenes.FindObject("old"));
                Assert.Null(host.Runtime.Scenes.FindObject("room 0"));
                Assert.Empty(created);
            }
        }

        Assert.Equal(progress, seen);
        int stepCount = yields.Length + 1;
        // One step per frame, then a frame that places the scene without building: three yields
        // give 1, 2, 3, 4, 4.
        Assert.Equal(Enumerable.Range(1, stepCount).Append(stepCount), steps);
        Assert.True(operation.Succeeded);
        Assert.Equal("Level", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(host.Runtime.Scenes.FindObject("old"));
    }

    [Fact]
    public void Synchronous_and_asynchronous_loads_build_the_same_scene()
    {
        var yields = new object?[] { 0.3f, null, 0.6f };
        // The lambda makes a new enumerator for each load, so the same scene can be built twice.
        host.Runtime.Scenes.Register("Level", () => Rooms(yields));

        host.Runtime.Scenes.LoadNow("Level");
        string now = Describe();
        var createdNow = created.ToList();

        // Emptied between the loads, so that the second creation order is compared on its own.
        created.Clear();
        var operation = host.Runtime.Scenes.LoadSceneAsync("Level");
        while (!operation.IsDone) host.Step();

        Assert.Equal(now, Describe());
        Assert.Equal(createdNow, created);
        // Guards against two equally wrong results: the fourth room must be at x = 30, with the
        // loose door behind its own, as it was attached later.
        Assert.Contains("room 3 (30, 0) [door 3, loose door]", now);
    }

    /// <summary>
    /// Puts root names, positions and child names into one text in hierarchy order, so a change of
    /// order shows up as well.
    /// </summary>
    private string Describe() => string.Join("; ", host.Runtime.Scenes.ActiveScene.GetRootGameObjects().Select(root =>
        $"{root.Name} ({root.Transform.Position.X}, {root.Transform.Position.Y}) [{string.Join(", ", root.Transform.Children.Select(c => c.GameObject.Name))}]"));
}
