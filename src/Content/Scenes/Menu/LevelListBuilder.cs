/*
 * Builds the campaign's level list screen and the template for its tiles. Build makes the grid
 * screen and gives the LevelsScreen component the grid as parent and LevelButton as prefab; it
 * creates no tiles itself. The template's factory assembles one tile and fills the ButtonLevelView
 * fields through which the tile is later changed.
 */
using Content.Art;
using Content.Art.Menu;
using Content.Phrases;
using Content.Scenes.Levels;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Menu;

/// <summary>The campaign level list: a grid of level tiles (picture, title, three lime slots, a padlock while closed).</summary>
public static class LevelListBuilder
{

    public static (UINode Screen, LevelsScreen Levels) Build(UINode parent)
    {
        // Five columns of 320 with four gaps of 30 make a grid 1720 wide.
        var (screen, close, grid) = GridScreen(parent, "Levels Screen", PhraseKeys.Campaign, new Vector2(320f, 400f), columns: 5, spacing: 30f);
        var levels = screen.Get<LevelsScreen>();
        levels.closeButton = close;
        levels.viewsParent = grid.GameObject;
        levels.buttonLevelViewPrefab = LevelButton;
        return (screen, levels);
    }

    public static readonly Template LevelButton = new("Level Button", () =>
    {
        var tile = UINode.Of(new GameObject("Level Button")).Image(MenuArt.LevelOpen, ImageType.Sliced).Button();
        var view = tile.Get<ButtonLevelView>();
        // The background is the tile's own image, the one the open and closed sprites are meant
        // for, so the button keeps its node when its look changes.
        view.background = tile.Get<UIImage>();
        view.openSprite = MenuArt.LevelOpen;
        view.closeSprite = MenuArt.LevelClosed;
        view.icon = tile.Child("Picture").Place(new Vector2(0.5f, 1f), new Vector2(270f, 180f), new Vector2(0f, -24f)).Image(MenuPictures.LevelPicture(0)).PassThrough().Get<UIImage>();
        view.titleText = tile.Child("Title").Place(new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(0f, 86f), new Vector2(0.5f, 0f)).Label("", 46f, ArtKit.Outline).PassThrough().Get<Text>();

        var limes = tile.Child("Limes").Place(new Vector2(0.5f, 0f), new Vector2(240f, 70f), new Vector2(0f, 16f), new Vector2(0.5f, 0f));
        view.limesPanel = limes.GameObject;
        view.limesIconOn = new GameObject[LevelScreensBuilder.LimesPerLevel];
        for (int i = 0; i < LevelScreensBuilder.LimesPerLevel; i++)
        {
            // Slots step by 85, a gap of 15: three of them start at 0, 85 and 170 and end at 240,
            // the panel's width. More limes per level would need a wider panel.
            var slot = limes.Child("Slot " + (i + 1)).Place(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(i * 85f, 0f)).Image(MenuArt.LimeSlot).PassThrough();
            // The view gets the lime inside the slot, not the slot, so an uncollected lime still
            // leaves its empty place visible.
            view.limesIconOn[i] = slot.Child("Lime").Stretch().Image(ArtKit.Lime).PassThrough().GameObject;
        }
        // The padlock sits where the limes are, which a closed tile hides.
        tile.Child("Padlock").Place(new Vector2(0.5f, 0f), new Vector2(80f, 80f), new Vector2(0f, 12f), new Vector2(0.5f, 0f)).Image(ArtKit.Lock).PassThrough()
            .With<ShownWhileInactive>(shown => shown.watched = limes.GameObject);
        return tile.GameObject;
    });
}
