namespace Engine.Desktop;

/// <summary>
/// The free space of one atlas page: a binary split of the page (each piece halved along its
/// longer side) that hands out the smallest piece a picture fits in, and joins halves again when
/// both are free, so the space of released pictures is used again.
/// </summary>
internal sealed class AtlasSpace
{
    private const int SmallestPiece = 16;

    private readonly Piece root;

    public AtlasSpace(int size) => root = new Piece(null, 0, 0, size, size);

    /// <summary>A rectangle handed out; give it back with <see cref="Free"/>.</summary>
    public sealed class Piece(Piece? parent, int x, int y, int width, int height)
    {
        public readonly Piece? Parent = parent;
        public readonly int X = x, Y = y, Width = width, Height = height;
        internal Piece? First, Second;
        internal bool Used;

        internal bool IsFreeLeaf => !Used && First is null;
    }

    public bool IsEmpty => root.IsFreeLeaf;

    public Piece? Place(int width, int height) => Place(root, width, height);

    public void Free(Piece piece)
    {
        piece.Used = false;
        for (var parent = piece.Parent; parent is not null && parent.First!.IsFreeLeaf && parent.Second!.IsFreeLeaf; parent = parent.Parent)
        {
            parent.First = parent.Second = null;
        }
    }

    private static Piece? Place(Piece piece, int width, int height)
    {
        if (piece.Used || width > piece.Width || height > piece.Height) return null;
        if (piece.First is not null) return Place(piece.First, width, height) ?? Place(piece.Second!, width, height);
        bool splitAcross = piece.Width >= piece.Height;
        int halfWidth = splitAcross ? piece.Width / 2 : piece.Width;
        int halfHeight = splitAcross ? piece.Height : piece.Height / 2;
        if (width > halfWidth || height > halfHeight || Math.Min(halfWidth, halfHeight) < SmallestPiece)
        {
            piece.Used = true;
            return piece;
        }
        piece.First = new Piece(piece, piece.X, piece.Y, halfWidth, halfHeight);
        piece.Second = splitAcross
            ? new Piece(piece, piece.X + halfWidth, piece.Y, halfWidth, halfHeight)
            : new Piece(piece, piece.X, piece.Y + halfHeight, halfWidth, halfHeight);
        return Place(piece.First, width, height);
    }
}
