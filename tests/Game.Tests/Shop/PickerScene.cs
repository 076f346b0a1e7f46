/*
 * Builds the shop picker and the tap spawner over item lists that a test supplies, and gives short
 * ways to open tabs and tap tiles. Build fills the three properties, so nothing else on an
 * instance works before it. The spawner and Selected both use the same picker.
 */
using Content.Scenes.SandboxMaps;
using Engine;
using Engine.Scenes;
using Sandbox.Game;
using Sandbox.SandboxProduct;
using Sandbox.UI;
using static Sandbox.SandboxProduct.ProductViewData;

namespace Game.Tests.Shop;

/// <summary>The sandbox map's screens and tap spawner over a small catalogue of the test's making.</summary>
public sealed class PickerScene
{
    /// <summary>
    /// These numbers index both the tab buttons and the tab views, so they must match the order in
    /// which the screens list them.
    /// </summary>
    public const int CharactersTab = 0, WeaponsTab = 1, ObjectsTab = 2;

    public SandboxScreens.Objects Ui { get; private set; } = null!;
    public SandboxSpawnOnTap Spawner { get; private set; } = null!;
    public ProductManager Products { get; private set; } = null!;

    /// <summary>
    /// The defaults describe a weapon with no price, key or prefab, so a test names just what
    /// matters to it.
    /// </summary>
    public static ProductViewData Item(EnPriceType type, int price = 0, string key = "", EnSpawnObjectType spawns = EnSpawnObjectType.WEAPON, Template? prefab = null, int itemIndex = -1) =>
        new() { priceType = type, price = price, analitycsKey = key, spawnObjectType = spawns, prefab = prefab, itemIndex = itemIndex };

    /// <summary>Builds the catalogue's three tabs and the screens (call inside <see cref="ShopWorld.Start"/>).</summary>
    public void Build(List<ProductViewData> characters, List<ProductViewData> weapons, List<ProductViewData> objects)
    {
        var catalogue = new GameObject("Catalogue");
        catalogue.AddComponent<CharacterProductManager>().characterViewDatas = characters;
        catalogue.AddComponent<WeaponProductManager>().weaponsViewDatas = weapons;
        catalogue.AddComponent<ObjectsProductManager>().objectsViewDatas = objects;
        Products = catalogue.AddComponent<ProductManager>();
        // The screens are built from the ProductManager, so the catalogue's lists are filled
        // before this.
        Ui = SandboxScreens.Build(Products);
        Spawner = new GameObject("Spawner").AddComponent<SandboxSpawnOnTap>();
        Spawner.selectProductScreen = Ui.Picker;
    }

    public void OpenTab(int tab) => ShopWorld.Tap(Ui.TabButtons[tab]);

    public SandboxProductView Tile(int tab, int index) => Ui.Tabs[tab].productViews[index];

    public void TapTile(int tab, int index) => ShopWorld.Tap(Tile(tab, index));

    /// <summary>The open tab's selected item, as the spawner sees it.</summary>
    public ProductViewData? Selected => Ui.Picker.GetSelectedProductData();
}
