using Content.Art;
using Engine;
using Engine.Rendering;

namespace Content.Shop;

/// <summary>
/// The catalogue tiles' own pictures, in the interface kit's style: the tile card, the badges for
/// a rewarded ad, a daily reward and an enemy, and the frame of the selection mark. Painted at
/// first use and kept.
/// </summary>
public static class ShopArt
{
    private static readonly SpriteCache cache = new();

    /// <summary>A light card with a 24-pixel nine-slice border.</summary>
    public static Sprite Card => Cached("Card", () =>
    {
        var p = new Painter(96, 96);
        var box = Shape.RoundedRect(3, 3, 90, 90, 18);
        p.Fill(box, Brush.Linear(new(0, 0), new(0, 96), Color.FromHex("#e9eef6"), Color.FromHex("#b9c4d6"))).Stroke(box, 5, ArtKit.Outline);
        return p.ToSprite("Card", border: new Vector4(24, 24, 24, 24));
    });

    /// <summary>A thick golden frame with a 24-pixel nine-slice border.</summary>
    public static Sprite ChosenFrame => Cached("ChosenFrame", () =>
    {
        var p = new Painter(96, 96);
        p.StrokeRoundedRect(4, 4, 88, 88, 18, 8, Color.FromHex("#ffd21f")).StrokeRoundedRect(2, 2, 92, 92, 20, 2, ArtKit.Outline);
        return p.ToSprite("ChosenFrame", border: new Vector4(24, 24, 24, 24));
    });

    /// <summary>A strip along a tile's foot, with a 16-pixel nine-slice border.</summary>
    public static Sprite Strip(string name, Color top, Color bottom) => Cached("Strip " + name, () =>
    {
        var p = new Painter(64, 64);
        var box = Shape.RoundedRect(2, 2, 60, 60, 14);
        p.Fill(box, Brush.Linear(new(0, 0), new(0, 64), top, bottom)).Stroke(box, 4, ArtKit.Outline);
        return p.ToSprite("Strip " + name, border: new Vector4(16, 16, 16, 16));
    });

    /// <summary>A video screen with a play mark: the rewarded-ad badge.</summary>
    public static Sprite Ad => Cached("Ad", () =>
    {
        var p = new Painter(128, 128);
        var screen = Shape.RoundedRect(10, 26, 108, 76, 14);
        p.Fill(screen, Brush.Linear(new(0, 26), new(0, 102), Color.FromHex("#c67bff"), Color.FromHex("#7a33c9"))).Stroke(screen, 6, ArtKit.Outline)
            .FillPolygon(new Vector2[] { new(52, 44), new(84, 64), new(52, 84) }, Color.White);
        return p.ToSprite("Ad");
    });

    /// <summary>A calendar page: the daily-reward badge.</summary>
    public static Sprite Daily => Cached("Daily", () =>
    {
        var p = new Painter(128, 128);
        var page = Shape.RoundedRect(16, 22, 96, 92, 12);
        p.Fill(page, Color.FromHex("#f7f7f2")).FillRoundedRect(16, 22, 96, 28, 12, Color.FromHex("#e0463c")).Stroke(page, 6, ArtKit.Outline)
            .FillRoundedRect(36, 10, 10, 26, 4, ArtKit.Outline).FillRoundedRect(82, 10, 10, 26, 4, ArtKit.Outline);
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 4; column++)
                p.FillRect(30 + column * 19, 60 + row * 16, 11, 9, Color.FromHex("#8a96a8"));
        return p.ToSprite("Daily");
    });

    /// <summary>A red disc with a skull: the enemy badge.</summary>
    public static Sprite Enemy => Cached("Enemy", () =>
    {
        var p = new Painter(128, 128);
        var disc = Shape.Circle(new(64, 64), 56);
        p.Fill(disc, Brush.Linear(new(0, 8), new(0, 120), Color.FromHex("#ff6b5b"), Color.FromHex("#b3211a"))).Stroke(disc, 6, ArtKit.Outline)
            .FillEllipse(new(64, 58), 30, 28, Color.White).FillRoundedRect(48, 74, 32, 22, 6, Color.White)
            .FillCircle(new(52, 58), 9, ArtKit.Outline).FillCircle(new(76, 58), 9, ArtKit.Outline)
            .FillRect(58, 84, 4, 12, ArtKit.Outline).FillRect(66, 84, 4, 12, ArtKit.Outline);
        return p.ToSprite("Enemy");
    });

    private static Sprite Cached(string name, Func<Sprite> paint) => cache.Get(name, paint);
}
