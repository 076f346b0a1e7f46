using Engine.Rendering;
using Sandbox.SandboxProduct;

namespace Sandbox.SandboxLevels;

/// <summary>
/// Stand-in for the sandbox map record until the shop lands: a map's number, scene key, icon,
/// authored price, price type and analytics key, as the map list reads them.
/// </summary>
public sealed record SandboxLevelData(int index, string sceneKey, Sprite? levelIcon, int price, ProductViewData.EnPriceType priceType, string analitycsKey)
{
    public int Index => index;
    public string SceneKey => sceneKey;
    public Sprite? LevelIcon => levelIcon;
    public int Price => price;
    public ProductViewData.EnPriceType PriceType => priceType;
    public string AnalitycsKey => analitycsKey;
}
