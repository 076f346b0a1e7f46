using Engine.UI;

namespace Engine.Tests.UI;

public class TextMetricsTests
{
    // The stand-in advances half the font size per character: at size 20, 10 units a character, 23 a line.
    [Theory]
    [InlineData("", 20f, float.PositiveInfinity, 0f, 0f)]
    [InlineData("Coins", 20f, float.PositiveInfinity, 50f, 23f)]
    [InlineData("<color=#ffcc00>100</color> coins", 20f, float.PositiveInfinity, 90f, 23f)]   // tags take no room
    [InlineData("Play\nShop", 20f, float.PositiveInfinity, 40f, 46f)]                          // a line break
    [InlineData("buy the red hat", 20f, 80f, 70f, 46f)]                                        // wraps between words
    [InlineData("unbreakable word", 20f, 50f, 110f, 46f)]                                      // a long word keeps its own line
    [InlineData("ab<color=red>cdef</color> gh", 20f, 50f, 40f, 69f)]                           // a colour change may break a word, as drawn
    public void Text_is_measured_as_it_is_drawn(string text, float size, float maxWidth, float width, float height)
    {
        var measured = TextMetrics.Measure(text, size, maxWidth);

        Assert.Equal(width, measured.X, 3);
        Assert.Equal(height, measured.Y, 3);
    }
}
