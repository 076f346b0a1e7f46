using System.Text.Json;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Services;
using Sandbox.Currency;

namespace Game.Tests.Shop;

/// <summary>
/// A headless world for buying things: the simulated ads on short delays, analytics written to the
/// test's folder, coins, scripted input on a 1920x1080 screen, and a camera; the test adds its
/// shop with <see cref="Start"/>.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    public ShopWorld(AdLoadBehaviour loads = AdLoadBehaviour.Normal)
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.SafeArea = (0, 0, 1920, 1080);
        Ads = new AdsScene(loads);
        Device = Host.UseScriptedInput();
        GameSetup.Install(Host.Runtime, Host.DataFolder);
        Host.Runtime.AddSystem(new LocalAnalyticsService(Host.DataFolder));
    }

    public AdsScene Ads { get; }

    public HeadlessHost Host => Ads.Host;

    public ScriptedInputDevice Device { get; }

    /// <summary>Loads the shop's scene with the kept services, waits for the ads to start and lets one frame lay it out.</summary>
    public void Start(Action build)
    {
        Ads.Start(() =>
        {
            new GameObject("Analytics").AddComponent<Mox.Analytics>().dntDestroyOnLoad = true;
            new GameObject("Currency").AddComponent<CurrencySystem>();
            var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>().OrthographicSize = 5f;
            build();
        });
        Host.Step();
    }

    public void StepUntil(Func<bool> condition, float seconds) => Ads.StepUntil(condition, seconds);

    public void Coins(int balance) => Prefs.SetInt(CurrencySystem.MoneyKey, balance);

    public int Balance => Prefs.GetInt(CurrencySystem.MoneyKey, 0);

    /// <summary>Waits for a rewarded ad, as a player would before tapping an ad item.</summary>
    public void WaitForRewardedAd() => StepUntil(AdsManager.IsRewardedAvailable, 3f);

    /// <summary>Lets the ad on screen run to its reward.</summary>
    public void WatchAd()
    {
        Assert.NotNull(Ads.Service.ShowingAd);
        Host.StepSeconds(Ads.Service.Settings.RewardedLength + 0.2f);
    }

    /// <summary>The analytics events sent so far, by name.</summary>
    public List<string> Events()
    {
        string file = Path.Combine(Host.DataFolder, LocalAnalyticsService.FileName);
        if (!File.Exists(file)) return new List<string>();
        return File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList();
    }

    /// <summary>Taps a UI button as the pointer would.</summary>
    public static void Tap(Component onButton) => onButton.GetComponent<Button>()!.OnPointerClick(new PointerEvent());

    public void Dispose()
    {
        Ads.Dispose();
        Screen.SafeArea = (0, 0, Screen.Width, Screen.Height);
    }
}
