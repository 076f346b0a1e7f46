/*
 * Tells Joystick which axis of a pointer's deflection to zero, if any.
 */
namespace Engine.UI;

public enum JoystickAxes
{
    Both,
    HorizontalOnly,
    VerticalOnly,
}
