/*
 * Builds one playable scene per test: a HUD, a player-controlled human and a log of equip and drop
 * events. A test lays a weapon on the ground, takes it through the weapon's own button or straight
 * through the hub, then feeds the aim stick, mouse or drop button and steps the host so the
 * behaviours can react. The same aim stick object is shared by the mobile adapter, the mouse aim
 * and the equip/drop buttons, so a value set on it reaches the arm and the weapon's fire gate.
 * Assertions made without a step in between check effects that must happen inside the call itself.
 */
using Content.Characters;
using Content.Weapons;
using Engine;
using Engine.IK;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

/// <summary>
/// The shipped human on flat ground with the HUD's aim stick and drop button, and the shipped
/// weapons: taking, holding, aiming, firing and dropping.
/// </summary>
public sealed class HeldWeaponTests : WeaponScene
{
    private readonly GameObject hero;
    private readonly CharacterBehaviour character;
    private readonly CharacterWeapon hands;
    private readonly PlayerInteractionController hub;
    private readonly PlayerArmController arm;
    private readonly EquipAndDropButtons buttons;
    private readonly Joystick aimStick;
    /// <summary>
    /// Equip and drop events in the order they were raised, so a test can check order and count
    /// together.
    /// </summary>
    private readonly List<string> events = new();

    /// <summary>
    /// The HUD is wired before the hero is created, and the closing half second (25 frames of 0.02
    /// s) lets the character settle before a test touches it.
    /// </summary>
    public HeldWeaponTests()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        Ground();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        var hud = UINode.Canvas("HUD");
        aimStick = hud.Child("Aim Stick").Place(new Vector2(1f, 0f), new Vector2(200f, 200f), new Vector2(-200f, 200f)).Image(Color.White).With<Joystick>().Get<Joystick>();
        var drop = hud.Child("Drop").Place(new Vector2(1f, 0f), new Vector2(100f, 100f), new Vector2(-500f, 200f)).Image(Color.White).Button().Get<Button>();
        hud.GameObject.AddComponent<PlayerMobileInputAdapter>().aimJoystick = aimStick;
        buttons = hud.GameObject.AddComponent<EquipAndDropButtons>();
        buttons.aimJoystick = aimStick.GameObject;
        buttons.dropItemButton = drop;
        hud.GameObject.AddComponent<MouseAim>().aimJoystick = aimStick;

        hero = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
        character = hero.GetComponent<CharacterBehaviour>()!;
        character.ControlType = CharacterControlType.Player;
        hands = hero.GetComponent<CharacterWeapon>()!;
        hub = hero.GetComponent<PlayerInteractionController>()!;
        arm = hub.playerArm!;
        // The event hands over a firearm, so the name comes from the Weapon above it, without the
        // "(Clone)" suffix; a null firearm is logged as "none".
        hands.OnEquipWeapon += firearm => events.Add("equip " + (firearm?.GetComponentInParent<Weapon>()?.Name.Replace("(Clone)", "") ?? "none"));
        hands.OnDropWeapon += () => events.Add("drop");
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Screen is static and outlives the host, so its size is put back for the tests that run
    /// afterwards.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    /// <summary>
    /// Spawns the weapon 0.3 above the ground's top, which is at 0. An x of 0.4 puts it within
    /// reach of the hero at the origin; tests that equip through the hub lay it further off.
    /// </summary>
    private static Weapon Lay(WeaponDesign design, float x) => WeaponTemplates.Of(design).Instantiate(new Vector3(x, 0.3f, 0f), 0f).GetComponent<Weapon>()!;

    private Button DropButton => buttons.dropItemButton!;

