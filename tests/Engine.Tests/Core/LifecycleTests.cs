/*
 * Pins the order in which the engine calls a behaviour's callbacks, from creation to destruction.
 * Probe components write "label.callback" lines to the shared static list calls; a test brings
 * objects to a certain point, empties the list, performs one action and compares what was logged.
 * The TwoPart template supplies a parent and child for the ordering cases, and host.Step runs the
 * frames that start, update and finally destroy them. Because the list is static, each test that
 * reads it has to clear it first.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Static so that the nested Probe class can reach it without a test instance. Tests of one
    /// xUnit class run one after another, so their entries do not mix.
    /// </summary>
    private static readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    private sealed class Probe : Behaviour
    {
        public string Label = "";
        protected internal override void OnCreate() => calls.Add(Label + ".create");
        protected internal override void OnEnable() => calls.Add(Label + ".enable");
        protected internal override void OnStart() => calls.Add(Label + ".start");
        protected internal override void OnFixedUpdate() => calls.Add(Label + ".fixed");
        protected internal override void OnUpdate() => calls.Add(Label + ".update");
        protected internal override void OnLateUpdate() => calls.Add(Label + ".late");
        protected internal override void OnDisable() => calls.Add(Label + ".disable");
        protected internal override void OnDestroy() => calls.Add(Label + ".destroy");
    }

    private static Probe Add(GameObject gameObject, string label, bool enabled = true)
    {
        // Label and Enabled are set after AddComponent, so the callbacks log the right label when
        // creation is held back: until the builder has finished in a template, or until activation
        // on an inactive object.
        var probe = gameObject.AddComponent<Probe>();
        probe.Label = label;
        probe.Enabled = enabled;
        return probe;
    }

    private static readonly Template TwoPart = new("Pair", () =>
    {
        var root = new GameObject("root");
        Add(root, "a");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        Add(child, "b");
        // A component that starts disabled separates the two kinds of callback: it logs create and
        // destroy, but no enable, start, update or disable.
        Add(child, "off", enabled: false);
        return root;
    });

    /// <summary>
    /// Each case pairs a stage name, which Run compares as text, with the exact log expected for
    /// that stage. The parent's component comes before the child's throughout.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        {
            // Creation and enable run inside the call; first frames wait for the frame loop.
            "instantiate", new[] { "a.create", "a.enable", "b.create", "b.enable", "off.create" }
        },
        {
            // A 1/60 s frame holds no 0.02 s step; first frames come before the first frame callbacks.
            "first frame", new[] { "a.start", "b.start", "a.update", "b.update", "a.late", "b.late" }
        },
        {
            "deactivate", new[] { "a.disable", "b.disable" }
        },
        {
            "reactivate", new[] { "a.enable", "b.enable" }
        },
        {
            "destroy", new[] { "a.disable", "b.disable", "a.destroy", "b.destroy", "off.destroy" }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lifecycle_runs_in_order(string stage, string[] expected)
    {
        calls.Clear();
        GameObject? copy = null;
        // Walks one copy through its life and returns at the wanted stage. The clears between
        // stages leave the log with the calls of the last action.
        void Run(string upTo)
        {
            calls.Clear();
            copy = TwoPart.Instantiate(Vector3.Zero, 0f);
            if (upTo == "instantiate") return;
            calls.Clear();
            host.Step();
            if (upTo == "first frame") return;
            copy.SetActive(false);
            if (upTo == "deactivate") return;
            calls.Clear();
            copy.SetActive(true);
            // No frame has run since SetActive(true), so the log holds the enable calls and no
            // updates.
            if (upTo == "reactivate") return;
            calls.Clear();
            EngineObject.Destroy(copy);
            // Destroy takes effect at the end of a frame, so a step is needed, and that frame
            // still updates the live copy.
            host.Step();
            // Drops that last frame's callbacks. Start lines are not filtered, so the expected
            // list also proves that reactivation does not start a behaviour again.
            calls.RemoveAll(c => c.EndsWith(".update") || c.EndsWith(".late") || c.EndsWith(".fixed"));
        }

        if (stage == "deactivate")
        {
            copy = TwoPart.Instantiate(Vector3.Zero, 0f);
            host.Step();
            // Emptied after the first frame, so what is left comes from SetActive(false) alone.
            calls.Clear();
            copy.SetActive(false);
        }
        else
        {
            Run(stage);
        }
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Disabled_behaviour_is_created_but_not_started_until_enabled()
    {
        calls.Clear();
        var gameObject = new GameObject("solo");
        // Inactive before the probe is added, so nothing is logged until activation and the label
        // is in place by then.
        gameObject.SetActive(false);
        var probe = Add(gameObject, "p", enabled: false);
        Assert.Empty(calls);
        gameObject.SetActive(true);
        Assert.Equal(new[] { "p.create" }, calls);
        host.Step();
        Assert.Equal(new[] { "p.create" }, calls);
        probe.Enabled = true;
        host.Step();
        // The second frame brings game time to 2/60 = 0.033 s, past the 0.02 s step, so one fixed
        // call is logged. It is not part of the order checked here.
        calls.Remove("p.fixed");
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.late" }, calls);
    }

    [Fact]
    public void Clones_are_named_after_the_template_and_destroyed_objects_read_as_absent()
    {
        var copy = TwoPart.Instantiate(new Vector3(2, 3, 0), 45f);
        Assert.Equal("Pair(Clone)", copy.Name);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.Position);
        // Taken before the destruction, to show that a component dies together with its object.
        var probe = copy.GetComponent<Probe>();
        EngineObject.Destroy(copy);
        Assert.True(copy.IsAlive()); // deferred to the end of the frame
        host.Step();
        Assert.False(copy.IsAlive());
        Assert.False(probe.IsAlive());
        EngineObject.Destroy(copy); // twice is harmless
        host.Step();
    }

    [Fact]
    public void Fixed_steps_follow_game_time()
    {
        var gameObject = new GameObject("stepper");
        Add(gameObject, "s");
        calls.Clear();
        host.StepSeconds(1f);
        // One second of game time divided by the 0.02 s step gives 50.
        Assert.Equal(50, calls.Count(c => c == "s.fixed"));
        Time.TimeScale = 0f;
        calls.Clear();
        host.StepSeconds(1f);
        Assert.DoesNotContain("s.fixed", calls);
        // At time scale 0 frames go on and OnUpdate still runs; just the fixed steps stop.
        Assert.Contains("s.update", calls);
    }

    private sealed class ChildFinder : Behaviour
    {
        public Probe? FoundInCreate;
        /// <summary>
        /// Looks for the child during the root's own creation, which comes before the child's.
        /// </summary>
        protected internal override void OnCreate() => FoundInCreate = GetComponentInChildren<Probe>();
    }

    [Fact]
    public void Creation_already_sees_the_children_of_the_same_instantiation()
    {
        var template = new Template("Finder", () =>
        {
            var root = new GameObject("root");
            // Added before the child exists. If creation ran inside AddComponent, the lookup would
            // find nothing and the test would fail.
            root.AddComponent<ChildFinder>();
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform);
            Add(child, "c");
            return root;
        });
        var copy = template.Instantiate(Vector3.Zero, 0f);
        Assert.NotNull(copy.GetComponent<ChildFinder>()!.FoundInCreate);
    }
}
