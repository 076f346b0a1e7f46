/*
 * Guards the physics world against records that outlive a removed character and against limp
 * bodies that never come to rest. The constructor installs the game on a headless host and lays
 * down a ground box; each test then spawns characters from the player template, steps the host and
 * reads the counts or bodies.
 */
using Content.Characters;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Physics;

/// <summary>The physics of the shipped human template: what spawning and removing leaves behind, and heaps at rest.</summary>
public sealed class HumanPhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PhysicsWorld world;

    public HumanPhysicsTests()
    {
        GameSetup.Install(host.Runtime, host.DataFolder);
        world = host.Runtime.RequireSystem<PhysicsWorld>();
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height at which the
        // characters are spawned.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spawning_and_removing_characters_leaves_no_ignored_pairs_or_collider_groups_behind()
    {
        // One character stays throughout, so the counts start from its own records, and the last
        // check shows that removing the others did not cost it its ignored pairs.
        var stays = HumanCharacter.Player(0).Instantiate(new Vector3(-5f, 0f, 0f), 0f);
        host.Step();
        int start = world.IgnoredPairCount;
        Assert.Equal(1, world.ColliderGroupCount);

        for (int i = 0; i < 50; i++)
        {
            var character = HumanCharacter.Player(0).Instantiate(new Vector3(i * 3f, 0f, 0f), 0f);
            host.Step();
            EngineObject.Destroy(character);
            host.Step();
        }

        Assert.Equal(start, world.IgnoredPairCount);
        Assert.Equal(1, world.ColliderGroupCount);
        var colliders = stays.GetComponentsInChildren<Collider2D>();
        Assert.True(Physics2D.GetIgnoreCollision(colliders[0], colliders[^1]));
    }

    [Fact]
    public void Limp_heaps_lying_on_each_other_fall_asleep()
    {
        // 1.2 m apart the two heaps end with one head wedged against the other's neck, held at its limit.
        var heroes = new[] { 0f, 1.2f }.Select(x => HumanCharacter.Player(0).Instantiate(new Vector3(x, 0f, 0f), 0f)).ToArray();
        host.StepSeconds(0.5f);
        foreach (var hero in heroes) hero.GetComponentInChildren<PlayerScript>()!.RagdollOn();

        host.StepSeconds(8f);

        var first = heroes[0].GetComponentsInChildren<Collider2D>();
        var second = heroes[1].GetComponentsInChildren<Collider2D>();
        // The heaps have to touch: two bodies lying apart would fall asleep more easily and prove
        // nothing about a pile.
        Assert.Contains(first, a => second.Any(a.IsTouching));
        var awake = heroes.SelectMany(h => h.GetComponentsInChildren<Rigidbody2D>()).Where(b => b.IsAwake).Select(b => b.Name).ToArray();
        Assert.True(awake.Length == 0, "awake: " + string.Join(", ", awake));
    }
}
