using Engine;
using Engine.Physics;
using Engine.UI;
using Sandbox.UI;

namespace Sandbox.Survival;

/// <summary>
/// An air-drop box. Its take button shows while the player stands at it; taking it remembers the
/// box in the <see cref="AirDropController"/>, opens the air-drop screen, stops time and hides the
/// box, whose place stays as the point its loot lands at. Only the steered character counts as
/// standing at it (<see cref="PlayerPresence"/>): a zombie at the box shows no take button.
/// </summary>
public class AirDropBox : Behaviour
{
    public AirDropBoxType airDropBoxType;
    public GameObject? uiContainer;
    public Button? takeItemButton;
    public AirDropLootType airDropFreeLoot;

    private readonly PlayerPresence presence = new();

    protected override void OnCreate()
    {
        takeItemButton = uiContainer?.GetComponentInChildren<Button>(includeInactive: true);
        uiContainer?.SetActive(false);
    }

    protected override void OnStart() => takeItemButton?.OnClick.AddListener(Take);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (presence.Enter(other)) uiContainer?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (presence.Exit(other) && !presence.IsInside) uiContainer?.SetActive(false);
    }

    public void Init(AirDropLootType freeLoot) => airDropFreeLoot = freeLoot;

    public void Take()
    {
        if (!IsActiveAndEnabled) return;
        var controller = AirDropController.Instance;
        controller.AssignAirDropBoxType(airDropBoxType);
        controller.AssignBoxTransform(Transform);
        if (airDropBoxType == AirDropBoxType.MINI) controller.AssignAirDropMiniFreeLootType(airDropFreeLoot);
        ScreenManager.Instance?.ShowScreen(ScreenType.SURVIVAL_GAME_SCREEN, ScreenType.SURVIVAL_AIRDROP_SCREEN);
        Time.TimeScale = 0f;
        GameObject.SetActive(false);
    }
}
