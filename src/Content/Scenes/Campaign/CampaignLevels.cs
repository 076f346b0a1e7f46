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
        new(MeadowLevel.Key, "Meadow", null),
        new(ForestLevel.Key, "Pine Forest", null),
        new(QuarryLevel.Key, "Quarry", null),
        new(RooftopsLevel.Key, "Rooftops", null),
        new(FactoryLevel.Key, "Factory", null),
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
