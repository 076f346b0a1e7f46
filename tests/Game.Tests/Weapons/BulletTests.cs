/*
 * Fires bullets at boxes and reads the results from hit probes, hit points, velocities and marked
 * copies of the hole prefab. Fire and Target set up the scene, and nothing moves until the test
 * steps the host. A bullet covers 50 x 0.02 = 1 unit per step, so a target's distance decides
 * which step's ray meets it. Targets placed within the same unit are met by the same ray.
 */
using Engine;
using Engine.Destructible;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

/// <summary>Bullets fired along +x from the origin: what their swept rays hit, push and tell.</summary>
public sealed class BulletTests : WeaponScene
{
    private readonly WeaponData tuning = new() { bulletDamage = 30, bulletImpactForce = 150, bulletHoleSize = 0.4f };

    /// <summary>A bullet flying 1 unit per step along +x from <paramref name="x"/>, its ray's tail at most 1 behind.</summary>
    private Bullet Fire(float x = 0f, bool piercing = false, float reach = 150f)
    {
        var shot = new GameObject("Bullet");
        shot.Transform.Position = new Vector3(x, 0f, 0f);
        var bullet = shot.AddComponent<Bullet>();
        bullet.Speed = 50f;
        bullet.MaxLength = 1f;
        bullet.Reach = reach;
        bullet.usePiercing = piercing;
        // The hole prefab carries a HoleStamp, through which the test reads the size the bullet
        // passes on.
        bullet.ExplosionPrefab = Marked("hole", copy => copy.AddComponent<HoleStamp>());
        bullet.AddWeaponData(tuning);
        return bullet;
    }

    /// <summary>
    /// With a character type the box becomes a child of a CharacterBehaviour object. The world
    /// position is kept, so the box stays at x although its parent sits at the origin.
    /// </summary>
    private static HitProbe Target(string name, float x, float width = 0.2f, CharacterControlType? character = null)
    {
        var body = FreeBox(name, new Vector2(x, 0f), new Vector2(width, 2f));
        if (character is { } control)
        {
            var root = new GameObject(name + " character");
            root.AddComponent<CharacterBehaviour>().ControlType = control;
            body.Transform.SetParent(root.Transform, worldPositionStays: true);
        }
        return body.GameObject.AddComponent<HitProbe>();
    }

    [Fact]
    public void A_hit_stamps_a_hole_of_the_weapons_size_pushes_by_the_law_and_delivers_the_damage()
    {
        // The box's face is at 4.5 and its centre at 5: pushed from 0.5 away with 150 / 0.5 = 300 N for a step.
        var prop = FreeBox("Prop", new Vector2(5f, 0f));
        var hitPoints = prop.GameObject.AddComponent<DamageReciever>();
        var bullet = Fire();
        // 0.2 s is ten steps, enough to cover the 4.5 units to the face.
        Host.StepSeconds(0.2f);

        Assert.True(bullet.IsDestroyed);
        // Hit points start at 100, and 100 - 30 = 70.
        Assert.Equal(70, hitPoints.currentHP);
        // The force acts for one step on 1 kg: 300 x 0.02 = 6 units per second.
        Assert.Equal(300f * Step / 1f, prop.Velocity.X, 1);
        var hole = Assert.Single(Copies("hole"));
        Assert.Equal(4.5f, hole.Transform.Position.X, 3);
        Assert.Equal(new Vector2(0.4f, 0.4f), hole.GetComponent<HoleStamp>()!.Size);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void Piercing_handles_every_hit_of_the_step_a_plain_bullet_the_nearest(bool piercing, int nearHits, int farHits)
    {
        // The near faces are at 3.2 and 3.6, both between 3 and 4, so a single step's ray crosses
        // both boxes. Piercing decides whether the second counts, and the bullet ends in either
        // case.
        var near = Target("Near", 3.3f);
        var far = Target("Far", 3.7f);
        var bullet = Fire(piercing: piercing);
        Host.StepSeconds(0.3f);

        Assert.Equal((nearHits, farHits), (near.Hits, far.Hits));
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void Player_controlled_characters_are_transparent_and_the_character_behind_is_hit()
    {
        // The player's box stands in front, so the enemy is hit only if the ray's result for the
        // player is skipped and the search goes on.
        var player = Target("Player", 3f, character: CharacterControlType.Player);
        var enemy = Target("Enemy", 3.5f, character: CharacterControlType.AIAggresive);
        Fire();
        Host.StepSeconds(0.3f);

        Assert.Equal(0, player.Hits);
        Assert.Equal(1, enemy.Hits);
        Assert.Equal(30, enemy.LastDamage);
    }

    [Fact]
    public void The_first_step_casts_no_ray_and_a_miss_ends_at_its_reach()
    {
        // Spawned inside a box: a ray would report it at distance 0, but the bullet has not moved yet.
        var around = Target("Around", 0f, width: 0.5f);
        Fire();
        var missing = Fire(x: 0f, reach: 10f);
        // Moved before the first step, so this bullet flies along y = 5 and clears the box.
        missing.Transform.Position = new Vector3(0f, 5f, 0f);
        Host.Step();
        Assert.Equal(0, around.Hits);

        Host.StepSeconds(0.3f);
        Assert.Equal(1, around.Hits);
        Assert.True(missing.IsDestroyed);
        // Travel grows by 1 per step, so the bullet may pass its reach of 10 by up to one step.
        Assert.InRange(missing.travelled, 10f, 11f);
    }

    [Fact]
    public void An_ignored_tag_stops_a_plain_bullet_but_is_not_hit()
    {
        var shield = Target("Shield", 3.3f);
        shield.GameObject.Tag = "Shield";
        var behind = Target("Behind", 3.7f);
        var bullet = Fire();
        // Set before the first step, so the tag is known to every ray this bullet casts.
        bullet.IgnoreTag = "Shield";
        Host.Step(3);

        Assert.Equal((0, 0), (shield.Hits, behind.Hits));
        Assert.False(bullet.IsDestroyed);
    }
}
