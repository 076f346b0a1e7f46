using Content.Scenes.Campaign;
using Content.Scenes.DevSandbox;
using Content.Scenes.Menu;
using Content.Scenes.SandboxMaps;
using Content.Setup;
using Engine;
using Engine.Input;
using Engine.Localization;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Finish;
using Sandbox.UI;
using Sandbox.SandboxProduct;
using Sandbox.Vehicle;
using Sandbox.Weapons;

namespace Desktop.Tests.PlayThrough;

/// <summary>
/// The game as a player meets it, in its real window, from the boot to the quit question: the
/// loading bar, the menu, every campaign level to its finish, the sandbox maps (drag, take
/// control, drive), the language switch and the quit. Any error or exception logged on the way
/// fails it, named with the part of the play where it came. Pictures of each part are saved in
/// "PlayThroughShots" beside the tests.
/// </summary>
public sealed class PlayThroughWindowTests
{
    private static readonly string shots = Path.Combine(AppContext.BaseDirectory, "PlayThroughShots");

    [SkippableFact]
    public void The_game_is_played_through_its_window_from_the_boot_to_the_quit_without_an_error()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        using var game = new GameWindow(shots);

        Boot(game);
        game.AssertClean("boot");
        foreach (var level in CampaignLevels.All)
        {
            PlayLevel(game, level.Key);
            game.AssertClean($"campaign level \"{level.Key}\"");
        }
        DevSandbox(game);
        game.AssertClean("developer sandbox map");
        foreach (string map in SandboxMaps.SceneKeys)
        {
            PlaySandboxMap(game, map);
            game.AssertClean($"sandbox map \"{map}\"");
        }
        SwitchLanguage(game);
        game.AssertClean("language switch");
        Quit(game);
        game.AssertClean("quit");
    }

    private static void Boot(GameWindow game)
    {
        game.Host.Runtime.Scenes.LoadNow(SceneCatalog.StartScene);
        game.Frames(1);
        game.Until(() => LoadingScreen.Instance.IsLoading && LoadingScreen.Instance.slider!.Value > 0.2f, 5f, "the loading bar moving");
        game.Shot("loading");
        game.Until(() => game.SceneName == MenuScene.SceneName && !LoadingScreen.Instance.IsLoading, 10f, "the menu");
        game.Seconds(1f);
        Assert.Equal(0f, LoadingScreen.Instance.canvasGroup!.Alpha);
        game.Shot("menu");
    }

    private static void Open(GameWindow game, string scene)
    {
        LoadingScreen.Instance.LoadScene(scene);
        game.Until(() => game.SceneName == scene && !LoadingScreen.Instance.IsLoading, 15f, $"\"{scene}\" loaded");
        game.Seconds(0.5f);
    }

    private static void PlayLevel(GameWindow game, string key)
    {
        Open(game, key);
        int finishes = 0;
        Action count = () => finishes++;
        FinishLevel.OnFinishLevel += count;
        try
        {
            game.Shot($"{key}-start");
            LevelRoute.Run(game, () => finishes > 0);
            game.Until(() => finishes > 0, 5f, $"the finish of \"{key}\"");
            game.Seconds(0.5f);
            game.Shot($"{key}-finish");
        }
        finally
        {
            FinishLevel.OnFinishLevel -= count;
        }
    }

    private static void DevSandbox(GameWindow game)
    {
        Open(game, MenuScene.SceneName);
        var button = MenuScene.Last!.DeveloperButtons.Single(b => b.GetComponentInChildren<Engine.UI.Text>()!.Value == DevSandboxScene.SceneName);
        game.Click(button, "the developer row's Dev Sandbox button");
        game.Until(() => game.SceneName == DevSandboxScene.SceneName && !LoadingScreen.Instance.IsLoading, 15f, "the developer sandbox map");
        game.Seconds(1f);

        // A drag lifts a character by what is under the mouse (it goes limp) and throws it.
        var thrown = CharacterNear(4f);
        var torso = thrown.GetComponentsInChildren<CharacterPart>().Single(p => p.type == PartType.UpperBody).partRB!;
        float before = Highest(thrown);
        var grip = GameWindow.OnScreen(torso.Transform.Position);
        game.Device.PointerDown(grip);
        game.Frames(1);
        for (int i = 1; i <= 40; i++)
        {
            game.Device.PointerMove(grip + new Vector2(i * 2f, i * 6f));
            game.Frames(1);
        }
        Assert.True(Highest(thrown) > before + 1f, $"the drag did not lift the character (its top from {before:0.0} to {Highest(thrown):0.0})");
        game.Shot("sandbox-drag");
        game.Device.PointerUp();
        game.Seconds(1f);

        // The icon above a character hands it to the player, who walks to the car, gets in and drives.
        var driver = CharacterNear(-2f);
        var icon = driver.GetComponentInChildren<CharacterTakeControlButton>()!;
        game.Click(icon.GetComponentInChildren<Engine.UI.Button>(includeInactive: true)!, "the take-control icon");
        Assert.Equal(CharacterControlType.Player, driver.ControlType);
        var car = EngineObject.FindFirstOfType<Car>()!;
        game.Device.KeyDown(Key.A);
        game.Until(() => car.uiContainer!.ActiveSelf, 8f, "the car's get-in button showing");
        game.Device.KeyUp(Key.A);
        game.Seconds(0.3f);
        game.Click(car.takeItemButton!, "the car's get-in button");
        game.Seconds(0.6f);
        float carBefore = car.carRB!.Position.X;
        game.Hold(Key.D, 2f);
        Assert.True(car.carRB.Position.X > carBefore + 3f, $"the car did not drive ({carBefore:0.0} to {car.carRB.Position.X:0.0})");
        game.Shot("sandbox-drive");
    }

    /// <summary>Opens a scene the way the menu does: its own button where the menu has one.</summary>
    private static void OpenFromMenu(GameWindow game, string scene)
    {
        if (game.SceneName != MenuScene.SceneName) Open(game, MenuScene.SceneName);
        var button = MenuScene.Last!.DeveloperButtons.FirstOrDefault(b => b.GameObject.Name == scene);
        if (button is null)
        {
            Open(game, scene);
            return;
        }
        game.Click(button, $"the menu's button for \"{scene}\"");
        game.Until(() => game.SceneName == scene && !LoadingScreen.Instance.IsLoading, 15f, $"\"{scene}\" loaded");
        game.Seconds(0.5f);
    }

    /// <summary>
    /// A sandbox map: a character and a pistol from the picker (both free), the character dragged
    /// and let go, then taken over by its icon, walked to the pistol, armed by the pistol's button
    /// and firing where the mouse points.
    /// </summary>
    private static void PlaySandboxMap(GameWindow game, string key)
    {
        OpenFromMenu(game, key);
        var map = SandboxMap.Last!;
        var camera = map.Camera.Transform.Position;
        int before = EngineObject.FindAllOfType<CharacterBehaviour>().Count;
        game.Click(FreeTile(map.Screens.Tabs[0]), "the first free character's tile");
        game.ClickAt(map.Camera.WorldToScreenPoint(camera with { X = camera.X - 3f, Y = 1f }));
        game.Seconds(1f);
        var spawned = EngineObject.FindAllOfType<CharacterBehaviour>();
        Assert.True(spawned.Count == before + 1, $"{key}: the click in the world did not spawn the character");
        var character = spawned.OrderBy(c => MathF.Abs(MainBody(c).Position.X - (camera.X - 3f))).First();
        game.Shot($"{key}-spawned");

        float top = Highest(character);
        var grip = GameWindow.OnScreen(character.GetComponentsInChildren<CharacterPart>().Single(p => p.type == PartType.UpperBody).Transform.Position);
        game.Device.PointerDown(grip);
        game.Frames(1);
        for (int i = 1; i <= 30; i++)
        {
            game.Device.PointerMove(grip + new Vector2(0f, i * 6f));
            game.Frames(1);
        }
        Assert.True(Highest(character) > top + 1f, $"{key}: the drag did not lift the character");
        game.Shot($"{key}-drag");
        game.Device.PointerUp();
        game.Seconds(4f);

        game.Click(map.Screens.TabButtons[1], "the weapons tab");
        game.Click(FreeTile(map.Screens.Tabs[1]), "the first free weapon's tile");
        float x = MainBody(character).Position.X;
        game.ClickAt(map.Camera.WorldToScreenPoint(new Vector3(x + 2.5f, 1.5f, 0f)));
        game.Seconds(1f);
        var weapon = EngineObject.FindAllOfType<Weapon>().OrderBy(w => MathF.Abs(w.Transform.Position.X - x)).FirstOrDefault();
        Assert.True(weapon is not null, $"{key}: the click in the world did not spawn the weapon");

        var icon = character.GetComponentInChildren<CharacterTakeControlButton>(includeInactive: true)!;
        game.Click(icon.GetComponentInChildren<Engine.UI.Button>(includeInactive: true)!, $"{key}: the take-control icon");
        Assert.Equal(CharacterControlType.Player, character.ControlType);
        var toward = weapon!.Transform.Position.X > MainBody(character).Position.X ? Key.D : Key.A;
        game.Device.KeyDown(toward);
        game.Until(() => weapon.uiContainer!.ActiveSelf, 6f, $"{key}: the weapon's take button showing");
        game.Device.KeyUp(toward);
        game.Seconds(0.3f);
        game.Click(weapon.takeItemButton!, $"{key}: the weapon's take button");
        var hands = character.GetComponent<CharacterWeapon>()!;
        Assert.True(hands.WeaponEquipped, $"{key}: the take button did not put the weapon in the hand");
        var target = GameWindow.OnScreen(MainBody(character).Transform.Position + new Vector3(8f, 2f, 0f));
        game.Device.SecondaryDown(target);
        game.Until(() => EngineObject.FindAllOfType<BulletBase>().Count > 0, 4f, $"{key}: the pistol firing");
        game.Shot($"{key}-shooting");
        game.Device.SecondaryUp();
        game.Click(map.FreeMode, $"{key}: the free-mode button");
        game.Seconds(0.5f);
    }

    private static SandboxProductView FreeTile(SandboxProductCreator tab) =>
        tab.productViews.First(v => v.priceType == ProductViewData.EnPriceType.FREE);

    private static void SwitchLanguage(GameWindow game)
    {
        Open(game, MenuScene.SceneName);
        string before = Localization.CurrentLanguage;
        game.Tap(Key.F9);
        game.Seconds(0.3f);
        Assert.NotEqual(before, Localization.CurrentLanguage);
        game.Shot("language");
    }

    private static void Quit(GameWindow game)
    {
        var popup = MenuScene.Last!.QuitPopup;
        game.Tap(Key.Escape);
        game.Seconds(0.3f);
        Assert.True(popup.GameObject.ActiveInHierarchy, "Escape on the main screen did not ask whether to quit");
        game.Shot("quit-question");
        game.Click(popup.yesButton!, "the quit question's Yes");
        Assert.True(Engine.Application.IsQuitRequested, "Yes did not ask the game to end");
    }

    private static CharacterBehaviour CharacterNear(float x) =>
        EngineObject.FindAllOfType<CharacterBehaviour>().Where(c => c.Status == CharacterStatus.Alive).OrderBy(c => MathF.Abs(MainBody(c).Position.X - x)).First();

    private static float Highest(CharacterBehaviour character) => character.GetComponentsInChildren<CharacterPart>().Max(p => p.Transform.Position.Y);

    private static Rigidbody2D MainBody(CharacterBehaviour character) => character.Transform.Find("Main body")!.GetComponent<Rigidbody2D>()!;
}
