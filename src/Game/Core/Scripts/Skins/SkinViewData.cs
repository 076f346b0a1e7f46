using Engine.Rendering;

namespace Sandbox.Skins;

/// <summary>
/// Stand-in for the skins catalogue's record until the shop lands: a skin's icon and number,
/// which is all a daily skin reward needs. No price, no analytics key.
/// </summary>
public sealed record SkinViewData(Sprite? icon, int spriteIndex)
{
    public Sprite? Icon => icon;
    public int SpriteIndex => spriteIndex;
}
