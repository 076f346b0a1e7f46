/*
 * Tests the analytics path from AnalyticsEventer and its sender components, through the
 * Mox.Analytics wrapper, to the local service that writes events to a file. The service is added
 * in the constructor, but events reach it only once StartWrapper has loaded a scene with the
 * wrapper. Tests send events and read the file back through Written, which shows what was really
 * stored. The wrapper also runs a dependency check on a worker thread, which one test awaits.
 */
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Services.Analytics;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LocalAnalyticsService service;

    public AnalyticsTests() => service = host.Runtime.AddSystem(new LocalAnalyticsService(host.DataFolder));

    public void Dispose() => host.Dispose();

    private Mox.Analytics StartWrapper(bool debug = false, Action? extra = null)
    {
        Mox.Analytics wrapper = null!;
        // The extra content is built after the wrapper and in the same scene. The wrapper is kept
        // across loads, so scenes loaded later in a test can still send through it.
        host.LoadScene("Analytics", () =>
        {
            wrapper = new GameObject("Analytics").AddComponent<Mox.Analytics>();
            wrapper.dntDestroyOnLoad = true;
            wrapper.debug = debug;
            extra?.Invoke();
        });
        return wrapper;
    }

    /// <summary>
    /// Reads the whole file again on each call and returns the events in the order written, or an
    /// empty list when there is no file yet. Each line is parsed as its own JSON object, and a
    /// parameter value that is not a string would throw.
    /// </summary>
    private List<(string Name, Dictionary<string, string> Parameters)> Written() =>
        File.Exists(service.FilePath)
            ? File.ReadAllLines(service.FilePath).Select(l =>
            {
                var root = JsonDocument.Parse(l).RootElement;
                return (root.GetProperty("name").GetString()!, root.GetProperty("parameters").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!));
            }).ToList()
            : [];

    [Fact]
    public void Each_event_is_written_as_a_line_at_once_even_before_the_service_is_ready()
    {
        StartWrapper(debug: true);
        AnalyticsEventer.AddLog("AD_100_coins");
        AnalyticsEventer.AddLog("Shop", [new AnalyticsEventer_Parameter("item", "Hat"), new AnalyticsEventer_Parameter("from", "menu")]);

        // No frame is stepped between sending and reading, so an event that was only queued would
        // be missing here.
        var written = Written();
        Assert.Equal(["AD_100_coins", "Shop"], written.Select(w => w.Name));
        Assert.Equal(new Dictionary<string, string> { ["item"] = "Hat", ["from"] = "menu" }, written[1].Parameters);
        // With debug on, an event is printed as one message: its name, then a line for each
        // parameter in the order given.
        Assert.Contains(host.LogLines.Entries, e => e.Message == "EventName = <color=white>Shop</color>\nName = <color=cyan>item</color>    ,    Value = <color=yellow>Hat</color>\nName = <color=cyan>from</color>    ,    Value = <color=yellow>menu</color>");
    }

    [Fact]
    public void A_button_bound_to_its_event_sender_sends_the_event_with_its_parameters_on_each_press()
    {
        Button button = null!;
        StartWrapper(extra: () =>
        {
            button = UINode.Canvas("Menu").Child("Shop").Image(Color.White).Button().Get<Button>();
            var sender = button.GameObject.AddComponent<Analytics_OnClickSendEvent>();
            sender.eventName = "Shop_open";
            sender.parameters = [new AnalyticsEventer_Parameter("from", "menu"), new AnalyticsEventer_Parameter("tab", "skins")];
            button.OnClick.AddListener(sender.LogEvent);
        });
        host.Step();
        // Building the scene and running a frame must send nothing; only a press does.
        Assert.Empty(Written());

        button.OnPointerClick(new PointerEvent());
        button.OnPointerClick(new PointerEvent());

        var written = Written();
        Assert.Equal(["Shop_open", "Shop_open"], written.Select(w => w.Name));
        Assert.All(written, w => Assert.Equal(new Dictionary<string, string> { ["from"] = "menu", ["tab"] = "skins" }, w.Parameters));
    }

    [Fact]
    public void Without_the_wrapper_nothing_is_sent_or_printed()
    {
        host.LoadScene("Empty", () => { });
        // The call must return normally without a wrapper, dropping the event instead of throwing
        // or keeping it.
        AnalyticsEventer.AddLog("AD_100_coins");
        Assert.Empty(Written());
        Assert.DoesNotContain(host.LogLines.Entries, e => e.PlainMessage.Contains("AD_100_coins"));
    }

    [Fact]
    public async Task The_dependency_check_finishes_on_a_worker_and_readies_the_service_once()
    {
        int raised = 0;
        int? raisedOnThread = null;
        // Subscribed before the wrapper exists, so a check that finishes quickly cannot raise the
        // event unheard.
        Mox.Analytics.OnAnalyticsInit += () =>
        {
            raised++;
            raisedOnThread = Environment.CurrentManagedThreadId;
        };
        var wrapper = StartWrapper();
        host.Step();
        // The check runs in real time, not in stepped frames, so it is awaited; after 10 s the
        // wait throws instead of hanging.
        await wrapper.DependencyCheck!.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.True(Mox.Analytics.analyticsInitialized);
        Assert.Equal(DependencyStatus.Available, Mox.Analytics.DependencyStatus);
        Assert.Equal(1, raised);
        Assert.NotEqual(Environment.CurrentManagedThreadId, raisedOnThread);
        Assert.Equal(Application.PlatformName, service.UserProperties["sign_up_method"]);
        Assert.Equal(TimeSpan.FromMinutes(30), service.SessionTimeout);
    }

    [Fact]
    public void A_one_shot_event_is_sent_once_per_installation_and_not_before_the_wrapper_exists()
    {
        // The fields are set after AddComponent returns, so the test relies on the event being
        // sent later than that.
        void SceneWithEvent() => new GameObject("First start").AddComponent<EventOnAwake>().Configure("First_open", "Once_");

        host.LoadScene("Before wrapper", SceneWithEvent);
        // An attempt without the wrapper must not set the key, or the event would be lost for this
        // installation.
        Assert.False(Prefs.HasKey("Once_First_open"));

        StartWrapper(extra: SceneWithEvent);
        // The key set by the previous load, made of the prefix and the event name, stops a second
        // send; deleting it below allows one more.
        host.LoadScene("Again", SceneWithEvent);
        Assert.Equal(["First_open"], Written().Select(w => w.Name));
        Assert.Equal(1, Prefs.GetInt("Once_First_open"));

        Prefs.DeleteKey("Once_First_open");
        host.LoadScene("After reset", SceneWithEvent);
        Assert.Equal(2, Written().Count);
    }
}

internal static class EventOnAwakeSetup
{
    /// <summary>
    /// Returns nothing, so a scene callback can create and set up a sender in a single expression.
    /// It makes the sender one-shot, which is what brings the stored key into play.
    /// </summary>
    public static void Configure(this EventOnAwake sender, string name, string prefix)
    {
        sender.eventName = name;
        sender.prefixKey = prefix;
        sender.oneshotEvent = true;
    }
}
