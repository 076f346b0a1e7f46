/*
 * Checks how items are obtained and selected in the sandbox picker: free, for coins, through an
 * ad, or not at all for daily ones. Start builds the picker inside a ShopWorld, and the tests then
 * open a tab, tap tiles by index and step time or watch an ad. Ownership is read from the stored
 * keys, selection from the picker and looks from the tile. The item lists are fields, so a test
 * can compare the selected item with the very entry it supplied.
 */
using Engine;
using Engine.Input;
using Engine.Services.Ads;
using Engine.Storage;
using Engine.UI;
using Sandbox.SandboxProduct;
using Sandbox.Skins;
using static Game.Tests.Shop.PickerScene;
using static Sandbox.SandboxProduct.ProductViewData;

namespace Game.Tests.Shop;

public sealed class SandboxCatalogueTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Start swaps in another world when a test needs ads that fail to load.
    /// </summary>
    private ShopWorld world = new();
    private readonly PickerScene picker = new();
    /// <summary>
    /// One item of each price type, addressed by position in the tests: 0 free, 1 for 150 coins, 2
    /// for an ad, 3 daily.
    /// </summary>
    private readonly List<ProductViewData> weapons =
    [
        Item(EnPriceType.FREE),
        Item(EnPriceType.MONEY, price: 150),
        Item(EnPriceType.AD, key: "AD_weapon_1"),
        Item(EnPriceType.DAILY),
    ];
    private readonly List<ProductViewData> objects = [Item(EnPriceType.FREE), Item(EnPriceType.AD, key: "AD_object_1")];

    public void Dispose() => world.Dispose();

    private void Start(AdLoadBehaviour loads = AdLoadBehaviour.Normal)
    {
        // The load behaviour is given when the world is made, so another behaviour needs a new
        // world before the picker is built. This also lets a test call Start a second time and go
        // on from a fresh world.
        if (loads != AdLoadBehaviour.Normal)
        {
            world.Dispose();
            world = new ShopWorld(loads);
        }
        world.Start(() => picker.Build([Item(EnPriceType.FREE, spawns: EnSpawnObjectType.CHARACTER), Item(EnPriceType.MONEY, 10, spawns: EnSpawnObjectType.CHARACTER), Item(EnPriceType.FREE, spawns: EnSpawnObjectType.CHARACTER)], weapons, objects));
    }

    private static bool LockShown(SandboxProductView tile) => tile.LockBackground!.ActiveSelf;

    [Fact]
    public void The_picker_opens_on_the_characters_tab_with_its_tiles_and_nothing_selected()
    {
        Start();
        Assert.True(picker.Ui.Tabs[CharactersTab].GameObject.ActiveSelf);
        Assert.False(picker.Ui.Tabs[WeaponsTab].GameObject.ActiveSelf);
        Assert.Equal(3, picker.Ui.Tabs[CharactersTab].productViews.Count);
        Assert.Null(picker.Selected);
        // Tile 1 costs 10 coins and shows its lock; tile 0 is free and shows none.
        Assert.True(LockShown(picker.Tile(CharactersTab, 1)));
        Assert.False(LockShown(picker.Tile(CharactersTab, 0)));
    }

    [Theory]
    [InlineData(0, 0, true, 0)]       // free: chosen at once
    [InlineData(1, 100, false, 100)]  // 150 coins with 100: nothing changes
    [InlineData(1, 150, true, 0)]     // exactly enough: all spent
    [InlineData(1, 400, true, 250)]
    [InlineData(3, 500, false, 500)]  // daily items are not for sale here
    public void A_tap_obtains_the_item_by_its_price_type(int index, int balance, bool obtained, int balanceAfter)
    {
        Start();
        world.Coins(balance);
        picker.OpenTab(WeaponsTab);

        picker.TapTile(WeaponsTab, index);
        // Gives the chosen indicator time to reach its final alpha, which is compared to three
        // decimals below.
        world.Host.StepSeconds(0.6f);

        var tile = picker.Tile(WeaponsTab, index);
        Assert.Equal(balanceAfter, world.Balance);
        // A free item is stored on its first tap too, so its key exists after row 0 just as after
        // a purchase.
        Assert.Equal(obtained, Prefs.HasKey("SansboxWeapon " + index));
        Assert.Equal(obtained ? weapons[index] : null, picker.Selected);
        Assert.Equal(!obtained, LockShown(tile));
        Assert.Equal(obtained ? 1f : 0f, tile.chosenIndicator!.Color.A, 3);
        // The tile's own price type turns to FREE once the item is obtained, whatever the
        // catalogue entry says.
        if (obtained) Assert.Equal(EnPriceType.FREE, tile.priceType);
        // Exactly one price mark at most, the one of the tile's effective price type.
        Assert.Equal(!obtained && weapons[index].priceType == EnPriceType.MONEY, tile.moneyPriceBackground!.ActiveSelf);
        Assert.False(tile.adPriceBackground!.ActiveSelf);
    }

    [Fact]
    public void A_bought_item_stays_free_and_one_selection_moves_between_tiles()
    {
        Start();
        world.Coins(150);
        picker.OpenTab(WeaponsTab);
        picker.TapTile(WeaponsTab, 1);
        // The second tap meets an item already owned: the balance stays at 0 and the item stays
        // selected instead of being switched off.
        picker.TapTile(WeaponsTab, 1);
        Assert.Equal(0, world.Balance);
        Assert.Same(weapons[1], picker.Selected);

        picker.TapTile(WeaponsTab, 0);
        world.Host.StepSeconds(0.6f);
        Assert.Same(weapons[0], picker.Selected);
        Assert.Equal(0f, picker.Tile(WeaponsTab, 1).chosenIndicator!.Color.A, 3);
        Assert.Equal(1f, picker.Tile(WeaponsTab, 0).chosenIndicator!.Color.A, 3);

        // A tab switch clears the selection, and coming back finds nothing selected either.
        picker.OpenTab(ObjectsTab);
        Assert.Null(picker.Selected);
        picker.OpenTab(WeaponsTab);
        Assert.Null(picker.Selected);
    }

    [Fact]
    public void An_ad_item_is_obtained_only_when_the_ad_is_watched_to_the_end_with_its_event_sent_once()
    {
        Start();
        picker.OpenTab(WeaponsTab);
        // Without a loaded ad the tap would open the notice instead, so the test waits for one
        // first.
        world.WaitForRewardedAd();

        picker.TapTile(WeaponsTab, 2);
        // The ad is still running here, so starting it must not be enough to unlock the item.
        Assert.False(Prefs.HasKey("SansboxWeapon 2"));
        world.WatchAd();

        Assert.Equal(["AD_weapon_1"], world.Events());
        Assert.True(Prefs.HasKey("SansboxWeapon 2"));
        Assert.Same(weapons[2], picker.Selected);
    }

    [Fact]
    public void An_ad_closed_early_gives_nothing_and_with_no_ad_ready_only_the_notice_shows()
    {
        Start();
        picker.OpenTab(WeaponsTab);
        world.WaitForRewardedAd();
        picker.TapTile(WeaponsTab, 2);
        world.Host.StepSeconds(0.5f);
        Assert.True(world.Ads.Service.CloseShowingAd());
        // Runs on after the early close, so a reward that came late would be caught by the checks
        // below.
        world.Host.StepSeconds(3f);
        Assert.False(Prefs.HasKey("SansboxWeapon 2"));
        Assert.Empty(world.Events());

        // Replaces the world with one whose ad loads fail, so the checks after this concern a new
        // picker and not the one above.
        Start(AdLoadBehaviour.FailLoad);
        picker.OpenTab(WeaponsTab);
        picker.TapTile(WeaponsTab, 2);
        Assert.True(picker.Ui.NoAdPanel.ActiveSelf);
        Assert.Null(world.Ads.Service.ShowingAd);
        Assert.Null(picker.Selected);
    }

    [Fact]
    public void An_ad_that_pays_after_another_tab_opened_unlocks_the_item_of_the_tab_that_asked()
    {
        Start();
        picker.OpenTab(WeaponsTab);
        world.WaitForRewardedAd();
        picker.TapTile(WeaponsTab, 2);
        // The objects list ends at index 1. An unlock that followed the open tab would write
        // "SansboxObject 2", which is checked below.
        picker.OpenTab(ObjectsTab);
        world.WatchAd();

        Assert.True(Prefs.HasKey("SansboxWeapon 2"));
        Assert.False(Prefs.HasKey("SansboxObject 2"));
        // The weapon tile must lose its lock even though its tab is not the open one when the ad
        // pays.
        Assert.False(LockShown(picker.Tile(WeaponsTab, 2)));
    }

    [Fact]
    public void An_ad_that_pays_after_the_map_was_left_still_unlocks_the_item()
    {
        Start();
        picker.OpenTab(ObjectsTab);
        world.WaitForRewardedAd();
        picker.TapTile(ObjectsTab, 1);
        // Fetched before the scene changes, since the picker is gone afterwards and the tile is
        // still to be examined.
        var tile = picker.Tile(ObjectsTab, 1);
        world.Host.LoadScene("Menu", () => { });
        Assert.False(picker.Ui.Picker.IsAlive());

        world.WatchAd();

        // A destroyed tile keeps the look it had, so the unlock shows in the stored key and not on
        // the screen.
        Assert.True(tile.LockBackground!.ActiveSelf, "the gone tile was redrawn");
        Assert.True(Prefs.HasKey("SansboxObject 1"));
        Assert.Equal(["AD_object_1"], world.Events());
    }

    [Fact]
    public void A_drag_across_the_grid_scrolls_and_never_buys()
    {
        Start();
        world.Coins(150);
        picker.OpenTab(WeaponsTab);
        world.Host.Step();
        var centre = picker.Tile(WeaponsTab, 1).GetComponent<RectTransform>()!.ScreenRect.Center;

        world.Device.PointerDown(centre);
        world.Host.Step();
        // Three times the drag threshold, so the movement surely counts as a drag and not as an
        // unsteady tap.
        world.Device.PointerMove(centre + new Vector2(0f, 3f * EventSystem.DragThreshold));
        world.Host.Step();
        world.Device.PointerUp();
        world.Host.Step();
        Assert.Equal(150, world.Balance);
        Assert.Null(picker.Selected);

        // The same point pressed without moving does buy, taking 150 down to 0. This proves that
        // the drag prevented the purchase before, and not a position that missed the tile.
        world.Host.Click(world.Device, centre);
        Assert.Equal(0, world.Balance);
    }
}
