using Engine;

namespace Sandbox.Player;

/// <summary>
/// Sits on the arm's aiming target. Here only what the locomotion reads: the character's
/// locomotion (<see cref="ps"/>) and the facing announcement <see cref="OnDirectionChange"/>
/// (+1 right, -1 left) raised when the aim crosses to the other side.
/// </summary>
public class PlayerArmController : Behaviour
{
    public PlayerScript? ps;

    public Action<float>? OnDirectionChange;
}
