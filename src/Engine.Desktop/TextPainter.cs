using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws UI text: colour tags, word wrapping at the rectangle's width and alignment inside it.
/// Each label's layout comes from a <see cref="TextLayoutCache"/>, so an unchanged label is only
/// placed and drawn; <see cref="EndFrame"/> after each drawn frame lets the cache drop layouts no
/// longer shown.
/// </summary>
internal sealed unsafe class TextPainter
{
    private const float Spacing = 0f;

    private readonly Font font;

    public TextPainter(Font font)
    {
        this.font = font;
        Layouts = new TextLayoutCache(Measure);
    }

    internal TextLayoutCache Layouts { get; }

    /// <param name="rect">Top-left origin screen rectangle (raylib's).</param>
    public void Draw(string text, Rectangle rect, float size, TextAlignment alignment, EngineColor baseColor)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        var layout = Layouts.Get(text, size, rect.Width);
        var pieces = layout.Pieces;
        float lineHeight = size * TextMetrics.LineSpacing;
        float total = layout.LineCount * lineHeight;
        int row = (int)alignment / 3;
        int column = (int)alignment % 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2f,
            _ => rect.Y + rect.Height - total,
        };
        fixed (byte* utf8 = layout.Utf8)
        {
            for (int line = 0; line < layout.LineCount; line++)
            {
                float width = layout.LineWidth(line);
                float x = column switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - width) / 2f,
                    _ => rect.X + rect.Width - width,
                };
                for (int i = layout.LineStart(line); i < layout.LineEnd(line); i++)
                {
                    var piece = pieces[i];
                    if (piece.Drawn)
                        Raylib.DrawTextEx(font, (sbyte*)(utf8 + piece.Start), new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing, ToRaylib(piece.Color.On(baseColor)));
                    x += piece.Width;
                }
                y += lineHeight;
            }
        }
    }

    /// <summary>Ends a drawn frame, so layouts not drawn for a while are let go.</summary>
    public void EndFrame() => Layouts.EndFrame();

    private float Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, Spacing).X;

    public static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
