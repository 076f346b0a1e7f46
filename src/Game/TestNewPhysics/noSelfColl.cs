using Engine;
using Engine.Physics;
using Sandbox.Character;

/// <summary>
/// Keeps a character's colliders from touching each other (one <see cref="ColliderGroup"/> for
/// them all); a character that starts under the player's control also stops its colliders touching
/// <see cref="playerIgnoreBullets"/>. The colliders are gathered when the character is created
/// (before any of them is in the world, so that no contact between its parts is ever made) and
/// again at the first frame; later colliders and later control changes are not included.
/// </summary>
public class noSelfColl : Behaviour
{
    public CharacterBehaviour? characterBehaviour;

    public LayerMask playerIgnoreBullets;

    private readonly ColliderGroup parts = new();

    protected override void OnCreate() => GatherParts();

    protected override void OnStart()
    {
        var colliders = GatherParts();
        if (!characterBehaviour.IsAlive() || characterBehaviour.ControlType != CharacterControlType.Player) return;
        foreach (var collider in colliders) collider.ExcludeLayers = playerIgnoreBullets;
    }

    private Collider2D[] GatherParts()
    {
        var colliders = GetComponentsInChildren<Collider2D>();
        foreach (var collider in colliders) collider.Group = parts;
        return colliders;
    }
}
