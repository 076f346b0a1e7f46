using System.Text.RegularExpressions;

namespace Engine.UI;

/// <summary>
/// Measures UI text as it will be drawn: colour tags take no room, lines break at line breaks and
/// wrap between words at a width (a word wider than the width keeps a line of its own), and lines
/// are <see cref="LineSpacing"/> font sizes apart. The window back end installs its font's
/// metrics with <see cref="Install"/>; until then (and after) a fixed-advance stand-in measures.
/// </summary>
public static partial class TextMetrics
{
    /// <summary>Line height as a multiple of the font size (the desktop text painter uses the same).</summary>
    public const float LineSpacing = 1.15f;

    private static readonly IFontMetrics standIn = new FixedAdvanceFontMetrics();
    private static IFontMetrics? font;

    /// <summary>The metrics of the font text is drawn with.</summary>
    public static IFontMetrics Font => font ?? standIn;

    /// <summary>Makes <paramref name="metrics"/> the drawing font's; null goes back to the stand-in.</summary>
    public static void Install(IFontMetrics? metrics) => font = metrics;

    [GeneratedRegex(@"<color=[#\w]+>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex ColorTag();

    [GeneratedRegex(@"(\n| )")]
    private static partial Regex WordBreak();

    /// <summary>The size (width, height) of <paramref name="text"/> at a font size, wrapped at <paramref name="maxWidth"/> when given.</summary>
    public static Vector2 Measure(string text, float fontSize, float maxWidth = float.PositiveInfinity)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var metrics = Font;
        int lines = 1;
        float widest = 0f, width = 0f;
        foreach (var piece in WordBreak().Split(ColorTag().Replace(text, "")))
        {
            if (piece.Length == 0) continue;
            if (piece == "\n")
            {
                lines++;
                width = 0f;
                continue;
            }
            float pieceWidth = metrics.MeasureWidth(piece, fontSize);
            if (width + pieceWidth > maxWidth + 0.5f && width > 0f && piece != " ")
            {
                lines++;
                width = 0f;
            }
            if (width == 0f && piece == " ") continue;
            width += pieceWidth;
            // A space that ends a line takes no room of its own.
            if (piece != " ") widest = Math.Max(widest, width);
        }
        return new Vector2(widest, lines * fontSize * LineSpacing);
    }
}