    /// <summary>
    /// Follows one pistol through both buttons. While held it has no simulated body and no pick-up
    /// trigger, and it is drawn in the character's layer; dropping must undo all three.
    /// </summary>
    [Fact]
    public void The_take_button_mounts_the_weapon_and_the_drop_button_lets_it_go_where_it_is()
    {
        var pistol = Lay(WeaponCatalog.Pistol, 0.4f);
        Host.StepSeconds(0.3f);
        Assert.True(pistol.uiContainer!.ActiveSelf, "offered to the player standing in its trigger");

        pistol.takeItemButton!.OnClick.Invoke();
        Host.Step();
        Assert.Equal(hands.weaponMountParent, pistol.Transform.Parent);
        Assert.False(pistol.rb2D!.Simulated);
        Assert.False(pistol.uiTrigger!.Enabled);
        Assert.Equal("Character", pistol.sprite!.SortingLayerName);
        Assert.Equal(new Vector3(-1f, 1f, 1f), pistol.Transform.LocalScale);
        Assert.False(pistol.uiContainer.ActiveSelf);
        Assert.True(aimStick.GameObject.ActiveSelf && DropButton.GameObject.ActiveSelf);

        DropButton.OnClick.Invoke();
        Host.Step();
        Assert.Null(pistol.Transform.Parent);
        Assert.True(pistol.rb2D.Simulated && pistol.uiTrigger.Enabled);
        Assert.Equal("Default", pistol.sprite.SortingLayerName);
        // The mirrored scale it had in the hand survives unparenting, so the weapon does not turn
        // round when dropped.
        Assert.Equal(-1f, pistol.Transform.LossyScale.X);
        Assert.False(aimStick.GameObject.ActiveSelf || DropButton.GameObject.ActiveSelf);
        // The click handler must go with the weapon, or a later click would act on empty hands.
        Assert.Equal(0, DropButton.OnClick.ListenerCount);
        Assert.Equal(new[] { "equip Pistol", "drop" }, events);
    }

    [Fact]
    public void A_swap_lets_go_of_the_first_weapon_before_the_second_is_announced_and_the_drop_button_drops_once()
    {
        var rifle = Lay(WeaponCatalog.AssaultRifle, 3f);
        var shotgun = Lay(WeaponCatalog.Shotgun, 6f);
        Host.Step();
        hub.EquipWeapon(rifle);
        hub.EquipWeapon(shotgun);
        // The second equip must replace the first one's handler; two handlers would run the drop
        // twice per click.
        Assert.Equal(1, DropButton.OnClick.ListenerCount);

        DropButton.OnClick.Invoke();
        // Both calls find empty hands and must add no further "drop" to the log.
        hub.DropWeapon();
        hands.DropWeapon();

        Assert.Equal(new[] { "equip Assault Rifle", "drop", "equip Shotgun", "drop" }, events);
        Assert.Null(rifle.Transform.Parent);
        Assert.Null(shotgun.Transform.Parent);
    }

