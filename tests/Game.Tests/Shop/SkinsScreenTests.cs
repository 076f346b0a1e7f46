/*
 * Checks how free, coin, ad and daily skins are unlocked, chosen, stored and worn on the menu's
 * skins screen. Open has to run first, since it builds the screen over Catalogue and fills the
 * fields that Tile, Marked and ModelSkin read. A test then sets the coins or the state of the ads,
 * taps a tile through Buy, and compares the stored keys, the tile's look and the labels on the
 * model, which have to agree.
 */
using Content.Scenes.Menu;
using Engine;
using Engine.Services.Ads;
using Engine.Skins;
using Engine.Storage;
using Engine.UI;
using Sandbox.Skins;
using Sandbox.UI;
using static Sandbox.Skins.SkinViewData;

namespace Game.Tests.Shop;

public sealed class SkinsScreenTests : IDisposable
{
    private ShopWorld world = new();
    private SkinsScreenBuilder.Objects skins = null!;
    private GameObject noAdPanel = null!;

    /// <summary>
    /// The sprite index is the skin's identity: it is the label on the model and the number in the
    /// "Skin 3" key. The indices have gaps, so using a list position in place of an index would
    /// fail.
    /// </summary>
    private static readonly List<SkinViewData> Catalogue =
    [
        new() { spriteIndex = 0, priceType = EnPriceType.FREE },
        new() { spriteIndex = 3, priceType = EnPriceType.MONEY, price = 200 },
        new() { spriteIndex = 5, priceType = EnPriceType.AD, analitycsKey = "AD_Skin_5" },
        new() { spriteIndex = 7, priceType = EnPriceType.DAILY },
    ];

    public void Dispose() => world.Dispose();

