using Engine;
using Engine.Input;
using Engine.UI;
using Sandbox.Player;
using EngineCamera = Engine.Rendering.Camera;

/// <summary>
/// The desktop's aim: while the right mouse button is held in the world (pressed off the HUD), the
/// aim stick reads the direction from the controlled character's shoulder to the cursor at full
/// deflection, so a player moves with the keys and aims and fires with the mouse. A left press on
/// the stick itself still wins, and a hidden stick reads nothing either way.
/// </summary>
public class MouseAim : Behaviour
{
    public Joystick? aimJoystick;

    private bool aiming;
    private bool feeding;

    protected override void OnUpdate()
    {
        if (Input.GetSecondaryPointerDown()) aiming = !(EventSystem.Current?.IsPointerOverUI() ?? false);
        if (!Input.GetSecondaryPointer()) aiming = false;
        if (!aimJoystick.IsAlive()) return;
        // Another feeder's input is left alone; only what the mouse set is taken back.
        if (!aiming && !feeding) return;
        aimJoystick.ExternalInput = aiming ? DirectionToCursor() : null;
        feeding = aiming;
    }

    private static Vector2? DirectionToCursor()
    {
        var arm = PlayerArmController.Steered;
        var camera = EngineCamera.Main;
        if (!arm.IsAlive() || camera is null) return null;
        var toCursor = camera.ScreenToWorldPoint(Input.PointerPosition).ToVector2() - arm.AimOrigin.ToVector2();
        return toCursor.LengthSquared() > 1e-8f ? Vector2.Normalize(toCursor) : null;
    }
}
