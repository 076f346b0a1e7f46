using Engine.Rendering;

namespace Sandbox.Levels;

/// <summary>
/// One campaign level: its key is the name of its scene and the prefix of every preference key of
/// the level (its finished flag, its limes). The title is authored but no screen shows it.
/// </summary>
public sealed record LevelData(string key, string titleText, Sprite? levelIcon)
{
    public string Key => key;
    public string TitleText => titleText;
    public Sprite? LevelIcon => levelIcon;
}
