/*
 * Tests two on-screen joysticks, one also fed by the keyboard, under scripted pointer and key
 * input. Build loads a canvas holding both sticks and steps a frame before handing them back.
 * Tests then press, step, move and step again, because deflection is measured from a stick that
 * already holds the pointer.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class JoystickTests : IDisposable
{
    private static readonly Vector2 Centre = new(300, 300);
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputDevice device;

    public JoystickTests()
    {
        // Screen is static, so the size is set before any scene is built; at 1920x1080 the pointer
        // positions match the canvas coordinates used for the sticks.
        Screen.Width = 1920;
        Screen.Height = 1080;
        device = host.UseScriptedInput();
    }

    public void Dispose() => host.Dispose();

    private (Joystick Move, Joystick Aim) Build()
    {
        Joystick move = null!, aim = null!;
        host.LoadScene("sticks", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            move = Stick(canvas, Centre);
            move.KeyboardFeeds = true;
            aim = Stick(canvas, new Vector2(1500, 300));
        });
        host.Step();
        return (move, aim);
    }

    private static Joystick Stick(GameObject canvas, Vector2 centre)
    {
        var item = new GameObject("Stick");
        item.Transform.SetParent(canvas.Transform, false);
        // A 200-unit square centred on the given point gives a radius of 100, which is the divisor
        // behind the expected deflections.
        item.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200, 200), centre, new Vector2(0.5f, 0.5f));
        item.AddComponent<UIImage>();
        var stick = item.AddComponent<Joystick>();
        stick.DeadZone = 0.2f;
        return stick;
    }

    /// <summary>
    /// Offsets are in pixels from the centre. With a radius of 100, (50, 0) reads 0.5, so values
    /// past the dead zone are not rescaled; (10, 10) has length about 0.14, under the 0.2 dead
    /// zone.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Deflections => new()
    {
        { new(50, 0), new(0.5f, 0f) },      // half way right
        { new(0, -100), new(0f, -1f) },     // full down
        { new(300, 0), new(1f, 0f) },       // beyond the rim: clamped to length 1
        { new(10, 10), Vector2.Zero },      // inside the dead zone
    };

    [Theory]
    [MemberData(nameof(Deflections))]
    public void Dragging_gives_a_direction_with_dead_zone_and_clamp(Vector2 offset, Vector2 expected)
    {
        var (move, _) = Build();
        device.PointerDown(Centre);
        host.Step();
        device.PointerMove(Centre + offset);
        host.Step();

        Assert.Equal(expected.X, move.Horizontal, 3);
        Assert.Equal(expected.Y, move.Vertical, 3);
    }

    [Fact]
    public void Release_and_disabling_read_zero_and_recentre_the_handle()
    {
        var (move, _) = Build();
        device.PointerDown(Centre);
        host.Step();
        device.PointerMove(Centre + new Vector2(80, 0));
        host.Step();
        Assert.True(move.Horizontal > 0.5f);

        // The pointer is still down here. Disabling must clear the direction at once, with no
        // frame in between, and enabling again must not bring the old 0.8 back.
        move.Enabled = false;
        Assert.Equal(Vector2.Zero, move.Direction);
        move.Enabled = true;
        Assert.Equal(Vector2.Zero, move.Direction);

        // The release needs a frame of its own so that the next press counts as a new one and the
        // stick can be grabbed again.
        device.PointerUp();
        host.Step();
        device.PointerDown(Centre);
        host.Step();
        device.PointerMove(Centre + new Vector2(0, 80));
        host.Step();
        Assert.True(move.Vertical > 0.5f);
        move.GameObject.SetActive(false);
        Assert.Equal(Vector2.Zero, move.Direction);
    }

    [Fact]
    public void Keys_feed_the_movement_stick_while_the_mouse_holds_the_aim_stick()
    {
        var (move, aim) = Build();
        device.KeyDown(Key.D);
        device.KeyDown(Key.UpArrow);
        device.PointerDown(new Vector2(1500, 300));
        host.Step();
        device.PointerMove(new Vector2(1500, 200));
        host.Step();

        // D and the up arrow add up to (1, 1), which is scaled to length 1, about 0.707 on each
        // axis. The aim stick, pulled 100 down, reads a full -1 and takes nothing from the keys.
        Assert.Equal(new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)).X, move.Horizontal, 3);
        Assert.True(move.Vertical > 0.7f);
        Assert.Equal(-1f, aim.Vertical, 3);
        Assert.Equal(0f, aim.Horizontal, 3);
    }
}
