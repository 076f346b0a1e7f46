using Content.Art;
using Content.Art.Menu;
using Content.Phrases;
using Engine;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;
using Sandbox.UI;

namespace Content.Scenes.Menu;

/// <summary>The menu's building blocks: labelled kit buttons, round icon buttons and the full-screen panel every menu screen sits on.</summary>
public static class MenuWidgets
{
    /// <summary>A nine-slice button (the green kit button unless told otherwise) with a centred label that stands as it is (a sign).</summary>
    public static UINode KitButton(UINode node, string label, float fontSize, Sprite? look = null)
    {
        node.Image(look ?? ArtKit.Button, ImageType.Sliced).Button();
        node.Child("Label").Stretch(16f, 0f, 16f, 0f).Label(label, fontSize).PassThrough();
        return node;
    }

    /// <summary>A nine-slice button whose centred label is the phrase for <paramref name="key"/>, filled with <paramref name="arguments"/>; <paramref name="iconRoom"/> keeps the label clear of icons at the ends.</summary>
    public static UINode PhraseButton(UINode node, string key, float fontSize, Sprite? look = null, float iconRoom = 0f, params object[] arguments)
    {
        node.Image(look ?? ArtKit.Button, ImageType.Sliced).Button();
        Phrase(node.Child("Label").Stretch(16f + iconRoom, 0f, 16f + iconRoom, 0f), key, fontSize, MenuArt.Cream, TextAlignment.MiddleCenter, arguments);
        return node;
    }

    /// <summary>A label that shows the phrase for <paramref name="key"/>, filled with <paramref name="arguments"/>, and lets the pointer through.</summary>
    public static UINode Phrase(UINode node, string key, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, params object[] arguments) =>
        node.Label("", fontSize, color, alignment).With<LocalizedText>(text =>
        {
            text.Arguments = arguments;
            text.Key = key;
        }).PassThrough();

    /// <summary>A round icon button with a caption (a phrase key) under it.</summary>
    public static UINode IconButton(UINode parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float size = 150f, string? caption = null)
    {
        var button = parent.Child(name).Place(anchor, new Vector2(size, size), position).Image(icon).Button();
        if (caption is not null)
            // Wide enough for the longest caption ("Конфиденциальность") under a 130 button.
            Phrase(button.Child("Caption").Place(new Vector2(0.5f, 0f), new Vector2(size + 220f, 50f), new Vector2(0f, -6f), new Vector2(0.5f, 1f)), caption, 34f, MenuArt.Cream);
        return button;
    }

    /// <summary>
    /// A menu screen: a dimmed full-screen panel with a title plate (a phrase key) and a round close button at the
    /// top left. Returns the screen, its close button and its body (the area under the title).
    /// </summary>
    public static (UINode Screen, Button Close, UINode Body) ScreenPanel(UINode parent, string name, string title)
    {
        var screen = parent.Child(name).Stretch().Image(Color.FromHex("#15243a").WithAlpha(0.55f));
        var plate = screen.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(900f, 130f), new Vector2(0f, -30f)).Image(MenuArt.TitlePlate, ImageType.Sliced);
        Phrase(plate.Child("Label").Stretch(20f, 0f, 20f, 0f), title, 64f, MenuArt.Cream);
        var close = IconButton(screen, "Close", MenuArt.Close, new Vector2(0f, 1f), new Vector2(40f, -30f), 130f).Get<Button>();
        var body = screen.Child("Body").Stretch(60f, 40f, 60f, 190f);
        screen.GameObject.SetActive(false);
        return (screen, close, body);
    }

    /// <summary>A menu screen whose body holds one centred row (or more) of tiles laid out by a grid of <paramref name="columns"/> columns.</summary>
    public static (UINode Screen, Button Close, UINode Grid) GridScreen(UINode parent, string name, string title, Vector2 cellSize, int columns, float spacing)
    {
        var (screen, close, body) = ScreenPanel(parent, name, title);
        var size = new Vector2(columns * cellSize.X + (columns - 1) * spacing, cellSize.Y);
        var grid = body.Child("Tiles").Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, 40f), new Vector2(0.5f, 0.5f)).With<GridLayoutGroup>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = new Vector2(spacing, spacing);
            g.Columns = columns;
        });
        return (screen, close, grid);
    }

    /// <summary>The notice every rewarded-ad button shows when no ad is ready: it slides up from below the screen. Returns its panel.</summary>
    public static GameObject NoAdNotice(UINode canvas)
    {
        var target = canvas.Child("No Ad Target").Place(new Vector2(0.5f, 0.45f), new Vector2(10f, 10f));
        var panel = canvas.Child("No Ad Notice").Place(new Vector2(0.5f, 0f), new Vector2(1000f, 120f), new Vector2(0f, -160f)).Image(ArtKit.Panel, ImageType.Sliced).PassThrough();
        Phrase(panel.Child("Text").Stretch(20f, 0f, 20f, 0f), PhraseKeys.NoAdReady, 40f);
        panel.GameObject.SetActive(false);
        var notice = canvas.Get<NoAdsConnection>();
        notice.noADSPanel = panel.GameObject;
        notice.targetMovement = target.GameObject;
        notice.durationMovement = 1f;
        return panel.GameObject;
    }
}
