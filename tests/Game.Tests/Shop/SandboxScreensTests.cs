/*
 * Drives the sandbox's screens and its spawning by touch in a headless world. Start must run first
 * in a test: it loads the scene that picker builds, and the screen properties and helpers look
 * into that scene. A test then taps buttons or tiles through picker, or presses a point of the
 * world through scripted input, and reads the result back from active screens, the time scale or
 * the characters and objects found in the scene.
 */
using Content.Characters;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skins;
using Engine.UI;
using Sandbox.Character;
using Sandbox.UI;
using static Game.Tests.Shop.PickerScene;
using static Sandbox.SandboxProduct.ProductViewData;

namespace Game.Tests.Shop;

public sealed class SandboxScreensTests : IDisposable
{
    private readonly ShopWorld world = new();
    private readonly PickerScene picker = new();

    public void Dispose()
    {
        // The time scale is static, so a test that stops or fails while paused could otherwise
        // leave the next one frozen at 0.
        Time.TimeScale = 1f;
        world.Dispose();
    }

    private void Start()
    {
        // The Exit button leads to a scene named Menu, so one has to be registered; its body can
        // be empty because only its name and the time scale are checked.
        world.Host.Runtime.Scenes.Register("Menu", () => { });
        world.Start(() =>
        {
            // The exit test waits on LoadingScreen.Instance, so the scene needs a loader.
            new GameObject("Loader").AddComponent<LoadingScreen>();
            // The lists fill the characters, weapons and objects tabs in that order. Tests address
            // tiles by position: on the first tab, tile 0 is the player with itemIndex 4 and tile
            // 1 is the zombie.
            picker.Build(
                [Item(EnPriceType.FREE, spawns: EnSpawnObjectType.CHARACTER, prefab: HumanCharacter.Player(0), itemIndex: 4),
                 Item(EnPriceType.FREE, spawns: EnSpawnObjectType.ENEMY, prefab: ZombieCharacter.Zombie(0))],
                [Item(EnPriceType.FREE, prefab: Content.Props.PropTemplates.Plank)],
                [Item(EnPriceType.FREE, spawns: EnSpawnObjectType.INTERACTIVE_OBJECT, prefab: Content.Props.PropTemplates.Crate)]);
        });
    }

    /// <summary>
    /// Reads the state in the hierarchy, so a screen under an inactive parent counts as hidden even
    /// if its own flag is on.
    /// </summary>
    private bool Shown(GameObject screen) => screen.ActiveInHierarchy;

    private GameObject PickerScreen => picker.Ui.Picker.GameObject;
    /// <summary>
    /// Found by climbing from a button on it; inactive parents are included because tests also ask
    /// for the screen while it is hidden.
    /// </summary>
    private GameObject PlayScreen => picker.Ui.OpenPicker.GetComponentInParent<SandBoxScreen>(includeInactive: true)!.GameObject;
    private GameObject MenuScreen => picker.Ui.Continue.GetComponentInParent<SandboxMenuScreen>(includeInactive: true)!.GameObject;

    [Fact]
    public void The_screens_lead_from_the_picker_to_play_to_the_menu_and_back()
    {
        Start();
        Assert.True(Shown(PickerScreen));
        Assert.False(Shown(PlayScreen));

        ShopWorld.Tap(picker.Ui.ClosePicker);
        Assert.False(Shown(PickerScreen));
        Assert.True(Shown(PlayScreen));

        ShopWorld.Tap(picker.Ui.OpenPicker);
        Assert.True(Shown(PickerScreen));
        Assert.False(Shown(PlayScreen));

        ShopWorld.Tap(picker.Ui.OpenMenu);
        Assert.True(Shown(MenuScreen));
        // The menu lies over the picker instead of replacing it, which is why closing the menu
        // shows the picker again.
        Assert.True(Shown(PickerScreen));

        ShopWorld.Tap(picker.Ui.Continue);
        Assert.False(Shown(MenuScreen));
        Assert.True(Shown(PickerScreen));
    }

