namespace Engine.UI;

/// <summary>
/// Measures UI text as it will be drawn: it is set through <see cref="TextPieces"/> and
/// <see cref="LineBreaker"/> as the window sets it (colour tags take no room), and lines are
/// <see cref="LineSpacing"/> font sizes apart. The window back end installs its font's
/// metrics with <see cref="Install"/>; until then (and after) a fixed-advance stand-in measures.
/// </summary>
public static class TextMetrics
{
    /// <summary>Line height as a multiple of the font size (the desktop text painter uses the same).</summary>
    public const float LineSpacing = 1.15f;

    private static readonly IFontMetrics standIn = new FixedAdvanceFontMetrics();
    private static IFontMetrics? font;

    /// <summary>The metrics of the font text is drawn with.</summary>
    public static IFontMetrics Font => font ?? standIn;

    /// <summary>Makes <paramref name="metrics"/> the drawing font's; null goes back to the stand-in.</summary>
    public static void Install(IFontMetrics? metrics) => font = metrics;

    /// <summary>The size (width, height) of <paramref name="text"/> at a font size, wrapped at <paramref name="maxWidth"/> when given.</summary>
    public static Vector2 Measure(string text, float fontSize, float maxWidth = float.PositiveInfinity)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var metrics = Font;
        var breaker = new LineBreaker(maxWidth);
        int lines = 1;
        float widest = 0f, width = 0f;
        foreach (var (run, _) in TextPieces.Runs(text))
        {
            foreach (string piece in TextPieces.Words(run))
            {
                float pieceWidth = piece == "\n" ? 0f : metrics.MeasureWidth(piece, fontSize);
                var (newLine, kept) = breaker.Place(piece, pieceWidth);
                if (newLine)
                {
                    lines++;
                    width = 0f;
                }
                if (!kept) continue;
                width += pieceWidth;
                // A space that ends a line takes no room of its own.
                if (piece != " ") widest = Math.Max(widest, width);
            }
        }
        return new Vector2(widest, lines * fontSize * LineSpacing);
    }
}
