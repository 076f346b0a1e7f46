/*
 * Assembles a playable survival scene and connects its parts. Register gives the scene manager the
 * iterator BuildInSteps, which creates the arena, the player, the zombie pictures and the screens
 * in turn and yields a progress value after each. Its last step calls Wire, which adds the game
 * components and sets their references to each other, to the screens and to the arena's points.
 * The result is kept in Last, which every new build replaces.
 */
using System.Collections;
using Content.Characters;
using Engine;
using Engine.Scenes;
using Sandbox.Character;
using Sandbox.Survival;
using Sandbox.UI;

namespace Content.Scenes.Survival;

/// <summary>
/// The survival scene: the yard, the player (asleep until the run starts), the survival screens
/// and the components of a run wired together on one "Survival" object. It opens on the boosters
/// screen; closing it starts the first countdown. Built in steps, so the loader's bar moves.
/// </summary>
public static class SurvivalScene
{
    public const string SceneName = "Survival";

    /// <summary>Seconds of the countdown before every wave.</summary>
    public const int CountdownSeconds = 10;

    /// <summary>The objects of the last built scene, for tools and tests.</summary>
    public static SurvivalObjects? Last { get; private set; }

    /// <summary>
    /// Gathers the parts of one build that outside code may want to reach. It only holds
    /// references, so they are of use only as long as that scene exists.
    /// </summary>
    public sealed record SurvivalObjects(
        GameObject Player,
        CharacterBehaviour Character,
        SurvivalHud.Parts Hud,
        WaveSpawner Waves,
        WaveStartTimer Countdown,
        AirDropBoxSpawner Boxes,
        AirDropLootSpawner Loot,
        BoostersScreen Boosters,
        AirDropScreen AirDrop,
        SurvivalGameScreen GameScreen);

    /// <summary>
    /// Passes the method itself and not its result, so registering builds nothing.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, BuildInSteps);

    /// <summary>
    /// Calling this runs nothing until the result is enumerated; each move forward then does the
    /// work up to the next yield. The yielded numbers are the share of loading done and must rise,
    /// here from 0.3 to 0.8. The steps cannot be reordered freely, because Wire uses what all the
    /// earlier ones made, and the controls need the finished screens.
    /// </summary>
    public static IEnumerator BuildInSteps()
    {
        var cameras = SurvivalArena.BuildCameras();
        var points = SurvivalArena.Build();
        yield return 0.3f;

        var player = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
        // Switched off at once, so the player does not act while the rest is built or while the
        // boosters screen is open. SurvivalGameStarter receives the object in Wire.
        player.SetActive(false);
        var character = player.GetComponent<CharacterBehaviour>()!;
        character.ControlType = CharacterControlType.Player;
        // The player was just deactivated, and a search skips inactive objects by default, so
        // includeInactive is needed to find the body.
        var body = player.GetComponentInChildren<PlayerScript>(includeInactive: true)!;
        // Sits on the object that carries PlayerScript and not on the player's root. Wire hands it
        // to the drop camera as the player to measure from.
        var bodyMarker = body.GameObject.AddComponent<PlayerTransformGetter>();
        yield return 0.4f;

        PaintZombieLooks(player.GetComponent<Skin>()!);
        yield return 0.55f;

        var hud = SurvivalHud.Build();
        SurvivalControls.Build(hud.Canvas, Engine.UI.UINode.Of(hud.GameScreen));
        yield return 0.8f;

        // Set only once everything is wired, so while a build is running Last still holds the
        // previous scene's objects, or null on the first build.
        Last = Wire(player, character, body, bodyMarker, hud, points, cameras);
    }

    /// <summary>
    /// Paints every zombie look now, while the loader's bar is up: a look is otherwise painted in
    /// the frame it is first shown, which would hold up the frame a wave of new looks arrives in.
    /// </summary>
    private static void PaintZombieLooks(Skin skin)
    {
        // The looks come from the library on the player's own skin. Without a library there is
        // nothing to prepare, and the build goes on.
        if (skin.enemiesLibraryAsset is not { } looks) return;
        foreach (string category in looks.GetCategoryNames())
        {
            // Reading Texture is what causes the painting, so this line must stay although its
            // result is discarded. A label without a sprite is skipped.
            foreach (string label in looks.GetCategoryLabelNames(category)) _ = looks.GetSprite(category, label)?.Texture;
        }
    }

