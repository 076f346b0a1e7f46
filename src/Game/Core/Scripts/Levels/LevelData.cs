using Engine.Rendering;

namespace Sandbox.Levels;

/// <summary>
/// Stand-in for the campaign's level record until the campaign lands: one level's key (the name
/// of its scene and the prefix of its preference keys), title and icon. Nothing more.
/// </summary>
public sealed record LevelData(string key, string titleText, Sprite? levelIcon)
{
    public string Key => key;
    public string TitleText => titleText;
    public Sprite? LevelIcon => levelIcon;
}
