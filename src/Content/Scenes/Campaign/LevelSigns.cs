/*
 * Paints two level signs in code and caches each sprite in a static field: the first read of a
 * property runs its painter, and later reads return the same sprite. Painter rows count down from
 * the top edge while the pivot's y of 0 is the bottom edge, so a sign placed at ground height
 * stands on it.
 */
using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Scenes.Campaign;

/// <summary>The signs of a level, painted once: a checkpoint lantern on a post and the finish flag, both standing on their pivot.</summary>
public static class LevelSigns
{
    private static Sprite? lantern;
    private static Sprite? finishFlag;

    public static Sprite Lantern => lantern ??= PaintLantern();

    public static Sprite FinishFlag => finishFlag ??= PaintFlag();

    private static Sprite PaintLantern()
    {
        var p = new Painter(48, 160);
        p.FillRoundedRect(20, 40, 8, 120, 3, Color.FromHex("#5b4632")).StrokeRoundedRect(20, 40, 8, 120, 3, 2, ArtKit.Outline);
        var glass = Shape.RoundedRect(8, 6, 32, 38, 8);
        p.Fill(glass, Brush.Radial(new(24, 24), 26, Color.FromHex("#fff2a8"), Color.FromHex("#f0a830"))).Stroke(glass, 4, ArtKit.Outline);
        return p.ToSprite("Checkpoint lantern", 40f, new Vector2(0.5f, 0f));
    }

    private static Sprite PaintFlag()
    {
        var p = new Painter(120, 260);
        p.FillRoundedRect(12, 0, 10, 260, 4, Color.FromHex("#d8d8d8")).StrokeRoundedRect(12, 0, 10, 260, 4, 3, ArtKit.Outline);
        // Five columns and four rows of 18-pixel squares cover 90 by 72 pixels, the same rectangle
        // the outline strokes afterwards, so changing a count or the square size means changing
        // that frame too.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
                p.FillRect(22 + col * 18, 10 + row * 18, 18, 18, (row + col) % 2 == 0 ? Color.White : ArtKit.Outline);
        p.StrokeRect(22, 10, 90, 72, 3, ArtKit.Outline);
        return p.ToSprite("Finish flag", 50f, new Vector2(0.1f, 0f));
    }
}
