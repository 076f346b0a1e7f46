/*
 * Checks where column, row and grid layout groups put their children, by comparing screen
 * rectangles with hand-worked numbers. Build creates one group of the requested type with children
 * of given sizes, and the fixture's Scene steps a frame, so the rectangles are final when a test
 * reads them. Screen y grows upwards and a rectangle's y is its bottom edge, so each later child
 * in a column has a smaller y.
 */
using Engine;
using Engine.UI;
using UIRect = Engine.UI.Rect;

namespace Engine.Tests.UI;

public class LayoutGroupTests : UIFixture
{
    /// <summary>A 600x400 group with its top left at screen (100, 900), holding children of the given sizes (the third one hidden when asked).</summary>
    private (RectTransform Group, List<RectTransform> Children) Build<T>(Action<T> configure, Vector2[] sizes, bool hideThird = false) where T : LayoutGroup, new()
    {
        RectTransform group = null!;
        var children = new List<RectTransform>();
        Scene(canvas =>
        {
            // Anchored to the top left of a 1080-high screen, the offset of -180 puts the group's
            // top at 900.
            var node = canvas.Child("Group").Place(new Vector2(0f, 1f), new Vector2(600f, 400f), new Vector2(100f, -180f)).With(configure);
            group = node.Rect;
            for (int i = 0; i < sizes.Length; i++)
            {
                // Children start far from their proper place, so a matching rectangle shows that
                // the group moved them.
                var child = node.Child("Item " + i).Place(new Vector2(0.5f, 0.5f), sizes[i], new Vector2(999f, 999f)).Image(Color.White);
                if (hideThird && i == 2) child.GameObject.SetActive(false);
                children.Add(child.Rect);
            }
        });
        return (group, children);
    }

    private static readonly Vector2[] ThreeItems = { new(200f, 50f), new(100f, 80f), new(150f, 60f) };

    /// <summary>
    /// Padding runs left, bottom, right, top. In the first case the width is 600 - 10 - 20 = 570,
    /// the first child's y is 900 - 5 - 50 = 845 and the second's is 845 - 8 - 80 = 757.
    /// </summary>
    public static TheoryData<string, Action<LayoutGroup>, float[]> Arrangements => new()
    {
        // name, set-up, expected screen rectangles as x, y, width, height per child
        {
            "column, padded, spaced, stretched across",
            g => { var v = (VerticalLayoutGroup)g; v.Padding = new Vector4(10f, 0f, 20f, 5f); v.Spacing = 8f; },
            new[] { 110f, 845f, 570f, 50f, 110f, 757f, 570f, 80f, 110f, 689f, 570f, 60f }
        },
        {
            "column keeping each child's width",
            g => ((VerticalLayoutGroup)g).ControlCrossSize = false,
            new[] { 100f, 850f, 200f, 50f, 100f, 770f, 100f, 80f, 100f, 710f, 150f, 60f }
        },
        {
            "row, spaced, stretched to the height",
            g => { var h = (HorizontalLayoutGroup)g; h.Spacing = 10f; h.Padding = new Vector4(0f, 50f, 0f, 50f); },
            new[] { 100f, 550f, 200f, 300f, 310f, 550f, 100f, 300f, 420f, 550f, 150f, 300f }
        },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void Stack_groups_place_their_children_in_order(string name, Action<LayoutGroup> configure, float[] expected)
    {
        // The case name picks the group type, and each set-up casts to that type, so a row case
        // whose name does not start with "row" would fail on the cast.
        var (_, children) = name.StartsWith("row")
            ? Build<HorizontalLayoutGroup>(configure, ThreeItems)
            : Build<VerticalLayoutGroup>(configure, ThreeItems);

        AssertRects(name, expected, children);
    }

    [Theory]
    [InlineData(0, 5, new[] { 100f, 800f, 200f, 800f, 300f, 800f, 400f, 800f, 500f, 800f })] // as many as fit: six 100-wide cells (5 used)
    [InlineData(2, 5, new[] { 100f, 800f, 200f, 800f, 100f, 700f, 200f, 700f, 100f, 600f })] // two columns, three rows
    public void A_grid_fills_rows_left_to_right_then_downwards(int columns, int count, float[] expectedCorners)
    {
        // The 10x10 children must take the cell size. With two columns, item 4 falls in the third
        // row: x = 100, y = 900 - 3 * 100 = 600.
        var (_, children) = Build<GridLayoutGroup>(g => { g.Columns = columns; g.CellSize = new Vector2(100f, 100f); }, Enumerable.Repeat(new Vector2(10f, 10f), count).ToArray());

        for (int i = 0; i < count; i++)
        {
            var rect = children[i].ScreenRect;
            Assert.Equal((expectedCorners[2 * i], expectedCorners[2 * i + 1]), (rect.X, rect.Y));
            Assert.Equal(new Vector2(100f, 100f), rect.Size);
        }
    }

    [Fact]
    public void A_fitting_group_grows_to_hold_its_visible_children_and_leaves_hidden_ones_out()
    {
        var (group, children) = Build<VerticalLayoutGroup>(g => { g.FitContent = true; g.Spacing = 10f; g.Padding = new Vector4(0f, 5f, 0f, 5f); }, ThreeItems.Append(new Vector2(100f, 40f)).ToArray(), hideThird: true);

        // 50 + 80 + 40, three gaps of 10 less the hidden child's, and the padding.
        Assert.Equal(50f + 80f + 40f + 2 * 10f + 10f, group.ScreenRect.Height, 3);
        // The top edge stays at 900 while the height shrinks from 400 to 200, and the child after
        // the hidden one follows the second with a single gap, which puts its bottom at 705.
        Assert.Equal(900f - 5f - 50f - 10f - 80f - 10f - 40f, children[3].ScreenRect.Y, 3);
    }

    private static void AssertRects(string name, float[] expected, List<RectTransform> children)
    {
        // The expected numbers lie flat, four to a child, so child i starts at index 4 * i.
        for (int i = 0; i < children.Count; i++)
        {
            var want = new UIRect(expected[4 * i], expected[4 * i + 1], expected[4 * i + 2], expected[4 * i + 3]);
            Assert.True(children[i].ScreenRect == want, $"{name}: item {i} is at {children[i].ScreenRect}, expected {want}");
        }
    }
}
