/*
 * Checks which checkpoint becomes the respawn point and how PlayerRespawner brings a dead player
 * back there. Level loads a scene with flat ground, a respawner and whatever the test adds. A
 * walker or a car then touches a checkpoint, KilledPlayer supplies a death, and RespawnPlayer is
 * called at once or with a delay. The last checkpoint is static state on PlayerRespawner, so it is
 * read from the type while the spawned player is read from the scene's respawner.
 */
using Content.Characters;
using Engine;
using Engine.Physics;
using Engine.Scenes;
using Sandbox.Character;
using Sandbox.Player;

namespace Game.Tests.Campaign;

/// <summary>Checkpoints passed by a stand-in player collider, and respawns of the human template.</summary>
public sealed class RespawnTests : CampaignWorld
{
    private PlayerRespawner respawner = null!;

    private void Level(Action build)
    {
        // The frame count gives a second Level in the same test its own scene name, provided that
        // the host has stepped in between.
        Host.LoadScene("Level " + Host.Runtime.Clock.FrameCount, () =>
        {
            var ground = new GameObject("Ground") { Layer = Content.Setup.GameLayers.Ground };
            // Centred at -0.5 with a height of 1, the ground has its top at y = 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);
            respawner = new GameObject("Respawner").AddComponent<PlayerRespawner>();
            respawner.playerPrefab = HumanCharacter.Player(0);
            // Runs inside the scene's build, so what the test makes belongs to the scene and goes
            // when the next one loads.
            build();
        });
    }

    /// <summary>
    /// The trigger's circle spans y 0.5 to 3.5 and 1.5 units to either side of x, so a body at y =
    /// 1 is inside it, and checkpoints ten units apart don't overlap.
    /// </summary>
    private static Checkpoint Checkpoint(float x, bool reusable = false, params SimpleSpawner[] spawners)
    {
        var point = new GameObject("Checkpoint " + x);
        point.Transform.Position = new Vector3(x, 2f, 0f);
        var trigger = point.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.5f;
        var checkpoint = point.AddComponent<Checkpoint>();
        checkpoint.triggerCollider = trigger;
        checkpoint.reusable = reusable;
        checkpoint.additionalSpawners.AddRange(spawners);
        return checkpoint;
    }

    /// <summary>
    /// The body lies at x = -50, far from the checkpoints, so a new player at x = 10 can't have
    /// taken its place from where this one died.
    /// </summary>
    private static CharacterBehaviour KilledPlayer()
    {
        var hero = HumanCharacter.Player(0).Instantiate(new Vector3(-50f, 0f, 0f), 0f).GetComponent<CharacterBehaviour>()!;
        hero.ControlType = CharacterControlType.Player;
        hero.SetDead();
        return hero;
    }

    private static int LivingPlayers() =>
        EngineObject.FindAllOfType<CharacterBehaviour>().Count(c => c.ControlType == CharacterControlType.Player && c.Status == CharacterStatus.Alive);

    [Fact]
    public void The_last_checkpoint_passed_is_the_respawn_point_and_a_single_use_one_is_taken_once()
    {
        Checkpoint first = null!, second = null!, again = null!;
        CharacterBehaviour walker = null!;
        Level(() =>
        {
            first = Checkpoint(0f);
            second = Checkpoint(10f);
            again = Checkpoint(20f, reusable: true);
            walker = Target(new Vector2(-20f, 1f));
        });
        // The walker goes back to x = -20 after each visit so that it leaves the trigger and
        // enters afresh. The second visit to x = 0 must change nothing, because that checkpoint is
        // spent.
        foreach (float x in new[] { 0f, 10f, 0f })
        {
            MoveTo(walker, new Vector2(x, 1f));
            Host.Step(2);
            MoveTo(walker, new Vector2(-20f, 1f));
            Host.Step(2);
        }
        Assert.Same(second, PlayerRespawner.LastCheckpoint);
        // Taking a single-use checkpoint switches its collider off, which is what stops it from
        // being taken again.
        Assert.False(first.triggerCollider!.Enabled);

        // The checkpoint at 10 is already spent, so passing it can't take the respawn point from
        // the reusable one at 20, whose collider stays on.
        foreach (float x in new[] { 20f, 10f, 20f })
        {
            MoveTo(walker, new Vector2(x, 1f));
            Host.Step(2);
        }
        Assert.Same(again, PlayerRespawner.LastCheckpoint);
        Assert.Same(again.Transform, PlayerRespawner.LastPlayerCheckpoint);
        Assert.True(again.triggerCollider!.Enabled);
    }

