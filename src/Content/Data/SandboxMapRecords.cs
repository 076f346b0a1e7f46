using Content.Art.Menu;
using Content.Scenes.SandboxMaps;
using Sandbox.SandboxLevels;
using Sandbox.SandboxProduct;

namespace Content.Data;

/// <summary>
/// The records of the four sandbox maps the menu's map list shows, each naming its map's scene;
/// the cemetery and the circus open after a rewarded ad.
/// </summary>
public static class SandboxMapRecords
{
    public static List<SandboxLevelData> Create() =>
    [
        Map(0, AmusementParkMap.Theme.SceneKey, ProductViewData.EnPriceType.FREE),
        Map(1, CemeteryMap.Theme.SceneKey, ProductViewData.EnPriceType.AD),
        Map(2, NeonCityMap.Theme.SceneKey, ProductViewData.EnPriceType.FREE),
        Map(3, CircusMap.Theme.SceneKey, ProductViewData.EnPriceType.AD),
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