    /// <summary>
    /// Adds the components in order of dependence: each one is created before those that refer to
    /// it, for instance the loot spawner before the wave spawner and the health before the booster
    /// activator. Most live on one run object, while the screen components sit on their screens and
    /// the mini box watcher on the player.
    /// </summary>
    private static SurvivalObjects Wire(GameObject player, CharacterBehaviour character, PlayerScript body, PlayerTransformGetter bodyMarker, SurvivalHud.Parts hud, SurvivalArena.Points points, SurvivalArena.Cameras cameras)
    {
        var run = new GameObject("Survival");
        var manager = run.AddComponent<WaveManager>();
        // Zombie is called once per wave with the wave's index, counted from 0: index 0 gives the
        // template for the wave of 2 zombies and index 7 the one for the wave of 10. The list is
        // completed here, so the templates are chosen during the build.
        manager.waves = SurvivalData.Waves(SurvivalActors.Zombie);
        var title = run.AddComponent<WaveTitle>();
        title.waveTitle = hud.Title;
        title.numberWaveText = hud.TitleText;
        title.showTime = 1.5f;
        var counter = run.AddComponent<WaveCounter>();
        counter.waveCounterText = hud.WaveText;
        counter.numberEnemiesText = hud.EnemiesText;

        var loot = run.AddComponent<AirDropLootSpawner>();
        loot.ammoPrefab = SurvivalTemplates.AmmoPickup;
        loot.firstAidPrefab = SurvivalTemplates.FirstAidPickup;
        loot.weaponsPrefabs = SurvivalActors.AirDropWeapons.ToList();
        loot.startingWeaponPrefab = SurvivalActors.StartingWeapon;
        loot.spawnPosition = points.StartingWeapon;
        // The loot spawner sits on this object, so its own position becomes the fallback point for
        // loot. The other components on the object share that position.
        run.Transform.Position = points.LootFallback.Position;

        var waves = run.AddComponent<WaveSpawner>();
        waves.waveManager = manager;
        waves.waveCounter = counter;
        waves.waveTitle = title;
        waves.spawnerPoints = points.EnemySpawns;
        waves.zombieChaseDistance = 15f;
        waves.lootSpawner = loot;
        waves.enemiesPerFrame = 1;

        // The countdown subscribes to the wave's end before the big box does: the countdown starts first.
        var countdown = run.AddComponent<WaveStartTimer>();
        countdown.timer = hud.TimerPanel;
        countdown.timerText = hud.TimerText;
        countdown.endTimerButton = hud.SkipButton;
        countdown.waveSpawner = waves;
        countdown.startValue = CountdownSeconds;
        countdown.targetValue = 0;

        var boxes = run.AddComponent<AirDropBoxSpawner>();
        boxes.waveSpawner = waves;
        boxes.airDropBoxBig = SurvivalTemplates.BigBox;
        boxes.airDropBoxMini = SurvivalTemplates.MiniBox;
        boxes.airDropBigSpawnPoint = points.BigDrop;
        boxes.airDropMiniSpawnPoints = points.MiniDrops;

        var dropCamera = run.AddComponent<AirDropBoxCamera>();
        dropCamera.airDropBoxSpawner = boxes;
        dropCamera.airDropCamera = cameras.DropView;
        dropCamera.player = bodyMarker;
        dropCamera.minDistanceToAirDrop = 30f;
        dropCamera.timeCameraActive = 2f;

        // Added to the player and not to the run object, so it sleeps for as long as the player is
        // inactive.
        var watcher = player.AddComponent<AirDropBoxMiniFallingOut>();
        watcher.characterBehaviour = character;
        watcher.characterWeapon = player.GetComponent<CharacterWeapon>();
        watcher.airDropBoxSpawner = boxes;
        watcher.waveSpawner = waves;
        watcher.minHealth = 30f;
        watcher.numberBulletsRatio = 0.2f;

        var health = run.AddComponent<PlayerHealth>();
        health.hpBar = hud.HpBar;
        health.characterBehaviour = character;
        var bullets = run.AddComponent<BulletsCounter>();
        bullets.characterWeapon = player.GetComponent<CharacterWeapon>();
        bullets.bulletsCounterPanel = hud.BulletsPanel;
        bullets.bulletsCounterText = hud.BulletsText;

        var choices = run.AddComponent<AirDropUIManager>();
        // These methods create a new list at each call, so changes made to the choices during one
        // run do not carry over to the next build.
        choices.airDropBigUIViewDatas = SurvivalData.BigBoxChoices();
        choices.airDropMiniUIViewDatas = SurvivalData.MiniBoxChoices();
        var airDrop = hud.AirDropScreen.AddComponent<AirDropScreen>();
        airDrop.airDropButtonUIPrefab = SurvivalTemplates.Choice;
        airDrop.viewsParent = hud.AirDropViews;
        airDrop.airDropUIManager = choices;
        airDrop.airDropLootSpawner = loot;
        airDrop.closeButton = hud.AirDropClose;

        var boosterList = run.AddComponent<BoostersManager>();
        boosterList.boosterViewDatas = SurvivalData.Boosters();
        // Joins the boosters to what they act on. It needs the loot spawner and the health
        // component, so it must come after both.
        var activator = run.AddComponent<BoosterActivator>();
        activator.airDropLootSpawner = loot;
        activator.characterBehaviour = character;
        activator.playerScript = body;
        activator.playerHealth = health;
        var boosters = hud.BoostersScreen.AddComponent<BoostersScreen>();
        boosters.boosterViewPrefab = SurvivalTemplates.Booster;
        boosters.viewsParent = hud.BoosterViews;
        boosters.boostersManager = boosterList;
        boosters.boosterActivator = activator;
        boosters.closeButton = hud.BoostersStart;

        // The link between the boosters screen and the run: it holds that screen, the first
        // countdown, the sleeping player and the health.
        var starter = run.AddComponent<SurvivalGameStarter>();
        starter.boostersScreen = boosters;
        starter.waveStartTimer = countdown;
        starter.player = player;
        starter.playerHealth = health;
        var gameScreen = hud.GameScreen.AddComponent<SurvivalGameScreen>();
        gameScreen.restartButton = hud.RestartButton;

        var screens = hud.Canvas.Get<ScreenManager>();
        // A screen can be shown by its type only if it is listed here, so a new screen needs an
        // entry as well as an object. The no-ad notice is left out because it lies over the
        // screens and does not take their place.
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.SURVIVAL_GAME_SCREEN, screenObject = hud.GameScreen });
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.SURVIVAL_AIRDROP_SCREEN, screenObject = hud.AirDropScreen });
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.SURVIVAL_BOOSTERS_SCREEN, screenObject = hud.BoostersScreen });

        return new SurvivalObjects(player, character, hud, waves, countdown, boxes, loot, boosters, airDrop, gameScreen);
    }
}
