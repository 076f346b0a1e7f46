/*
 * Checks how virtual cameras steer the real camera, by stepping a headless engine and reading the
 * result. The constructor builds a camera object with a CameraBrain; the tests add shots to it
 * through Shot, set targets, damping or priorities, and call host.Step. In a step the shot moves
 * towards its target and the camera takes over the live shot's x, y and orthographic size, while
 * its own z stays. The damping figures rest on the 0.1 s frame given to the host.
 */
using Engine.Animation;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public sealed class FollowCameraTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the host exists before the first
    /// GameObject is made. xUnit builds a new instance for each test, so no shots carry over.
    /// </summary>
    private readonly HeadlessHost host = new(frameDelta: 0.1f);
    private readonly Camera camera;
    private readonly CameraBrain brain;

    public FollowCameraTests()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The shots below sit at z 0, so a camera that still reads z -10 after a step shows that
        // depth is not taken from the shot.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = cameraObject.AddComponent<Camera>();
        brain = cameraObject.AddComponent<CameraBrain>();
    }

    public void Dispose() => host.Dispose();

    private static VirtualCamera Shot(string name, Transform? parent = null, int priority = 10)
    {
        var shot = new GameObject(name);
        if (parent is not null) shot.Transform.SetParent(parent);
        var virtualCamera = shot.AddComponent<VirtualCamera>();
        virtualCamera.Priority = priority;
        return virtualCamera;
    }

    [Fact]
    public void Damping_converges_on_the_target_and_the_camera_takes_the_shot()
    {
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(10f, -4f, 0f);
        var shot = Shot("follow");
        shot.Follow = target;
        shot.Damping = new Vector2(0.5f, 0f);
        shot.OrthographicSize = 7f;

        // One 0.1 s frame with damping 0.5 leaves a gap of 10 * e^(-0.1 / 0.5) = 8.19, so x is
        // about 1.81.
        host.Step();
        // The x gap shrinks by e every 0.5 s; y has no damping and snaps.
        Assert.Equal(10f * (1f - MathF.Exp(-0.2f)), shot.Transform.Position.X, 3);
        Assert.Equal(-4f, shot.Transform.Position.Y, 3);

        var gaps = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            gaps.Add(10f - shot.Transform.Position.X);
        }
        Assert.True(gaps.Zip(gaps.Skip(1)).All(p => p.Second < p.First), "the gap shrinks every frame");
        // After 41 frames in total the gap is about 10 * e^(-8.2) = 0.003, well under the limit.
        Assert.True(gaps[^1] < 0.02f);
        Assert.Equal(shot.Transform.Position.X, camera.Transform.Position.X);
        Assert.Equal(-10f, camera.Transform.Position.Z);
        Assert.Equal(7f, camera.OrthographicSize);
        Assert.Same(shot, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Dead_zone_lets_the_target_move_until_it_reaches_the_edge()
    {
        var target = new GameObject("target").Transform;
        var shot = Shot("follow");
        shot.Follow = target;
        shot.Damping = Vector2.Zero;
        // The zone is a full width and height centred on the shot, so the target may be 1 off in x
        // and 0.5 off in y before the shot moves.
        shot.DeadZone = new Vector2(2f, 1f);

        target.Position = new Vector3(0.9f, 0.4f, 0f);
        host.Step();
        Assert.Equal(Vector3.Zero, shot.Transform.Position);

        target.Position = new Vector3(3f, -2f, 0f);
        host.Step();
        // The shot moves just far enough to put the target on the edge: x = 3 - 1 = 2 and y = -2 +
        // 0.5 = -1.5.
        Assert.Equal(new Vector3(2f, -1.5f, 0f), shot.Transform.Position);
    }

    [Fact]
    public void Without_a_live_shot_the_camera_is_left_free()
    {
        var rig = new GameObject("game camera");
        var shot = Shot("follow", rig.Transform);
        shot.Transform.Position = new Vector3(5f, 5f, 0f);
        host.Step();
        Assert.Equal(new Vector3(5f, 5f, -10f), camera.Transform.Position);

        // Deactivating the parent takes the shot out of play through the hierarchy; the shot's own
        // flags are not touched.
        rig.SetActive(false);
        camera.Transform.Position = new Vector3(-3f, 1f, -10f);
        camera.OrthographicSize = 9f;
        // Several frames run, so a brain that went on writing the last shot's pose or size would
        // overwrite the values set by hand.
        host.Step(3);
        Assert.Equal(new Vector3(-3f, 1f, -10f), camera.Transform.Position);
        Assert.Equal(9f, camera.OrthographicSize);
        Assert.Null(brain.ActiveVirtualCamera);

        // Cleared target: the shot stays put and may be moved by hand.
        rig.SetActive(true);
        shot.Follow = null;
        shot.Transform.Position = new Vector3(1f, 2f, 0f);
        host.Step();
        Assert.Equal(new Vector3(1f, 2f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void Highest_priority_wins_and_the_state_driven_camera_picks_its_child_by_state()
    {
        var low = Shot("low", priority: 5);
        low.Transform.Position = new Vector3(100f, 0f, 0f);

        var controller = new AnimatorController("moves");
        // Neither state has a clip (null), because the camera choice depends on the state name
        // alone.
        controller.BaseLayer.AddState("idle", null);
        controller.BaseLayer.AddState("run", null);
        var animator = new GameObject("character").AddComponent<Animator>();
        animator.Controller = controller;

        var stateDriven = new GameObject("state driven").AddComponent<StateDrivenCamera>();
        stateDriven.Priority = 20;
        stateDriven.AnimatedTarget = animator;
        var close = Shot("close", stateDriven.Transform);
        close.OrthographicSize = 4f;
        var wide = Shot("wide", stateDriven.Transform);
        wide.OrthographicSize = 8f;
        // Just "run" is mapped. While the animator is in "idle" no instruction matches, and the
        // first child, close, is live.
        stateDriven.Instructions.Add(("run", wide));
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(2f, 1f, 0f);
        // The children have no Follow of their own, so the (2, 1) read from the camera below comes
        // from the parent's target.
        stateDriven.Follow = target;
        close.Damping = wide.Damping = Vector2.Zero;

        host.Step();
        Assert.Same(stateDriven, brain.ActiveVirtualCamera);
        Assert.Same(close, stateDriven.LiveChild);
        Assert.Equal((2f, 1f, 4f), (camera.Transform.Position.X, camera.Transform.Position.Y, camera.OrthographicSize));

        animator.Play("run");
        host.Step();
        Assert.Same(wide, stateDriven.LiveChild);
        Assert.Equal(8f, camera.OrthographicSize);

        // This disables the component and leaves the child objects active. Their priority of 10 is
        // above low's 5, yet low wins, so children do not compete for the brain by themselves.
        stateDriven.Enabled = false;
        host.Step();
        Assert.Same(low, brain.ActiveVirtualCamera);
        Assert.Equal(100f, camera.Transform.Position.X);
    }
}
