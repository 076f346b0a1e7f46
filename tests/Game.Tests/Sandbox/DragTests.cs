/*
 * Drives the finger drag with a scripted pointer and checks what it does to bodies, characters,
 * hinges and the camera. The constructor builds a camera with its mode controller, then a handle
 * whose spring joint is given to the drag component. A press ties the picked body to that spring,
 * so tests read the joint's connected body to learn what was taken. Each pointer change is
 * followed by at least one frame before its effect is checked, and world positions go through
 * Screen to become pixels.
 */
using Content.Setup;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Locomotion;
using Sandbox.Character;
using Sandbox.Drag;
using Sandbox.Game;
using EngineCamera = Engine.Rendering.Camera;

namespace Game.Tests.Sandbox;

/// <summary>
/// The finger drag on a 1920x1080 screen whose camera (size 5) shows world (0, 5) at the centre,
/// 108 pixels a unit: screen (960 + 108x, 540 + 108(y − 5)) is world (x, y).
/// </summary>
public sealed class DragTests : LocomotionScene
{
    private readonly DragRigidbody2D drag;
    private readonly CameraModeController cameraModes;
    private readonly PanAndZoom panAndZoom;

    public DragTests()
    {
        var cameraObject = new GameObject("Main camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 5f, -10f);
        cameraObject.AddComponent<EngineCamera>().OrthographicSize = 5f;
        panAndZoom = cameraObject.AddComponent<PanAndZoom>();
        cameraModes = new GameObject("Camera modes").AddComponent<CameraModeController>();
        cameraModes.panAndZoomScript = panAndZoom;
        cameraModes.virtualCamera = new GameObject("Game camera");

        var dragObject = new GameObject("Drag");
        var handle = new GameObject("Handle");
        handle.Transform.SetParent(dragObject.Transform, false);
        // A kinematic body does not give way to the spring, so the pull moves the held body to the
        // handle and not the handle to the body.
        handle.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var spring = handle.AddComponent<SpringJoint2D>();
        // Turned off so that the distance set next is the one in force, which keeps the held body
        // almost on the handle.
        spring.AutoConfigureDistance = false;
        spring.Distance = 0.005f;
        spring.Frequency = 6f;
        spring.DampingRatio = 0.9f;
        drag = dragObject.AddComponent<DragRigidbody2D>();
        drag._joint = spring;
        drag._characterLayer = GameLayers.CharacterParts;
        Host.Step();
    }

    /// <summary>
    /// Half of the 1080 pixel height covers 5 units, hence 108 pixels a unit. World (2, 6) becomes
    /// (960 + 216, 540 + 108) = (1176, 648).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(960f + 108f * x, 540f + 108f * (y - 5f));

    /// <summary>
    /// Makes a 1 by 1 box centred on the given point. Tests that need another size or mass change
    /// the returned body and its collider before the next step.
    /// </summary>
    private static Rigidbody2D Box(Vector2 at, RigidbodyType2D type, int layer = 0)
    {
        var box = new GameObject("Box") { Layer = layer };
        box.Transform.Position = new Vector3(at, 0f);
        var body = box.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        box.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return body;
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void A_held_body_is_dynamic_and_gets_its_own_type_back_on_release(RigidbodyType2D type)
    {
        var box = Box(new Vector2(0f, 5f), type);
        Device.PointerDown(Screen(0f, 5f));
        Host.Step();
        // A static or kinematic body would not answer the spring's pull, so the hold depends on
        // this change of type.
        Assert.Equal(RigidbodyType2D.Dynamic, box.BodyType);
        Assert.False(panAndZoom.Enabled);
        Assert.True(cameraModes.virtualCamera!.ActiveSelf);

        Device.PointerMove(Screen(2f, 6f));
        Host.StepSeconds(1f);
        // The finger rests at x = 2. The spring only draws the box there, so 0.3 either way is
        // accepted after a second.
        Assert.InRange(box.Position.X, 1.7f, 2.3f);
        Device.PointerUp();
        Host.Step();
        Assert.Equal(type, box.BodyType);
        Assert.True(panAndZoom.Enabled);
    }

    [Fact]
    public void A_thrown_body_keeps_the_speed_of_the_throw()
    {
        var box = Box(new Vector2(0f, 5f), RigidbodyType2D.Dynamic);
        Device.PointerDown(Screen(0f, 5f));
        Host.Step();
        for (int i = 1; i <= 15; i++)
        {
            // Fifteen frames of 0.4 units carry the finger 6 units; 20 units a second means 0.02 s
            // a frame.
            Device.PointerMove(Screen(0.4f * i, 5f));
            Host.Step();
        }
        Device.PointerUp();
        // The speed is read five frames after the release, so it has to outlast the pull of the
        // spring.
        Host.Step(5);
        // The finger moved 20 units a second.
        Assert.InRange(box.Velocity.X, 10f, 30f);
    }

    [Theory]
    [InlineData(PartType.Head, 1, 0)]
    [InlineData(PartType.Head, -1, 1)]
    [InlineData(PartType.LeftLowerHand, 1, 1)]
    [InlineData(PartType.UpperBody, -1, 0)]
    [InlineData(PartType.UpperBody, 0, 1)]
    [InlineData(PartType.RightLowerLeg, 1, 0)]
    public void A_fast_fling_by_any_part_throws_the_body_whole(PartType held, int directionX, int directionY)
    {
        var human = SpawnHuman(CharacterControlType.None);
        Host.StepSeconds(0.5f);
        var part = human.Character.GetComponentsInChildren<CharacterPart>().First(p => p.type == held).GetComponent<Rigidbody2D>()!;
        // The finger starts on the part's own position, so the press lands on the part under test.
        var finger = part.Position;
        Device.PointerDown(Screen(finger.X, finger.Y));
        Host.Step();
        // Lifted clear of the ground, then a stroke at 80 units a second, and let go.
        while (finger.Y < 6f)
        {
            // At 0.02 s a frame this lift runs at 5 units a second, gentle beside the stroke that
            // follows.
            finger.Y += 0.1f;
            Device.PointerMove(Screen(finger.X, finger.Y));
            Host.Step();
        }
        // Normalizing first gives diagonal strokes the same 1.6 units a frame as straight ones:
        // (-1, 1) becomes about (-1.13, 1.13). Eight frames of it cover 12.8 units.
        var stroke = Vector2.Normalize(new Vector2(directionX, directionY)) * 1.6f;
        for (int i = 0; i < 8; i++)
        {
            finger += stroke;
            Device.PointerMove(Screen(finger.X, finger.Y));
            Host.Step();
        }
        Device.PointerUp();
        Host.Step();
        // The dot product counts only speed along the stroke, so a part that flies off sideways
        // does not pass.
        Assert.True(Vector2.Dot(part.Velocity, Vector2.Normalize(stroke)) > 5f, $"thrown at {part.Velocity}");
        // Waiting before the check means that a joint which gives way after the release also fails
        // the test.
        Host.StepSeconds(1.5f);
        Assert.True(human.IsWhole, $"{human.Character.GetComponentsInChildren<HingeJoint2D>().Count(j => j.Enabled)} hinges left");
    }

    /// <summary>
    /// A 1 kg bar hinged by one end to a 40 kg block, flung upward by the bar: held by its middle, or
    /// by the hinged end, where a crosswise pull turns the bar and meets a quarter of its mass (as a
    /// forearm held by the elbow does), the fling must throw the block too.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_fling_throws_what_the_held_body_is_tied_to_wherever_it_is_held(float heldAtX)
    {
        var block = Box(new Vector2(0f, 1f), RigidbodyType2D.Dynamic);
        block.GetComponent<BoxCollider2D>()!.Size = new Vector2(2f, 2f);
        block.Mass = 40f;
        var bar = Box(new Vector2(1f, 2.5f), RigidbodyType2D.Dynamic);
        bar.GetComponent<BoxCollider2D>()!.Size = new Vector2(2f, 0.2f);
        bar.Mass = 1f;
        var hinge = bar.GameObject.AddComponent<HingeJoint2D>();
        // The bar is 2 long and centred on x = 1, so local x = -1 is its left end, at world (0,
        // 2.5). The block's top is at y = 2 and the bar's underside at 2.4, so they start apart
        // and only the hinge links them.
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.ConnectedBody = block;
        Host.Step();

        var finger = new Vector2(heldAtX, 2.5f);
        Device.PointerDown(Screen(finger.X, finger.Y));
        Host.Step();
        // Makes sure the press took the bar. Had it caught the block, the block's speed at the end
        // would say nothing about the pull passing through the hinge.
        Assert.Same(bar, drag._joint!.ConnectedBody);
        for (int i = 0; i < 8; i++)
        {
            finger.Y += 1.6f;
            Device.PointerMove(Screen(finger.X, finger.Y));
            Host.Step();
        }
        Device.PointerUp();
        Host.Step();
        Assert.True(block.Velocity.Y > 5f, $"block thrown at {block.Velocity}");
    }

    /// <summary>
    /// Two bodies overlapping under the finger, made in the order given, each with a picture on a
    /// sorting layer and order (null: no picture): the press takes the one drawn in front.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, "Character", 0, 1)]
    [InlineData("Character", 0, "Default", 0, 0)]
    [InlineData("Character", 9, "Default", 0, 0)]
    [InlineData("Character", 2, "Character", 5, 1)]
    [InlineData("Character", 5, "Character", 2, 0)]
    [InlineData(null, 0, "Background", 0, 1)]
    [InlineData("Default", 0, null, 0, 0)]
    public void A_press_where_bodies_overlap_takes_the_one_drawn_in_front(string? firstLayer, int firstOrder, string? secondLayer, int secondOrder, int expected)
    {
        // Both boxes share one spot, so only the order of making and the pictures tell them apart.
        // ToArray runs the lazy selection at once, so both exist, first one first, before the
        // frame and the press.
        var bodies = new[] { (firstLayer, firstOrder), (secondLayer, secondOrder) }.Select(look =>
        {
            var body = Box(new Vector2(0f, 5f), RigidbodyType2D.Static);
            // With a null layer no renderer is added and the order number goes unused.
            if (look.Item1 is { } layer)
            {
                var picture = body.GameObject.AddComponent<SpriteRenderer>();
                picture.SortingLayerName = layer;
                picture.SortingOrder = look.Item2;
            }
            return body;
        }).ToArray();
        Host.Step();
        Device.PointerDown(Screen(0f, 5f));
        Host.Step();
        // The expected index follows the order of making: on the same layer, orders 2 and 5 give
        // 1, and swapped they give 0.
        Assert.Same(bodies[expected], drag._joint!.ConnectedBody);
    }

    [Fact]
    public void A_mounted_trap_is_off_its_hinge_while_held()
    {
        var trap = Box(new Vector2(0f, 5f), RigidbodyType2D.Dynamic, GameLayers.Trap);
        var hinge = trap.GameObject.AddComponent<HingeJoint2D>();
        Device.PointerDown(Screen(0f, 5f));
        Host.Step();
        // A hinge left on would hold the trap against the finger, so it is off for the length of
        // the hold and must come back on release.
        Assert.False(hinge.Enabled);
        Device.PointerUp();
        Host.Step();
        Assert.True(hinge.Enabled);
    }

    [Fact]
    public void A_press_on_the_ground_neither_drags_nor_switches_the_camera()
    {
        var icons = new GameObject("Modes").AddComponent<GameModeController>();
        Host.Step();
        // This point lies just below y = 0 and must count as ground, which leaves hitObject null
        // and panning enabled.
        Device.PointerDown(Screen(0f, -0.2f));
        Host.Step();
        Assert.True(drag.groundDetected);
        Assert.True(panAndZoom.Enabled);
        Assert.Null(drag.hitObject);
        Device.PointerUp();
        Host.Step();
        Assert.False(drag.groundDetected);
        Assert.True(panAndZoom.Enabled);
        // The mode is read after the release, so neither the press nor letting go may have moved
        // it out of sandbox.
        Assert.Equal(GameMode.Sandbox, icons.gameMode);
    }

    [Fact]
    public void A_dragged_character_is_limp_and_stands_up_three_seconds_after_release()
    {
        var hero = Spawn(CharacterControlType.None);
        Host.StepSeconds(0.5f);
        Device.PointerDown(Screen(0f, 0.6f));
        Host.Step();
        Assert.True(drag.characterDrag);
        // The disabled capsule is the sign of a limp character here. It has to stay disabled
        // through the whole hold, not just at the press.
        Assert.False(hero.Capsule.Enabled);
        Device.PointerMove(Screen(0f, 3f));
        Host.StepSeconds(1f);
        Assert.False(hero.Capsule.Enabled);

        Device.PointerUp();
        // The two waits bracket the delay: still limp at 2.9 s, standing by 3.1 s.
        Host.StepSeconds(2.9f);
        Assert.False(hero.Capsule.Enabled);
        Host.StepSeconds(0.2f);
        Assert.True(hero.Capsule.Enabled);
    }

    [Fact]
    public void A_scene_that_ends_during_a_drag_lets_go_of_what_is_left()
    {
        Box(new Vector2(0f, 5f), RigidbodyType2D.Kinematic);
        Device.PointerDown(Screen(0f, 5f));
        Host.Step();
        // The pointer is still down, so the scene ends with the box held and its kinematic type
        // not yet given back.
        Host.LoadScene("Empty", () => { });
        Host.Step(2);
        // The old scene leaves nothing to inspect, so the test rests on no failure having come up
        // while it ended.
        Host.ThrowIfFailed();
    }
}
