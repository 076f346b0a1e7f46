using Engine;
using Engine.Physics;
using Engine.UI;
using Sandbox.Character;

namespace Sandbox.Survival;

/// <summary>
/// What the two air-drop pickups share: a take button under <see cref="uiContainer"/> that shows
/// while the steered character stands in the pickup's trigger (<see cref="PlayerPresence"/>), so
/// a zombie at a first aid is never the one it heals. Taking is the pickup's own job.
/// </summary>
public abstract class AirDropPickup : Behaviour
{
    public GameObject? uiContainer;
    public Button? takeItemButton;

    private readonly PlayerPresence presence = new();

    protected override void OnCreate()
    {
        takeItemButton = uiContainer?.GetComponentInChildren<Button>(includeInactive: true);
        uiContainer?.SetActive(false);
    }

    protected override void OnStart() => takeItemButton?.OnClick.AddListener(TakeIfActive);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!presence.Enter(other)) return;
        Remember(presence.Character!);
        uiContainer?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!presence.Exit(other) || presence.IsInside) return;
        Forget();
        uiContainer?.SetActive(false);
    }

    protected abstract void Remember(CharacterBehaviour player);

    protected abstract void Forget();

    /// <summary>Takes the pickup; true when it was used up.</summary>
    public abstract bool Take();

    private void TakeIfActive()
    {
        if (IsActiveAndEnabled && Take()) GameObject.SetActive(false);
    }
}
