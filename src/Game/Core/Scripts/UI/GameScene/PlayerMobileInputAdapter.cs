using Engine;
using Engine.UI;

/// <summary>
/// Publishes the HUD's two on-screen sticks. It does no work of its own: the components that steer
/// the controlled character take <see cref="Instance"/> at their first frame and read the sticks
/// each frame. A released or hidden stick reads (0, 0).
/// </summary>
public class PlayerMobileInputAdapter : Behaviour
{
    /// <summary>The adapter created last; cleared when it is destroyed.</summary>
    public static PlayerMobileInputAdapter? Instance;

    /// <summary>Walking, crouching, climbing, car throttle.</summary>
    public Joystick? moveJoystick;

    /// <summary>Weapon aim; firing while deflected.</summary>
    public Joystick? aimJoystick;

    static PlayerMobileInputAdapter() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public Vector2 GetMoveValues() => moveJoystick?.Direction ?? Vector2.Zero;

    public Vector2 GetAimValues() => aimJoystick?.Direction ?? Vector2.Zero;
}
