namespace Engine.UI;

/// <summary>
/// Breaks the pieces of UI text (<see cref="TextPieces.Words"/>) into lines, in order: at line
/// breaks, and before a word that would pass the width (a word wider than the width keeps a line of
/// its own). A space never starts a wrap: one that ends a line stays on it, and one that would
/// start a line is dropped. Half a unit of slack keeps a word that fits by rounding on its line.
/// </summary>
public struct LineBreaker
{
    private readonly float maxWidth;
    private float width;

    public LineBreaker(float maxWidth)
    {
        this.maxWidth = maxWidth;
        width = 0f;
    }

    /// <summary>
    /// Places the next piece, <paramref name="pieceWidth"/> wide: whether it begins a new line, and
    /// whether it takes its place on the line (a line break and a space at a line's start do not).
    /// </summary>
    public (bool NewLine, bool Kept) Place(string piece, float pieceWidth)
    {
        if (piece == "\n")
        {
            width = 0f;
            return (true, false);
        }
        bool newLine = width + pieceWidth > maxWidth + 0.5f && width > 0f && piece != " ";
        if (newLine) width = 0f;
        if (width == 0f && piece == " ") return (newLine, false);
        width += pieceWidth;
        return (newLine, true);
    }
}
