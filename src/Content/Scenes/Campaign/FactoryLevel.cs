using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 5, the factory, the hardest: walls to vault, pits close one after another with two
/// zombies each, spiked and sawing pits, short landings and a climb over stacked machinery at the
/// end. Limes: on the chimney behind the start (its ladder leads up), in the one empty pit, and on
/// the gantry caught by a jump off the machine stack.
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
        level.Ground(-40f, -32f, 11f).LadderTower(-32f, 0f, 9);
        level.At(-32f).Flat(50f).Start(0f);
        for (int hall = 0; hall < 3; hall++)
        {
            level.Rise(2f).Flat(10f)
                .Trench(3.5f, 3.5f).Zombie(level.Here.X - 1f, level.Here.Y - 3.5f, skin: hall)
                .Flat(9f)
                .Rise(-2f).Flat(12f)
                .SawPit(3f, 3f)
                .Flat(10f)
                .Trench(3.5f, 3.5f)
                .Flat(12f);
        }
        level.Checkpoint();
        level.Rise(2f).Flat(14f).Rise(2f).Flat(14f)
            .Trench(3.5f, 3.5f).Flat(8f)
            .SpikePit(3.5f, 3f).Flat(10f)
            .Rise(-2f).Flat(12f)
            .Trench(3.5f, 3.5f, zombie: false, lime: true)
            .Flat(10f).Rise(-2f).Flat(14f)
            .Checkpoint();
        for (int row = 0; row < 4; row++)
        {
            level.Trench(3.5f, 3.5f).Zombie(level.Here.X - 1f, level.Here.Y - 3.5f, skin: row)
                .Flat(8f)
                .SpikePit(3f, 3f)
                .Flat(8f)
                .Rise(2f).Flat(8f)
                .Rise(-2f).Flat(14f);
        }
        level.Checkpoint();
        level.Rise(2f).Flat(12f).Rise(2f).Flat(12f).Rise(2f).Flat(12f)
            .Rise(-3f).LimeLedge(1.5f, 6f, 5.2f).Flat(14f).Rise(-3f).Flat(14f)
            .Trench(3.5f, 3.5f).Flat(10f)
            .SawPit(3.5f, 3.5f).Flat(10f)
            .Trench(3.5f, 3.5f).Flat(50f)
            .Finish();
        level.Build();
    }
}
