using Engine;
using Engine.Cameras;
using Sandbox.Game;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.DevSandbox;

/// <summary>The map's main camera with pan and zoom, the game camera's follow camera kept on the sandbox view, and the two switches.</summary>
internal static class DevSandboxCameras
{
    public static CameraModeController Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(-6f, 4f, -10f);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.OrthographicSize = 9f;
        camera.BackgroundColor = Color.FromHex("#8ec5e8");
        cameraObject.AddComponent<CameraBrain>();
        var panAndZoom = cameraObject.AddComponent<PanAndZoom>();
        panAndZoom.useBounds = true;
        panAndZoom.boundMinX = -65f;
        panAndZoom.boundMaxX = 95f;
        panAndZoom.boundMinY = -6f;
        panAndZoom.boundMaxY = 40f;
        panAndZoom.minZoomValue = 3f;
        panAndZoom.maxZoomValue = 18f;
        panAndZoom.zoomSpeed = 40f;

        var gameCamera = new GameObject("Game Camera");
        var follow = new GameObject("Follow Camera");
        follow.Transform.SetParent(gameCamera.Transform, false);
        follow.Transform.Position = cameraObject.Transform.Position;
        var plain = follow.AddComponent<VirtualCamera>();
        plain.OrthographicSize = 9f;
        plain.Damping = new Vector2(0.35f, 0.5f);
        plain.DeadZone = new Vector2(1f, 1.5f);
        plain.FollowOffset = new Vector2(0f, 1f);
        gameCamera.SetActive(false);

        var sync = cameraObject.AddComponent<VirtualCameraSyncWithCamera>();
        sync.mainCamera = camera;
        sync.cvcCamera = plain;

        new GameObject("Camera Attacher").AddComponent<CameraAttacher>().cvcCamera = plain;
        var modes = new GameObject("Camera Modes").AddComponent<CameraModeController>();
        modes.panAndZoomScript = panAndZoom;
        modes.virtualCamera = gameCamera;
        return modes;
    }
}
