using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Survival;

/// <summary>
/// Which colliders of the character the player steers stand in a trigger. Every human's body
/// carries the "Player" tag, zombies too, and the player's character has more than one such
/// collider; so a box or pickup counts only the steered character's colliders and reads as
/// reached while any of them is inside.
/// </summary>
public sealed class PlayerPresence
{
    public const string PlayerTag = "Player";

    private readonly HashSet<Collider2D> inside = new();

    /// <summary>The steered character standing in the trigger, or none.</summary>
    public CharacterBehaviour? Character { get; private set; }

    public bool IsInside => inside.Count > 0;

    /// <summary>Counts <paramref name="other"/> when it belongs to the steered character; true when it does.</summary>
    public bool Enter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return false;
        var character = other.GetComponentInParent<CharacterBehaviour>();
        if (!character.IsAlive() || character.ControlType != CharacterControlType.Player) return false;
        inside.Add(other);
        Character = character;
        return true;
    }

    /// <summary>Forgets <paramref name="other"/>; true when it was counted.</summary>
    public bool Exit(Collider2D other)
    {
        if (!inside.Remove(other)) return false;
        if (inside.Count == 0) Character = null;
        return true;
    }
}
