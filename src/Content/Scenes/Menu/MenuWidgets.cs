using Content.Art;
using Content.Art.Menu;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sandbox.UI;

namespace Content.Scenes.Menu;

/// <summary>The menu's building blocks: labelled kit buttons, round icon buttons and the full-screen panel every menu screen sits on.</summary>
public static class MenuWidgets
{
    /// <summary>A nine-slice button (the green kit button unless told otherwise) with a centred label.</summary>
    public static UINode KitButton(UINode node, string label, float fontSize, Sprite? look = null)
    {
        node.Image(look ?? ArtKit.Button, ImageType.Sliced).Button();
        node.Child("Label").Stretch(16f, 0f, 16f, 0f).Label(label, fontSize).PassThrough();
        return node;
    }

    /// <summary>A round icon button with a caption under it.</summary>
    public static UINode IconButton(UINode parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float size = 150f, string? caption = null)
    {
        var button = parent.Child(name).Place(anchor, new Vector2(size, size), position).Image(icon).Button();
        if (caption is not null)
            button.Child("Caption").Place(new Vector2(0.5f, 0f), new Vector2(size + 120f, 50f), new Vector2(0f, -6f), new Vector2(0.5f, 1f)).Label(caption, 34f, MenuArt.Cream).PassThrough();
        return button;
    }

    /// <summary>
    /// A menu screen: a dimmed full-screen panel with a title plate and a round close button at the
    /// top left. Returns the screen, its close button and its body (the area under the title).
    /// </summary>
    public static (UINode Screen, Button Close, UINode Body) ScreenPanel(UINode parent, string name, string title)
    {
        var screen = parent.Child(name).Stretch().Image(Color.FromHex("#15243a").WithAlpha(0.55f));
        var plate = screen.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(900f, 130f), new Vector2(0f, -30f)).Image(MenuArt.TitlePlate, ImageType.Sliced);
        plate.Child("Label").Stretch(20f, 0f, 20f, 0f).Label(title, 64f, MenuArt.Cream).PassThrough();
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
        panel.Child("Text").Stretch(20f, 0f, 20f, 0f).Label("No ad is ready right now. Try again in a moment.", 40f);
        panel.GameObject.SetActive(false);
        var notice = canvas.Get<NoAdsConnection>();
        notice.noADSPanel = panel.GameObject;
        notice.targetMovement = target.GameObject;
        notice.durationMovement = 1f;
        return panel.GameObject;
    }
}
