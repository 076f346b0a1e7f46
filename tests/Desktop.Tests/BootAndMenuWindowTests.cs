/*
 * Runs the real game start in a desktop window: boot scene, loading bar, menu, then one rewarded
 * ad watched to its end and one closed early. The steps form a single sequence on one host, each
 * relying on the state left by the one before, such as the 100 coins that the early close must
 * leave unchanged. Input is scripted and screenshots are saved at each stage, two of them also
 * checked by counting coloured pixels.
 */
using Content.Scenes.Menu;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.Services.Ads;
using Engine.Storage;
using Engine.UI;
using Sandbox.UI;
using EngineImage = Engine.Rendering.Image;

using static Desktop.Tests.WindowSteps;

namespace Desktop.Tests;

public class BootAndMenuWindowTests
{
    [SkippableFact]
    public void The_game_boots_through_the_loading_bar_into_the_menu_and_a_watched_ad_pays_coins_that_fly_to_the_display()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        string shots = Path.Combine(AppContext.BaseDirectory, "BootShots");
        Directory.CreateDirectory(shots);
        // Declared before the host, so it is disposed after it: closing the host can still save
        // progress into this folder. A fresh folder is also why the menu starts at 0 coins.
        using var dataFolder = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = new DesktopHost(input: device) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, dataFolder.Path);
        GameServices.Install(host.Runtime, dataFolder.Path, new AdServiceSettings { InitialisationDelay = 0.2f, LoadDelay = 0.5f, RewardedLength = 3f });
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(SceneCatalog.StartScene);

        // The loading bar, part way.
        host.RunFrame();
        // Stops at 0.3 of the bar or after 30 frames (half a second at 1/60), so the capture falls
        // while loading is still going on.
        for (int i = 0; i < 30 && LoadingScreen.Instance.slider!.Value < 0.3f; i++) host.RunFrame();
        Assert.True(LoadingScreen.Instance.IsLoading, "the menu loaded before the bar was seen");
        var loading = Capture(host, Path.Combine(shots, "1-loading.png"));
        Assert.True(Count(loading, c => c.G > 0.75f && c.R < 0.6f && c.B < 0.5f) > 2000, "the loading bar's green fill is not on screen");

        for (int i = 0; i < 60 && host.Runtime.Scenes.ActiveScene.Name != MenuScene.SceneName; i++) host.RunFrame();
        host.Run(maxSeconds: 1.0);
        Assert.Equal(0f, LoadingScreen.Instance.canvasGroup!.Alpha);
        Capture(host, Path.Combine(shots, "2-menu.png"));
        var menu = MenuScene.Last!;
        Assert.Equal("0", menu.CoinText.Value);

        // A rewarded ad watched to the end: 100 coins, counted up while coins fly to the display.
        for (int i = 0; i < 300 && !AdsManager.IsRewardedAvailable(); i++) host.RunFrame();
        Click(host, device, menu.AdButton.GameObject);
        host.Run(maxSeconds: 1.5);
        var ad = AdMediationService.Current!.ShowingAd;
        Assert.NotNull(ad);
        var adShot = Capture(host, Path.Combine(shots, "3-rewarded-ad.png"));
        Assert.True(Count(adShot, c => c.R > 0.9f && c.G > 0.7f && c.G < 0.85f && c.B < 0.35f) > 50000, "the rewarded ad's panel is not on screen");
        // Together with the 1.5 seconds above this makes 3.2, just past the ad's length of 3, so
        // it counts as watched.
        host.Run(maxSeconds: 1.7);
        Assert.True(ad!.Watched);
        Click(host, device, ad.GameObject.Transform.Find("Close")!.GameObject);
        host.Run(maxSeconds: 0.4);
        // The stored amount is already the full 100 while coins are still in flight; the text on
        // screen is checked only after they have had time to land.
        Assert.Equal(100, Prefs.GetInt("Money"));
        Assert.True(menu.Coins.CoinsInFlight > 0, "no coins are flying");
        Capture(host, Path.Combine(shots, "4-coins-flying.png"));
        host.Run(maxSeconds: 1.5);
        Assert.Equal("100", menu.CoinText.Value);
        Capture(host, Path.Combine(shots, "5-coins-counted.png"));

        // A rewarded ad closed early pays nothing.
        for (int i = 0; i < 300 && !AdsManager.IsRewardedAvailable(); i++) host.RunFrame();
        Click(host, device, menu.AdButton.GameObject);
        // One second of a 3 second ad, so closing it now must not earn the reward.
        host.Run(maxSeconds: 1.0);
        var early = AdMediationService.Current!.ShowingAd!;
        Capture(host, Path.Combine(shots, "6-rewarded-ad-early.png"));
        Click(host, device, early.GameObject.Transform.Find("Close")!.GameObject);
        // Longer than the wait after the first ad's close, so a payout made by mistake would have
        // reached both the stored amount and the display.
        host.Run(maxSeconds: 2.0);
        Assert.Null(AdMediationService.Current!.ShowingAd);
        Assert.Equal(100, Prefs.GetInt("Money"));
        Assert.Equal("100", menu.CoinText.Value);
        Capture(host, Path.Combine(shots, "7-closed-early.png"));
    }

    /// <summary>
    /// Counts matching pixels over the whole image, so the minimums passed by the callers depend on
    /// the window's size.
    /// </summary>
    private static int Count(EngineImage image, Func<Color, bool> match)
    {
        int count = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (match(image.GetPixel(x, y))) count++;
        return count;
    }
}
