using Engine;
using Engine.Storage;

namespace Sandbox.AD;

/// <summary>
/// Asks for a gated interstitial when its scene starts, but never in the very first run: the
/// preference "IsFirstGame", written when the game quits with this component loaded, marks the
/// later runs.
/// </summary>
public class ShowInterstitial : Behaviour
{
    public const string FirstGameKey = "IsFirstGame";

    private GameRuntime? world;

    protected override void OnCreate() => Show();

    protected override void OnEnable()
    {
        world = GameRuntime.Current;
        world.Quitting += OnApplicationQuit;
    }

    protected override void OnDisable()
    {
        if (world is not null) world.Quitting -= OnApplicationQuit;
        world = null;
    }

    public void Show()
    {
        if (Prefs.HasKey(FirstGameKey)) AdsManager.ShowInterstitial(false);
    }

    private void OnApplicationQuit() => Prefs.SetInt(FirstGameKey, 0);
}
