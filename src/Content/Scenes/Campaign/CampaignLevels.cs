using Content.Art.Menu;
using Engine.Scenes;
using Sandbox.Levels;

namespace Content.Scenes.Campaign;

/// <summary>
/// The campaign in play order, gentle to hard. A level's key is the name of its scene and the
/// prefix of its saved progress.
/// </summary>
public static class CampaignLevels
{
    public static readonly LevelData[] All =
    {
        new(MeadowLevel.Key, "Meadow", MenuPictures.LevelPicture(0)),
        new(ForestLevel.Key, "Pine Forest", MenuPictures.LevelPicture(1)),
        new(QuarryLevel.Key, "Quarry", MenuPictures.LevelPicture(2)),
        new(RooftopsLevel.Key, "Rooftops", MenuPictures.LevelPicture(3)),
        new(FactoryLevel.Key, "Factory", MenuPictures.LevelPicture(4)),
    };

    /// <summary>The look of the level with this key.</summary>
    public static LevelTheme Theme(string key) => key switch
    {
        MeadowLevel.Key => MeadowLevel.Theme,
        ForestLevel.Key => ForestLevel.Theme,
        QuarryLevel.Key => QuarryLevel.Theme,
        RooftopsLevel.Key => RooftopsLevel.Theme,
        FactoryLevel.Key => FactoryLevel.Theme,
        _ => throw new ArgumentException($"There is no campaign level '{key}'.", nameof(key)),
    };

    public static void Register(SceneManager scenes)
    {
        scenes.Register(MeadowLevel.Key, MeadowLevel.Build);
        scenes.Register(ForestLevel.Key, ForestLevel.Build);
        scenes.Register(QuarryLevel.Key, QuarryLevel.Build);
        scenes.Register(RooftopsLevel.Key, RooftopsLevel.Build);
        scenes.Register(FactoryLevel.Key, FactoryLevel.Build);
    }
}
