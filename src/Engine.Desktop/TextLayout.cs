using System.Text;
using Engine.UI;

namespace Engine.Desktop;

/// <summary>
/// A label's text laid out for drawing: its words and spaces as pieces, each with its width, its
/// colour and its UTF-8 bytes, broken into lines at line breaks and wherever the next word would
/// pass the width (a word wider than the width keeps a line of its own; a space that starts a line
/// is dropped). It depends on the text, the font size and the width only, so one layout serves
/// every frame those stay the same; where the lines go in the rectangle is worked out when drawn.
/// Widths add up as <see cref="TextMetrics"/> adds them, so a label measures as it draws.
/// </summary>
internal sealed class TextLayout
{
    /// <param name="Start">Where the piece's bytes start in <see cref="Utf8"/> (they end with a zero byte).</param>
    /// <param name="Drawn">False for a space, which advances the line but has no glyph to draw.</param>
    public readonly record struct Piece(string Text, int Start, float Width, bool Drawn, RunColor Color);

    private readonly int[] lineStarts;
    private readonly float[] lineWidths;

    private TextLayout(Piece[] pieces, byte[] utf8, int[] lineStarts, float[] lineWidths)
    {
        Pieces = pieces;
        Utf8 = utf8;
        this.lineStarts = lineStarts;
        this.lineWidths = lineWidths;
    }

    public Piece[] Pieces { get; }

    /// <summary>Every piece's text in UTF-8, each ended by a zero byte, as the window library reads text.</summary>
    public byte[] Utf8 { get; }

    public int LineCount => lineWidths.Length;

    /// <summary>The first piece of <paramref name="line"/>; the line ends where the next one starts.</summary>
    public int LineStart(int line) => lineStarts[line];

    public int LineEnd(int line) => line + 1 < lineStarts.Length ? lineStarts[line + 1] : Pieces.Length;

    public float LineWidth(int line) => lineWidths[line];

    /// <summary>The frame the layout was last asked for (the cache drops layouts left unused).</summary>
    public int LastUsedFrame { get; set; }

    /// <param name="measure">A piece's width at a font size.</param>
    public static TextLayout Build(string text, float size, float maxWidth, Func<string, float, float> measure)
    {
        var pieces = new List<(string Text, float Width, RunColor Color)>();
        var lineStarts = new List<int> { 0 };
        float width = 0f;
        foreach (var (run, color) in ColorTags.Runs(text))
        {
            foreach (string piece in Words(run))
            {
                if (piece == "\n")
                {
                    lineStarts.Add(pieces.Count);
                    width = 0f;
                    continue;
                }
                float pieceWidth = measure(piece, size);
                if (width + pieceWidth > maxWidth + 0.5f && width > 0f && piece != " ")
                {
                    lineStarts.Add(pieces.Count);
                    width = 0f;
                }
                if (width == 0f && piece == " ") continue;
                pieces.Add((piece, pieceWidth, color));
                width += pieceWidth;
            }
        }
        return Pack(pieces, lineStarts);
    }

    /// <summary>The words of <paramref name="run"/> with each space and line break between them as a piece of its own.</summary>
    private static IEnumerable<string> Words(string run)
    {
        int start = 0;
        for (int i = 0; i < run.Length; i++)
        {
            if (run[i] is not (' ' or '\n')) continue;
            if (i > start) yield return run[start..i];
            yield return run[i] == ' ' ? " " : "\n";
            start = i + 1;
        }
        if (start < run.Length) yield return run[start..];
    }

    private static TextLayout Pack(List<(string Text, float Width, RunColor Color)> pieces, List<int> lineStarts)
    {
        int bytes = 0;
        foreach (var piece in pieces) bytes += Encoding.UTF8.GetByteCount(piece.Text) + 1;
        var utf8 = new byte[bytes];
        var packed = new Piece[pieces.Count];
        int at = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var (text, width, color) = pieces[i];
            packed[i] = new Piece(text, at, width, text != " ", color);
            at += Encoding.UTF8.GetBytes(text, utf8.AsSpan(at)) + 1;
        }
        var lineWidths = new float[lineStarts.Count];
        for (int line = 0; line < lineStarts.Count; line++)
        {
            int end = line + 1 < lineStarts.Count ? lineStarts[line + 1] : packed.Length;
            // Summed in double and rounded once, as a sum over the line's pieces always was.
            double sum = 0;
            for (int i = lineStarts[line]; i < end; i++) sum += packed[i].Width;
            lineWidths[line] = (float)sum;
        }
        return new TextLayout(packed, utf8, [.. lineStarts], lineWidths);
    }
}
