namespace Engine.UI;

/// <summary>
/// Stand-in metrics for worlds without a window (headless runs, tests): every character advances
/// the same fraction of the font size. It knows no real glyph widths or kerning, so sizes are
/// close to a proportional font's only on average.
/// </summary>
public sealed class FixedAdvanceFontMetrics(float advance = 0.5f) : IFontMetrics
{
    /// <summary>Each character's advance as a fraction of the font size.</summary>
    public float Advance { get; } = advance;

    public float MeasureWidth(string text, float fontSize) => text.Length * Advance * fontSize;
}
