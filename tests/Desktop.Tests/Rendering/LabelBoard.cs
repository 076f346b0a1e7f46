using Engine;
using Engine.UI;

namespace Desktop.Tests.Rendering;

/// <summary>
/// A screen canvas of labels that exercise every way text is laid out: colour tags (nested, by
/// name and by hex, unknown or malformed ones, a tag left open), line breaks, wrapping at the
/// rectangle's width (a word wider than it), leading spaces, all nine alignments, Cyrillic, and a
/// faded colour.
/// </summary>
internal static class LabelBoard
{
    public static readonly string[] Texts =
    [
        "Plain label",
        "<color=#ff8800>Orange</color> and <color=green>green <color=red>nested</color> back</color> to base",
        "Bad <color=#12>short hex</color>, <color=purple>unknown</color>, <color=rgb(1,2,3)>unmatched</color> and </color> stray",
        "Настройки звука и <color=yellow>языка</color>",
        "First line\nsecond line\n\n  after an empty one",
        "Averyveryverylongwordthatcannotfit in a narrow box",
        "<COLOR=Blue>upper-case tag</color> <color=#00ff00>left open",
    ];

    /// <summary>Builds the board: the texts in a column of boxes, then one short label for each alignment.</summary>
    public static List<Text> Build()
    {
        var labels = new List<Text>();
        var canvas = UINode.Canvas("Labels");
        canvas.Child("Backdrop").Stretch().Image(Color.FromHex("#203040"));
        for (int i = 0; i < Texts.Length; i++)
        {
            float width = i == 5 ? 260f : 760f;
            labels.Add(Label(canvas, $"Text {i}", Texts[i], new Vector2(40f, -40f - i * 140f), new Vector2(width, 130f), TextAlignment.UpperLeft, 32f));
        }
        foreach (TextAlignment alignment in Enum.GetValues<TextAlignment>())
        {
            int n = (int)alignment;
            var at = new Vector2(900f + n % 3 * 330f, -40f - n / 3 * 200f);
            labels.Add(Label(canvas, alignment.ToString(), $"{alignment} <color=#ffcc00>word</color>", at, new Vector2(310f, 180f), alignment, 28f));
        }
        var faded = Label(canvas, "Faded", "Faded <color=red>half</color> way", new Vector2(900f, -660f), new Vector2(600f, 60f), TextAlignment.MiddleLeft, 36f);
        faded.Color = Color.White.WithAlpha(0.5f);
        labels.Add(faded);
        return labels;
    }

    private static Text Label(UINode canvas, string name, string text, Vector2 topLeft, Vector2 size, TextAlignment alignment, float fontSize)
    {
        var box = canvas.Child(name).Place(new Vector2(0f, 1f), size, topLeft, new Vector2(0f, 1f));
        box.Image(Color.Black.WithAlpha(0.3f));
        return box.Child("Text").Stretch().With<Text>(label =>
        {
            label.Value = text;
            label.FontSize = fontSize;
            label.Alignment = alignment;
        }).Get<Text>();
    }
}
