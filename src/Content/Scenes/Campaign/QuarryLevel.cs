using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 3, the quarry: terraces of cut stone to climb and drop from, deep pits with a zombie or
/// two, a shelf high over the path. Limes: on the top terrace behind the start, in the second of the twin pits, with its zombie,
/// and on the high shelf reached by a jump off the tallest terrace.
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
        level.Ground(-44f, -36f, 5.5f).Ground(-36f, -28f, 3.5f).Ground(-28f, -20f, 1.5f).Lime(-40f, 5.5f);
        level.At(-20f).Flat(44f).Start(0f)
            .Rise(2f).Flat(16f)
            .Rise(2f).Flat(16f)
            .Trench(6f, 3.5f)
            .Flat(14f).Checkpoint()
            .Rise(2f).Flat(16f)
            .Rise(-4f).Flat(22f)
            .Trench(6.5f, 3.5f)
            .Flat(16f)
            .Trench(6.5f, 3.5f, lime: true)
            .Flat(20f).Checkpoint()
            .Rise(2f).Flat(14f)
            .Rise(2f).Flat(14f)
            .Rise(-4f).LimeLedge(4f, 6f, 6.2f).Flat(24f)
            .Trench(6f, 3.5f)
            .Flat(18f)
            .Trench(6f, 3.5f)
            .Flat(20f).Checkpoint()
            .Rise(-2f).Flat(30f)
            .Trench(6.5f, 3.5f)
            .Flat(24f)
            .Rise(2f).Flat(16f)
            .Rise(-2f).Flat(60f)
            .Finish();
        level.Build();
    }
}
