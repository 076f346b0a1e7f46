/*
 * Runs the follow-camera components in small scenes on a headless host and reads back what they
 * did to cameras, transforms and enabled flags. Each test builds its own objects, wires the
 * component's public fields by hand, calls it and asserts. Where the effect comes from per-frame
 * work, the host has to be stepped between the change and the assertion; attaching, immediate
 * detaching and the mode switch are checked with no step in between. The host is the only field
 * the tests share, and xUnit makes a new instance of the class for each case.
 */
using Engine;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Sandbox.Game;
using Sandbox.Player;
using EngineCamera = Engine.Rendering.Camera;

namespace Game.Tests.Cameras;

/// <summary>Attaching and detaching the follow cameras, pointing them at a new target, the follow point's lead, and the mode switch.</summary>
public sealed class CameraFollowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<bool, bool> CameraSets => new() { { true, true }, { true, false }, { false, true }, { false, false } };

    [Theory]
    [MemberData(nameof(CameraSets))]
    public void Attach_and_detach_act_on_the_assigned_cameras_only(bool withStateDriven, bool withPlain)
    {
        var rig = new GameObject("Game camera");
        var stateDriven = rig.AddComponent<StateDrivenCamera>();
        var plain = new GameObject("Plain").AddComponent<VirtualCamera>();
        var attacher = new GameObject("Attacher").AddComponent<CameraAttacher>();
        // Both cameras exist in every case, but only the chosen ones are assigned. The other field
        // stays unset, so the attacher has to cope with the gap, and the unassigned camera's
        // Follow shows whether it was touched.
        if (withStateDriven) attacher.csdCamera = stateDriven;
        if (withPlain) attacher.cvcCamera = plain;
        var target = new GameObject("Target").Transform;

        attacher.AttachCameraToTransform(target);
        Assert.Equal(withStateDriven ? target : null, stateDriven.Follow);
        Assert.Equal(withPlain ? target : null, plain.Follow);

        // False asks for the detach at once: no frame runs before the assertions. Compare the
        // three-second path taken with true.
        attacher.DetachCamera(false);
        Assert.Null(stateDriven.Follow);
        Assert.Null(plain.Follow);
    }

    [Fact]
    public void A_new_target_moves_the_state_driven_cameras_shots_to_it_and_none_leaves_them_standing()
    {
        var rig = new GameObject("Game camera");
        var stateDriven = rig.AddComponent<StateDrivenCamera>();
        var shot = new GameObject("Shot");
        shot.Transform.SetParent(rig.Transform, worldPositionStays: false);
        // Without damping the shot reaches its target within a single step. With any smoothing it
        // would still be on its way and the exact comparison with (8, 2) would fail.
        shot.AddComponent<VirtualCamera>().Damping = Vector2.Zero;
        var switcher = new GameObject("Switcher").AddComponent<Mox.SwitchCameraTarget>();
        switcher.stateDrivenCamera = stateDriven;
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(8f, 2f, 0f);

        switcher.SetNewTarget(car.Transform);
        host.Step();
        Assert.Equal(new Vector2(8f, 2f), shot.Transform.Position.ToVector2());

        // The car moves after the target is cleared, so a shot that still followed it would end at
        // (-4, 0) instead of staying at (8, 2).
        switcher.SetNewTarget(null);
        car.Transform.Position = new Vector3(-4f, 0f, 0f);
        host.Step();
        Assert.Equal(new Vector2(8f, 2f), shot.Transform.Position.ToVector2());

        // Without a camera bound the call does nothing.
        new GameObject("Unbound").AddComponent<Mox.SwitchCameraTarget>().SetNewTarget(car.Transform);
        // Follow is still null from the earlier clearing: the unbound switcher neither threw nor
        // reached this camera.
        Assert.Null(stateDriven.Follow);
    }

    [Fact]
    public void Delayed_detach_clears_whatever_is_followed_three_seconds_later()
    {
        var plain = new GameObject("Plain").AddComponent<VirtualCamera>();
        var attacher = new GameObject("Attacher").AddComponent<CameraAttacher>();
        attacher.cvcCamera = plain;
        attacher.AttachCameraToTransform(new GameObject("First").Transform);
        host.Step();

        attacher.DetachCamera(true);
        var second = new GameObject("Second").Transform;
        // Attaching again does not cancel the pending detach. At 2.9 s the second target is still
        // followed; at 3.1 s it is cleared, although the detach was requested while the first was
        // followed.
        attacher.AttachCameraToTransform(second);
        host.StepSeconds(2.9f);
        Assert.Equal(second, plain.Follow);
        host.StepSeconds(0.2f);
        Assert.Null(plain.Follow);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(-1f, -3f)]
    public void Follow_point_leads_the_body_by_its_offset_in_the_facing_direction(float facing, float expectedLead)
    {
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(10f, 2f, 0f);
        var pointObject = new GameObject("Camera point");
        pointObject.Transform.SetParent(body.Transform, worldPositionStays: false);
        var point = pointObject.AddComponent<PlayerCameraTarget>();
        point.followTarget = body.Transform;
        // The first frame takes the point out of the body's hierarchy, so it no longer inherits
        // the body's scale and has to work out its position itself.
        host.Step();
        Assert.Null(pointObject.Transform.Parent);

        point.SetFlipDirection(facing);
        body.Transform.Position = new Vector3(20f, 5f, 0f);
        // The mirrored scale is a decoy: it is -1 in both cases, yet the lead must obey
        // SetFlipDirection alone. With the body at x = 20, facing 1 gives 23 and facing -1 gives
        // 17.
        body.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        host.Step();

        Assert.Equal(new Vector3(20f + expectedLead, 5f, 0f), pointObject.Transform.Position);
    }

    [Fact]
    public void Follow_point_goes_with_the_body_it_left_so_a_removed_character_is_not_kept()
    {
        var body = new GameObject("Body");
        var pointObject = new GameObject("Camera point");
        pointObject.Transform.SetParent(body.Transform, worldPositionStays: false);
        pointObject.AddComponent<PlayerCameraTarget>().followTarget = body.Transform;
        // A followTarget that was never set must be told apart from one that was destroyed; only
        // the second takes the point with it.
        var unset = new GameObject("Point with no body yet").AddComponent<PlayerCameraTarget>();
        host.Step();

        // The point has left the body's hierarchy by now, so destroying the body does not remove
        // it as a child. It has to notice that its target is gone, and two frames are allowed for
        // that.
        EngineObject.Destroy(body);
        host.Step(2);

        Assert.True(pointObject.IsDestroyed);
        Assert.False(unset.IsDestroyed);
    }

    [Fact]
    public void Mode_switch_runs_either_the_gestures_or_the_follow_cameras()
    {
        var modes = new GameObject("Modes").AddComponent<CameraModeController>();
        modes.panAndZoomScript = new GameObject("Main camera").AddComponent<PanAndZoom>();
        modes.virtualCamera = new GameObject("Game camera");

        modes.EnableGameCamera();
        // The repeated call shows that the method sets a state and does not toggle one.
        modes.EnableGameCamera();
        Assert.False(modes.panAndZoomScript.Enabled);
        Assert.True(modes.virtualCamera.ActiveSelf);

        modes.EnableSandboxCamera();
        Assert.True(modes.panAndZoomScript.Enabled);
        Assert.False(modes.virtualCamera.ActiveSelf);
    }

    [Fact]
    public void Game_camera_takes_over_from_the_sandbox_view_without_a_jump()
    {
        var cameraObject = new GameObject("Main camera") { Tag = EngineCamera.MainCameraTag };
        var camera = cameraObject.AddComponent<EngineCamera>();
        cameraObject.AddComponent<CameraBrain>();
        var gameCamera = new GameObject("Game camera");
        var plain = gameCamera.AddComponent<VirtualCamera>();
        plain.OrthographicSize = 5f;
        // Inactive before the first step, so the brain starts with no virtual camera to follow and
        // the sandbox view is in charge.
        gameCamera.SetActive(false);
        var sync = cameraObject.AddComponent<VirtualCameraSyncWithCamera>();
        sync.mainCamera = camera;
        sync.cvcCamera = plain;
        host.Step();

        camera.OrthographicSize = 7f;
        cameraObject.Transform.Position = new Vector3(12f, -3f, -10f);
        // These frames run while the game camera is still inactive, giving the sync component time
        // to carry over the new view. The virtual camera was set up with size 5, so without the
        // sync the main camera would not keep its 7 after the switch.
        host.Step(3);
        gameCamera.SetActive(true);
        host.Step();

        Assert.Equal(7f, camera.OrthographicSize);
        Assert.Equal(new Vector3(12f, -3f, -10f), cameraObject.Transform.Position);
    }
}
