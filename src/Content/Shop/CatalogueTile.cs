/*
 * Builds two UI tile templates from one shared layout. Each template's builder calls Build, which
 * lays out the card and its overlays and returns them as a Parts record; the builder then sets the
 * starting state of the selection frame and hands the parts to its own view component. Build makes
 * the price strips through Strip, with pictures from ShopArt and ArtKit. Layout changes in Build
 * or Strip therefore reach both screens, while differences between the screens belong in the two
 * template builders.
 */
using Content.Art;
using Content.Phrases;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.SandboxProduct;
using Sandbox.UI;

namespace Content.Shop;

/// <summary>
/// The tile templates of the skins screen and the sandbox picker: a card with the item's picture,
/// a lock cover while it is locked, one price strip at its foot (coins with the price, a rewarded
/// ad or a daily reward), an enemy badge and a golden selection frame.
/// </summary>
public static class CatalogueTile
{
    public static readonly Vector2 Size = new(200f, 240f);

    /// <summary>
    /// Price is the coin strip's text; the ad and daily captions are fixed phrases, so no reference
    /// to them is kept.
    /// </summary>
    private sealed record Parts(UINode Root, UIImage Icon, Text Price, UIImage Chosen, GameObject Enemy, GameObject Money, GameObject Lock, GameObject Ad, GameObject Daily);

    public static readonly Template Skin = new("Skin Tile", () =>
    {
        var parts = Build("Skin Tile");
        // This view takes the frame as a GameObject, so it starts inactive; the product tile hides
        // its frame by alpha instead.
        parts.Chosen.GameObject.SetActive(false);
        // ProductSkinView is given no reference to the badge, so it is switched off here.
        parts.Enemy.SetActive(false);
        parts.Root.With<ProductSkinView>(view =>
        {
            view.icon = parts.Icon;
            view.price = parts.Price;
            view.chosenIndicator = parts.Chosen.GameObject;
            view.moneyPriceBackground = parts.Money;
            view.LockBackground = parts.Lock;
            view.adPriceBackground = parts.Ad;
            view.dailyPriceBackground = parts.Daily;
        });
        return parts.Root.GameObject;
    });

    public static readonly Template Product = new("Product Tile", () =>
    {
        var parts = Build("Product Tile");
        // SandboxProductView holds the frame as an image, so its object stays active and only its
        // alpha is zero: showing it means raising the alpha, not activating the object.
        parts.Chosen.Color = parts.Chosen.Color.WithAlpha(0f);
        parts.Root.With<SandboxProductView>(view =>
        {
            view.icon = parts.Icon;
            view.price = parts.Price;
            view.chosenIndicator = parts.Chosen;
            view.enemyIcon = parts.Enemy;
            view.moneyPriceBackground = parts.Money;
            view.LockBackground = parts.Lock;
            view.adPriceBackground = parts.Ad;
            view.dailyPriceBackground = parts.Daily;
        });
        return parts.Root.GameObject;
    });

    private static Parts Build(string name)
    {
        var root = UINode.Of(new GameObject(name)).Place(new Vector2(0.5f, 0.5f), Size).Image(ShopArt.Card, ImageType.Sliced).Button();
        var icon = root.Child("Icon").Place(new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -8f), new Vector2(0.5f, 1f)).Image(Color.White).PassThrough();
        icon.Get<UIImage>().PreserveAspect = true;
        // The cover ends 6 + 174 = 180 below the tile's top, exactly where the strips begin (240 -
        // 6 - 54), so a locked tile's price stays uncovered.
        var cover = root.Child("Lock").Place(new Vector2(0.5f, 1f), new Vector2(176f, 174f), new Vector2(0f, -6f), new Vector2(0.5f, 1f)).Image(Color.FromHex("#1d2430").WithAlpha(0.45f)).PassThrough();
        cover.Child("Padlock").Place(new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Lock).PassThrough();
        var enemy = root.Child("Enemy Badge").Place(new Vector2(1f, 1f), new Vector2(60f, 60f), new Vector2(-6f, -6f), new Vector2(1f, 1f)).Image(ShopArt.Enemy).PassThrough();

        // The three strips share one position and would overlap if shown together, so each is
        // returned as its own object for the view to switch.
        var money = Strip(root, "Coins", Color.FromHex("#ffe680"), Color.FromHex("#d9941a"), ArtKit.Coin, out var price);
        price.Value = "0";
        var ad = Strip(root, "Ad", Color.FromHex("#d9a6ff"), Color.FromHex("#8a45d6"), ShopArt.Ad, out _, PhraseKeys.TileWatch);
        var daily = Strip(root, "Daily", Color.FromHex("#ff9b8f"), Color.FromHex("#c8362c"), ShopArt.Daily, out _, PhraseKeys.TileDaily);
        // Negative insets push the frame 6 units past every edge, making it 212 by 252 around the
        // 200 by 240 card.
        var chosen = root.Child("Chosen").Stretch(-6f, -6f, -6f, -6f).Image(ShopArt.ChosenFrame, ImageType.Sliced).PassThrough();
        return new Parts(root, icon.Get<UIImage>(), price, chosen.Get<UIImage>(), enemy.GameObject, money, cover.GameObject, ad, daily);
    }

    /// <param name="phraseKey">The strip's caption; none for the coin strip, whose caption is the price.</param>
    private static GameObject Strip(UINode tile, string name, Color top, Color bottom, Engine.Rendering.Sprite mark, out Text text, string? phraseKey = null)
    {
        // The name is also part of ShopArt's cache key, so a new colour pair needs a new name or
        // it gets the picture already painted.
        var strip = tile.Child(name).Place(new Vector2(0.5f, 0f), new Vector2(184f, 54f), new Vector2(0f, 6f), new Vector2(0.5f, 0f)).Image(ShopArt.Strip(name, top, bottom), ImageType.Sliced).PassThrough();
        strip.Child("Mark").Place(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(8f, 0f), new Vector2(0f, 0.5f)).Image(mark).PassThrough();
        // The mark ends at 8 + 44 = 52, so an inset of 56 leaves a gap of 4 before the caption.
        var caption = strip.Child("Label").Stretch(56f, 0f, 8f, 0f);
        if (phraseKey is null) caption.Label("", 32f, ArtKit.Outline);
        // 27: the longest caption ("Смотреть") fits between the mark and the strip's end.
        else caption.Phrase(phraseKey, 27f, ArtKit.Outline);
        text = caption.Get<Text>();
        return strip.GameObject;
    }
}
