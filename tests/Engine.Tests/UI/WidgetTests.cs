/*
 * Tests a slider, a toggle and a dropdown through real pointer events instead of by setting their
 * values. Each widget is built on the fixture's canvas with a listener that collects its change
 * notifications, so the tests check both the final value and how often listeners were told.
 * Positions are screen pixels worked out from the placements, so moving or resizing a widget means
 * changing the matching coordinates too.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests : UIFixture
{
    // A 1000x40 slider whose left edge is at x = 460 (centred on the screen).
    private const float SliderLeft = 460f, SliderWidth = 1000f, SliderY = 540f;

    /// <summary>
    /// Turns a share of the slider's length into a screen point: 0.25 gives x = 460 + 250 = 710.
    /// Values outside 0..1 are allowed and land beyond the ends.
    /// </summary>
    private static Vector2 AtFraction(float fraction) => new(SliderLeft + SliderWidth * fraction, SliderY);

    private Slider BuildSlider(float min, float max, bool wholeNumbers, bool interactable, List<float> changes)
    {
        Slider slider = null!;
        Scene(canvas =>
        {
            var node = canvas.Child("Slider").Place(new Vector2(0.5f, 0.5f), new Vector2(SliderWidth, 40f)).Image(Color.Grey);
            var fill = node.Child("Fill").Stretch();
            // The handle lets the pointer through, so a press on it still lands on the slider.
            var handle = node.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f)).Image(Color.White).PassThrough();
            slider = node.Get<Slider>();
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.WholeNumbers = wholeNumbers;
            slider.FillRect = fill.Rect;
            slider.HandleRect = handle.Rect;
            slider.Interactable = interactable;
            // The listener is added after the range is set, so nothing that setting the range may
            // raise is counted.
            slider.OnValueChanged.AddListener(changes.Add);
        });
        return slider;
    }

    /// <summary>
    /// A fraction maps to min + (max - min) * fraction: in the range -5..5, 0.9 gives 4. With whole
    /// numbers, 0.33 becomes 3 and 0.74 becomes 7, two changes, while 0.52 and 0.48 both round to
    /// 5, so the drag adds none.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, true, 0.25f, 0.6f, 0.6f, 2)]     // press sets, drag follows
    [InlineData(0f, 1f, false, true, 0.5f, 1.5f, 1f, 2)]        // a drag past the end holds at the maximum
    [InlineData(0f, 1f, false, true, 0.5f, -0.3f, 0f, 2)]       // and past the start at the minimum
    [InlineData(0f, 10f, true, true, 0.33f, 0.74f, 7f, 2)]      // whole numbers round
    [InlineData(0f, 10f, true, true, 0.52f, 0.48f, 5f, 1)]      // a move that rounds to the same number tells nobody
    [InlineData(-5f, 5f, false, true, 0.1f, 0.9f, 4f, 2)]       // a range that does not start at zero
    [InlineData(0f, 1f, false, false, 0.25f, 0.9f, 0f, 0)]      // not interactable: ignores the pointer
    public void A_slider_takes_its_value_from_where_it_is_pressed_and_dragged(float min, float max, bool whole, bool interactable, float pressAt, float dragTo, float expected, int notifications)
    {
        var changes = new List<float>();
        var slider = BuildSlider(min, max, whole, interactable, changes);
        // Starts from the minimum without adding to the counted changes, which also fixes the
        // value a non-interactable slider must keep.
        slider.SetValueWithoutNotify(min);

        Device.PointerDown(AtFraction(pressAt));
        // The press gets its own frame, so its value is reported before the drag's; the expected
        // counts rely on that.
        Host.Step();
        Device.PointerMove(AtFraction(dragTo));
        Host.Step();
        Device.PointerUp();
        Host.Step();

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(notifications, changes.Count);
        // The fill's right anchor and the handle's left anchor both follow the normalised value,
        // so 4 in -5..5 puts them at 0.9.
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(slider.NormalizedValue, slider.HandleRect!.AnchorMin.X, 3);
    }

    /// <summary>
    /// The toggle starts off, so an odd number of clicks leaves it on and an even number off, with
    /// one notification for each click that counts.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true, 1)]
    [InlineData(true, 2, false, 2)]
    [InlineData(false, 1, false, 0)]
    public void A_toggle_flips_on_each_click_and_shows_its_checkmark_while_on(bool interactable, int clicks, bool expectedOn, int notifications)
    {
        Toggle toggle = null!;
        var changes = new List<bool>();
        Scene(canvas =>
        {
            var node = canvas.Child("Toggle").Place(new Vector2(0.5f, 0.5f), new Vector2(80f, 80f)).Image(Color.Grey);
            var check = node.Child("Check").Stretch(10f, 10f, 10f, 10f).Image(Color.White).PassThrough();
            toggle = node.Get<Toggle>();
            toggle.Checkmark = check.Get<UIImage>();
            toggle.Interactable = interactable;
            toggle.OnValueChanged.AddListener(changes.Add);
        });

        for (int i = 0; i < clicks; i++) Host.Click(Device, new Vector2(960f, 540f));

        Assert.Equal(expectedOn, toggle.IsOn);
        // The checkmark is hidden by disabling its image, so this flag must match the state even
        // when clicks were ignored.
        Assert.Equal(expectedOn, toggle.Checkmark!.Enabled);
        Assert.Equal(notifications, changes.Count);
    }

    private Dropdown BuildDropdown(List<int> changes, List<string> clicks)
    {
        Dropdown dropdown = null!;
        Scene(canvas =>
        {
            // The dropdown at the top, a button right under it (added later, so drawn over it).
            var node = canvas.Child("Dropdown").Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 60f), new Vector2(0f, 200f)).Image(Color.Grey);
            var caption = node.Child("Caption").Stretch().Label("", 30f);
            // Centred at 580 and 200 high, this button spans y 480..680, so the second and third
            // options lie right over it.
            canvas.Child("Below").Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 200f), new Vector2(0f, 40f)).Image(Color.White).Button(() => clicks.Add("below"));
            dropdown = node.Get<Dropdown>();
            dropdown.CaptionText = caption.Get<Text>();
            dropdown.SetOptions(new[] { "Low", "Medium", "High" });
            // Added after the options are set, so choosing the initial "Low" is not recorded as a
            // change.
            dropdown.OnValueChanged.AddListener(changes.Add);
        });
        return dropdown;
    }

    // The dropdown spans y 710..770; option i of the list below it is centred at 680 - 60 i.
    private static Vector2 Option(int index) => new(960f, 680f - 60f * index);

    [Theory]
    [InlineData(2, 2, "High", 1)]
    [InlineData(1, 1, "Medium", 1)]
    [InlineData(0, 0, "Low", 0)]     // picking the option already shown changes nothing
    public void A_dropdown_opens_over_what_lies_below_it_and_a_picked_option_closes_it(int pick, int expected, string caption, int notifications)
    {
        var changes = new List<int>();
        var clicks = new List<string>();
        var dropdown = BuildDropdown(changes, clicks);
        Assert.Equal("Low", dropdown.CaptionText!.Value);

        Host.Click(Device, new Vector2(960f, 740f));
        Assert.True(dropdown.IsOpen);
        Host.Click(Device, Option(pick));
        Host.Step();

        Assert.False(dropdown.IsOpen);
        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(caption, dropdown.CaptionText!.Value);
        Assert.Equal(notifications, changes.Count);
        // An empty list shows that the open options took the press and nothing reached the button
        // underneath.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_second_click_on_an_open_dropdown_closes_it_without_a_change()
    {
        var changes = new List<int>();
        var dropdown = BuildDropdown(changes, new List<string>());

        Host.Click(Device, new Vector2(960f, 740f));
        // The same point is clicked twice: the first click opens the list and the second closes it
        // without picking, so no change is reported.
        Host.Click(Device, new Vector2(960f, 740f));
        Host.Step();

        Assert.False(dropdown.IsOpen);
        Assert.Empty(changes);
    }
}
