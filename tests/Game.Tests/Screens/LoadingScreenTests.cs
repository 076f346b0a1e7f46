/*
 * Checks the screen that covers a scene change: when it covers and uncovers, what it does to
 * running tweens, and how it treats unknown scenes, double requests and copies of itself. The
 * constructor registers a boot scene holding a hand-built loader and an almost empty next scene,
 * loads the first and keeps the loader's overlay and slider for the tests. Tests then ask for a
 * scene and step the host, since the load advances with the frames.
 */
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using Sandbox.UI;

namespace Game.Tests.Screens;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private LoadingScreen loader = null!;
    private CanvasGroup overlay = null!;
    private Slider slider = null!;

    public LoadingScreenTests()
    {
        host.Runtime.Scenes.Register("Boot", () => BuildLoader());
        host.Runtime.Scenes.Register("Next", () => new GameObject("Next marker"));
        host.Runtime.Scenes.LoadNow("Boot");
        loader = LoadingScreen.Instance;
        overlay = loader.canvasGroup!;
        slider = loader.slider!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The overlay with its canvas group is in place before the loader component is added. Nothing
    /// here assigns canvasGroup, so the loader has to find it by itself, while the slider is handed
    /// over afterwards.
    /// </summary>
    private static LoadingScreen BuildLoader()
    {
        var root = new GameObject("Loader");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var cover = new GameObject("Overlay");
        cover.Transform.SetParent(root.Transform, false);
        cover.AddComponent<RectTransform>();
        cover.AddComponent<CanvasGroup>();
        var loader = root.AddComponent<LoadingScreen>();
        var bar = new GameObject("Bar");
        bar.Transform.SetParent(cover.Transform, false);
        bar.AddComponent<RectTransform>();
        loader.slider = bar.AddComponent<Slider>();
        return loader;
    }

    /// <summary>
    /// True only when the overlay is fully opaque and also takes the input; a half-faded one does
    /// not count. It looks at the first loader's overlay, not at a copy's.
    /// </summary>
    private bool Covering => overlay is { Alpha: 1f, BlocksRaycasts: true, Interactable: true };

    [Fact]
    public void A_load_stops_every_tween_covers_the_screen_shows_progress_and_uncovers_when_the_scene_is_in_place()
    {
        Assert.Equal(0f, overlay.Alpha);
        // A tween that loops for ever cannot finish by itself, so being killed but not complete
        // proves that the load stopped it.
        var endless = Tweens.Float(0f, 1f, 1f, _ => { }).SetLoops(-1);
        var progress = new List<float>();
        var covered = new List<bool>();

        loader.LoadScene("Next");
        Assert.True(endless.IsKilled && !endless.IsComplete);
        Assert.True(Covering);
        // Sampled after every step, including the one in which the new scene becomes active. The
        // overlay must still be up then and comes down in the step after the loop.
        while (host.Runtime.Scenes.ActiveScene.Name != "Next")
        {
            host.Step();
            progress.Add(slider.Value);
            covered.Add(Covering);
        }
        host.Step();

        Assert.All(covered, Assert.True);
        // Pairs each value with the next one: 0.2, 0.5, 0.5 would pass, 0.5, 0.2 would not. At
        // least two samples are needed for there to be a pair.
        Assert.True(progress.Count >= 2 && progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First), string.Join(", ", progress));
        Assert.True(progress[^1] > 0f);
        Assert.False(Covering);
        Assert.Equal(0f, overlay.Alpha);
        Assert.True(loader.IsAlive(), "the loader was not kept across the load");
        Assert.NotNull(host.Runtime.Scenes.FindObject("Next marker"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_leaves_the_overlay_down_and_the_scene_as_it_was()
    {
        // The request must fail before anything is covered, or the player would be left behind an
        // overlay with no scene to come.
        loader.LoadScene("Nowhere");
        host.Step(3);
        Assert.False(Covering);
        Assert.False(loader.IsLoading);
        Assert.Equal("Boot", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(host.LogLines.Entries, e => e.PlainMessage.Contains("no scene named 'Nowhere'"));
    }

    [Fact]
    public void A_second_request_while_a_load_runs_is_ignored()
    {
        host.Runtime.Scenes.Register("Other", () => new GameObject("Other marker"));
        var loaded = new List<string>();
        // Subscribed after the boot scene is in, so the list holds only the loads this test asks
        // for.
        host.Runtime.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        loader.LoadScene("Next");
        host.Step();
        // One step into the first load, so it is still running. The ten steps after it would let a
        // queued second load show up in the list.
        loader.LoadScene("Other");
        host.Step(10);
        Assert.Equal(["Next"], loaded);
        Assert.False(Covering);
    }

    [Fact]
    public void A_copy_arriving_with_a_later_scene_destroys_itself_without_showing_its_overlay()
    {
        LoadingScreen copy = null!;
        // The copy is caught in a variable because Instance keeps pointing at the first loader.
        host.Runtime.Scenes.Register("With copy", () => copy = BuildLoader());
        host.Runtime.Scenes.LoadNow("With copy");
        // The frame lets the copy's destruction go through. Its fields can still be read
        // afterwards, which the alpha check makes use of.
        host.Step();
        Assert.False(copy.IsAlive());
        Assert.Equal(0f, copy.canvasGroup!.Alpha);
        Assert.Same(loader, LoadingScreen.Instance);
    }

    [Fact]
    public void The_boot_hand_over_and_the_direct_reload_bypass_nothing_they_should_not()
    {
        host.Runtime.Scenes.Register("Boot with start", () =>
        {
            // StartGame passes the scene name on to the loader by itself, so the overlay is up one
            // step after the load without a call from the test.
            new GameObject("Start").AddComponent<StartGame>().sceneName = "Next";
            new GameObject("Restart").AddComponent<RestartScene>();
        });
        host.Runtime.Scenes.LoadNow("Boot with start");
        host.Step();
        Assert.True(Covering);
        host.Step(10);
        Assert.Equal("Next", host.Runtime.Scenes.ActiveScene.Name);

        // Five seconds long, so it cannot run out during the single step that follows. It has to
        // survive, because the direct reload does not go through the loader, which would kill it
        // and raise the overlay.
        var tween = Tweens.Float(0f, 1f, 5f, _ => { });
        new GameObject("Restart").AddComponent<RestartScene>().ReloadCurretnScene();
        host.Step();
        Assert.Equal("Next", host.Runtime.Scenes.ActiveScene.Name);
        Assert.False(Covering);
        Assert.True(tween.IsActive, "a direct reload stopped a tween");
    }
}
