using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Sandbox.UI;

/// <summary>
/// The notice every rewarded-ad button shows when no ad is ready: the panel appears, slides to
/// <see cref="targetMovement"/> over <see cref="durationMovement"/> seconds, then hides and goes
/// back to where it started. A second request while it slides starts from where the panel is.
/// The slide runs on real time: the notice also moves while the game is paused (an open air drop).
/// </summary>
public class NoAdsConnection : Behaviour
{
    public static NoAdsConnection? Instance;

    public GameObject? targetMovement;
    public float durationMovement = 1f;
    public GameObject? noADSPanel;
    public Vector2 startPosition;

    static NoAdsConnection() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (Panel is { } panel) startPosition = panel.AnchoredPosition;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartAnimation()
    {
        if (Panel is not { } panel || !targetMovement.IsAlive()) return;
        noADSPanel!.SetActive(true);
        var end = panel.AnchoredPosition + UIPositions.CentreInCanvas(targetMovement) - UIPositions.CentreInCanvas(noADSPanel);
        panel.AnchoredPositionTo(end, durationMovement).SetRealTime().OnComplete(ReturnPosition);
    }

    public void ReturnPosition()
    {
        if (Panel is not { } panel) return;
        noADSPanel!.SetActive(false);
        panel.AnchoredPosition = startPosition;
    }

    public void StatusNoADSPanel(bool _status) => noADSPanel?.SetActive(_status);

    private RectTransform? Panel => noADSPanel.IsAlive() ? noADSPanel.GetComponent<RectTransform>() : null;
}
