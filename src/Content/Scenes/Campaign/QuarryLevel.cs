using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 3, the quarry: terraces of cut stone to climb and drop from, pits with a zombie or two,
/// spiked pits and a saw. Limes: on the crane tower behind the start (its ladder leads up), on the
/// shelf caught by a jump off the tallest terrace, and in the second of the twin pits, beside its zombie.
/// </summary>
public static class QuarryLevel
{
    public const string Key = "Quarry";

    public static readonly LevelTheme Theme = new(
        Color.FromHex("#e0935a"), Color.FromHex("#f6dcb4"), Color.FromHex("#c48258"), Color.FromHex("#9c6240"),
        Color.FromHex("#8a7560"), Color.FromHex("#b9a58a"), LevelScenery.Cliffs);

    public static void Build()
    {
        var level = new LevelBuilder(Key, Theme);
        level.Ground(-40f, -32f, 10f).LadderTower(-32f, 0f, 8);
        level.At(-32f).Flat(56f).Start(0f)
            .Rise(2f).Flat(16f)
            .Rise(2f).Flat(16f)
            .Trench(3.5f, 3.5f)
            .Flat(14f).Checkpoint()
            .Rise(2f).Flat(16f)
            .Rise(-4f).Flat(22f)
            .Trench(3.5f, 3.5f)
            .Flat(16f)
            .Trench(3.5f, 3.5f, lime: true)
            .Flat(20f).Checkpoint()
            .SpikePit(3f, 3f)
            .Flat(14f)
            .Rise(2f).Flat(14f)
            .Rise(2f).Flat(14f)
            .Rise(-4f).LimeLedge(1.5f, 6f, 5.2f).Flat(24f)
            .Trench(3.5f, 3.5f)
            .Flat(18f)
            .SawPit(3.5f, 3.5f)
            .Flat(20f).Checkpoint()
            .Rise(-2f).Flat(30f)
            .Trench(3.5f, 3.5f)
            .Flat(16f)
            .SpikePit(3.5f, 3f)
            .Flat(16f)
            .Rise(2f).Flat(16f)
            .Rise(-2f).Flat(60f)
            .Finish();
        level.Build();
    }
}
