using Content.Art.Menu;
using Sandbox.SandboxLevels;
using Sandbox.SandboxProduct;

namespace Content.Data;

/// <summary>
/// Stand-in for the sandbox map records until the sandbox maps land: the four maps, two of them
/// opened by a rewarded ad. Their scenes come with the maps; until then choosing one is refused
/// by the loader with a log line.
/// </summary>
public static class SandboxMapRecords
{
    public static List<SandboxLevelData> Create() =>
    [
        Map(0, "AmusementPark", ProductViewData.EnPriceType.FREE),
        Map(1, "Cemetery", ProductViewData.EnPriceType.AD),
        Map(2, "Neon", ProductViewData.EnPriceType.FREE),
        Map(3, "Circus", ProductViewData.EnPriceType.AD),
    ];

    private static SandboxLevelData Map(int index, string scene, ProductViewData.EnPriceType priceType) => new()
    {
        index = index,
        sceneKey = scene,
        levelIcon = MenuPictures.MapPicture(index),
        priceType = priceType,
        analitycsKey = "Sandbox_" + scene + "_AD",
    };
}
