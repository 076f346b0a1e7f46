using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 2, the pine forest: roots to climb, four ditches with zombies, a saw turning in a pit and
/// a high bank to drop from. Limes: on the hunter's stand behind the start (its ladder leads up),
/// on the branch caught by a jump off the high bank, and at the bottom of the one empty ditch.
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
        level.Ground(-42f, -34f, 9f).LadderTower(-34f, 0f, 7);
        level.At(-34f).Flat(64f).Start(0f)
            .Trench(3f, 3.5f)
            .Flat(30f)
            .Rise(1.5f).Flat(12f)
            .Rise(1.5f).Flat(20f).Checkpoint()
            .Trench(3.5f, 3.5f)
            .Flat(18f)
            .SawPit(3f, 3f)
            .Flat(16f)
            .Rise(1.5f).Flat(14f)
            .Rise(-3f).LimeLedge(1.5f, 6f, 5.2f).Flat(26f)
            .Trench(3.5f, 3f, zombie: false, lime: true)
            .Flat(30f).Checkpoint()
            .Trench(3f, 3.5f)
            .Flat(20f)
            .Rise(-1.5f).Flat(24f)
            .Trench(3.5f, 3.5f)
            .Flat(24f)
            .SawPit(3f, 3f)
            .Flat(60f)
            .Finish();
        level.Build();
    }
}
