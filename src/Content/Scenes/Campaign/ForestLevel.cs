using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 2, the pine forest: roots to climb, four ditches with zombies and a high bank to drop
/// from. Limes: up the stumps behind the start, at the bottom of the one empty ditch, and on the
/// branch caught by a long jump off the high bank.
/// </summary>
public static class ForestLevel
{
    public const string Key = "Forest";

    public static readonly LevelTheme Theme = new(
        Color.FromHex("#3d6e6a"), Color.FromHex("#a9cdb8"), Color.FromHex("#2f5a45"), Color.FromHex("#1f4032"),
        Color.FromHex("#5b4030"), Color.FromHex("#3f7a3a"), LevelScenery.Pines);

    public static void Build()
    {
        var level = new LevelBuilder(Key, Theme);
        level.Ground(-40f, -32f, 3.5f).Ground(-32f, -24f, 1.5f).Lime(-36f, 3.5f);
        level.At(-24f).Flat(54f).Start(0f)
            .Trench(6f, 3f)
            .Flat(30f)
            .Rise(1.5f).Flat(12f)
            .Rise(1.5f).Flat(20f).Checkpoint()
            .Trench(6f, 3f)
            .Flat(18f)
            .Rise(1.5f).Flat(14f)
            .Rise(-3f).LimeLedge(4f, 6f, 5.6f).Flat(26f)
            .Trench(7f, 3.5f, zombie: false, lime: true)
            .Flat(30f).Checkpoint()
            .Trench(6f, 3f)
            .Flat(20f)
            .Rise(-1.5f).Flat(24f)
            .Trench(6f, 3f)
            .Flat(70f)
            .Finish();
        level.Build();
    }
}
