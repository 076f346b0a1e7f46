/*
 * Checks AtlasSpace by placing seven mixed rectangles, comparing each pair, then freeing them all
 * and asking for the whole page.
 */
using Engine.Desktop;

namespace Desktop.Tests.Rendering;

public class AtlasSpaceTests
{
    [Fact]
    public void Pieces_stay_inside_the_page_never_overlap_and_freed_space_is_used_again()
    {
        var space = new AtlasSpace(512);
        var sizes = new[] { (100, 130), (40, 40), (60, 20), (128, 128), (17, 90), (30, 30), (64, 64) };
        var pieces = sizes.Select(s => (Size: s, Piece: space.Place(s.Item1, s.Item2)!)).ToList();

        foreach (var (size, piece) in pieces)
        {
            Assert.True(piece.Width >= size.Item1 && piece.Height >= size.Item2);
            Assert.True(piece.X >= 0 && piece.Y >= 0 && piece.X + piece.Width <= 512 && piece.Y + piece.Height <= 512);
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i].Piece, pieces[j].Piece);
                // Separation along one axis is enough, and touching edges are allowed.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"pieces {i} and {j} overlap");
            }
        }
        // The sizes ask for only 38710 of 262144 pixels, yet no unbroken 400 x 400 square is left.
        Assert.Null(space.Place(400, 400));

        foreach (var (_, piece) in pieces) space.Free(piece);
        Assert.True(space.IsEmpty);
        // Succeeds only if the freed pieces have joined into one full page again.
        Assert.NotNull(space.Place(512, 512));
    }
}
