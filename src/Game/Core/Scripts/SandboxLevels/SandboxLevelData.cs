using Engine.Rendering;
using Sandbox.SandboxProduct;

namespace Sandbox.SandboxLevels;

/// <summary>One sandbox map: its number, its scene, its button picture and how it is unlocked.</summary>
public sealed class SandboxLevelData
{
    public int index;
    public string sceneKey = "";
    public Sprite? levelIcon;
    /// <summary>Authored price; nothing reads it.</summary>
    public int price;
    /// <summary>AD locks the map behind a rewarded ad; every other value shows it open.</summary>
    public ProductViewData.EnPriceType priceType;
    public string analitycsKey = "";

    public int Index => index;
    public string SceneKey => sceneKey;
    public Sprite? LevelIcon => levelIcon;
    public int Price => price;
    public ProductViewData.EnPriceType PriceType => priceType;
    public string AnalitycsKey => analitycsKey;
}
