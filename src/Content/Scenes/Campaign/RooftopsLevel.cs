using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 4, the rooftops at dusk: a run from roof to roof over the streets, where zombies roam;
/// a fall means climbing back up by the step at the street's far side. Limes: on the water tower
/// behind the start, down in the one quiet street, and on the antenna ledge caught by a long jump
/// off the first tall roof.
/// </summary>
public static class RooftopsLevel
{
    public const string Key = "Rooftops";

    private const float Roof = 4f;

    public static readonly LevelTheme Theme = new(
        Color.FromHex("#2b2d5c"), Color.FromHex("#f08a5d"), Color.FromHex("#4a3f6b"), Color.FromHex("#2e2748"),
        Color.FromHex("#6b5b6e"), Color.FromHex("#9a8aa0"), LevelScenery.Skyline);

    public static void Build()
    {
        var level = new LevelBuilder(Key, Theme);
        level.Ground(-40f, -30f, Roof + 3.5f).Ground(-30f, -22f, Roof + 1.5f).Lime(-35f, Roof + 3.5f);
        level.At(-22f, Roof).Flat(46f).Start(0f, Roof);
        for (int street = 0; street < 3; street++) level.Trench(6f, Roof).Flat(24f);
        level.Checkpoint(10f)
            .Rise(2f).Flat(20f)
            .Rise(-2f).LimeLedge(4f, 6f, 5.6f).Flat(24f)
            .Trench(6.5f, Roof).Flat(20f)
            .Trench(6.5f, Roof, zombie: false, lime: true).Flat(22f).Checkpoint()
            .Trench(6f, Roof).Flat(16f)
            .Rise(2f).Flat(18f)
            .Rise(-2f).Flat(16f)
            .Trench(6f, Roof).Flat(18f)
            .Trench(6f, Roof).Flat(20f).Checkpoint()
            .Trench(6.5f, Roof).Flat(18f)
            .Trench(6.5f, Roof).Flat(60f)
            .Finish();
        level.Build();
    }
}
