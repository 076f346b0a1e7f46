using Engine;
using Engine.Cameras;
using Sandbox.Game;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Setup;

/// <summary>
/// The cameras every playable scene starts from: the main camera with its brain, and a follow
/// camera that the <see cref="CameraAttacher"/> hands to the controlled character. Scenes with a
/// sandbox view add pan and zoom and the switch between the two (<see cref="WithModes"/>).
/// </summary>
public static class CameraRig
{
    /// <summary>
    /// The main camera at <paramref name="position"/> and its follow camera, both showing half a height
    /// of <paramref name="size"/>; <paramref name="addToMain"/> runs once the main camera stands, before
    /// the follow camera is made under <paramref name="followParent"/> (the scene's root when not given).
    /// </summary>
    public static (EngineCamera Camera, VirtualCamera Follow) Build(Vector3 position, float size, Color sky, Vector2 damping, Vector2 followOffset, Action<GameObject>? addToMain = null, Func<Transform>? followParent = null)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.Transform.Position = position;
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = sky;
        cameraObject.AddComponent<CameraBrain>();
        addToMain?.Invoke(cameraObject);

        var follow = new GameObject("Follow Camera");
        if (followParent is not null) follow.Transform.SetParent(followParent(), false);
        follow.Transform.Position = position;
        var virtualCamera = follow.AddComponent<VirtualCamera>();
        virtualCamera.OrthographicSize = size;
        virtualCamera.Damping = damping;
        virtualCamera.DeadZone = new Vector2(1f, 1.5f);
        virtualCamera.FollowOffset = followOffset;
        return (camera, virtualCamera);
    }

    /// <summary>
    /// The rig of <see cref="Build"/> with pan and zoom on the main camera (set up by
    /// <paramref name="setUpPanAndZoom"/>), the follow camera under a "Game Camera" object that
    /// the mode switch turns on and off, and the main camera kept in step with the follow camera.
    /// </summary>
    public static CameraModeController WithModes(Vector3 position, float size, Color sky, Vector2 followOffset, Action<PanAndZoom> setUpPanAndZoom, bool startInSandboxView)
    {
        PanAndZoom panAndZoom = null!;
        GameObject gameCamera = null!;
        var (camera, follow) = Build(position, size, sky, new Vector2(0.35f, 0.5f), followOffset, main =>
        {
            panAndZoom = main.AddComponent<PanAndZoom>();
            panAndZoom.useBounds = true;
            setUpPanAndZoom(panAndZoom);
            gameCamera = new GameObject("Game Camera");
        }, () => gameCamera.Transform);
        if (startInSandboxView) gameCamera.SetActive(false);

        var sync = camera.GameObject.AddComponent<VirtualCameraSyncWithCamera>();
        sync.mainCamera = camera;
        sync.cvcCamera = follow;

        new GameObject("Camera Attacher").AddComponent<CameraAttacher>().cvcCamera = follow;
        var modes = new GameObject("Camera Modes").AddComponent<CameraModeController>();
        modes.panAndZoomScript = panAndZoom;
        modes.virtualCamera = gameCamera;
        return modes;
    }
}
