/*
 * Checks damage from two sides: a DamageReciever that loses hit points to bullet messages, and a
 * DamageDealer area that looks for character parts. Part and Area build colliders and dealers
 * around the origin, and HitProbe counts what arrives. The area acts only while the host steps, so
 * each test sets up its objects first.
 */
using Engine;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

/// <summary>Hit points of props, and damage areas that hurt the first character part they touch.</summary>
public sealed class DamageTests : WeaponScene
{
    [Fact]
    public void A_receiver_counts_down_and_fires_on_every_hit_at_or_below_zero()
    {
        var prop = new GameObject("Crate").AddComponent<DamageReciever>();
        int fired = 0;
        prop.onDestroy.Add(() => fired++);
        Host.Step();
        // One message object is reused for all five hits, as the receiver keeps the running total.
        var hit = new BulletData { weaponData = new WeaponData { bulletDamage = 30 } };

        var seen = new List<(int, int)>();
        for (int i = 0; i < 5; i++)
        {
            hit.SendTo(prop.GameObject);
            seen.Add((prop.currentHP, fired));
        }

        // From 100 each hit takes 30. The total is not held at zero, so the fourth hit leaves -20
        // and the callback runs again at -50.
        Assert.Equal(new[] { (70, 0), (40, 0), (10, 0), (-20, 1), (-50, 2) }, seen);
    }

    private static HitProbe Part(string name, Vector2 at, Transform? character)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(character, worldPositionStays: false);
        // Set after parenting, so the value is a world position whatever the parent is. A null
        // parent makes a plain prop.
        part.Transform.Position = new Vector3(at, 0f);
        part.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return part.AddComponent<HitProbe>();
    }

    private static DamageDealer Area(bool useOnEnable, bool active = true)
    {
        var area = new GameObject("Spikes");
        // Deactivated before the dealer is added, so its fields are set before it is first
        // enabled.
        area.SetActive(active);
        var dealer = area.AddComponent<DamageDealer>();
        dealer.damage = 12;
        dealer.useOnEnable = useOnEnable;
        return dealer;
    }

    [Fact]
    public void An_area_hits_only_the_first_character_collider_it_touches_even_behind_a_prop()
    {
        var prop = Part("Prop", new Vector2(0.05f, 0f), character: null);
        var root = new GameObject("Zombie");
        root.AddComponent<CharacterBehaviour>().ControlType = CharacterControlType.AIAggresive;
        var arm = Part("Arm", new Vector2(0.1f, 0f), root.Transform);
        var leg = Part("Leg", new Vector2(-0.1f, 0f), root.Transform);
        Area(useOnEnable: false);
        // All three circles of radius 0.3 cover the origin. Extra frames would expose a repeated
        // hit, and the assertion accepts arm or leg because their order is not fixed.
        Host.Step(3);

        Assert.Equal(0, prop.Hits);
        Assert.Equal(1, arm.Hits + leg.Hits);
        Assert.Equal(12, arm.Hits == 1 ? arm.LastDamage : leg.LastDamage);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void An_area_hits_at_its_first_frame_or_each_time_it_is_enabled(bool useOnEnable, int hits)
    {
        var root = new GameObject("Hero");
        root.AddComponent<CharacterBehaviour>();
        var part = Part("Head", Vector2.Zero, root.Transform);
        var area = Area(useOnEnable, active: false);
        // Three on-off cycles with one frame each: useOnEnable hits in every cycle, while the
        // other mode spends its single hit in the first.
        for (int i = 0; i < 3; i++)
        {
            area.GameObject.SetActive(true);
            Host.Step();
            area.GameObject.SetActive(false);
        }

        Assert.Equal(hits, part.Hits);
    }
}