    /// <summary>The menu's skins screen over the test catalogue, opened from the main screen.</summary>
    private void Open(AdLoadBehaviour loads = AdLoadBehaviour.Normal)
    {
        if (loads != AdLoadBehaviour.Normal)
        {
            // The ad behaviour is a constructor argument, so another one takes a new world; the
            // old world is disposed first so that only one host is live.
            world.Dispose();
            world = new ShopWorld(loads);
        }
        world.Start(() =>
        {
            var canvas = UINode.Canvas("Menu UI");
            var main = canvas.Child("Main");
            skins = SkinsScreenBuilder.Build(canvas, 100f);
            // Set before the screen is first shown, so that the tiles match the test catalogue.
            SkinsManager.Instance.skinViewDatas = Catalogue;
            noAdPanel = MenuWidgets.NoAdNotice(canvas);
            var screens = canvas.Get<ScreenManager>();
            screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.MAIN, screenObject = main.GameObject });
            screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.SKINS, screenObject = skins.Screen, backScreenType = ScreenType.MAIN });
        });
        ScreenManager.Instance!.ShowScreen(ScreenType.MAIN, ScreenType.SKINS);
        world.Host.Step();
    }

    /// <summary>
    /// Throws if the skin has no tile or more than one.
    /// </summary>
    private ProductSkinView Tile(int skin) => skins.Skins.skinViews.Single(view => view.spriteSkinIndex == skin);

    private bool Marked(int skin) => Tile(skin).chosenIndicator!.ActiveSelf;

    /// <summary>The label every body part of the model shows (all parts agree for a whole skin).</summary>
    private string ModelSkin() => skins.Model.GameObject.GetComponentsInChildren<SpriteResolver>().Select(r => r.GetLabel()).Distinct().Single();

    /// <summary>
    /// Only taps the tile: a skin already unlocked is chosen by the same tap, without payment.
    /// </summary>
    private void Buy(int skin) => ShopWorld.Tap(Tile(skin));

    [Fact]
    public void A_fresh_store_chooses_skin_zero_dresses_the_model_in_it_and_marks_its_tile()
    {
        Open();
        Assert.True(skins.Model.GameObject.ActiveSelf);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt(SkinsManager.CurrentSkinKey, -1));
        // The choice is kept under two keys, the manager's own and the one Skin reads when it
        // dresses a player.
        Assert.Equal(0, Prefs.GetInt("Player_SelectedSkin", -1));
        Assert.Equal("0", ModelSkin());
        Assert.True(Marked(0));
        Assert.True(Tile(3).LockBackground!.ActiveSelf);
        Assert.True(Tile(3).moneyPriceBackground!.ActiveSelf);
        Assert.Equal("200", Tile(3).price!.Value);

        ShopWorld.Tap(skins.Close);
        Assert.False(skins.Model.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The price is 200: an equal balance buys and leaves 0, 199 is refused and stays whole, and
    /// 1000 leaves 800.
    /// </summary>
    [Theory]
    [InlineData(200, true, 0)]
    [InlineData(199, false, 199)]
    [InlineData(1000, true, 800)]
    public void A_coin_skin_is_bought_when_the_balance_covers_it(int balance, bool bought, int balanceAfter)
    {
        Open();
        world.Coins(balance);

        Buy(3);

        Assert.Equal(balanceAfter, world.Balance);
        Assert.Equal(bought, Prefs.HasKey("Skin 3"));
        // A refused purchase leaves skin 0 chosen, as it was when the screen opened.
        Assert.Equal(bought ? 3 : 0, Prefs.GetInt(SkinsManager.CurrentSkinKey, -1));
        Assert.Equal(bought ? "3" : "0", ModelSkin());
        Assert.Equal(bought, Marked(3));
        Assert.Equal(!bought, Marked(0));
        Assert.Equal(!bought, Tile(3).LockBackground!.ActiveSelf);
        Assert.Equal(!bought, Tile(3).moneyPriceBackground!.ActiveSelf);
    }

    [Fact]
    public void A_bought_skin_is_chosen_again_for_nothing()
    {
        Open();
        world.Coins(200);
        Buy(3);
        // Going back to skin 0 makes the last tap a real change of skin and not a tap on the one
        // already worn.
        Buy(0);
        // The first purchase spent everything; with exactly the price in hand again, a second
        // charge would show as a balance of 0.
        world.Coins(200);

        Buy(3);

        Assert.Equal(200, world.Balance);
        Assert.Equal("3", ModelSkin());
        Assert.Equal(3, Prefs.GetInt("Player_SelectedSkin", -1));
    }

    [Fact]
    public void An_ad_skin_is_chosen_after_a_watched_ad_with_its_event_sent_once()
    {
        Open();
        world.WaitForRewardedAd();

        Buy(5);
        // Starting the ad unlocks nothing; the key appears only once the reward is paid.
        Assert.False(Prefs.HasKey("Skin 5"));
        world.WatchAd();

        // Compares the whole list, so an event sent twice or any other event fails the test.
        Assert.Equal(["AD_Skin_5"], world.Events());
        Assert.True(Prefs.HasKey("Skin 5"));
        Assert.Equal("5", ModelSkin());
        Assert.True(Marked(5));
    }

    [Fact]
    public void An_ad_that_pays_after_the_menu_was_left_still_unlocks_and_chooses_the_skin()
    {
        Open();
        world.WaitForRewardedAd();
        Buy(5);
        var tile = Tile(5);
        // The ad is still on screen while the scene changes, so its reward arrives when the tiles
        // are already destroyed.
        world.Host.LoadScene("Elsewhere", () => { });

        world.WatchAd();

        Assert.False(tile.IsAlive());
        // The destroyed tile keeps its lock as last drawn, while the unlock and the choice must
        // still reach the store.
        Assert.True(tile.LockBackground!.ActiveSelf, "the gone tile was redrawn");
        Assert.True(Prefs.HasKey("Skin 5"));
        Assert.Equal(5, Prefs.GetInt(SkinsManager.CurrentSkinKey, -1));
        Assert.Equal(["AD_Skin_5"], world.Events());
    }

    [Fact]
    public void With_no_ad_ready_an_ad_skin_shows_the_notice_only()
    {
        Open(AdLoadBehaviour.FailLoad);
        Buy(5);
        Assert.True(noAdPanel.ActiveSelf);
        Assert.False(Prefs.HasKey("Skin 5"));
        Assert.Equal("0", ModelSkin());
    }

    [Fact]
    public void A_daily_skin_is_chosen_only_once_a_daily_reward_unlocked_it()
    {
        Open();
        Buy(7);
        Assert.Equal("0", ModelSkin());
        Assert.False(Prefs.HasKey("Skin 7"));

        // Does what a daily reward would: it unlocks the skin without choosing it, so a tap is
        // still needed.
        SkinsManager.Instance.SaveUnlockSkin(7);
        Buy(7);
        Assert.Equal("7", ModelSkin());
        Assert.Equal(7, Prefs.GetInt(SkinsManager.CurrentSkinKey, -1));
    }
}
