using Engine;

namespace Content.Scenes.Campaign;

/// <summary>
/// Level 1, the meadow: a gentle walk over low steps and a green hill, two shallow ditches with a
/// zombie each and a third zombie in a hollow. Limes: on the mound behind the start, on a ledge
/// beyond the hill's top, caught by a long jump off it, and down in the hollow.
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
        level.Ground(-36f, -24f, 1.5f).Lime(-30f, 1.5f);
        level.At(-24f).Flat(64f).Start(0f)
            .Rise(1f).Flat(50f)
            .Trench(6f, 2.5f)
            .Flat(24f).Checkpoint()
            .Rise(1.5f).Flat(14f)
            .Rise(1.5f).Flat(16f)
            .Rise(-2f).LimeLedge(4f, 7f, 5.6f).Flat(20f)
            .Rise(-2f).Flat(20f)
            .Trench(6f, 2.5f)
            .Flat(20f).Checkpoint()
            .Flat(30f)
            .Trench(8f, 3f, zombie: false, lime: true)
            .Flat(70f)
            .Finish();
        level.Zombie(251f, -3f);
        level.Build();
    }
}
