using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window font's real advances, as the text painter sets them (no extra spacing between glyphs).</summary>
internal sealed class RaylibFontMetrics(Font font) : IFontMetrics
{
    public float MeasureWidth(string text, float fontSize) => Raylib.MeasureTextEx(font, text, fontSize, 0f).X;
}
