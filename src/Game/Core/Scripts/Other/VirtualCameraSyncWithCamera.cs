using Engine;
using Engine.Cameras;
using Engine.Rendering;

namespace Sandbox.Game;

/// <summary>
/// Keeps the idle follow camera on the sandbox view (position and zoom), so that when the game
/// camera takes over it starts where the player left the view and nothing jumps. Put it on an
/// object that stays active while the game camera object is off.
/// </summary>
public class VirtualCameraSyncWithCamera : Behaviour
{
    private const float SamePositionSquared = 1e-10f;

    public Camera? mainCamera;
    public VirtualCamera? cvcCamera;

    protected override void OnFixedUpdate()
    {
        if (!mainCamera.IsAlive() || !cvcCamera.IsAlive()) return;
        if (cvcCamera.OrthographicSize != mainCamera.OrthographicSize) cvcCamera.OrthographicSize = mainCamera.OrthographicSize;
        var cameraPosition = mainCamera.Transform.Position;
        if (Vector3.DistanceSquared(cvcCamera.Transform.Position, cameraPosition) >= SamePositionSquared)
            cvcCamera.Transform.Position = cameraPosition;
    }
}
