using Engine;

namespace Sandbox.Game;

/// <summary>
/// Switches the main camera between the player's gestures (the sandbox camera) and the follow
/// cameras of the game camera object. The two modes exclude each other; neither call tests the
/// present mode, so calling one twice changes nothing.
/// </summary>
public class CameraModeController : Behaviour
{
    /// <summary>The controller created last; cleared when it is destroyed.</summary>
    public static CameraModeController? Instance;

    public PanAndZoom? panAndZoomScript;

    /// <summary>The game camera object holding the follow cameras.</summary>
    public GameObject? virtualCamera;

    static CameraModeController() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void EnableSandboxCamera()
    {
        if (panAndZoomScript.IsAlive()) panAndZoomScript.Enabled = true;
        if (virtualCamera.IsAlive()) virtualCamera.SetActive(false);
    }

    public void EnableGameCamera()
    {
        if (panAndZoomScript.IsAlive()) panAndZoomScript.Enabled = false;
        if (virtualCamera.IsAlive()) virtualCamera.SetActive(true);
    }
}
