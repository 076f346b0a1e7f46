/*
 * Checks how limes picked up in a play are counted, shown on the HUD and finish screen, and saved
 * once the level is finished. The constructor names the current level, then Play loads a scene
 * from Build and steps one frame; calling it again starts a new play on the same Prefs. Build
 * replaces the lime and icon arrays, so the helper properties show the latest play. Tests collect
 * limes by hand, call Finish to raise the finish event, and compare the per-play count, the saved
 * total and the icons.
 */
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Sandbox.Finish;
using Sandbox.Levels;
using Sandbox.Limes;
using Sandbox.UI;

namespace Game.Tests.Campaign;

/// <summary>
/// A level "Forest" with three limes, the HUD's three lime icons and flight, the finish screen's
/// three lime icons, the counting manager, and its finish raised by hand; each load of the scene
/// is one play.
/// </summary>
public sealed class LimesTests : IDisposable
{
    private const string Level = "Forest";
    private readonly HeadlessHost host = new();
    private Lime[] limes = Array.Empty<Lime>();
    private GameObject[] icons = Array.Empty<GameObject>();
    private GameObject[] finishIcons = Array.Empty<GameObject>();
    /// <summary>
    /// Build reads this, so a test that wants fewer HUD icons must set it before Play.
    /// </summary>
    private int iconCount = 3;

