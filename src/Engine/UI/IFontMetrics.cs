namespace Engine.UI;

/// <summary>How wide the game's font sets a line of text, so screens can size labels and buttons before anything is drawn.</summary>
public interface IFontMetrics
{
    /// <summary>The advance of one line of plain text (no tags, no line breaks) at a font size, in the same units as the size.</summary>
    float MeasureWidth(string text, float fontSize);
}
