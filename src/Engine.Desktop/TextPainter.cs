using System.Text.RegularExpressions;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Engine.Desktop;

/// <summary>Draws UI text: colour tags, word wrapping at the rectangle's width and alignment inside it.</summary>
internal sealed partial class TextPainter(Font font)
{
    private const float Spacing = 0f;

    [GeneratedRegex(@"<color=([#\w]+)>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex ColorTag();

    /// <param name="rect">Top-left origin screen rectangle (raylib's).</param>
    public void Draw(string text, Rectangle rect, float size, TextAlignment alignment, EngineColor baseColor)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        var lines = Wrap(Runs(text, baseColor), size, rect.Width);
        float lineHeight = size * 1.15f;
        float total = lines.Count * lineHeight;
        int row = (int)alignment / 3;
        int column = (int)alignment % 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2f,
            _ => rect.Y + rect.Height - total,
        };
        foreach (var line in lines)
        {
            float width = line.Sum(r => Measure(r.Text, size));
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - width,
            };
            foreach (var run in line)
            {
                Raylib.DrawTextEx(font, run.Text, new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing, ToRaylib(run.Color));
                x += Measure(run.Text, size);
            }
            y += lineHeight;
        }
    }

    private float Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, Spacing).X;

    private static List<(string Text, EngineColor Color)> Runs(string text, EngineColor baseColor)
    {
        var runs = new List<(string, EngineColor)>();
        var colors = new Stack<EngineColor>();
        colors.Push(baseColor);
        int last = 0;
        foreach (Match match in ColorTag().Matches(text))
        {
            if (match.Index > last) runs.Add((text[last..match.Index], colors.Peek()));
            if (match.Groups[1].Success) colors.Push(ParseColor(match.Groups[1].Value, baseColor.A) ?? colors.Peek());
            else if (colors.Count > 1) colors.Pop();
            last = match.Index + match.Length;
        }
        if (last < text.Length) runs.Add((text[last..], colors.Peek()));
        return runs;
    }

    private List<List<(string Text, EngineColor Color)>> Wrap(List<(string Text, EngineColor Color)> runs, float size, float maxWidth)
    {
        var lines = new List<List<(string, EngineColor)>> { new() };
        float width = 0f;
        foreach (var (text, color) in runs)
        {
            var pieces = Regex.Split(text, @"(\n| )");
            foreach (var piece in pieces)
            {
                if (piece.Length == 0) continue;
                if (piece == "\n")
                {
                    lines.Add(new());
                    width = 0f;
                    continue;
                }
                float pieceWidth = Measure(piece, size);
                if (width + pieceWidth > maxWidth + 0.5f && width > 0f && piece != " ")
                {
                    lines.Add(new());
                    width = 0f;
                }
                if (width == 0f && piece == " ") continue;
                lines[^1].Add((piece, color));
                width += pieceWidth;
            }
        }
        return lines;
    }

    private static EngineColor? ParseColor(string value, float alpha)
    {
        try
        {
            if (value.StartsWith('#')) return EngineColor.FromHex(value) with { A = alpha };
        }
        catch (FormatException)
        {
            return null;
        }
        return value.ToLowerInvariant() switch
        {
            "red" => EngineColor.Red with { A = alpha },
            "green" => EngineColor.Green with { A = alpha },
            "blue" => EngineColor.Blue with { A = alpha },
            "yellow" => EngineColor.Yellow with { A = alpha },
            "white" => EngineColor.White with { A = alpha },
            "black" => EngineColor.Black with { A = alpha },
            "grey" or "gray" => EngineColor.Grey with { A = alpha },
            _ => null,
        };
    }

    public static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
