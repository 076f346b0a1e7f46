using Engine;
using Engine.Physics;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>
/// What the two air-drop pickups share: a take button under <see cref="uiContainer"/> that shows
/// while a "Player" collider stands in the pickup's trigger. Taking is the pickup's own job.
/// </summary>
public abstract class AirDropPickup : Behaviour
{
    public GameObject? uiContainer;
    public Button? takeItemButton;

    protected override void OnCreate()
    {
        takeItemButton = uiContainer?.GetComponentInChildren<Button>(includeInactive: true);
        uiContainer?.SetActive(false);
    }

    protected override void OnStart() => takeItemButton?.OnClick.AddListener(TakeIfActive);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(AirDropBox.PlayerTag)) return;
        Remember(other);
        uiContainer?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(AirDropBox.PlayerTag)) return;
        Forget();
        uiContainer?.SetActive(false);
    }

    protected abstract void Remember(Collider2D player);

    protected abstract void Forget();

    /// <summary>Takes the pickup; true when it was used up.</summary>
    public abstract bool Take();

    private void TakeIfActive()
    {
        if (IsActiveAndEnabled && Take()) GameObject.SetActive(false);
    }
}
