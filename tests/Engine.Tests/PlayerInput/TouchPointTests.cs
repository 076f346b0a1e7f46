/*
 * Runs scripted touch points through a headless host and checks what comes out, in the touch list
 * and in the UI. A test gives the device its complete set of fingers and steps a frame so that the
 * input is read; a finger missing from the next set counts as lifted. Describe flattens the
 * current touches into one string, so identity, phase and order are compared together.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.PlayerInput;

/// <summary>Real touch points as a touch screen reports them: each finger that lifts ends its touch.</summary>
public sealed class TouchPointTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputDevice device;

    public TouchPointTests()
    {
        // The screen values are static, so each test sets them again and does not depend on what
        // an earlier one left.
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.SafeArea = (0, 0, 1920, 1080);
        device = host.UseScriptedInput();
    }

    public void Dispose() => host.Dispose();

    private static readonly Vector2 First = new(300, 200);
    private static readonly Vector2 Second = new(900, 400);

    public static TheoryData<int[], string> LiftCases => new()
    {
        // fingers left down after fingers 1 and 2 were down, the touches of that frame
        { new[] { 1, 2 }, "1 Stationary, 2 Stationary" },
        { new[] { 2 }, "2 Stationary, 1 Ended" },
        { Array.Empty<int>(), "1 Ended, 2 Ended" },
    };

    [Theory]
    [MemberData(nameof(LiftCases))]
    public void Every_lifted_finger_ends_its_touch_once(int[] remaining, string touches)
    {
        device.SetTouchPoints((1, First), (2, Second));
        host.Step();
        // A finger that stays keeps its position and so reads Stationary. With { 2 } left, the set
        // is only (2, Second), and finger 1 ends.
        device.SetTouchPoints(remaining.Select(id => (id, id == 1 ? First : Second)).ToArray());
        host.Step();

        Assert.Equal(touches, Describe());
        // One more frame with the same fingers: an ended touch is listed for a single frame and
        // must be gone now.
        host.Step();
        Assert.DoesNotContain("Ended", Describe());
    }

    [Fact]
    public void A_single_finger_tap_on_a_button_clicks_it()
    {
        int clicks = 0;
        host.LoadScene("ui", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var item = new GameObject("Button");
            item.Transform.SetParent(canvas.Transform, false);
            item.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200, 100), First, new Vector2(0.5f, 0.5f));
            item.AddComponent<UIImage>();
            item.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        });

        device.SetTouchPoints((0, First));
        host.Step();
        // No arguments means no fingers, so the next frame sees the release that completes the
        // tap.
        device.SetTouchPoints();
        host.Step();

        Assert.Equal(1, clicks);
        Assert.True(EventSystem.Current!.LastReleaseWasOnUI);
    }

    private static string Describe() => string.Join(", ", Engine.Input.Input.Touches.Select(t => $"{t.FingerId} {t.Phase}"));
}
