/*
 * Drives the pan-and-zoom component with scripted pointer, wheel and touch input and checks both
 * the events it raises and the camera it moves. The constructor fixes the screen size, sets an
 * orthographic size of 5, records the three touch events as text in one list and steps once, so
 * each test starts from a component that has had its first frame. A test then sets the device
 * state and steps the host, since input is only read during a step. Frames last 1/16 s, which
 * turns held times into whole numbers of frames.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using EngineCamera = Engine.Rendering.Camera;

namespace Game.Tests.Cameras;

/// <summary>Taps, pans, zooms and bounds of the sandbox camera, driven by scripted mouse and touches on a 1280x720 screen.</summary>
public sealed class PanAndZoomTests : IDisposable
{
    // A binary-exact frame, so that held times are exact sums.
    private const float Frame = 0.0625f;

    private readonly HeadlessHost host = new(frameDelta: Frame);
    private readonly ScriptedInputDevice device;
    private readonly EngineCamera camera;
    private readonly PanAndZoom panAndZoom;
    /// <summary>
    /// One list for all three events, so that their order can be checked as well as their
    /// positions.
    /// </summary>
    private readonly List<string> events = new();

    public PanAndZoomTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        device = host.UseScriptedInput();
        var cameraObject = new GameObject("Main camera") { Tag = EngineCamera.MainCameraTag };
        camera = cameraObject.AddComponent<EngineCamera>();
        camera.OrthographicSize = 5f;
        panAndZoom = cameraObject.AddComponent<PanAndZoom>();
        panAndZoom.onStartTouch += p => events.Add($"start {p.X},{p.Y}");
        panAndZoom.onEndTouch += p => events.Add($"end {p.X},{p.Y}");
        panAndZoom.onTap += p => events.Add($"tap {p.X},{p.Y}");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows sit on both sides of the limits: 40 px and 0.375 s (6 frames) still count as a tap,
    /// while 41 px or 0.4375 s (7 frames) do not. Either limit alone is enough to refuse it.
    /// </summary>
    public static TheoryData<bool, int, float, bool> TapCases => new()
    {
        // mouse path?, pixels moved, seconds held, a tap?
        { true, 40, 0.375f, true },
        { true, 41, 0.375f, false },
        { true, 0, 0.4375f, false },
        { true, 0, 0.0625f, true },
        { false, 40, 0.375f, true },
        { false, 41, 0.125f, false },
        { false, 10, 0.4375f, false },
    };

    [Theory]
    [MemberData(nameof(TapCases))]
    public void A_short_near_release_is_a_tap(bool mouse, int pixels, float seconds, bool isTap)
    {
        panAndZoom.useMouse = mouse;
        var start = new Vector2(600f, 300f);
        device.PointerDown(start);
        host.Step();
        device.PointerMove(start + new Vector2(pixels, 0f));
        // One frame has already passed since the press, hence the minus one: 0.375 / 0.0625 = 6
        // frames, so 5 more. For 0.0625 s that leaves zero steps, and the release comes in the
        // very next frame.
        host.Step((int)MathF.Round(seconds / Frame) - 1);
        device.PointerUp();
        host.Step();

        Assert.Equal(isTap, events.Any(e => e.StartsWith("tap")));
        Assert.Equal("start 600,300", events[0]);
        // The end event is last even when there is a tap, so a tap is raised before the end.
        Assert.StartsWith("end", events[^1]);
        Assert.False(panAndZoom.isTouching);
    }

    [Fact]
    public void A_drag_pans_the_world_with_the_finger_and_a_tap_never_moves_the_camera()
    {
        device.PointerDown(new Vector2(600f, 300f));
        host.Step();
        device.PointerMove(new Vector2(636f, 300f));
        host.Step();

        // 36 px at 100 px per 10/7.2 units, times the pan factor 100 and the 60 fps frame time it was tuned at.
        float expected = -100f * 36f * (10f / 720f) / 60f;
        // 36 px are 0.5 world units at this size, times 100/60 gives about -0.833. The sign is
        // negative because the camera moves left when the finger drags right. The real frame here
        // lasts 1/16 s, so the result does not depend on it.
        Assert.Equal(expected, camera.Transform.Position.X, 3);
        Assert.Equal(0f, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_touch_that_begins_over_UI_neither_pans_nor_taps_but_still_ends()
    {
        panAndZoom.useMouse = false;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Button");
        button.Transform.SetParent(canvas.Transform, false);
        // A 400 by 400 button in the middle of the screen, so both the press at (640, 360) and the
        // move to (660, 360) lie on it.
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        button.AddComponent<UIImage>();
        host.Step();

        device.PointerDown(new Vector2(640f, 360f));
        host.Step();
        device.PointerMove(new Vector2(660f, 360f));
        host.Step();
        device.PointerUp();
        host.Step();

        // Moved 20 px and held for two frames, this would be a tap anywhere else; only its start
        // over the button rules that out. The end is reported at the last position, with no start
        // before it.
        Assert.Equal(new[] { "end 660,360" }, events);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 7f)]
    public void The_wheel_zooms_step_by_step_within_the_limits(float notches, float limit)
    {
        float size = camera.OrthographicSize;
        for (int frame = 0; frame < 40; frame++)
        {
            device.Scroll(notches);
            host.Step();
            // No single frame may change the size by more than the zoom speed allows; the small
            // extra absorbs float rounding. Only after the loop is the size compared with the
            // limit, 1 zooming in or 7 zooming out.
            Assert.True(MathF.Abs(camera.OrthographicSize - size) <= panAndZoom.zoomSpeed * Frame + 1e-4f);
            size = camera.OrthographicSize;
        }
        Assert.Equal(limit, camera.OrthographicSize, 4);
    }

    [Fact]
    public void Spreading_two_fingers_keeps_the_world_point_under_them()
    {
        panAndZoom.useMouse = false;
        device.SetTouchPoints((0, new Vector2(500f, 400f)), (1, new Vector2(700f, 400f)));
        host.Step();
        // Taken after the first two-finger frame, which gives the pinch its starting distance. The
        // fingers then spread from 200 to 300 px around the same midpoint, x = 600, so the world
        // point there must stay put.
        var under = camera.ScreenToWorldPoint(new Vector2(600f, 400f));
        device.SetTouchPoints((0, new Vector2(450f, 400f)), (1, new Vector2(750f, 400f)));
        host.Step();

        Assert.True(camera.OrthographicSize < 5f);
        var after = camera.ScreenToWorldPoint(new Vector2(600f, 400f));
        Assert.Equal(under.X, after.X, 3);
        Assert.Equal(under.Y, after.Y, 3);

        // Fingers that keep their distance do nothing.
        float size = camera.OrthographicSize;
        // Both fingers shift 10 px to the right and stay 300 px apart, so the size must be exactly
        // unchanged.
        device.SetTouchPoints((0, new Vector2(460f, 400f)), (1, new Vector2(760f, 400f)));
        host.Step();
        Assert.Equal(size, camera.OrthographicSize);
    }

    [Fact]
    public void Bounds_shrink_a_view_wider_than_them_and_clamp_the_position()
    {
        panAndZoom.useBounds = true;
        panAndZoom.boundMinX = -5f;
        panAndZoom.boundMaxX = 5f;
        panAndZoom.boundMinY = -10f;
        panAndZoom.boundMaxY = 10f;
        camera.Transform.Position = new Vector3(100f, -100f, -10f);

        host.Step();

        // The bounds are 10 wide, so at 1280x720 half the height may be at most 5 * 720 / 1280 =
        // 2.8125, less a margin of 0.001. The height of 20 would allow 10, so the width decides.
        Assert.Equal(10f * 9f / 32f - 0.001f, camera.OrthographicSize, 5);
        float halfWidth = camera.OrthographicSize * 1280f / 720f;
        // The clamp has to use the already shrunk size. Half the width is then about 4.998, which
        // leaves x near 0.002, and y stops at -10 + 2.8115 = -7.1885.
        Assert.Equal(5f - halfWidth, camera.Transform.Position.X, 4);
        Assert.Equal(-10f + camera.OrthographicSize, camera.Transform.Position.Y, 4);
        Assert.Equal(-10f, camera.Transform.Position.Z);
    }

    [Fact]
    public void With_time_stopped_gestures_report_but_do_not_move_the_camera()
    {
        Time.TimeScale = 0f;
        try
        {
            device.PointerDown(new Vector2(600f, 300f));
            host.Step();
            device.PointerMove(new Vector2(630f, 300f));
            device.Scroll(1f);
            // With the press and release frames this hold lasts far longer than 0.375 s of real
            // frames, yet a tap is expected: with time stopped the held time does not grow.
            host.Step(10);
            device.PointerUp();
            host.Step();
        }
        finally
        {
            // The time scale is static, so it is put back even when a step throws; otherwise it
            // could stop time for later tests.
            Time.TimeScale = 1f;
        }
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Contains("tap 630,300", events);
    }
}
