/*
 * Checks how text is cut into lines and coloured pieces, and how the cache hands layouts back. The
 * tests pass their own measuring function to the layout builder and the cache, so widths can be
 * worked out by hand. Theory rows give a text with the lines or colours expected of it. The cache
 * tests compare object identity: the same instance means the layout was reused.
 */
using System.Text;
using Engine;
using Engine.Desktop;

namespace Desktop.Tests.Rendering;

/// <summary>Text layout and its cache with a font of fixed advances (half the size per character): no window needed.</summary>
public class TextLayoutTests
{
    private const float Size = 20f;

    /// <summary>
    /// At size 20 each character is 10 wide, so a width of 50 holds five characters.
    /// </summary>
    private static float Measure(string piece, float size) => piece.Length * size / 2f;

    public static TheoryData<string, float, string[], float[]> Wrapping => new()
    {
        // A space never starts a wrap; the one that ends a line stays on it and counts in its width.
        { "aa bb cc", 50f, ["aa bb ", "cc"], [60f, 20f] },
        { "  lead\n\n  x", float.PositiveInfinity, ["lead", "", "x"], [40f, 0f, 10f] },
        { "averylongword b", 50f, ["averylongword ", "b"], [140f, 10f] },
        { "a <color=red>b</color> c", float.PositiveInfinity, ["a b c"], [50f] },
        { "<color=red></color>", 100f, [""], [0f] },
        // A colour change inside a word is a place to break, as the label is measured.
        { "ab<color=red>cdef</color> gh", 50f, ["ab", "cdef ", "gh"], [20f, 50f, 20f] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_break_at_line_breaks_and_before_a_word_that_passes_the_width(string text, float maxWidth, string[] lines, float[] widths)
    {
        var layout = TextLayout.Build(text, Size, maxWidth, Measure);

        // Pieces are a flat list, and each line is a range of it with an exclusive end, so joining
        // the range gives the line's visible text without its tags.
        var shown = Enumerable.Range(0, layout.LineCount)
            .Select(line => string.Concat(layout.Pieces[layout.LineStart(line)..layout.LineEnd(line)].Select(p => p.Text)));
        Assert.Equal(lines, shown);
        Assert.Equal(widths, Enumerable.Range(0, layout.LineCount).Select(layout.LineWidth));
    }

    /// <summary>
    /// The word "label" stands for the label's own colour; other entries are a colour name or a hex
    /// value that the test turns into a colour.
    /// </summary>
    public static TheoryData<string, (string Text, string Colour)[]> Tags => new()
    {
        { "<color=#ff0000>r</color> n", [("r", "#ff0000"), (" ", "label"), ("n", "label")] },
        { "<color=green>g <color=red>r</color> g</color>", [("g", "green"), (" ", "green"), ("r", "red"), (" ", "green"), ("g", "green")] },
        // A tag whose colour does not parse is hidden and keeps the colour around it.
        { "<color=#12>a</color><color=purple>b</color>", [("a", "label"), ("b", "label")] },
        { "<color=red><color=purple>x</color></color>", [("x", "red")] },
        // Not a tag's shape: shown as written.
        { "<color=rgb(1,2,3)>x", [("<color=rgb(1,2,3)>x", "label")] },
        { "</color>x <COLOR=Blue>open", [("x", "label"), (" ", "label"), ("open", "blue")] },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Colour_tags_colour_their_pieces_with_the_labels_opacity(string text, (string Text, string Colour)[] expected)
    {
        // A half-transparent label shows that a tag replaces the colour but keeps the opacity:
        // each expected colour carries the same 0.5.
        var label = Color.FromHex("#336699").WithAlpha(0.5f);
        var named = new Dictionary<string, Color>
        {
            ["label"] = label,
            ["red"] = Color.Red.WithAlpha(0.5f),
            ["green"] = Color.Green.WithAlpha(0.5f),
            ["blue"] = Color.Blue.WithAlpha(0.5f),
        };

        var pieces = TextLayout.Build(text, Size, float.PositiveInfinity, Measure).Pieces;

        // A name missing from the table, such as "#ff0000", is parsed as hex. On(label) turns a
        // piece's colour into the final one, given the label's.
        Assert.Equal(expected.Select(e => (e.Text, named.TryGetValue(e.Colour, out var c) ? c : Color.FromHex(e.Colour).WithAlpha(0.5f))),
            pieces.Select(p => (p.Text, p.Color.On(label))));
    }

    [Fact]
    public void Each_piece_is_drawn_from_its_own_zero_ended_utf8_bytes_and_spaces_are_not_drawn()
    {
        var layout = TextLayout.Build("Язык <color=yellow>и</color> звук\nok", Size, float.PositiveInfinity, Measure);

        foreach (var piece in layout.Pieces)
        {
            // The search begins at the piece's own start, so it finds the zero that ends this
            // piece and not an earlier one.
            int end = Array.IndexOf(layout.Utf8, (byte)0, piece.Start);
            Assert.Equal(piece.Text, Encoding.UTF8.GetString(layout.Utf8, piece.Start, end - piece.Start));
            Assert.Equal(piece.Text != " ", piece.Drawn);
        }
        Assert.Equal(["Язык", " ", "и", " ", "звук", "ok"], layout.Pieces.Select(p => p.Text));
    }

    [Fact]
    public void The_cache_lays_a_label_out_again_only_when_its_text_size_or_width_changes()
    {
        int measured = 0;
        // Counting the measuring calls shows that a cache hit does no layout work at all, beyond
        // returning the same object.
        var cache = new TextLayoutCache((piece, size) =>
        {
            measured++;
            return Measure(piece, size);
        });
        var first = cache.Get("one two", Size, 100f);
        int afterFirst = measured;

        Assert.Same(first, cache.Get("one two", Size, 100f));
        // A new string object with equal characters must hit as well, so the text is compared by
        // value.
        Assert.Same(first, cache.Get(new string("one two".ToCharArray()), Size, 100f));
        Assert.Equal(afterFirst, measured);
        Assert.NotSame(first, cache.Get("one three", Size, 100f));
        Assert.NotSame(first, cache.Get("one two", Size + 1f, 100f));
        // "one two" is 70 wide and fits in 100. At 40 the word "two" would pass the limit, so it
        // moves to a second line.
        var narrow = cache.Get("one two", Size, 40f);
        Assert.NotSame(first, narrow);
        Assert.Equal((1, 2), (first.LineCount, narrow.LineCount));
        // Four different keys were asked for: the first, another text, another size and another
        // width.
        Assert.Equal(4, cache.Count);
    }

    [Fact]
    public void The_cache_drops_layouts_not_asked_for_in_a_sweep_period_and_keeps_those_drawn_every_frame()
    {
        var cache = new TextLayoutCache(Measure);
        var steady = cache.Get("steady", Size, 100f);
        cache.Get("gone", Size, 100f);
        // Two periods pass, so by the end "gone" has been unused for longer than one, while
        // "steady" is asked for before each EndFrame.
        for (int frame = 0; frame < 2 * TextLayoutCache.KeptFrames; frame++)
        {
            Assert.Same(steady, cache.Get("steady", Size, 100f));
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
        Assert.Same(steady, cache.Get("steady", Size, 100f));
    }
}
