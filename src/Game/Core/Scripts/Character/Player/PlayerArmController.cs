using Engine;

namespace Sandbox.Player;

/// <summary>
/// Stand-in for the arm on the aiming target until aiming is built: it carries only what the
/// locomotion reads, the character's locomotion (<see cref="ps"/>) and the facing announcement
/// <see cref="OnDirectionChange"/> (+1 right, -1 left) that listeners subscribe to. It does not aim
/// yet, so nothing raises <see cref="OnDirectionChange"/>.
/// </summary>
public class PlayerArmController : Behaviour
{
    public PlayerScript? ps;

    public Action<float>? OnDirectionChange;
}
