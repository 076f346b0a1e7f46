using Engine;
using Engine.Physics;
using Sandbox.Character;

/// <summary>
/// Keeps a character's colliders from touching each other; a character that starts under the
/// player's control also stops its colliders touching <see cref="playerIgnoreBullets"/>. Taken once,
/// at the first frame: later colliders and later control changes are not included.
/// </summary>
public class noSelfColl : Behaviour
{
    public CharacterBehaviour? characterBehaviour;

    public LayerMask playerIgnoreBullets;

    protected override void OnStart()
    {
        var colliders = GetComponentsInChildren<Collider2D>();
        bool player = characterBehaviour.IsAlive() && characterBehaviour.ControlType == CharacterControlType.Player;
        for (int i = 0; i < colliders.Length; i++)
        {
            if (player) colliders[i].ExcludeLayers = playerIgnoreBullets;
            for (int k = i + 1; k < colliders.Length; k++) Physics2D.IgnoreCollision(colliders[i], colliders[k]);
        }
    }
}
