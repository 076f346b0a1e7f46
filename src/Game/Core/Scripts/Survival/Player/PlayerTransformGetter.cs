using Engine;

namespace Sandbox.Survival;

/// <summary>Marks the survival player's moving body, whose position the air-drop camera measures from.</summary>
public class PlayerTransformGetter : Behaviour
{
    public Transform PlayerTransform() => Transform;
}
