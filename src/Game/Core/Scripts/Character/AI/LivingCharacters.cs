using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Character.AI;

/// <summary>
/// The living characters of the world, each with its colliders tagged "Player": what AI brains
/// chase. A character joins at its creation and leaves when it is destroyed; the dead are dropped
/// when the list is next read. Brains read this list instead of searching the scene or asking the physics world
/// for overlaps, so a crowd of ragdolls costs them nothing.
/// </summary>
public static class LivingCharacters
{
    /// <summary>The tag of the colliders that brains chase.</summary>
    public const string TargetTag = "Player";

    private static readonly List<CharacterBehaviour> characters = new();
    private static readonly List<Collider2D[]> targets = new();

    static LivingCharacters() => WorldStatics.ResetOnWorldEnd(Clear);

    /// <summary>Adds a character with the colliders that carry <see cref="TargetTag"/> among its objects (inactive ones too).</summary>
    public static void Add(CharacterBehaviour character)
    {
        if (characters.Contains(character)) return;
        var tagged = character.GetComponentsInChildren<Collider2D>(includeInactive: true).Where(c => c.CompareTag(TargetTag)).ToArray();
        characters.Add(character);
        targets.Add(tagged);
    }

    /// <summary>Drops a character that is being removed.</summary>
    public static void Remove(CharacterBehaviour character)
    {
        int index = characters.IndexOf(character);
        if (index < 0) return;
        characters.RemoveAt(index);
        targets.RemoveAt(index);
    }

    /// <summary>The characters alive now; the dead and destroyed are dropped first.</summary>
    public static int Count
    {
        get
        {
            Prune();
            return characters.Count;
        }
    }

    /// <summary>A living character is under the player's control.</summary>
    public static bool HasPlayer
    {
        get
        {
            Prune();
            foreach (var character in characters)
            {
                if (character.ControlType == CharacterControlType.Player) return true;
            }
            return false;
        }
    }

    /// <summary>The living character at <paramref name="index"/> (below <see cref="Count"/>).</summary>
    public static CharacterBehaviour CharacterAt(int index) => characters[index];

    /// <summary>The "Player"-tagged colliders of the character at <paramref name="index"/>; often none.</summary>
    public static Collider2D[] TargetsAt(int index) => targets[index];

    private static void Prune()
    {
        for (int i = characters.Count - 1; i >= 0; i--)
        {
            var character = characters[i];
            if (character.IsAlive() && character.Status != CharacterStatus.Dead) continue;
            characters.RemoveAt(i);
            targets.RemoveAt(i);
        }
    }

    private static void Clear()
    {
        characters.Clear();
        targets.Clear();
    }
}
