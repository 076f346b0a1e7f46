using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 4, the rooftops at dusk: a run from roof to roof over the streets, where zombies roam; a
/// fall into a street means climbing back by the step at its far side, and two alleys are spiked.
/// Limes: on the water tower behind the start (its ladder leads up), on the antenna ledge caught by
/// a jump off the first tall roof, and down in the one quiet street.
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
        level.Ground(-40f, -32f, Roof + 9f).LadderTower(-32f, Roof, 5);
        level.At(-32f, Roof).Flat(56f).Start(0f, Roof);
        for (int street = 0; street < 3; street++) level.Trench(3.5f, Roof).Flat(24f);
        level.Checkpoint(10f)
            .Rise(2f).Flat(20f)
            .Rise(-2f).LimeLedge(1.5f, 6f, 5.2f).Flat(24f)
            .Trench(3.5f, Roof).Flat(20f)
            .SpikePit(3f, Roof).Flat(20f)
            .Trench(3.5f, Roof, zombie: false, lime: true).Flat(22f).Checkpoint()
            .Trench(3f, Roof).Flat(16f)
            .Rise(2f).Flat(18f)
            .Rise(-2f).Flat(16f)
            .Trench(3.5f, Roof).Flat(18f)
            .SpikePit(3.5f, Roof).Flat(20f).Checkpoint()
            .Trench(3.5f, Roof).Flat(18f)
            .Trench(3.5f, Roof).Flat(60f)
            .Finish();
        level.Build();
    }
}
