using Engine;
using Engine.Tweening;
using Engine.UI;
using Sandbox.Player;

namespace Sandbox.UI;

/// <summary>
/// The lose screen's revive offer: a rewarded ad brings the player back at the last checkpoint
/// and closes the lose screen. Each opening shows a full slider that, after <see cref="delay"/>
/// seconds, empties over <see cref="duration"/> seconds and then takes the offer away. An ad that
/// pays after the offer ran out still revives.
/// </summary>
public class ReviveUI : Behaviour
{
    public const string ReviveEvent = "AD_Respawn";

    public GameObject? loseScreen;
    public Button? reviveButton;
    public Slider? reviveSlider;
    public float duration = 5f;
    public float delay = 1f;
    public Tween? tweener;

    protected override void OnCreate() => reviveButton?.OnClick.AddListener(ReviveCharacter);

    protected override void OnEnable() => ResetReviveLogic();

    public void ResetReviveLogic()
    {
        tweener?.Kill();
        if (reviveButton.IsAlive()) reviveButton.GameObject.SetActive(true);
        AssignSliderValue();
        AnimationReviveSlider();
    }

    public void AssignSliderValue()
    {
        if (reviveSlider is null) return;
        reviveSlider.MaxValue = duration;
        reviveSlider.Value = duration;
    }

    public void AnimationReviveSlider()
    {
        if (reviveSlider is null) return;
        reviveSlider.Value = duration;
        tweener = reviveSlider.ValueTo(0f, duration).SetDelay(delay).OnComplete(DisableReviveButton);
    }

    public void DisableReviveButton()
    {
        if (reviveButton.IsAlive()) reviveButton.GameObject.SetActive(false);
    }

    public void ReviveCharacter()
    {
        if (!AdsManager.IsRewardedAvailable())
        {
            NoAdsConnection.Instance?.StartAnimation();
            return;
        }
        AdsManager.ShowRewarded(Revive);
    }

    private void Revive()
    {
        AnalyticsEventer.AddLog(ReviveEvent);
        PlayerRespawner.Instance?.RespawnPlayer(true);
        loseScreen?.SetActive(false);
    }
}
