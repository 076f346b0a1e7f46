using Engine;
using Content.Setup;
using Sandbox.Game;

namespace Content.Scenes.DevSandbox;

/// <summary>The map's main camera with pan and zoom, the game camera's follow camera kept on the sandbox view, and the two switches.</summary>
internal static class DevSandboxCameras
{
    public static CameraModeController Build() => CameraRig.WithModes(
        new Vector3(-6f, 4f, -10f), 9f, Color.FromHex("#8ec5e8"), followOffset: new Vector2(0f, 1f),
        panAndZoom =>
        {
            panAndZoom.boundMinX = -65f;
            panAndZoom.boundMaxX = 95f;
            panAndZoom.boundMinY = -6f;
            panAndZoom.boundMaxY = 40f;
            panAndZoom.minZoomValue = 3f;
            panAndZoom.maxZoomValue = 18f;
            panAndZoom.zoomSpeed = 40f;
        },
        startInSandboxView: true);
}
