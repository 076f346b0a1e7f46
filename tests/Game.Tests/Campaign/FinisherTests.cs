/*
 * Tests what happens when a spawned hero touches finish and collectible triggers in the campaign
 * world. Each zone is built around the hero with its collider disabled; a test lets the first
 * frame pass, enables the box to start the contact, and steps so physics can report it. Finishes
 * are counted through the level's finish event, which the constructor subscribes to.
 */
using Content.Characters;
using Engine;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Finish;
using Sandbox.Limes;

namespace Game.Tests.Campaign;

public sealed class FinisherTests : CampaignWorld
{
    private int finishes;

    public FinisherTests() => FinishLevel.OnFinishLevel += () => finishes++;

    private static CharacterBehaviour Hero(CharacterControlType type)
    {
        var spawner = new GameObject("Hero spawner").AddComponent<CharacterSpawner>();
        // Switched off so that the explicit Spawn call below makes the hero, after the prefab and
        // control type are set.
        spawner.autospawn = false;
        spawner.spawnPrefab = HumanCharacter.Player(0);
        spawner.characterType = type;
        spawner.Spawn();
        return spawner.spawnedItem!.GetComponent<CharacterBehaviour>()!;
    }

    /// <summary>A trigger box around the hero's feet with <typeparamref name="T"/> on it.</summary>
    private static BoxCollider2D Zone<T>() where T : Component, new()
    {
        var zone = new GameObject(typeof(T).Name);
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // Spans x from -1.5 to 1.5 and, centred at y = 1, reaches from the ground up to 2.
        box.Size = new Vector2(3f, 2f);
        // Disabled before any frame runs, so contact begins when the test chooses and not while
        // the hero is being set up.
        box.Enabled = false;
        zone.AddComponent<T>();
        return box;
    }

    [Fact]
    public void The_players_living_character_reports_the_finish_once()
    {
        Hero(CharacterControlType.Player);
        var finish = Zone<FinishLevel>();
        Host.Step();
        // The second pass leaves and re-enters the zone; the count must still be 1.
        for (int pass = 0; pass < 2; pass++)
        {
            finish.Enabled = true;
            Host.Step(3);
            finish.Enabled = false;
            Host.Step(3);
        }
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void A_dead_player_reports_no_finish()
    {
        var hero = Hero(CharacterControlType.Player);
        var finish = Zone<FinishLevel>();
        // The hero is alive and the player's at its first frame, so it is the later death that
        // must silence the report.
        Host.Step();
        hero.SetDead();
        finish.Enabled = true;
        Host.Step(3);
        Assert.Equal(0, finishes);
    }

    [Fact]
    public void A_character_that_is_not_the_players_at_its_first_frame_drops_its_finisher()
    {
        var hero = Hero(CharacterControlType.None);
        // The control type is judged at the first frame, so the finisher is gone after one step.
        Host.Step();
        Assert.Null(hero.GetComponentInChildren<Finisher>());
    }

    [Fact]
    public void The_collector_collects_collectibles_and_passes_over_other_triggers()
    {
        Hero(CharacterControlType.Player);
        var plain = Zone<Checkpoint>();
        var lime = Zone<Lime>();
        Host.Step();
        string? collected = null;
        Lime.OnLimeCollected += id => collected = id;
        lime.GetComponent<Lime>()!.id = "Forest LimeId0";

        // The checkpoint is a trigger too but no collectible, so touching it must leave the id
        // null.
        plain.Enabled = true;
        Host.Step(3);
        Assert.Null(collected);
        lime.Enabled = true;
        Host.Step(3);

        Assert.Equal("Forest LimeId0", collected);
        Assert.False(lime.GameObject.ActiveSelf);
    }
}
