/*
 * Checks under which stored keys the shop keeps unlocked and current items for its three tabs:
 * characters 0, weapons 1 and objects 2. The constructor puts the three tab managers and the
 * ProductManager into one scene, and the tests reach them through their Instance. Init picks the
 * tab that later calls work on, so it comes first in each test.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Sandbox.SandboxProduct;
using Sandbox.Skins;

namespace Game.Tests.Shop;

public sealed class CatalogueKeysTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CatalogueKeysTests() => host.LoadScene("Catalogue", () =>
    {
        var catalogue = new GameObject("Catalogue");
        catalogue.AddComponent<CharacterProductManager>();
        catalogue.AddComponent<WeaponProductManager>();
        catalogue.AddComponent<ObjectsProductManager>();
        catalogue.AddComponent<ProductManager>();
    });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 2, "Skin 2", "CurrentSpriteSkinIndex")]
    [InlineData(1, 3, "SansboxWeapon 3", "CurrentWeaponIndex")]
    [InlineData(2, 0, "SansboxObject 0", "CurrentObjectIndex")]
    [InlineData(2, 10, "SansboxObject 10", "CurrentObjectIndex")]
    public void Each_tab_keeps_its_unlocks_and_current_item_under_its_own_keys(int tab, int index, string unlockKey, string currentKey)
    {
        var products = ProductManager.Instance;
        products.Init(tab);
        Assert.Equal(0, products.GetCurrentProductIndex());

        products.SaveUnlockProduct(index);
        products.SaveCurrentProduct(index);

        // The default of -5 is never saved here, so a missing key cannot pass for a stored 1 or
        // index 0.
        Assert.Equal(1, Prefs.GetInt(unlockKey, -5));
        Assert.Equal(index, Prefs.GetInt(currentKey, -5));
        Assert.Equal(index, products.GetCurrentProductIndex());
        // For tab 1 and index 3, "SansboxWeapon 3" must exist while "Skin 3" and "SansboxObject 3"
        // must not.
        foreach (var prefix in new[] { "Skin ", "SansboxWeapon ", "SansboxObject " })
            Assert.Equal(prefix + index == unlockKey, Prefs.HasKey(prefix + index));
    }

    [Fact]
    public void Presence_alone_unlocks_a_stored_minus_one_is_the_current_item_and_an_unknown_tab_keeps_the_last()
    {
        var products = ProductManager.Instance;
        products.Init(1);
        Prefs.SetInt("SansboxWeapon 4", 0);
        Prefs.SetInt("CurrentWeaponIndex", -1);
        Assert.True(products.HasSandboxProduct(4));
        Assert.False(products.HasSandboxProduct(5));
        Assert.Equal(-1, products.GetCurrentProductIndex());

        // 3 and -1 lie outside the tabs 0 to 2, so the weapons manager chosen by Init(1) stays in
        // place.
        products.Init(3);
        products.Init(-1);
        Assert.Same(WeaponProductManager.Instance, products.productManager);
    }

    [Fact]
    public void The_characters_tab_and_the_skins_catalogue_share_their_keys()
    {
        var products = ProductManager.Instance;
        products.Init(0);
        products.SaveUnlockProduct(2);
        Assert.True(SkinsManager.Instance.HasSkin(2));

        SkinsManager.Instance.SaveUnlockSkin(5);
        Assert.True(products.HasSandboxProduct(5));
        // Index 3 was saved by neither side, which rules out a check that says yes to everything.
        Assert.False(products.HasSandboxProduct(3));
    }
}
