using Engine;
using Sandbox.UI;

namespace Sandbox.Survival;

/// <summary>
/// The screen before a run: each booster is granted for one watched rewarded ad, after which its
/// view goes; without a ready ad the no-ad notice shows and the booster stays. Closing the screen
/// starts the run (<see cref="OnCloseBoostersScreen"/>) and opens the game screen.
/// </summary>
public class BoostersScreen : Behaviour
{
    public Engine.Scenes.Template? boosterViewPrefab;
    public GameObject? viewsParent;
    public BoostersManager? boostersManager;
    public BoosterActivator? boosterActivator;
    public Engine.UI.Button? closeButton;

    public Action? OnCloseBoostersScreen;

    protected override void OnCreate() => closeButton?.OnClick.AddListener(Close);

    protected override void OnStart() => CreateButtons();

    public void CreateButtons()
    {
        if (boosterViewPrefab is null || viewsParent is null || boostersManager is null) return;
        foreach (var data in boostersManager.GetAllBoosterViewDatas())
        {
            var view = Instantiate(boosterViewPrefab, viewsParent.Transform).GetComponent<BoosterButtonUIView>();
            view?.Init(data, OnClick);
        }
    }

    public void OnClick(BoosterType type, float value, GameObject view)
    {
        var effect = EffectOf(type);
        if (effect is null) return;
        if (!AdsManager.IsRewardedAvailable())
        {
            NoAdsConnection.Instance?.StartAnimation();
            return;
        }
        AdsManager.ShowRewarded(() =>
        {
            // A reward that comes after a restart has no run of its own to go to.
            if (!this.IsAlive()) return;
            effect(value);
            if (view.IsAlive()) view.SetActive(false);
        });
    }

    public void Close()
    {
        OnCloseBoostersScreen?.Invoke();
        ScreenManager.Instance?.ShowScreen(ScreenType.SURVIVAL_BOOSTERS_SCREEN, ScreenType.SURVIVAL_GAME_SCREEN);
    }

    private Action<float>? EffectOf(BoosterType type)
    {
        if (boosterActivator is null) return null;
        return type switch
        {
            BoosterType.AMMO => boosterActivator.Ammo,
            BoosterType.DAMAGE => boosterActivator.Damage,
            BoosterType.PLAYER_HEALTH => boosterActivator.Health,
            BoosterType.PLAYER_SPEED => boosterActivator.Speed,
            _ => null,
        };
    }
}
