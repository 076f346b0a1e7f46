/*
 * Checks that noSelfColl makes a character's colliders ignore one another and keeps bullets off a
 * player. Spawn builds a small body with the component on its root, and a host step has to follow
 * before the colliders show the result.
 */
using Engine;
using Engine.Physics;
using Game.Tests.Body;
using Sandbox.Character;

namespace Game.Tests.Ragdoll;

public sealed class NoSelfCollisionTests : BodyScene
{
    private static readonly LayerMask Bullets = new(1 << 9);

    private Collider2D[] Spawn(CharacterControlType control)
    {
        var root = CharacterRoot(control: control);
        var torso = Bone("Torso", root.Transform, new Vector2(0f, 3f));
        Bone("Arm", torso.Transform, new Vector2(0f, 2.4f));
        Bone("Leg", torso.Transform, new Vector2(0.2f, 2.4f));
        var guard = root.AddComponent<noSelfColl>();
        guard.characterBehaviour = root.GetComponent<CharacterBehaviour>();
        guard.playerIgnoreBullets = Bullets;
        return root.GetComponentsInChildren<Collider2D>();
    }

    [Fact]
    public void No_two_colliders_of_a_character_collide()
    {
        var colliders = Spawn(CharacterControlType.None);
        Host.Step();

        // Starting k at i + 1 takes each pair once: 4 colliders would give 6 checks.
        for (int i = 0; i < colliders.Length; i++)
            for (int k = i + 1; k < colliders.Length; k++)
                Assert.True(Physics2D.GetIgnoreCollision(colliders[i], colliders[k]));
    }

    [Fact]
    public void Only_a_character_spawned_as_player_stops_touching_the_bullet_layers()
    {
        var player = Spawn(CharacterControlType.Player);
        var nobody = Spawn(CharacterControlType.None);
        Host.Step();
        // The second character becomes a player only after its first step, and its mask must stay
        // empty: the type at spawn decides.
        nobody[0].GetComponentInParent<CharacterBehaviour>()!.CharacterControlChange(CharacterControlType.Player);
        Host.Step();

        Assert.All(player, c => Assert.Equal(Bullets, c.ExcludeLayers));
        Assert.All(nobody, c => Assert.Equal(LayerMask.Nothing, c.ExcludeLayers));
    }
}
