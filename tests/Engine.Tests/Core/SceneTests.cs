/*
 * Checks how scenes are loaded, replaced and torn down. The constructor registers two small
 * scenes, and Witness components log their callbacks to a static list, together with whether a
 * Marker could be found at creation. LoadNow acts inside the call, while LoadScene and
 * LoadSceneAsync need host.Step to finish. Comparing the whole list therefore checks both which
 * objects were affected and in what order.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Static so that the nested Witness can write to it; the constructor empties it before each
    /// test.
    /// </summary>
    private static readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    private sealed class Witness : Behaviour
    {
        protected internal override void OnCreate() => calls.Add(Name + " create, sees " + (FindFirstOfType<Marker>() is null ? "no marker" : "marker"));
        protected internal override void OnDisable() => calls.Add(Name + " disable");
        protected internal override void OnDestroy() => calls.Add(Name + " destroy");
    }

    /// <summary>
    /// Has no behaviour of its own: it is there to be found by Witness.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }

    public SceneTests()
    {
        calls.Clear();
        host.Runtime.Scenes.Register("First", () =>
        {
            // Built before the marker on purpose: if creation ran at once, this witness would
            // report "no marker".
            new GameObject("first").AddComponent<Witness>();
            new GameObject("marker").AddComponent<Marker>();
        });
        host.Runtime.Scenes.Register("Second", () => new GameObject("second").AddComponent<Witness>());
    }

    [Fact]
    public void Scene_objects_are_created_after_the_whole_scene_is_built()
    {
        host.Runtime.Scenes.LoadNow("First");
        Assert.Equal(new[] { "first create, sees marker" }, calls);
        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_tears_down_with_callbacks_and_keeps_kept_objects()
    {
        host.Runtime.Scenes.LoadNow("First");
        var kept = new GameObject("kept").AddComponent<Witness>();
        // Given a component, this keeps the object that carries it.
        EngineObject.KeepAcrossLoads(kept);
        // Drops the create lines of "first" and "kept", leaving what the load itself causes.
        calls.Clear();

        host.Runtime.Scenes.LoadScene("Second");
        Assert.Empty(calls); // waits for the end of the frame
        host.Step();

        // The old scene is gone before the new one is created, hence "no marker". No line from
        // "kept" appears, so it was neither disabled nor destroyed.
        Assert.Equal(new[] { "first disable", "first destroy", "second create, sees no marker" }, calls);
        Assert.True(kept.IsAlive());
        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Asynchronous_load_reports_progress_each_frame_then_completes()
    {
        var operation = host.Runtime.Scenes.LoadSceneAsync("Second");
        var progress = new List<float>();
        bool completed = false;
        operation.Completed += _ => completed = true;
        while (!operation.IsDone)
        {
            host.Step();
            progress.Add(operation.Progress);
        }
        // 0.9 means built but not yet in place, and 1 is reached a frame later. Rounding removes
        // float noise.
        Assert.Equal(new[] { 0.9f, 1f }, progress.Select(p => MathF.Round(p, 2)));
        Assert.True(completed);
        Assert.True(operation.Succeeded);
        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_reported_as_failed()
    {
        var operation = host.Runtime.Scenes.LoadSceneAsync("Nowhere");
        // No step is needed: an unknown name fails inside the call.
        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.Contains(host.LogLines.Entries, e => e.Message.Contains("'Nowhere'"));
    }

    [Fact]
    public void Quitting_destroys_everything_with_callbacks()
    {
        host.Runtime.Scenes.LoadNow("Second");
        calls.Clear();
        // The test class's Dispose still runs afterwards, so the host has to cope with a runtime
        // that is already disposed.
        host.Runtime.Dispose();
        Assert.Equal(new[] { "second disable", "second destroy" }, calls);
    }
}
