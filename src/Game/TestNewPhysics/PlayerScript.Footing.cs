using Engine;
using Engine.Physics;
using Sandbox.Character;

/// <summary>
/// Another character's body under the soles is footing. The ground ray sees only the ground
/// layers, so a body held up by another (on a zombie's head or on arms it holds forward, wedged
/// against a trench wall) was never grounded: it could neither jump nor step out, and stayed
/// there. Now such a body jumps and climbs from there as from the ground.
/// </summary>
public partial class PlayerScript
{
    /// <summary>The looked-at box under the soles: about the foot capsule's width, reaching a little below it.</summary>
    private static readonly Vector2 FootingBox = new(0.5f, 0.3f);

    private readonly List<Collider2D> footing = new();
    private ContactFilter2D partsFilter = new(LayerMask.GetMask("CharacterParts"), useTriggers: false);

    private bool StandsOnAnotherCharacter()
    {
        if (!TryGetSole(out float sole)) return false;
        var centre = new Vector2(Transform.Position.X, sole - FootingBox.Y / 3f);
        int count = Physics2D.OverlapBox(centre, FootingBox, 0f, partsFilter, footing);
        for (int i = 0; i < count; i++)
        {
            var other = footing[i].GetComponentInParent<CharacterBehaviour>();
            if (other is not null && other != charController) return true;
        }
        return false;
    }
}
