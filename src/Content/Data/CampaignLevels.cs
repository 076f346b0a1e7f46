using Content.Art.Menu;
using Sandbox.Levels;

namespace Content.Data;

/// <summary>
/// Stand-in for the campaign's level list until the campaign's levels land: five level keys in
/// play order with their menu pictures. The keys name the stand-in level scenes of
/// <see cref="Scenes.Levels.StandInLevelScene"/>.
/// </summary>
public static class CampaignLevels
{
    public static readonly string[] Keys = ["Level 1", "Level 2", "Level 3", "Level 4", "Level 5"];

    public static List<LevelData> Create() =>
        Keys.Select((key, i) => new LevelData(key, key, MenuPictures.LevelPicture(i))).ToList();
}
