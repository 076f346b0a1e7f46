using Engine;

namespace Sandbox.Survival;

/// <summary>Remembers the box opened last (its kind, its free loot kind, where it lies), for the air-drop screen and the loot.</summary>
public class AirDropController : Singleton<AirDropController>
{
    public AirDropLootType currentAirDropFreeLootType = AirDropLootType.AMMO;
    public AirDropBoxType currentAirDropBoxType = AirDropBoxType.BIG;
    public Transform? airDropBoxTransform;

    public AirDropLootType CurrentAirDropMiniFreeLootType() => currentAirDropFreeLootType;

    public AirDropBoxType CurrentAirDropBoxType() => currentAirDropBoxType;

    public Transform? AirDropBoxTransform() => airDropBoxTransform;

    public void AssignAirDropMiniFreeLootType(AirDropLootType type) => currentAirDropFreeLootType = type;

    public void AssignAirDropBoxType(AirDropBoxType type) => currentAirDropBoxType = type;

    public void AssignBoxTransform(Transform boxTransform) => airDropBoxTransform = boxTransform;
}
