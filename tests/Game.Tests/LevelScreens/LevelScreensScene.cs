/*
 * Builds the level objects that the finish, lose and revive tests share and returns references to
 * the parts they click and read. Build wires the components' fields by hand and must run inside
 * the callback of ScreenWorld.Load, where the managers have been created and the objects belong to
 * the scene being loaded. Each call makes a new set and points the static
 * PlayerRespawner.LastPlayerCheckpoint at its own checkpoint.
 */
using Engine;
using Engine.Scenes;
using Sandbox.Character;
using Engine.UI;
using Game.Tests.Currency;
using Sandbox.Analytics;
using Sandbox.Currency;
using Sandbox.Player;
using Sandbox.UI;

namespace Game.Tests.LevelScreens;

/// <summary>
/// A campaign level's screens as a level scene carries them: the play controls, the activator,
/// the finish screen with its reward and the level's coin display, the lose screen with its
/// revive offer, the level's analytics log and a respawner that records its requests.
/// </summary>
public sealed class LevelScreensScene
{
    public GameObject PlayControls = null!;
    public GameScreenActivator Activator = null!;
    public GameObject FinishObject = null!;
    public FinishScreen Finish = null!;
    public RewardForLevel Reward = null!;
    public Text RewardText = null!;
    public Button DoubleButton = null!;
    public Button NextButton = null!;
    public CurrencyView Coins = null!;
    public GameObject LoseObject = null!;
    public ReviveUI Revive = null!;
    public Button ReviveButton = null!;
    public Slider ReviveSlider = null!;
    public PlayerRespawner Respawner = null!;

    /// <summary>The checkpoint the player has passed, where a revive puts a new player.</summary>
    public static readonly Vector3 CheckpointAt = new(12f, 1f, 0f);

    /// <summary>
    /// The respawner's prefab is a bare CharacterBehaviour, enough for a test to find the revived
    /// player and kill it again.
    /// </summary>
    private static readonly Template Player = new("Player", () =>
    {
        var player = new GameObject("Player");
        player.AddComponent<CharacterBehaviour>();
        return player;
    });

    public static LevelScreensScene Build(int multiplier = 2)
    {
        var scene = new LevelScreensScene();
        var analytics = new GameObject("Analytics Log").AddComponent<AnalyticsLog>();
        scene.Respawner = new GameObject("Respawner").AddComponent<PlayerRespawner>();
        scene.Respawner.playerPrefab = Player;
        var checkpoint = new GameObject("Checkpoint");
        checkpoint.Transform.Position = CheckpointAt;
        // Static state that the next Build overwrites. The revive test expects the new player
        // exactly at this position.
        PlayerRespawner.LastPlayerCheckpoint = checkpoint.Transform;

        var canvas = UINode.Canvas("Level UI");
        scene.PlayControls = canvas.Child("Play Controls").GameObject;
        canvas.Child("Play Screen").With<GameScreen>();

        var finish = canvas.Child("Finish Screen");
        scene.NextButton = finish.Child("Next").Image(Color.White).Button().Get<Button>();
        scene.RewardText = finish.Child("Reward").Label("", 40f).Get<Text>();
        scene.DoubleButton = finish.Child("Double").Image(Color.White).Button().Get<Button>();
        // Switched off before FinishScreen and RewardForLevel are put on it, so the screen starts
        // hidden and their fields are filled while it is inactive.
        finish.GameObject.SetActive(false);
        var finishScreen = finish.Get<FinishScreen>();
        finishScreen.nextButton = scene.NextButton;
        finishScreen.analyticsLog = analytics;
        var reward = finish.Get<RewardForLevel>();
        reward.moneyText = scene.RewardText;
        reward.increasedRewardButton = scene.DoubleButton;
        // Factor on the whole reward once the ad is watched: with 2, a reward of 350 ends as 700.
        reward.multiplier = multiplier;
        scene.Coins = CoinScene.Build();
        reward.currencyAnimation = scene.Coins;

        var lose = canvas.Child("Lose Screen");
        scene.ReviveButton = lose.Child("Revive").Image(Color.White).Button().Get<Button>();
        scene.ReviveSlider = lose.Child("Countdown").Get<Slider>();
        lose.GameObject.SetActive(false);
        // Only the component's presence matters here, so the result is dropped.
        lose.Get<LoseScreen>();
        var revive = lose.Get<ReviveUI>();
        revive.loseScreen = lose.GameObject;
        revive.reviveButton = scene.ReviveButton;
        revive.reviveSlider = scene.ReviveSlider;
        // The tests' waits rest on these two values: the lose screen opens 3 s after the death,
        // the slider stays full for the 1 s delay and is empty 5 s later, about 9 s after the
        // death. Change them together with LoseAndReviveTests.
        revive.duration = 5f;
        revive.delay = 1f;

        // Has an object of its own, which stays active while both screens are switched off.
        var activator = new GameObject("Screens Activator").AddComponent<GameScreenActivator>();
        activator.finishScreen = finish.GameObject;
        activator.loseScreen = lose.GameObject;
        // Switched off by a finish but not by a loss: the play controls stay active behind the
        // lose screen.
        activator.disableObjects = [scene.PlayControls];

        scene.Activator = activator;
        scene.FinishObject = finish.GameObject;
        scene.Finish = finishScreen;
        scene.Reward = reward;
        scene.LoseObject = lose.GameObject;
        scene.Revive = revive;
        return scene;
    }
}
