/*
 * Checks how pointer presses are shared out between overlapping UI elements, canvas groups and the
 * game world, and how a canvas scales with the screen. Scene loads a canvas and then runs the
 * test's own builder, which hangs buttons on it through AddButton. Each button writes its name to
 * a list when clicked, so that list shows who received a click and in what order.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIInputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputDevice device;
    private GameObject canvas = null!;

    public UIInputTests()
    {
        // Screen is static and the scaling test changes it. xUnit creates a new instance for each
        // test, so setting the size here gives each one the same start.
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.SafeArea = (0, 0, 1920, 1080);
        device = host.UseScriptedInput();
    }

    public void Dispose() => host.Dispose();

    private void Scene(Action build) => host.LoadScene("ui", () =>
    {
        // The canvas field must be filled before the builder runs, since the builders read it to
        // parent their elements.
        canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        build();
    });

    private Button AddButton(GameObject parent, string name, Vector2 centre, List<string> clicks)
    {
        var item = new GameObject(name);
        item.Transform.SetParent(parent.Transform, false);
        item.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200, 100), centre, new Vector2(0.5f, 0.5f));
        item.AddComponent<UIImage>();
        var button = item.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_click_reaches_the_topmost_button_only()
    {
        var clicks = new List<string>();
        Scene(() =>
        {
            AddButton(canvas, "below", new Vector2(500, 500), clicks);
            AddButton(canvas, "above", new Vector2(550, 500), clicks);
        });

        // The buttons span x 400..600 and 450..650. At 530 they overlap and the one added later
        // wins; at 420 there is just the lower one.
        host.Click(device, new Vector2(530, 500));
        host.Click(device, new Vector2(420, 500));

        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Theory]
    [InlineData(true, true, "")]         // a blocking group over the button catches the press itself
    [InlineData(false, true, "button")]  // a group that does not block lets the press through
    [InlineData(true, false, "")]        // a non-interactable group still blocks but does nothing
    public void A_fadeable_group_over_a_button_blocks_or_lets_through(bool blocks, bool interactable, string expected)
    {
        var clicks = new List<string>();
        Scene(() =>
        {
            AddButton(canvas, "button", new Vector2(500, 500), clicks);
            var overlay = new GameObject("overlay");
            // Added after the button and stretched over the whole canvas, the overlay lies on top
            // of it, so the press meets the overlay first.
            overlay.Transform.SetParent(canvas.Transform, false);
            overlay.AddComponent<RectTransform>().Stretch();
            overlay.AddComponent<UIImage>().Color = Color.Black.WithAlpha(0.5f);
            var group = overlay.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = blocks;
            group.Interactable = interactable;
        });

        host.Click(device, new Vector2(500, 500));

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_press_on_UI_never_reaches_world_input_but_a_press_beside_it_does()
    {
        var clicks = new List<string>();
        var worldPresses = new List<bool>();
        Scene(() => AddButton(canvas, "button", new Vector2(500, 500), clicks));
        host.BeforeFrame += _ => { };

        device.PointerDown(new Vector2(500, 500));
        host.Step();
        worldPresses.Add(WorldInput.GetPointerDown() || WorldInput.GetPointer());
        Assert.True(EventSystem.Current!.IsPointerOverUI());
        device.PointerUp();
        host.Step();
        // The release is hidden from the world as well, because its press began on the button.
        worldPresses.Add(WorldInput.GetPointerUp());

        // This point lies outside the button's 400..600 by 450..550 area, so the world sees the
        // press.
        device.PointerDown(new Vector2(1500, 900));
        host.Step();
        worldPresses.Add(WorldInput.GetPointerDown());
        Assert.False(EventSystem.Current!.IsPointerOverUI());

        Assert.Equal(new[] { false, false, true }, worldPresses);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void Canvas_scales_from_the_reference_resolution_matching_half_way()
    {
        Scene(() => { });
        var scaler = canvas.GetComponent<Canvas>()!;
        Screen.Width = 1280;
        Screen.Height = 720;
        // Width and height both shrink to two thirds, so the factor is the same however the two
        // are weighted. It is read without a step, so it must follow the screen size at once.
        Assert.Equal(1280f / 1920f, scaler.ScaleFactor, 4);
        Screen.Width = 1920;
        Screen.Height = 540;
        // Half way between the width's 1 and the height's 0.5, on a log scale.
        Assert.Equal(MathF.Sqrt(0.5f), scaler.ScaleFactor, 4);
    }
}
