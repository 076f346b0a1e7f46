/*
 * Drives one long test whose parts share a single GameWindow, so scene, coins and log carry over
 * from each part to the next. Boot must come first, because the daily reward is claimed on the
 * menu it reaches. Later parts get back there through ToMenu, except DevSandbox, which loads its
 * scene directly, and Quit, which relies on SwitchLanguage ending on the main screen. Scene
 * changes go through Arrive, which waits for the loader and clears ads. Input is scripted on the
 * device, frames run only when a helper asks for them, and results are read straight from the live
 * scene objects.
 */
using Content.Scenes.Campaign;
using Content.Scenes.DevSandbox;
using Content.Scenes.Levels;
using Content.Scenes.Menu;
using Content.Scenes.SandboxMaps;
using Content.Scenes.Survival;
using Content.Setup;
using Engine;
using Engine.Input;
using Engine.Localization;
using Engine.Physics;
using Engine.Services.Ads;
using Engine.Storage;
using Sandbox.Character;
using Sandbox.Daily;
using Sandbox.Finish;
using Sandbox.Survival;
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
        // A null reason means there is a display to draw on; otherwise the test is skipped, not
        // failed. It has to be settled before GameWindow is constructed, since that creates the
        // desktop host.
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        using var game = new GameWindow(shots);

        Boot(game);
        // The log is never cleared between parts, so each check covers everything logged since the
        // start. Checking after each part is what ties an error to the part that caused it.
        game.AssertClean("boot");
        ClaimDailyReward(game);
        game.AssertClean("daily reward");
        // Goes through the list in ascending order, because PlayLevel requires its entry to be
        // open already when its turn comes.
        for (int level = 0; level < CampaignLevels.All.Length; level++)
        {
            PlayLevel(game, level);
            game.AssertClean($"campaign level \"{CampaignLevels.All[level].Key}\"");
        }
        DevSandbox(game);
        game.AssertClean("developer sandbox map");
        for (int map = 0; map < SandboxMaps.SceneKeys.Count; map++)
        {
            PlaySandboxMap(game, map);
            game.AssertClean($"sandbox map \"{SandboxMaps.SceneKeys[map]}\"");
        }
        PlaySurvival(game, waves: 3);
        game.AssertClean("survival");
        SwitchLanguage(game);
        game.AssertClean("language switch");
        Quit(game);
        game.AssertClean("quit");
    }

    /// <summary>
    /// Loads the start scene directly, then lets the game reach the menu by itself. The two waits
    /// catch the loader first in progress and then finished, so a loader that jumped straight to
    /// the menu would fail the first one.
    /// </summary>
    private static void Boot(GameWindow game)
    {
        game.Host.Runtime.Scenes.LoadNow(SceneCatalog.StartScene);
        game.Frames(1);
        game.Until(() => LoadingScreen.Instance.IsLoading && LoadingScreen.Instance.slider!.Value > 0.2f, 5f, "the loading bar moving");
        game.Shot("loading");
        game.Until(() => game.SceneName == MenuScene.SceneName && !LoadingScreen.Instance.IsLoading, 10f, "the menu");
        game.Seconds(1f);
        // IsLoading turning false is not enough: the loading screen must also be fully transparent
        // a second later, or it would still cover the menu.
        Assert.Equal(0f, LoadingScreen.Instance.canvasGroup!.Alpha);
        game.Shot("menu");
    }

    /// <summary>
    /// Goes through the game's own loading screen, unlike the LoadNow in Boot, so the same
    /// transition runs as in play. Returns only once the scene is ready for input.
    /// </summary>
    private static void Open(GameWindow game, string scene)
    {
        LoadingScreen.Instance.LoadScene(scene);
        Arrive(game, scene);
    }

    /// <summary>Waits for a scene asked for to be loaded, closing the interstitial a scene change may bring as a player would.</summary>
    private static void Arrive(GameWindow game, string scene)
    {
        // Both conditions are needed: the new scene can be active while the loading screen is
        // still up.
        game.Until(() => game.SceneName == scene && !LoadingScreen.Instance.IsLoading, 15f, $"\"{scene}\" loaded");
        // Gives an interstitial time to appear; CloseAnyAd looks at once and would otherwise find
        // nothing to close.
        game.Seconds(0.5f);
        CloseAnyAd(game);
    }

    /// <summary>
    /// Tries to close the showing ad once a frame, for at most 150 frames (five seconds at
    /// FrameStep), since CloseShowingAd may refuse at first. With no ad showing it only runs the
    /// two closing frames. It does not fail when the ad stays open; the next step that needs the
    /// screen would.
    /// </summary>
    private static void CloseAnyAd(GameWindow game)
    {
        for (int i = 0; i < 150 && AdMediationService.Current!.ShowingAd is not null; i++)
        {
            if (AdMediationService.Current.CloseShowingAd()) break;
            game.Frames(1);
        }
        game.Frames(2);
    }

    /// <summary>Watches the rewarded ad on screen to its end and closes it.</summary>
    private static void WatchAd(GameWindow game, string what)
    {
        game.Until(() => AdMediationService.Current!.ShowingAd is not null, 3f, $"{what}: the rewarded ad showing");
        // Holds on to this one ad, so that the wait below follows its Watched flag and not
        // whatever ShowingAd returns later.
        var ad = AdMediationService.Current!.ShowingAd!;
        // GameWindow sets rewarded ads to last 2 seconds, so 6 leaves a wide margin. Closing
        // before Watched is set would not test the reward for a full viewing.
        game.Until(() => ad.Watched, 6f, $"{what}: the ad watched to its end");
        Assert.True(AdMediationService.Current.CloseShowingAd());
        game.Seconds(0.3f);
    }

    /// <summary>
    /// Does nothing when the menu scene is already active, so a screen left open on the menu stays
    /// open. Parts that stay on the menu must therefore close what they opened.
    /// </summary>
    private static void ToMenu(GameWindow game)
    {
        if (game.SceneName != MenuScene.SceneName) Open(game, MenuScene.SceneName);
    }

    /// <summary>
    /// Expects the menu scene to be active already and does not go there itself.
    /// </summary>
    private static void ClaimDailyReward(GameWindow game)
    {
        var menu = MenuScene.Last!;
        game.Click(menu.Main.dailyButton!, "the daily rewards button");
        game.Seconds(0.5f);
        // Single makes this a check as well: it throws unless exactly one day is selected.
        var today = menu.Daily.views.Select(v => v.view!).Single(v => v.CurrentStatus == DailyView.EnDailyStatus.SELECTED);
        // Read before the click, as the payment is judged by the difference.
        int coins = Prefs.GetInt("Money");
        game.Click(today, "today's daily reward");
        game.Seconds(1.8f);
        Assert.Equal(DailyView.EnDailyStatus.COMPLETED, today.CurrentStatus);
        // A skin reward adds no coins, so the balance is required to grow only for the other
        // reward types.
        Assert.True(Prefs.GetInt("Money") > coins || today.dailyRewardData?.RewardType == DailyRewardData.EnRewardType.SKIN, "the daily reward paid nothing");
        game.Shot("daily-reward");
        game.Click(menu.Daily.closeButton!, "the daily screen's close button");
    }

    /// <summary>A level chosen from the level list, played to its finish, its reward taken (doubled by an ad) and back to the menu.</summary>
    private static void PlayLevel(GameWindow game, int index)
    {
        string key = CampaignLevels.All[index].Key;
        ToMenu(game);
        game.Click(MenuScene.Last!.Main.levelSelectButton!, "the level list button");
        // Clears an ad the button may have brought up, which would otherwise be over the list.
        CloseAnyAd(game);
        game.Seconds(0.3f);
        var entry = MenuScene.Last.Levels.Buttons[index];
        Assert.True(entry.levelSelect!.Interactable, $"\"{key}\" is not open in the level list");
        game.Click(entry, $"\"{key}\" in the level list");
        Arrive(game, key);
        // Taken inside the level but before the finish, so the later difference holds only what
        // this level paid.
        int coins = Prefs.GetInt("Money");
        int finishes = 0;
        Action count = () => finishes++;
        // The event is static, so the handler would outlive this level if it were left on. The
        // finally block removes it even when the route fails.
        FinishLevel.OnFinishLevel += count;
        try
        {
            game.Shot($"{key}-start");
            LevelRoute.Run(game, () => finishes > 0);
            // The route can end with its last walk before the finish is reported, so the event
            // gets up to five more seconds.
            game.Until(() => finishes > 0, 5f, $"the finish of \"{key}\"");
        }
        finally
        {
            FinishLevel.OnFinishLevel -= count;
        }
        var screens = LevelScreensBuilder.Last!;
        game.Until(() => screens.FinishScreen.ActiveInHierarchy, 5f, $"\"{key}\": the finish screen");
        game.Seconds(1f);
        // The amount is measured, not assumed: it must reach RewardForLevel but may be more, and
        // the doubling below is checked against this measured value.
        int paid = Prefs.GetInt("Money") - coins;
        Assert.True(paid >= LevelScreensBuilder.RewardForLevel, $"\"{key}\": the finish paid {paid} coins");
        game.Shot($"{key}-finish");
        // The rewarded ad must have loaded before the button is pressed, as WatchAd allows only
        // three seconds for it to show.
        game.Until(() => AdsManager.IsRewardedAvailable(), 5f, $"\"{key}\": a rewarded ad for the doubling");
        game.Click(screens.Reward.increasedRewardButton!, $"\"{key}\": the doubling button");
        WatchAd(game, $"\"{key}\" doubling");
        game.Seconds(1.6f);
        // The ad adds the same sum once more. Starting from 100 coins with 40 paid, the finish
        // brings 140 and the doubling 180, which is 100 + 2 * 40.
        Assert.Equal(coins + 2 * paid, Prefs.GetInt("Money"));
        game.Click(screens.Finish.menuButton!, $"\"{key}\": the finish screen's menu button");
        Arrive(game, MenuScene.SceneName);
    }

    private static void DevSandbox(GameWindow game)
    {
        // A developer scene: opened by name, as from the command line, through the loader.
        Open(game, DevSandboxScene.SceneName);
        game.Seconds(0.5f);

        // A drag lifts a character by what is under the mouse (it goes limp) and throws it.
        var thrown = CharacterNear(4f);
        var torso = thrown.GetComponentsInChildren<CharacterPart>().Single(p => p.type == PartType.UpperBody).partRB!;
        float before = Highest(thrown);
        // The grip is fixed in screen space at the press; the moves below are offsets from it, not
        // from where the torso has got to.
        var grip = GameWindow.OnScreen(torso.Transform.Position);
        game.Device.PointerDown(grip);
        // One frame with the button down and the pointer still lets the press land on the torso
        // before the first move.
        game.Frames(1);
        // Over 40 frames the pointer travels 80 pixels right and 240 up, in small steps so that
        // the body can follow.
        for (int i = 1; i <= 40; i++)
        {
            game.Device.PointerMove(grip + new Vector2(i * 2f, i * 6f));
            game.Frames(1);
        }
        // Measured while the mouse still holds the character; after the release it would be
        // falling again.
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
        // The key stays down through all the frames Until runs, so the driver keeps walking left
        // until the car offers its button.
        game.Device.KeyDown(Key.A);
        game.Until(() => car.uiContainer!.ActiveSelf, 8f, "the car's get-in button showing");
        game.Device.KeyUp(Key.A);
        game.Seconds(0.3f);
        game.Click(car.takeItemButton!, "the car's get-in button");
        game.Seconds(0.6f);
        float carBefore = car.carRB!.Position.X;
        // The same D key that walks a character now has to move the car: two seconds must take it
        // more than 3 units right.
        game.Hold(Key.D, 2f);
        Assert.True(car.carRB.Position.X > carBefore + 3f, $"the car did not drive ({carBefore:0.0} to {car.carRB.Position.X:0.0})");
        game.Shot("sandbox-drive");
    }

    /// <summary>
    /// A sandbox map: a character and a pistol from the picker (both free), the character dragged
    /// and let go, then taken over by its icon, walked to the pistol, armed by the pistol's button
    /// and firing where the mouse points.
    /// </summary>
    private static void PlaySandboxMap(GameWindow game, int index)
    {
        string key = SandboxMaps.SceneKeys[index];
        ToMenu(game);
        game.Click(MenuScene.Last!.Main.sandboxButton!, "the sandbox maps button");
        CloseAnyAd(game);
        game.Seconds(0.3f);
        var entry = MenuScene.Last.Maps.Views[index];
        // Only covered maps need the ad. The cover must be gone before the entry is clicked, since
        // the map is opened by that click.
        if (entry.IsCovered)
        {
            game.Until(() => AdsManager.IsRewardedAvailable(), 5f, $"{key}: a rewarded ad to open the map");
            game.Click(entry.adsButton!, $"{key}: the map's ad button");
            WatchAd(game, $"{key} opening");
            Assert.False(entry.IsCovered, $"{key}: the watched ad did not open the map");
        }
        game.Click(entry.levelSelect!, $"{key} in the map list");
        Arrive(game, key);
        var map = SandboxMap.Last!;
        // The spot is searched around the camera's x, so that it is in view and its screen point
        // can be clicked.
        var spot = OpenGround(map.Camera.Transform.Position.X);
        int before = EngineObject.FindAllOfType<CharacterBehaviour>().Count;
        game.Click(FreeTile(map.Screens.Tabs[0]), "the first free character's tile");
        // The tile click picks the product and this second click places it, half a unit above the
        // ground so that it does not start inside it.
        game.ClickAt(map.Camera.WorldToScreenPoint(new Vector3(spot.X, spot.Y + 0.5f, 0f)));
        game.Seconds(1f);
        var spawned = EngineObject.FindAllOfType<CharacterBehaviour>();
        Assert.True(spawned.Count == before + 1, $"{key}: the click in the world did not spawn the character");
        // The map may have characters of its own, so the new one is recognised as the nearest to
        // the clicked spot.
        var character = spawned.OrderBy(c => MathF.Abs(MainBody(c).Position.X - spot.X)).First();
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
        // Time to fall and come to rest, because the weapon is placed relative to where the body
        // is next.
        game.Seconds(4f);

        game.Click(map.Screens.TabButtons[1], "the weapons tab");
        game.Click(FreeTile(map.Screens.Tabs[1]), "the first free weapon's tile");
        float x = MainBody(character).Position.X;
        // Dropped just beside the character, clear of the map's furniture further on.
        game.ClickAt(map.Camera.WorldToScreenPoint(new Vector3(x + 1f, MainBody(character).Position.Y + 1f, 0f)));
        game.Seconds(1f);
        // Nearest to the character, as the map may hold other weapons; the dropped one should be
        // about 1 unit away.
        var weapon = EngineObject.FindAllOfType<Weapon>().OrderBy(w => MathF.Abs(w.Transform.Position.X - x)).FirstOrDefault();
        Assert.True(weapon is not null, $"{key}: the click in the world did not spawn the weapon");

        var icon = character.GetComponentInChildren<CharacterTakeControlButton>(includeInactive: true)!;
        game.Click(icon.GetComponentInChildren<Engine.UI.Button>(includeInactive: true)!, $"{key}: the take-control icon");
        Assert.Equal(CharacterControlType.Player, character.ControlType);
        WalkUntilShown(game, character, weapon!.Transform, weapon.uiContainer!, $"{key}: the weapon's take button");
        game.Click(weapon.takeItemButton!, $"{key}: the weapon's take button");
        var hands = character.GetComponent<CharacterWeapon>()!;
        Assert.True(hands.WeaponEquipped, $"{key}: the take button did not put the weapon in the hand");
        // Aims 8 units right of the body and 2 above it. The button stays down while Until waits,
        // and any bullet found in the scene counts as firing.
        var target = GameWindow.OnScreen(MainBody(character).Transform.Position + new Vector3(8f, 2f, 0f));
        game.Device.SecondaryDown(target);
        game.Until(() => EngineObject.FindAllOfType<BulletBase>().Count > 0, 4f, $"{key}: the pistol firing");
        game.Shot($"{key}-shooting");
        game.Device.SecondaryUp();
        game.Click(map.FreeMode, $"{key}: the free-mode button");
        game.Seconds(0.5f);
    }

    /// <summary>
    /// A survival run from the menu: the boosters screen, then each wave's countdown skipped and its
    /// zombies shot with the weapon the run brings (taken by its button), the first air drop walked
    /// to and opened, a free choice taken from it.
    /// </summary>
    private static void PlaySurvival(GameWindow game, int waves)
    {
        ToMenu(game);
        game.Click(MenuScene.Last!.Main.survivalButton!, "the survival button");
        Arrive(game, SurvivalScene.SceneName);
        var run = SurvivalScene.Last!;
        game.Shot("survival-boosters");
        game.Click(run.Hud.BoostersStart, "the boosters screen's start button");
        game.Seconds(0.5f);
        var hands = run.Character.GetComponent<CharacterWeapon>()!;
        for (int wave = 0; wave < waves; wave++)
        {
            // The countdown may not be on screen, and Click fails on an inactive target, so the
            // button is pressed only when its panel shows.
            if (run.Hud.TimerPanel.ActiveInHierarchy) game.Click(run.Hud.SkipButton, "the countdown's skip button");
            // Waits until the whole wave exists. The count above zero rules out a moment when
            // nothing is left to create but no zombie is there either; ShootZombies would then
            // stop at once.
            game.Until(() => run.Waves.enemiesToCreate == 0 && run.Waves.numberEnemies > 0, 12f, $"wave {wave + 1}'s zombies made");
            // A weapon kept from an earlier wave is used again.
            if (!hands.WeaponEquipped) TakeNearestWeapon(game, run.Character);
            ShootZombies(game, run, wave);
            // indexWave counts finished waves here: after the first pass (wave 0) it must read 1.
            game.Until(() => run.Waves.indexWave == wave + 1, 8f, $"the end of wave {wave + 1}");
            if (wave == 0) TakeAirDrop(game, run);
        }
        game.Shot("survival-after-three-waves");
        game.Device.SecondaryUp();
    }

    /// <summary>
    /// Weapons without a uiContainer are left out, because the walk ends on that container being
    /// shown. First throws when no weapon remains.
    /// </summary>
    private static void TakeNearestWeapon(GameWindow game, CharacterBehaviour character)
    {
        var body = MainBody(character);
        var weapon = EngineObject.FindAllOfType<Weapon>().Where(w => w.uiContainer is not null).OrderBy(w => MathF.Abs(w.Transform.Position.X - body.Position.X)).First();
        WalkUntilShown(game, character, weapon.Transform, weapon.uiContainer!, "the run's weapon's take button");
        game.Click(weapon.takeItemButton!, "the run's weapon's take button");
        Assert.True(character.GetComponent<CharacterWeapon>()!.WeaponEquipped, "the take button did not arm the player");
    }

    /// <summary>Aims at the nearest living zombie and fires until the wave's zombies are all dead.</summary>
    private static void ShootZombies(GameWindow game, SurvivalScene.SurvivalObjects run, int wave)
    {
        // At most 30 seconds of game time, about 900 frames. Running out of time is not reported
        // here but by the check for living zombies after the loop.
        for (int frame = 0; frame < 30f / GameWindow.FrameStep; frame++)
        {
            var body = MainBody(run.Character).Position;
            var target = EngineObject.FindAllOfType<CharacterBehaviour>()
                .Where(c => c != run.Character && c.Status == CharacterStatus.Alive)
                .OrderBy(c => MathF.Abs(MainBody(c).Position.X - body.X)).FirstOrDefault();
            if (target is null) break;
            // Aimed anew each frame, as both sides move and the nearest zombie changes when one
            // dies. The point is 0.8 above the main body.
            game.Device.SecondaryDown(GameWindow.OnScreen(MainBody(target).Transform.Position + new Vector3(0f, 0.8f, 0f)));
            game.Frames(1);
            if (frame == 45 && wave == 0) game.Shot("survival-fight");
        }
        game.Device.SecondaryUp();
        game.Frames(1);
        Assert.True(run.Character.Status == CharacterStatus.Alive, $"the player died in wave {wave + 1}");
        Assert.DoesNotContain(EngineObject.FindAllOfType<CharacterBehaviour>(), c => c != run.Character && c.Status == CharacterStatus.Alive);
    }

    /// <summary>
    /// Waits for the big box to exist, then gives it three seconds to come down before walking to
    /// it.
    /// </summary>
    private static void TakeAirDrop(GameWindow game, SurvivalScene.SurvivalObjects run)
    {
        game.Until(() => EngineObject.FindAllOfType<AirDropBox>().Any(b => b.airDropBoxType == AirDropBoxType.BIG), 10f, "the air drop's box");
        var box = EngineObject.FindAllOfType<AirDropBox>().First(b => b.airDropBoxType == AirDropBoxType.BIG);
        game.Seconds(3f);
        WalkUntilShown(game, run.Character, box.Transform, box.uiContainer!, "the air drop's open button");
        game.Click(box.takeItemButton!, "the air drop's open button");
        game.Until(() => run.Hud.AirDropScreen.ActiveInHierarchy, 3f, "the air-drop screen");
        game.Seconds(0.5f);
        game.Shot("survival-air-drop");
        // Not every choice has its free button showing, so the first view with an active one is
        // taken.
        var free = run.Hud.AirDropViews.GetComponentsInChildren<AirDropButtonUIView>().First(v => v.freeButton!.GameObject.ActiveInHierarchy);
        game.Click(free.freeButton!, "a free choice of the air drop");
        game.Seconds(0.5f);
        // Taking the choice may already have closed the screen, in which case there is no close
        // button to click.
        if (run.Hud.AirDropScreen.ActiveInHierarchy) game.Click(run.Hud.AirDropClose, "the air-drop screen's close button");
        game.Seconds(0.5f);
    }

    /// <summary>Walks the character towards <paramref name="target"/> until its button shows and stays shown once the character stops (a step back when it walked past).</summary>
    private static void WalkUntilShown(GameWindow game, CharacterBehaviour character, Transform target, GameObject button, string what)
    {
        // Up to four tries, since the character can slide past the target after the key is let go.
        // The direction is worked out again each time: with the target at 10 and the body at 10.6,
        // the next try walks left.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            var toward = target.Position.X > MainBody(character).Position.X ? Key.D : Key.A;
            game.Device.KeyDown(toward);
            game.Until(() => button.ActiveSelf, 12f, what + " showing");
            game.Device.KeyUp(toward);
            // The button is judged only after this pause, because a button that shows while
            // passing may be hidden again once the character has stopped.
            game.Seconds(0.4f);
            if (button.ActiveSelf) return;
        }
        Assert.True(button.ActiveSelf, what + " did not stay shown when the character stopped");
    }

    /// <summary>A point on the ground in view, left of the picker, with nothing standing within a few units of it, nearest the middle of the view.</summary>
    private static Vector2 OpenGround(float middle)
    {
        // The mask serves twice: the ray hits only the ground, and its inverse below finds
        // everything that is not ground.
        int ground = LayerMask.GetMask("Ground");
        // The view is about 32 units wide; the picker covers its right third.
        foreach (float x in Enumerable.Range(0, 48).Select(i => middle - 3f + (i % 2 == 0 ? 1 : -1) * (i / 2) * 0.5f).Where(x => x < middle + 4f && x > middle - 15f))
        {
            // Looks straight down from y = 30 to y = -30 for the first ground. A miss or a trigger
            // is no floor to stand on.
            var floor = Physics2D.Raycast(new Vector2(x, 30f), -Vector2.UnitY, 60f, ground);
            if (!floor || floor.Collider!.IsTrigger) continue;
            // The box is 3.5 wide and reaches from 0.3 to 4.9 above the floor, so the floor itself
            // stays out of it. Triggers inside it do not block, as nothing solid is there.
            var room = Physics2D.OverlapBoxAll(floor.Point + new Vector2(0f, 2.6f), new Vector2(3.5f, 4.6f), 0f, ~ground);
            if (room.All(c => c.IsTrigger)) return floor.Point;
        }
        throw new InvalidOperationException("no open ground in view");
    }

    /// <summary>
    /// The first free product in the tab's order, so no coins are needed; throws when the tab has
    /// none.
    /// </summary>
    private static SandboxProductView FreeTile(SandboxProductCreator tab) =>
        tab.productViews.First(v => v.priceType == ProductViewData.EnPriceType.FREE);

    /// <summary>The language changed on the settings screen (its list, by the key that does what the list does), and back.</summary>
    private static void SwitchLanguage(GameWindow game)
    {
        ToMenu(game);
        var menu = MenuScene.Last!;
        game.Click(menu.Main.settingsButton!, "the settings button");
        game.Seconds(0.3f);
        string before = Localization.CurrentLanguage;
        game.Tap(Key.F9);
        game.Seconds(0.3f);
        // Only a change is required, not a certain language, so the order of the languages does
        // not matter.
        Assert.NotEqual(before, Localization.CurrentLanguage);
        game.Shot("language");
        game.Click(menu.Settings.closeButton!, "the settings screen's close button");
        game.Seconds(0.3f);
    }

    /// <summary>
    /// Must start on the menu's main screen with nothing open over it, as Escape is expected to
    /// bring up the quit question there.
    /// </summary>
    private static void Quit(GameWindow game)
    {
        var popup = MenuScene.Last!.QuitPopup;
        game.Tap(Key.Escape);
        game.Seconds(0.3f);
        Assert.True(popup.GameObject.ActiveInHierarchy, "Escape on the main screen did not ask whether to quit");
        game.Shot("quit-question");
        game.Click(popup.yesButton!, "the quit question's Yes");
        // Checks the request alone. The frames are run by the test, and the window is closed when
        // GameWindow is disposed.
        Assert.True(Engine.Application.IsQuitRequested, "Yes did not ask the game to end");
    }

    /// <summary>
    /// The living character whose main body is nearest to the given world x; throws when none is
    /// alive.
    /// </summary>
    private static CharacterBehaviour CharacterNear(float x) =>
        EngineObject.FindAllOfType<CharacterBehaviour>().Where(c => c.Status == CharacterStatus.Alive).OrderBy(c => MathF.Abs(MainBody(c).Position.X - x)).First();

    /// <summary>
    /// The highest position among the body parts, so a lift shows whichever part the mouse holds.
    /// </summary>
    private static float Highest(CharacterBehaviour character) => character.GetComponentsInChildren<CharacterPart>().Max(p => p.Transform.Position.Y);

    /// <summary>
    /// Positions are taken from this body and not from the character's root, which stays behind
    /// when the character walks.
    /// </summary>
    private static Rigidbody2D MainBody(CharacterBehaviour character) => character.Transform.Find("Main body")!.GetComponent<Rigidbody2D>()!;
}
