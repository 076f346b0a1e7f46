using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 5, the factory, the hardest: walls to vault, pits close one after another with two
/// zombies each, deep pits, short landings and a long climb over stacked machinery at the end.
/// Limes: on the chimney ledge behind the start, in the one empty deep pit, and on the gantry
/// caught by a jump off the machine stack.
/// </summary>
public static class FactoryLevel
{
    public const string Key = "Factory";

    public static readonly LevelTheme Theme = new(
        Color.FromHex("#3a1f24"), Color.FromHex("#c0504d"), Color.FromHex("#4a3336"), Color.FromHex("#2a1e20"),
        Color.FromHex("#4d4d55"), Color.FromHex("#8c8c96"), LevelScenery.Chimneys);

    public static void Build()
    {
        var level = new LevelBuilder(Key, Theme);
        level.Ground(-46f, -38f, 5.5f).Ground(-38f, -30f, 3.5f).Ground(-30f, -22f, 1.5f).Lime(-42f, 5.5f);
        level.At(-22f).Flat(40f).Start(0f);
        for (int hall = 0; hall < 3; hall++)
        {
            level.Rise(2f).Flat(10f)
                .Trench(6.5f, 3.5f).Zombie(level.Here.X - 2f, level.Here.Y - 3.5f, skin: hall)
                .Flat(9f)
                .Rise(-2f).Flat(10f)
                .Trench(6f, 3.5f)
                .Flat(12f);
        }
        level.Checkpoint(6f);
        level.Rise(2f).Flat(14f).Rise(2f).Flat(14f)
            .Trench(6.5f, 3.5f).Flat(8f)
            .Rise(-2f).Flat(8f)
            .Trench(6.5f, 3.5f, zombie: false, lime: true);
        level.Flat(10f).Rise(-2f).Flat(12f);
        level.Checkpoint(6f);
        for (int row = 0; row < 4; row++)
        {
            level.Trench(6.5f, 3.5f).Zombie(level.Here.X - 2f, level.Here.Y - 3.5f, skin: row)
                .Flat(8f)
                .Rise(2f).Flat(8f)
                .Rise(-2f).Flat(14f);
        }
        level.Checkpoint(4f);
        level.Rise(2f).Flat(12f).Rise(2f).Flat(12f).Rise(2f).Flat(12f)
            .Rise(-3f).LimeLedge(4f, 6f, 5.6f).Flat(12f).Rise(-3f).Flat(14f)
            .Trench(6f, 3.5f).Flat(10f)
            .Trench(6f, 3.5f).Flat(50f);
        level.Finish();
        level.Build();
    }
}