    [Fact]
    public void A_vehicle_passing_a_checkpoint_takes_it_with_nobody_inside()
    {
        Checkpoint point = null!;
        Level(() =>
        {
            point = Checkpoint(0f);
            // The car carries only the tag, a body and a box, with no character on it. The box
            // spans y 0 to 1 and so reaches into the circle, which starts at 0.5.
            var car = new GameObject("Car") { Tag = "Vehicle" };
            car.Transform.Position = new Vector3(0f, 0.5f, 0f);
            car.AddComponent<Rigidbody2D>();
            car.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1f);
        });
        Host.Step(2);
        Assert.Same(point, PlayerRespawner.LastCheckpoint);
    }

    [Fact]
    public void An_instant_respawn_answers_one_death_at_the_last_checkpoint()
    {
        Level(() => Checkpoint(10f));
        var walker = Target(new Vector2(10f, 1f));
        Host.Step(2);
        // With the walker and the killed player both dead, the one living player counted below
        // must be the respawned one.
        walker.SetDead();
        KilledPlayer();

        respawner.RespawnPlayer(instant: true);
        // A second request for the same death must not make a second player.
        respawner.RespawnPlayer(instant: true);
        Host.Step();

        var hero = respawner.spawnedPlayer!;
        Assert.Equal(10f, hero.Transform.Position.X, 3);
        Assert.Equal(CharacterControlType.Player, hero.GetComponent<CharacterBehaviour>()!.ControlType);
        Assert.NotNull(hero.GetComponentInChildren<PlayerScript>()!.GetComponent<Collector>());
        Assert.Equal(1, LivingPlayers());

        // The death of the new player opens the way for another respawn, which has to give a
        // different object.
        hero.GetComponent<CharacterBehaviour>()!.SetDead();
        respawner.RespawnPlayer(instant: true);
        Host.Step();
        Assert.NotSame(hero, respawner.spawnedPlayer);
        Assert.Equal(1, LivingPlayers());
    }

    [Fact]
    public void A_delayed_respawn_comes_three_seconds_of_game_time_later()
    {
        Level(() => Checkpoint(10f));
        var walker = Target(new Vector2(10f, 1f));
        Host.Step(2);
        walker.SetDead();
        KilledPlayer();

        respawner.RespawnPlayer(instant: false);
        // The repeated request must neither add a player nor start the wait again.
        respawner.RespawnPlayer(instant: false);
        Host.StepSeconds(1f);
        // The delay runs on scaled time. The five paused seconds don't count, so 1 + 1.9 = 2.9
        // seconds have passed at the second null check, and the last 0.2 brings it to 3.1.
        Time.TimeScale = 0f;
        Host.StepSeconds(5f);
        Assert.Null(respawner.spawnedPlayer);
        Time.TimeScale = 1f;
        Host.StepSeconds(1.9f);
        Assert.Null(respawner.spawnedPlayer);
        Host.StepSeconds(0.2f);

        Assert.NotNull(respawner.spawnedPlayer);
        Assert.Equal(1, LivingPlayers());
    }

    [Fact]
    public void A_checkpoint_of_an_unloaded_scene_is_forgotten_and_a_respawn_without_one_does_nothing()
    {
        Level(() => Checkpoint(10f));
        var walker = Target(new Vector2(10f, 1f));
        Host.Step(2);
        Assert.NotNull(PlayerRespawner.LastCheckpoint);

        // The new scene has no checkpoint, and the static reference must not keep pointing at the
        // one that was unloaded.
        Level(() => { });
        Assert.Null(PlayerRespawner.LastCheckpoint);
        Assert.Null(PlayerRespawner.LastPlayerCheckpoint);
        KilledPlayer();
        respawner.RespawnPlayer(instant: true);
        Host.Step();

        // With nowhere to place the player, the request ends in a log line instead of an
        // exception.
        Assert.Null(respawner.spawnedPlayer);
        Assert.Contains(Host.LogLines.Entries, e => e.PlainMessage.Contains("no checkpoint"));
    }

    [Fact]
    public void A_respawn_makes_the_checkpoint_items_anew_one_spawner_per_frame()
    {
        SimpleSpawner a = null!, b = null!;
        Level(() =>
        {
            a = Crates("A");
            b = Crates("B");
            Checkpoint(10f, false, a, b);
        });
        var walker = Target(new Vector2(10f, 1f));
        Host.Step(2);
        walker.SetDead();
        // The copies are noted before the respawn so that they can be told from their
        // replacements.
        var (oldA, oldB) = (a.spawnedItem, b.spawnedItem);

        respawner.RespawnPlayer(instant: true);
        // The first frame replaces only A's crate and B's is still the old one; the second frame
        // replaces B's. The order is that of the checkpoint's spawner list.
        Host.Step();
        Assert.NotSame(oldA, a.spawnedItem);
        Assert.False(oldA.IsAlive());
        Assert.Same(oldB, b.spawnedItem);
        Host.Step();
        Assert.NotSame(oldB, b.spawnedItem);
        Assert.False(oldB.IsAlive());
    }

    private static SimpleSpawner Crates(string name)
    {
        var spawner = new GameObject("Spawner " + name).AddComponent<SimpleSpawner>();
        spawner.spawnPrefab = new Template("Crate " + name, () => new GameObject("Crate " + name));
        return spawner;
    }
}
