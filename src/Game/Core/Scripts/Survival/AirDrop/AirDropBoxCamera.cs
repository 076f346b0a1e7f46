using Engine;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Sandbox.Survival;

/// <summary>
/// Shows a mini box's drop point for a moment through a second camera view when it lands farther
/// than <see cref="minDistanceToAirDrop"/> from the player. The view's wait runs on game time and
/// is tied to this object, so it stands still while an air drop is open and dies with the run.
/// </summary>
public class AirDropBoxCamera : Behaviour
{
    public AirDropBoxSpawner? airDropBoxSpawner;
    public GameObject? airDropCamera;
    public PlayerTransformGetter? player;
    public float minDistanceToAirDrop = 30f;
    public float timeCameraActive = 2f;

    protected override void OnEnable()
    {
        if (airDropBoxSpawner is not null) airDropBoxSpawner.OnSpawnMiniBox += LookAtAirDrop;
    }

    protected override void OnDisable()
    {
        if (airDropBoxSpawner is not null) airDropBoxSpawner.OnSpawnMiniBox -= LookAtAirDrop;
    }

    public void LookAtAirDrop(Transform dropPoint)
    {
        if (player is null || airDropCamera is null) return;
        float distance = Vector3.Distance(player.PlayerTransform().Position, dropPoint.Position);
        Log.Info(distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (distance <= minDistanceToAirDrop) return;
        var view = airDropCamera.Transform;
        view.SetParent(null, worldPositionStays: true);
        view.Position = view.Position with { X = dropPoint.Position.X };
        airDropCamera.SetActive(true);
        AirDropCameraOff();
    }

    public void AirDropCameraOff()
    {
        Tweens.Sequence()
            .AppendInterval(timeCameraActive)
            .AppendCallback(() => airDropCamera?.SetActive(false))
            .SetLink(GameObject);
    }
}
