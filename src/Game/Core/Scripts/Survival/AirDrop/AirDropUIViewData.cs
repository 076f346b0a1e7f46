using Engine.Rendering;

namespace Sandbox.Survival;

/// <summary>One air-drop choice's look and kind: icon, title key and loot kind.</summary>
public sealed class AirDropUIViewData
{
    public Sprite? icon;
    public string translatorKey = "";
    public AirDropLootType airDropLootType;

    public Sprite? Icon => icon;
    public string TranslatorKey => translatorKey;
    public AirDropLootType AirDropLootType => airDropLootType;
}
