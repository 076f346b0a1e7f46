/*
 * Runs the keyboard movers on flat ground with scripted keys and frames of 0.02 s. The constructor
 * installs the game setup and builds the ground and a camera attacher with its follow camera;
 * Walker then assembles a one-box character with both PlayerMovement and PlayerJump. Tests press
 * keys or raise the car event, step the host where time matters, and read speeds, gravity scales
 * and flags. The ladder test builds its own climber, and the joint data test needs no scene
 * objects.
 */
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Vehicle;

namespace Game.Tests.Sandbox;

/// <summary>The keyboard movers, keyboard ladder climbing and the older rig's joint data.</summary>
public sealed class KeyboardMoverTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.02f);
    private readonly ScriptedInputDevice device;
    private readonly CameraAttacher attacher;
    private readonly Engine.Cameras.VirtualCamera follow;

    public KeyboardMoverTests()
    {
        device = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        // A height of 1 centred on -0.5 puts the surface at y = 0, so a unit box placed at y = 0.5
        // starts resting on it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 1f);
        follow = new GameObject("Follow").AddComponent<Engine.Cameras.VirtualCamera>();
        attacher = new GameObject("Attacher").AddComponent<CameraAttacher>();
        attacher.cvcCamera = follow;
    }

    public void Dispose() => host.Dispose();

    private (CharacterBehaviour Character, PlayerMovement Movement, PlayerJump Jump, Rigidbody2D Body) Walker(float x, CharacterControlType type)
    {
        var root = new GameObject("Walker");
        // The root is inactive while the fields are filled and the control handlers attached.
        // Components that started sooner would find no body and could miss a control change.
        root.SetActive(false);
        var character = root.AddComponent<CharacterBehaviour>();
        character.ControlType = type;
        var bodyObject = new GameObject("Body");
        bodyObject.Transform.SetParent(root.Transform, false);
        bodyObject.Transform.Position = new Vector3(x, 0.5f, 0f);
        var body = bodyObject.AddComponent<Rigidbody2D>();
        body.Mass = 10f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        bodyObject.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var movement = root.AddComponent<PlayerMovement>();
        movement._rigidbody = body;
        movement._movementForce = 100f;
        movement._jumpForce = 8f;
        movement.foots.Add(body);
        movement.contactFilter = new ContactFilter2D(LayerMask.GetMask("Ground"));
        // Subscribed before the root is activated, so a change raised as the character starts
        // reaches the mover as well.
        character.OnControlChange += movement.OnControlChange;
        var probe = new GameObject("Probe").AddComponent<Raycaster>();
        probe.Transform.SetParent(bodyObject.Transform, false);
        probe._layer = LayerMask.GetMask("Ground");
        var jump = root.AddComponent<PlayerJump>();
        jump._rigidbody = body;
        jump._groundRaycaster = probe;
        jump._jumpForce = 8f;
        jump.SubscribeOnControlChange(character);
        root.SetActive(true);
        return (character, movement, jump, body);
    }

    [Fact]
    public void A_keyboard_jump_keeps_both_the_set_speed_and_the_impulse()
    {
        var walker = Walker(0f, CharacterControlType.Player);
        // With PlayerJump off, the measured speed comes from PlayerMovement alone.
        walker.Jump.Enabled = false;
        host.StepSeconds(0.5f);
        device.KeyDown(Key.Space);
        // The allowance of 0.25 in the check below covers one 0.02 s step at up to 12.5 units a
        // second squared.
        host.Step(2);
        device.KeyUp(Key.Space);
        // 8 set, and 8 N·s on 10 kg: 0.8 more, less one step of gravity.
        Assert.InRange(walker.Body.Velocity.Y, 8.8f - 0.25f, 8.8f);
    }

    [Fact]
    public void A_character_that_was_never_the_players_leaves_the_camera_on_the_player()
    {
        var player = Walker(0f, CharacterControlType.Player);
        // Made after the player, so if its start touched the camera it would have the last word
        // and the check would fail.
        Walker(5f, CharacterControlType.None);
        host.Step(2);
        Assert.Same(player.Body.Transform, follow.Follow);
    }

    [Fact]
    public void A_car_freezes_only_the_players_keyboard_movers()
    {
        var player = Walker(0f, CharacterControlType.Player);
        var enemy = Walker(5f, CharacterControlType.AIAggresive);
        host.Step(2);
        // The event is reached through the type, so no car is needed in the scene: true freezes
        // and false releases.
        Car.OnCarInteraction?.Invoke(true);
        Assert.False(player.Movement.canMove);
        Assert.False(player.Jump.canMove);
        Assert.True(enemy.Movement.canMove);
        Car.OnCarInteraction?.Invoke(false);
        Assert.True(player.Movement.canMove);
    }

    [Fact]
    public void Ladder_climbing_holds_the_body_against_gravity_until_it_leaves_the_ladder()
    {
        // Builds a trigger 1 wide and 10 high that reaches from the ground to y = 10. Both columns
        // have this shape, so the tag decides which one is a ladder.
        static void Column(float x, string tag)
        {
            var column = new GameObject(tag) { Tag = tag };
            column.Transform.Position = new Vector3(x, 5f, 0f);
            var trigger = column.AddComponent<BoxCollider2D>();
            trigger.Size = new Vector2(1f, 10f);
            trigger.IsTrigger = true;
        }
        Column(0f, LadderMovement.LadderTag);
        Column(10f, GameObject.Untagged);

        var bodyObject = new GameObject("Climber");
        bodyObject.Transform.Position = new Vector3(10f, 0.5f, 0f);
        var body = bodyObject.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        bodyObject.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var climber = bodyObject.AddComponent<LadderMovement>();
        climber.rb = body;

        // Up inside a trigger that is not a ladder: no climb, and the heavy fall gravity.
        device.KeyDown(Key.UpArrow);
        host.StepSeconds(0.2f);
        Assert.False(climber.isClimbing);
        Assert.Equal(LadderMovement.FallingGravityScale, body.GravityScale);

        // On the ladder, up climbs at 8 units a second with no gravity.
        body.Position = new Vector2(0f, 0.5f);
        // The up key is still down from the step before, so moving the body over is enough to
        // start the climb.
        host.StepSeconds(0.2f);
        Assert.True(climber.isClimbing);
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(8f, body.Velocity.Y, 3);
        float before = body.Position.Y;
        host.Step(10);
        // Ten frames of 0.02 s at 8 units a second should raise the body by 1.6 units.
        Assert.Equal(before + 8f * 0.2f, body.Position.Y, 2);

        // Letting go on the ladder keeps the climb: the body hangs where it is.
        device.KeyUp(Key.UpArrow);
        // One frame lets the release take effect before the height is noted, so the last of the
        // climb is not taken for drift.
        host.Step();
        float hanging = body.Position.Y;
        host.StepSeconds(0.5f);
        Assert.True(climber.isClimbing);
        Assert.Equal(hanging, body.Position.Y, 3);

        // Pushed off the ladder (as a walk would), the climb ends and the body falls at four times gravity.
        body.Velocity = new Vector2(-25f, 0f);
        // At 25 units a second, 0.2 s covers up to 5 units. The box is clear of the column once
        // their centres are 1 unit apart, half a width each.
        host.StepSeconds(0.2f);
        Assert.False(climber.isClimbing);
        Assert.Equal(LadderMovement.FallingGravityScale, body.GravityScale);
        float falling = body.Velocity.Y;
        host.Step(5);
        // The 0.1 is five frames of 0.02 s. Comparing two moments of the same fall makes the exact
        // time of leaving the ladder irrelevant, but the body must still be in the air at the
        // second one.
        Assert.Equal(falling + LadderMovement.FallingGravityScale * Physics2D.Gravity.Y * 0.1f, body.Velocity.Y, 2);
    }

    [Fact]
    public void A_joint_data_lookup_forces_the_break_force_on_its_answer_but_leaves_the_shared_asset_alone()
    {
        var data = new CharacterJointsData();
        var found = data.GetJointsDataByType(PartType.LeftLowerLeg)!;
        // The answer carries 500 while the listed entries keep 15000, so the lookup must change a
        // copy. Writing to the entry itself would fail the next check and alter the data for other
        // users of the asset.
        Assert.Equal(500f, found.breakForce);
        Assert.All(data.characterJoints, joints => Assert.Equal(15000f, joints.breakForce));
        // A type without an entry gives null, so callers have to test the answer before using it.
        Assert.Null(data.GetJointsDataByType(PartType.None));
        Assert.Equal(11, data.characterJoints.Count);
    }
}