    [Fact]
    public void The_pause_toggle_stops_time_and_hides_the_picker_button_until_pressed_again()
    {
        Start();
        ShopWorld.Tap(picker.Ui.ClosePicker);

        ShopWorld.Tap(picker.Ui.PauseButton);
        Assert.Equal(0f, Time.TimeScale);
        // The icon tells what the next press will do, so a paused game carries the play icon.
        Assert.Same(picker.Ui.Pause.playIcon, picker.Ui.Pause.pauseImage!.Sprite);
        Assert.False(picker.Ui.OpenPicker.GameObject.ActiveSelf);

        ShopWorld.Tap(picker.Ui.PauseButton);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(picker.Ui.Pause.pauseIcon, picker.Ui.Pause.pauseImage!.Sprite);
        Assert.True(picker.Ui.OpenPicker.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_paused_map_starts_the_menu_at_time_scale_one()
    {
        Start();
        ShopWorld.Tap(picker.Ui.ClosePicker);
        ShopWorld.Tap(picker.Ui.PauseButton);
        // While paused the picker button is hidden: the back button leads to the picker, and its menu out.
        Assert.True(picker.Ui.Screens.Back());
        ShopWorld.Tap(picker.Ui.OpenMenu);
        // Opening the menu keeps the pause in force, so the scale of 1 checked at the end can only
        // come from leaving the map.
        Assert.Equal(0f, Time.TimeScale);

        ShopWorld.Tap(picker.Ui.Exit);
        // Leaving takes several frames. The old scene's pause component must be gone and the
        // loader finished before the active scene is read.
        world.StepUntil(() => !picker.Ui.Pause.IsAlive() && !LoadingScreen.Instance.IsLoading, 2f);

        Assert.Equal("Menu", world.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>A press on the world at a screen point, held for one frame.</summary>
    private void PressWorld(Vector2 screenPoint) => world.Host.Click(world.Device, screenPoint);

    /// <summary>
    /// Needs a main camera, so Start must have run. ShopWorld's camera shows 10 units over 1080
    /// pixels, 108 pixels a unit, so the point (-3, 1) lies 324 pixels left of the screen centre
    /// and 108 above it.
    /// </summary>
    private static Vector2 ScreenPointOf(Vector2 worldPoint) => Camera.Main!.WorldToScreenPoint(new Vector3(worldPoint, 0f));

    [Fact]
    public void One_press_spawns_one_copy_at_the_touch_point_and_a_second_press_spawns_none()
    {
        Start();
        picker.TapTile(CharactersTab, 0);
        int before = world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false).Count;

        PressWorld(ScreenPointOf(new Vector2(-3f, 1f)));
        // The first press uses up the selection, so this one, at another point, finds nothing to
        // spawn.
        PressWorld(ScreenPointOf(new Vector2(-1f, 1f)));

        var spawned = world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false);
        Assert.Equal(before + 1, spawned.Count);
        // Single also requires that no character stood in the scene before the press.
        var character = spawned.Single();
        var root = character.Transform.Position;
        Assert.Equal(-3f, root.X, 2);
        Assert.Equal(1f, root.Y, 2);
        Assert.Equal(0f, root.Z);
        Assert.Equal(0f, character.Transform.LocalRotation);
        Assert.Equal(CharacterControlType.None, character.ControlType);
        // Label 4 is the itemIndex of the first tile in Start, and every body part has to wear it.
        Assert.All(character.GameObject.GetComponent<Skin>()!.bodyParts, part => Assert.Equal("4", part.GetLabel()));
        Assert.Null(picker.Selected);
    }

    [Fact]
    public void A_press_on_a_tile_selects_it_and_spawns_nothing()
    {
        Start();
        // The press goes through the input device at the tile's centre. ShopWorld.Tap calls the
        // button directly, so it could not show whether the world also reacts to the press.
        var tile = picker.Tile(CharactersTab, 1).GetComponent<RectTransform>()!.ScreenRect.Center;

        PressWorld(tile);

        Assert.NotNull(picker.Selected);
        Assert.Empty(world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false));
    }

    [Fact]
    public void An_enemy_spawns_in_a_zombie_look_with_the_aggressive_brain()
    {
        Start();
        picker.TapTile(CharactersTab, 1);

        PressWorld(ScreenPointOf(new Vector2(-3f, 1f)));
        world.Host.Step();

        var enemy = world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false).Single();
        Assert.Equal(CharacterControlType.AIAggresive, enemy.ControlType);
        Assert.True(enemy.aIBrain!.Enabled, "the zombie's brain is on");
        var skin = enemy.GameObject.GetComponent<Skin>()!;
        Assert.Same(skin.enemiesLibraryAsset, skin.CurrentLibraryAsset);
        Assert.Same(skin.enemiesLibraryAsset, enemy.GameObject.GetComponentInChildren<SpriteLibrary>()!.Asset);
    }

    /// <summary>
    /// Each expected name is the template's with "(Clone)" appended, so the lookup finds the
    /// spawned copy and not the template.
    /// </summary>
    [Theory]
    [InlineData(WeaponsTab, "Plank(Clone)")]
    [InlineData(ObjectsTab, "Crate(Clone)")]
    public void Weapons_and_objects_spawn_as_their_templates_with_no_turn(int tab, string name)
    {
        Start();
        picker.OpenTab(tab);
        picker.TapTile(tab, 0);

        PressWorld(ScreenPointOf(new Vector2(-2f, 2f)));

        var spawned = world.Host.Runtime.Scenes.FindObject(name)!;
        var position = spawned.Transform.Position;
        Assert.Equal(-2f, position.X, 2);
        Assert.Equal(2f, position.Y, 2);
        Assert.Equal(0f, position.Z);
        Assert.Equal(0f, spawned.Transform.LocalRotation);
    }
}
