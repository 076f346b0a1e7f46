/*
 * Checks that spawners name, equip and replace the copies they make. Spawner builds a
 * CharacterSpawner that waits for an explicit Spawn call, and the tests read the result from
 * spawnedItem. The character tests compare what the control type does to a copy's name, skin and
 * components, and the last test covers a SimpleSpawner whose copy was destroyed by someone else.
 */
using Content.Characters;
using Engine;
using Engine.Scenes;
using Sandbox.Character;
using Sandbox.Player;

namespace Game.Tests.Campaign;

public sealed class SpawnerTests : CampaignWorld
{
    private static CharacterSpawner Spawner(Template template, CharacterControlType type, float x)
    {
        var spawner = new GameObject("Spawner " + type);
        spawner.Transform.Position = new Vector3(x, 0f, 0f);
        var component = spawner.AddComponent<CharacterSpawner>();
        // With this off, nothing spawns until the test calls Spawn, after the template and type
        // below are set.
        component.autospawn = false;
        component.spawnPrefab = template;
        component.characterType = type;
        return component;
    }

    /// <summary>
    /// The name is cut before the copy marks and the type is added: "Hero(1)(Clone)" becomes
    /// "Hero", then "Hero_Player". A name without marks is kept whole, and one that is only a mark
    /// leaves just the underscore and the type.
    /// </summary>
    [Theory]
    [InlineData("Zombie 0(Clone)", CharacterControlType.AIAggresive, "Zombie 0_AIAggresive")]
    [InlineData("Hero(1)(Clone)", CharacterControlType.Player, "Hero_Player")]
    [InlineData("Crate", CharacterControlType.None, "Crate_None")]
    [InlineData("(Clone)", CharacterControlType.AIFriendly, "_AIFriendly")]
    public void A_spawned_character_is_named_after_its_template_and_type(string copyName, CharacterControlType type, string expected)
    {
        Assert.Equal(expected, CharacterSpawner.NameOf(copyName, type));
    }

    [Fact]
    public void Character_spawners_dress_the_player_and_strip_the_enemy()
    {
        // The first and third spawners use the same human template, so differences between their
        // copies come from the control type alone. They stand 20 units apart to keep the
        // characters from meeting.
        var spawners = new[]
        {
            Spawner(HumanCharacter.Player(0), CharacterControlType.Player, 0f),
            Spawner(ZombieCharacter.Zombie(0), CharacterControlType.AIAggresive, 20f),
            Spawner(HumanCharacter.Player(0), CharacterControlType.None, 40f),
        };
        foreach (var spawner in spawners) spawner.Spawn();
        Host.Step();

        var (player, zombie, idle) = (spawners[0].spawnedItem!, spawners[1].spawnedItem!, spawners[2].spawnedItem!);
        Assert.Equal(new[] { "Human 0_Player", "Zombie 0_AIAggresive", "Human 0_None" }, new[] { player.Name, zombie.Name, idle.Name });
        Assert.Equal(CharacterControlType.Player, player.GetComponent<CharacterBehaviour>()!.ControlType);
        Assert.Equal(CharacterControlType.AIAggresive, zombie.GetComponent<CharacterBehaviour>()!.ControlType);
        // The Collector is looked for on the object that holds PlayerScript, a stricter check than
        // finding it somewhere below the root.
        Assert.NotNull(player.GetComponentInChildren<PlayerScript>()!.GetComponent<Collector>());
        Assert.Null(zombie.GetComponentInChildren<Collector>());
        Assert.Null(idle.GetComponentInChildren<Collector>());

        var playerSkin = player.GetComponent<Skin>()!;
        var zombieSkin = zombie.GetComponent<Skin>()!;
        // The player's skin draws on the characters' library and the zombie's on the enemies',
        // though both carry the same Skin component.
        Assert.Same(playerSkin.charactersLibraryAsset, playerSkin.CurrentLibraryAsset);
        Assert.Same(zombieSkin.enemiesLibraryAsset, zombieSkin.CurrentLibraryAsset);
        // The zombie keeps its weapon, arm and camera components, but they are disabled. The
        // uncontrolled human keeps its weapon enabled, so being without a player isn't what turns
        // it off.
        Assert.False(zombie.GetComponent<CharacterWeapon>()!.Enabled);
        Assert.False(zombie.GetComponentInChildren<PlayerArmController>()!.Enabled);
        Assert.False(zombie.GetComponentInChildren<PlayerCameraTarget>(includeInactive: true)!.Enabled);
        Assert.True(idle.GetComponent<CharacterWeapon>()!.Enabled);
        // A spawner switches its own object off once it has spawned.
        Assert.All(spawners, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_simple_spawner_replaces_its_copy_and_spawns_anew_after_the_copy_is_gone()
    {
        var template = new Template("Crate", () => new GameObject("Crate"));
        var spawner = new GameObject("Crates").AddComponent<SimpleSpawner>();
        spawner.spawnPrefab = template;
        spawner.Spawn();
        var first = spawner.spawnedItem!;

        // The copy is destroyed behind the spawner's back, so spawnedItem still refers to a dead
        // object. DestroySpawnedItem has to cope with that, and Spawn must make a new copy rather
        // than take the old reference for a living one.
        EngineObject.Destroy(first);
        Host.Step();
        spawner.DestroySpawnedItem();
        spawner.Spawn();

        Assert.NotSame(first, spawner.spawnedItem);
        Assert.True(spawner.spawnedItem.IsAlive());
    }
}
