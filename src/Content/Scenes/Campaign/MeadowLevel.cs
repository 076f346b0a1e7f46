using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 1, the meadow: a gentle walk over low steps and a green hill, two shallow ditches with a
/// zombie each, a zombie in a hollow and one spiked pit. The car is parked behind the start.
/// Limes: on the tower behind the car (its ladder leads up), on the ledge beyond the hill's top
/// (a jump off the top), and at the bottom of the hollow.
/// </summary>
public static class MeadowLevel
{
    public const string Key = "Meadow";

    public static readonly LevelTheme Theme = new(
        Color.FromHex("#5aa8f0"), Color.FromHex("#d4ecff"), Color.FromHex("#a8d68a"), Color.FromHex("#78b85c"),
        Color.FromHex("#8b5a2b"), Color.FromHex("#6aa84f"), LevelScenery.Hills);

    public static void Build()
    {
        var level = new LevelBuilder(Key, Theme);
        level.Ground(-48f, -40f, 8f).LadderTower(-40f, 0f, 6);
        level.Car(-22f);
        level.At(-40f).Flat(80f).Start(0f)
            .Rise(1f).Flat(50f)
            .Trench(3f, 3.5f)
            .Flat(24f).Checkpoint()
            .Rise(1.5f).Flat(14f)
            .Rise(1.5f).Flat(16f)
            .Rise(-2f).LimeLedge(1.5f, 6f, 5.2f).Flat(22f)
            .Rise(-1f).Flat(20f)
            .Trench(3f, 3.5f)
            .Flat(20f).Checkpoint()
            .Flat(20f)
            .SpikePit(3f, 2.5f)
            .Flat(24f)
            .Trench(3.5f, 3.5f, lime: true)
            .Flat(80f)
            .Finish();
        level.Build();
    }
}
