using Engine;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests : UIFixture
{
    private const float RowHeight = 100f;
    private const int Rows = 20;
    private static readonly Vector2 ViewCentre = new(960, 540);

    private ScrollView scroll = null!;
    private readonly List<int> clicks = new();

    /// <summary>A 600x600 list of 20 buttons, each 100 tall, centred on the screen; the list can scroll by 1400.</summary>
    private void BuildList()
    {
        Scene(canvas =>
        {
            var view = canvas.Child("Scroll View").Place(new Vector2(0.5f, 0.5f), new Vector2(600, 600)).Image(Color.Grey);
            var viewport = view.Child("Viewport").Stretch();
            var content = viewport.Child("Content").StretchTop(RowHeight * Rows);
            for (int i = 0; i < Rows; i++)
            {
                int row = i;
                content.Child("Row " + i).StretchTop(RowHeight - 10f, top: RowHeight * i).Image(Color.White).Button(() => clicks.Add(row));
            }
            scroll = view.Get<ScrollView>();
            scroll.Viewport = viewport.Rect;
            scroll.Content = content.Rect;
        });
    }

    // Row 3 is centred 50 below the view's centre at first, so a press there hits it.
    private static readonly Vector2 OnRowThree = ViewCentre + new Vector2(0f, -45f);

    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(EventSystem.DragThreshold - 1f, true, 0f)]
    [InlineData(EventSystem.DragThreshold + 1f, false, EventSystem.DragThreshold + 1f)]
    [InlineData(300f, false, 300f)]
    public void A_press_on_a_row_clicks_it_until_it_moves_past_the_drag_threshold_then_only_scrolls(float moved, bool clicked, float scrolled)
    {
        BuildList();

        Drag(OnRowThree, new Vector2(0f, moved));

        Assert.Equal(clicked ? new[] { 3 } : Array.Empty<int>(), clicks);
        Assert.Equal(scrolled, scroll.Content!.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(-200f, 0f)]      // dragged down at the top: stays at the top
    [InlineData(5000f, 1400f)]   // dragged far up: stops at the last row
    public void Scrolling_stays_within_the_content(float moved, float expected)
    {
        BuildList();

        Drag(OnRowThree, new Vector2(0f, moved));

        Assert.Equal(expected, scroll.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_and_a_row_scrolled_into_view_takes_clicks()
    {
        BuildList();

        Device.PointerMove(ViewCentre);
        Device.Scroll(-5f);
        Host.Step();
        Assert.Equal(5 * scroll.WheelStep, scroll.Content!.AnchoredPosition.Y, 3);

        // Rows now sit 300 higher, so row 6 lies where row 3 was; row 2, above the viewport, is clipped.
        Host.Click(Device, OnRowThree);
        Host.Click(Device, ViewCentre + new Vector2(0f, 350f));
        Assert.Equal(new[] { 6 }, clicks);
    }
}