    /// <summary>
    /// Either axis alone opens the gate, and a negative value counts as well: (0, -0.3) fires. The
    /// last row keeps the stick at 0.7 but takes control away, which closes it.
    /// </summary>
    public static TheoryData<float, float, CharacterControlType, bool> Gates => new()
    {
        // aim x, aim y, control, fire gate
        { 0f, 0f, CharacterControlType.Player, false },
        { 0.7f, 0f, CharacterControlType.Player, true },
        { 0f, -0.3f, CharacterControlType.Player, true },
        { 0.7f, 0f, CharacterControlType.None, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_weapon_may_fire_only_while_the_player_aims(float x, float y, CharacterControlType control, bool open)
    {
        var pistol = Lay(WeaponCatalog.Pistol, 3f);
        Host.Step();
        hub.EquipWeapon(pistol);
        aimStick.ExternalInput = new Vector2(x, y);
        Host.Step(2);
        // Control changes only after the aim has had two frames to take effect, so the None row
        // checks that an aimed weapon is closed again, not merely that it never opened.
        character.CharacterControlChange(control);
        Host.Step(2);

        Assert.Equal(open, pistol.CanShoot);
        // A bare Weapon component, not built from a template, must stay shut even when told to
        // open.
        var unarmed = new GameObject("Stick").AddComponent<Weapon>();
        Host.Step();
        unarmed.SetCanShoot(true);
        Assert.False(unarmed.CanShoot);
    }

    /// <summary>
    /// The threshold is inclusive: facing 1, an aim of -0.5 turns the body to -1, while -0.49
    /// leaves it at 1. The other two rows mirror this.
    /// </summary>
    public static TheoryData<float, float, float> Flips => new()
    {
        // facing, aim x, facing afterwards
        { 1f, -0.5f, -1f },
        { 1f, -0.49f, 1f },
        { -1f, 0.5f, 1f },
        { -1f, 0.49f, -1f },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void The_arm_turns_the_armed_body_when_the_aim_crosses_half_way(float facing, float aimX, float after)
    {
        var pistol = Lay(WeaponCatalog.Pistol, 3f);
        Host.Step();
        // The starting side is set before equipping, so only the aim can cause the turn that is
        // measured.
        hero.GetComponentInChildren<PlayerScript>()!.FlipCharacter(facing);
        hub.EquipWeapon(pistol);
        aimStick.ExternalInput = new Vector2(aimX, 0f);
        Host.Step(2);

        Assert.Equal(after, arm.direction);
        Assert.Equal(after, hero.GetComponentInChildren<PlayerScript>()!.Flip);
    }

    /// <summary>
    /// Weights are the limb solvers' pull: 1 for a hand on the weapon, 0 for a free one. Going
    /// straight from rifle to pistol checks that the back hand is released by a swap too, not just
    /// by a drop.
    /// </summary>
    [Fact]
    public void The_back_hand_holds_a_long_guns_grip_and_lets_go_for_a_pistol()
    {
        var rifle = Lay(WeaponCatalog.AssaultRifle, 3f);
        var pistol = Lay(WeaponCatalog.Pistol, 6f);
        Host.Step();
        LimbSolver2D back = hands.backHandLimbSolver!, front = hands.frontHandLimbSolver!;

        hub.EquipWeapon(rifle);
        Host.Step();
        Assert.Equal((1f, 1f), (front.Weight, back.Weight));
        // The target is put on the grip each physics step, before the frame's pose moves the grip on.
        Assert.InRange(Vector3.Distance(rifle.backHandMount!.Transform.Position, back.Target!.Position), 0f, 0.15f);

        hub.EquipWeapon(pistol);
        Host.Step(2);
        Assert.Equal((1f, 0f), (front.Weight, back.Weight));

        hub.DropWeapon();
        Host.Step();
        Assert.Equal((0f, 0f), (front.Weight, back.Weight));
    }

    /// <summary>
    /// The container and button are fetched before the weapon is destroyed, so the click can still
    /// be raised on the old reference; it must neither equip anything nor log an event.
    /// </summary>
    [Fact]
    public void The_take_button_goes_with_its_weapon_and_a_late_click_reaches_nothing()
    {
        var pistol = Lay(WeaponCatalog.Pistol, 0.4f);
        Host.StepSeconds(0.3f);
        var container = pistol.uiContainer!;
        var take = pistol.takeItemButton!;

        EngineObject.Destroy(pistol.GameObject);
        Host.Step();
        take.OnClick.Invoke();
        Host.Step();

        Assert.True(container.IsDestroyed);
        Assert.Empty(events);
        Assert.False(hands.WeaponEquipped);
    }

    /// <summary>
    /// No frame is stepped between a control change and its checks, so the HUD must follow within
    /// the call. The weapon stays in hand meanwhile, and regaining control adds exactly one drop
    /// handler.
    /// </summary>
    [Fact]
    public void The_aim_stick_and_drop_button_belong_to_the_character_in_control()
    {
        var pistol = Lay(WeaponCatalog.Pistol, 3f);
        Host.Step();
        hub.EquipWeapon(pistol);

        character.CharacterControlChange(CharacterControlType.None);
        Assert.False(aimStick.GameObject.ActiveSelf || DropButton.GameObject.ActiveSelf);
        Assert.Equal(0, DropButton.OnClick.ListenerCount);

        character.CharacterControlChange(CharacterControlType.Player);
        Assert.True(aimStick.GameObject.ActiveSelf && DropButton.GameObject.ActiveSelf);
        Assert.Equal(1, DropButton.OnClick.ListenerCount);
        DropButton.OnClick.Invoke();
        Assert.False(hands.WeaponEquipped);
    }

    [Fact]
    public void The_right_mouse_button_in_the_world_aims_from_the_shoulder_to_the_cursor_at_full_deflection()
    {
        var pistol = Lay(WeaponCatalog.Pistol, 3f);
        Host.Step();
        hub.EquipWeapon(pistol);
        Host.Step();
        var camera = Camera.Main!;
        // The offset (3, 4) has length 5, so its direction is (0.6, 0.8), a vector of length 1:
        // the stick is fully deflected however far away the cursor is.
        var cursor = arm.AimOrigin.ToVector2() + new Vector2(3f, 4f);
        // The input device takes screen points, so the world position is projected through the
        // camera first.
        Device.SecondaryDown(camera.WorldToScreenPoint(new Vector3(cursor, 0f)));
        Host.Step(3);

        Assert.Equal(0.6f, arm.horizontalAim, 2);
        Assert.Equal(0.8f, arm.verticalAim, 2);
        Assert.True(pistol.CanShoot);

        Device.SecondaryUp();
        Host.Step(2);
        Assert.Equal((0f, 0f), (arm.horizontalAim, arm.verticalAim));
    }
}
