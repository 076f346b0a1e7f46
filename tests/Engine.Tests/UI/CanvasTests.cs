using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests : UIFixture
{
    /// <summary>A camera at the origin showing 10 units of height: 108 screen pixels per world unit, the origin at the screen's centre.</summary>
    private static void AddCamera()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
    }

    private const float PixelsPerUnit = 108f;

    private static Vector2 ScreenOf(Vector2 world) => new Vector2(960f, 540f) + world * PixelsPerUnit;

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, "world")]      // its centre
    [InlineData(2f, 1f, 1f, 2.9f, 1.4f, "world")]  // moved with its object, near its corner
    [InlineData(2f, 1f, 2f, 3.9f, 1.9f, "world")]  // scaled up by its object
    [InlineData(2f, 1f, 1f, 3.2f, 1f, "")]         // just beside it
    public void A_world_space_canvas_follows_its_object_and_takes_clicks_there(float x, float y, float scale, float clickX, float clickY, string expected)
    {
        var clicks = new List<string>();
        Scene(_ =>
        {
            AddCamera();
            // 200x100 canvas units at 0.01 world units each: 2 by 1 world units.
            var label = UINode.WorldCanvas("Above Character", new Vector2(200f, 100f));
            label.GameObject.Transform.Position = new Vector3(x, y, 0f);
            label.GameObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
            label.Child("Button").Stretch().Image(Color.White).Button(() => clicks.Add("world"));
        });

        Host.Click(Device, ScreenOf(new Vector2(clickX, clickY)));

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_screen_canvas_draws_over_a_world_canvas_and_takes_the_click_first()
    {
        var clicks = new List<string>();
        Scene(screen =>
        {
            AddCamera();
            UINode.WorldCanvas("World", new Vector2(200f, 100f)).Child("Button").Stretch().Image(Color.White).Button(() => clicks.Add("world"));
            screen.Child("Button").Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).Image(Color.White).Button(() => clicks.Add("screen"));
        });

        Host.Click(Device, new Vector2(960f, 540f));
        Host.Click(Device, new Vector2(960f + 80f, 540f));

        Assert.Equal(new[] { "screen", "world" }, clicks);
        var order = UITree.Elements.Select(e => e.Canvas.RenderMode).ToList();
        Assert.Equal(new[] { CanvasRenderMode.WorldSpace, CanvasRenderMode.ScreenSpace }, order);
    }

    [Fact]
    public void Canvases_draw_world_first_then_by_sorting_order_keeping_equal_ones_in_order_and_a_steady_layout_allocates_nothing()
    {
        Scene(first =>
        {
            AddCamera();
            first.Child("A").Stretch().Image(Color.White);
            UINode.Canvas("Front", sortingOrder: 5).Child("Panel").Stretch().Image(Color.White).Child("Label").Stretch().Image(Color.White);
            UINode.Canvas("Beside first", sortingOrder: 0).Child("B").Stretch().Image(Color.White);
            UINode.WorldCanvas("World", new Vector2(200f, 100f)).Child("W").Stretch().Image(Color.White);
        });

        UITree.Build();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var elements = UITree.Build();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new[] { "W", "A", "B", "Panel", "Label" }, elements.Select(e => e.Graphic.GameObject.Name));
        Assert.Equal(0, allocated);
    }

    public static TheoryData<int, int, (float, float, float, float), Vector4> SafeAreas => new()
    {
        // The whole screen: no insets.
        { 1920, 1080, (0f, 0f, 1920f, 1080f), Vector4.Zero },
        // A notch on the left and a rounded bar at the top, in canvas units at scale 1.
        { 1920, 1080, (100f, 0f, 1820f, 1040f), new Vector4(100f, 0f, 0f, 40f) },
        // The same notch on a half-size screen: the canvas is half scale, so the insets stay 100 and 40 units.
        { 960, 540, (50f, 0f, 910f, 520f), new Vector4(100f, 0f, 0f, 40f) },
        // A safe area reaching past the screen's edges clamps to none there.
        { 1920, 1080, (-20f, -20f, 1900f, 1000f), new Vector4(0f, 0f, 40f, 100f) },
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void Safe_area_insets_are_in_canvas_units_and_follow_the_screen(int width, int height, (float, float, float, float) safeArea, Vector4 expected)
    {
        Canvas canvas = null!;
        Scene(root => canvas = root.Get<Canvas>());

        Screen.Width = width;
        Screen.Height = height;
        Screen.SafeArea = safeArea;

        var insets = canvas.SafeAreaInsets;
        Assert.Equal(expected.X, insets.X, 3);
        Assert.Equal(expected.Y, insets.Y, 3);
        Assert.Equal(expected.Z, insets.Z, 3);
        Assert.Equal(expected.W, insets.W, 3);
    }
}
