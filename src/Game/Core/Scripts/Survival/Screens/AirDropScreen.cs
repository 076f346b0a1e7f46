using Engine;
using Engine.Diagnostics;
using Sandbox.UI;

namespace Sandbox.Survival;

/// <summary>
/// The choices of an opened air-drop box, built anew at every opening from the box kind's list.
/// Free loot comes at once; ad loot only when the ad pays, and without a ready ad the no-ad notice
/// shows and the choice stays. Closing removes the choices, goes back to the game screen and lets
/// time run again; so does leaving the scene while a box is open.
/// </summary>
public class AirDropScreen : Behaviour
{
    public Engine.Scenes.Template? airDropButtonUIPrefab;
    public GameObject? viewsParent;
    public AirDropUIManager? airDropUIManager;
    public AirDropLootSpawner? airDropLootSpawner;
    public Engine.UI.Button? closeButton;

    protected override void OnCreate() => closeButton?.OnClick.AddListener(Close);

    /// <summary>True from the box's opening (which stopped time) until <see cref="Close"/> let it run again.</summary>
    private bool holdsTime;

    protected override void OnEnable()
    {
        holdsTime = true;
        CreateButtons();
    }

    // The scene left while a box is open (Escape goes to the menu past it): the next scene must not start frozen.
    protected override void OnDestroy()
    {
        if (holdsTime) Time.TimeScale = 1f;
    }

    public List<AirDropUIViewDataSettings> GetAirDropViewDatas()
    {
        if (airDropUIManager is null) return new();
        return AirDropController.Instance.CurrentAirDropBoxType() == AirDropBoxType.MINI
            ? airDropUIManager.GetAirDropMiniViewsDatas
            : airDropUIManager.GetAirDropBigViewsDatas;
    }

    public void CreateButtons()
    {
        if (airDropButtonUIPrefab is null || viewsParent is null) return;
        foreach (var settings in GetAirDropViewDatas())
        {
            var view = Instantiate(airDropButtonUIPrefab, viewsParent.Transform).GetComponent<AirDropButtonUIView>();
            view?.Init(settings, OnClick);
        }
    }

    public void OnClick(AirDropLootType loot, bool needsAd, Action granted)
    {
        if (airDropLootSpawner is null) return;
        if (loot == AirDropLootType.WEAPON && !airDropLootSpawner.HasWeaponsLeft)
        {
            // Nothing to give: no ad is asked for and the choice stays.
            Log.Info("AirDropScreen: no weapon is left in this run's pool.");
            return;
        }
        if (!needsAd)
        {
            airDropLootSpawner.SpawnLoot(loot);
            granted();
            return;
        }
        if (!AdsManager.IsRewardedAvailable())
        {
            NoAdsConnection.Instance?.StartAnimation();
            return;
        }
        AdsManager.ShowRewarded(() =>
        {
            // The reward can come after the run was restarted: then there is nothing to give it to.
            if (!this.IsAlive() || !airDropLootSpawner.IsAlive()) return;
            airDropLootSpawner.SpawnLoot(loot);
            granted();
        });
    }

    public void Close()
    {
        DisableOldButtons();
        ScreenManager.Instance?.ShowScreen(ScreenType.SURVIVAL_AIRDROP_SCREEN, ScreenType.SURVIVAL_GAME_SCREEN);
        Time.TimeScale = 1f;
        holdsTime = false;
    }

    public void DisableOldButtons()
    {
        if (viewsParent is null) return;
        foreach (var child in viewsParent.Transform.Children) Destroy(child.GameObject);
    }
}