    public LimesTests()
    {
        var levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(new[] { new LevelData(Level, Level, null), new LevelData("Mine", "Mine", null) });
        levels.SetKeyCurrentLevel(Level);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The step after the load gives the new scene one frame, so a test starts with ids handed out
    /// and saved limes hidden.
    /// </summary>
    private void Play()
    {
        host.LoadScene(Level, Build);
        host.Step();
    }

    private void Build()
    {
        limes = Enumerable.Range(0, 3).Select(i =>
        {
            var lime = new GameObject("Lime " + i);
            lime.Transform.Position = new Vector3(10f * i, 1f, 0f);
            lime.AddComponent<CircleCollider2D>().IsTrigger = true;
            return lime.AddComponent<Lime>();
        }).ToArray();
        // The ids follow the order of this array: the lime at index 1 gets "Forest LimeId1", and
        // the saved keys depend on that staying the same from play to play.
        new GameObject("Lime ids").AddComponent<LimesIdController>().limes = limes;

        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        icons = Enumerable.Range(0, iconCount).Select(i =>
        {
            var icon = new GameObject("Lime icon " + i);
            icon.Transform.SetParent(canvas.Transform, false);
            icon.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(60f, 60f), new Vector2(60f + 70f * i, -60f));
            // Icons start switched off, so a lit one was switched on by the code under test.
            icon.SetActive(false);
            return icon;
        }).ToArray();
        var flight = canvas.AddComponent<LimeAnimation>();
        flight.limePrefab = new Template("Flying lime", () =>
        {
            var flying = new GameObject("Flying lime");
            flying.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(60f, 60f));
            return flying;
        });
        flight.placeCreation = canvas.Transform;
        // The flight and the HUD display share one array: the display lights icons for limes saved
        // earlier, the flight those for new pickups.
        flight.limesIconOn = icons;
        canvas.AddComponent<LimeDisplay>().limesIconOn = icons;
        // The finish screen's activator has to be made before the CollectionManager below, as this
        // puts its finish listener first and gives the screen the harder order, opening before the
        // limes are saved.
        BuildFinishScreen();
        new GameObject("Limes").AddComponent<CollectionManager>().limeAnimation = flight;
    }

    /// <summary>
    /// The finish screen, opened by a listener of the finish that runs before the counting
    /// manager's: its icons must wait for the play's limes to be saved.
    /// </summary>
    private void BuildFinishScreen()
    {
        var screen = new GameObject("Finish Screen");
        // Closed until the finish. ActiveSelf reads an icon's own flag, so the icons can be
        // checked whether or not this parent is active.
        screen.SetActive(false);
        finishIcons = Enumerable.Range(0, 3).Select(i =>
        {
            var icon = new GameObject("Finish lime " + i);
            icon.Transform.SetParent(screen.Transform, false);
            icon.SetActive(false);
            return icon;
        }).ToArray();
        screen.AddComponent<FinishLimeActivator>().limesIconOn = finishIcons;
        new GameObject("Screens").AddComponent<GameScreenActivator>().finishScreen = screen;
    }

    private static int PerPlay => Prefs.GetInt(LimeKeys.CollectedPerSession(Level), 0);
    private static int Total => Prefs.GetInt(LimeKeys.Collected(Level), 0);
    private bool[] Present => limes.Select(l => l.GameObject.ActiveSelf).ToArray();
    private bool[] Lit => icons.Select(i => i.ActiveSelf).ToArray();
    private bool[] LitAtFinish => finishIcons.Select(i => i.ActiveSelf).ToArray();

    /// <summary>
    /// Raises the finish event directly, without a player or a finish object in the scene.
    /// </summary>
    private static void Finish() => FinishLevel.OnFinishLevel?.Invoke();

    [Fact]
    public void Limes_of_a_finished_play_are_saved_and_stay_gone_in_the_next()
    {
        Play();
        Assert.Equal(new[] { "Forest LimeId0", "Forest LimeId1", "Forest LimeId2" }, limes.Select(l => l.id));

        limes[0].Collect();
        Assert.Equal(1, PerPlay);
        limes[2].Collect();
        Assert.Equal(2, PerPlay);
        // Long enough for the flights to end, as an icon is checked only after its lime has
        // arrived.
        host.StepSeconds(1.1f);
        // Icons fill from the left by count, not by lime: limes 0 and 2 were taken, yet icons 0
        // and 1 are lit.
        Assert.Equal(new[] { true, true, false }, Lit);
        // Before the finish only the per-play count has moved; the total and the lime keys wait
        // for it.
        Assert.Equal(0, Total);

        Finish();
        Assert.Equal(2, Total);
        Assert.Equal(1, Prefs.GetInt("Forest LimeId0"));
        Assert.Equal(1, Prefs.GetInt("Forest LimeId2"));
        Assert.False(Prefs.HasKey("Forest LimeId1"));

        Play();
        Assert.Equal(new[] { false, true, false }, Present);
        // The two saved limes light two icons from the start of the play, so the one still left
        // lights the third.
        Assert.Equal(new[] { true, true, false }, Lit);
        limes[1].Collect();
        host.StepSeconds(1.1f);
        Assert.Equal(new[] { true, true, true }, Lit);
    }

    [Fact]
    public void The_finish_screen_lights_the_levels_saved_limes_counting_this_plays()
    {
        Play();
        limes[0].Collect();
        Finish();
        // The finish icons are read a frame after the finish, once the play's limes have been
        // added to the total.
        host.Step();
        Assert.Equal(new[] { true, false, false }, LitAtFinish);

        Play();
        // The rebuilt screen starts dark although one lime is saved. After this play's finish it
        // shows 1 + 1 = 2.
        Assert.Equal(new[] { false, false, false }, LitAtFinish);
        limes[2].Collect();
        Finish();
        host.Step();
        Assert.Equal(new[] { true, true, false }, LitAtFinish);
    }

    [Fact]
    public void A_play_that_ends_in_death_saves_no_lime()
    {
        Play();
        limes[0].Collect();
        limes[1].Collect();
        host.StepSeconds(1.1f);

        // Loading the scene again without a finish is what a death amounts to here: the pickups of
        // the first play are dropped.
        Play();

        Assert.Equal(new[] { true, true, true }, Present);
        Assert.Equal(0, Total);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Prefs.HasKey(LimeKeys.Id(Level, i))));
        Assert.Equal(new[] { false, false, false }, Lit);
    }

    [Fact]
    public void A_play_is_paid_only_for_its_own_pickups()
    {
        Play();
        limes[0].Collect();
        limes[1].Collect();
        Assert.Equal(2, PerPlay);

        // The first play left a per-play count of 2. The new play has to start from 0, or its
        // finish would pay for limes it never picked up.
        Play();
        Finish();

        Assert.Equal(0, PerPlay);
    }

    [Fact]
    public void A_second_finish_in_one_play_counts_nothing_twice()
    {
        Play();
        limes[0].Collect();
        limes[2].Collect();
        Finish();
        // The event may be raised twice in one play; adding the per-play count again would make
        // the total 4.
        Finish();
        Assert.Equal(2, Total);
    }

    [Fact]
    public void A_lime_without_an_icon_skips_its_flight()
    {
        // With one icon, the first lime has a place to fly to and the second has none. The second
        // is logged, counting from one, and must not throw or disturb the first.
        iconCount = 1;
        Play();
        limes[0].Collect();
        limes[1].Collect();
        host.StepSeconds(1.1f);
        Assert.Equal(new[] { true }, Lit);
        Assert.Contains(host.LogLines.Entries, e => e.PlainMessage.Contains("no icon for lime 2"));
    }

    [Fact]
    public void A_play_without_a_current_level_counts_limes_but_writes_nothing()
    {
        // Clears the key that the constructor set, so this play belongs to no level and there is
        // no name to save its limes under.
        LevelsManager.Instance.currentLevelKey = null;
        Play();
        limes[0].Collect();
        Finish();
        Assert.False(Prefs.HasKey(LimeKeys.CollectedPerSession("")));
        Assert.False(Prefs.HasKey(LimeKeys.Collected("")));
        Assert.False(Prefs.HasKey(LimeKeys.Id("", 0)));
    }

    [Fact]
    public void A_lime_whose_key_is_saved_with_any_value_is_hidden()
    {
        // The key's presence hides the lime, not its value, so even a stored 0 counts as
        // collected.
        Prefs.SetInt("Forest LimeId1", 0);
        Play();
        Assert.Equal(new[] { true, false, true }, Present);
    }
}
