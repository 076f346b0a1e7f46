using System.Text;
using Engine.UI;

namespace Engine.Desktop;

/// <summary>
/// A label's text laid out for drawing: its words and spaces as pieces (<see cref="TextPieces"/>),
/// each with its width, its colour and its UTF-8 bytes, broken into lines by <see cref="LineBreaker"/>. It depends on the text, the font size and the width only, so one layout serves
/// every frame those stay the same; where the lines go in the rectangle is worked out when drawn.
/// <see cref="TextMetrics"/> sets text the same way, so a label measures as it draws.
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
        var breaker = new LineBreaker(maxWidth);
        foreach (var (run, colour) in TextPieces.Runs(text))
        {
            var color = colour is { } tagged ? RunColor.Tagged(tagged) : RunColor.Label;
            foreach (string piece in TextPieces.Words(run))
            {
                float pieceWidth = piece == "\n" ? 0f : measure(piece, size);
                var (newLine, kept) = breaker.Place(piece, pieceWidth);
                if (newLine) lineStarts.Add(pieces.Count);
                if (kept) pieces.Add((piece, pieceWidth, color));
            }
        }
        return Pack(pieces, lineStarts);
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
