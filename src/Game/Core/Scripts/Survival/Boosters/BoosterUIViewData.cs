using Engine.Rendering;

namespace Sandbox.Survival;

/// <summary>One booster as the boosters screen offers it: icon, name key, what it raises and by which factor.</summary>
public sealed class BoosterUIViewData
{
    public Sprite? icon;
    public string translatorKey = "";
    public BoosterType boosterType;
    public float boosterValue = 1f;

    public Sprite? Icon => icon;
    public string TranslatorKey => translatorKey;
    public BoosterType BoosterType => boosterType;
    public float BoosterValue => boosterValue;
}
