using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Sandbox.Limes;

/// <summary>
/// The HUD's lime flight: a copy of <see cref="limePrefab"/> made under <see cref="placeCreation"/>
/// flies to lime icon number k (at index k - 1) over <see cref="durationAnimation"/> seconds of game
/// time, then hides and lights that icon. A number with no icon is logged and skipped.
/// </summary>
public class LimeAnimation : Behaviour
{
    public Template? limePrefab;
    public Transform? placeCreation;
    public float durationAnimation = 1f;
    public GameObject[] limesIconOn = Array.Empty<GameObject>();

    public void StartAnimation(int limeIndex)
    {
        if (limeIndex < 1 || limeIndex > limesIconOn.Length || !limesIconOn[limeIndex - 1].IsAlive())
        {
            Log.Warning($"Lime display: no icon for lime {limeIndex} (it has {limesIconOn.Length}); the flight is skipped.");
            return;
        }
        var icon = limesIconOn[limeIndex - 1];
        if (limePrefab is null)
        {
            icon.SetActive(true);
            return;
        }
        var copy = limePrefab.Instantiate(placeCreation);
        Fly(copy, icon).SetLink(copy).OnComplete(() =>
        {
            copy.SetActive(false);
            if (icon.IsAlive()) icon.SetActive(true);
        });
    }

    /// <summary>On a canvas the copy moves by its anchored position so that its centre meets the icon's on screen.</summary>
    private Tween Fly(GameObject copy, GameObject icon)
    {
        var from = copy.GetComponent<RectTransform>();
        var to = icon.GetComponent<RectTransform>();
        if (from is null || to is null) return copy.Transform.MoveTo(icon.Transform.Position, durationAnimation);
        var fromRect = from.ScreenRect;
        float pixelsPerUnit = from.SizeDelta.X > 0f && fromRect.Width > 0f ? fromRect.Width / from.SizeDelta.X : 1f;
        var end = from.AnchoredPosition + (to.ScreenRect.Center - fromRect.Center) / pixelsPerUnit;
        return from.AnchoredPositionTo(end, durationAnimation);
    }
}
