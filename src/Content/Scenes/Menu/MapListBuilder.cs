using Content.Art;
using Content.Art.Menu;
using Content.Data;
using Content.Phrases;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Menu;

/// <summary>The sandbox map list: a row of map tiles; a map opened by an ad lies under a cover with the watch-an-ad button until it is unlocked.</summary>
public static class MapListBuilder
{
    public static (UINode Screen, SandboxLevelsScreen Maps) Build(UINode parent)
    {
        var (screen, close, grid) = GridScreen(parent, "Sandbox Maps Screen", PhraseKeys.SandboxMaps, new Vector2(410f, 440f), columns: 4, spacing: 40f);
        var maps = screen.Get<SandboxLevelsScreen>();
        maps.closeButton = close;
        maps.viewsParent = grid.GameObject;
        maps.sandboxLevelViewPrefab = MapButton;
        maps.sandboxLevelDatas = SandboxMapRecords.Create();
        return (screen, maps);
    }

    public static readonly Template MapButton = new("Map Button", () =>
    {
        var tile = UINode.Of(new GameObject("Map Button")).Image(MenuArt.LevelOpen, ImageType.Sliced).Button();
        var view = tile.Get<SandboxLevelView>();
        view.icon = tile.Child("Picture").Place(new Vector2(0.5f, 0.5f), new Vector2(370f, 250f), new Vector2(0f, 40f), new Vector2(0.5f, 0.5f)).Image(MenuPictures.MapPicture(0)).PassThrough().Get<UIImage>();
        tile.Child("Play").Place(new Vector2(0.5f, 0f), new Vector2(110f, 110f), new Vector2(0f, 20f), new Vector2(0.5f, 0f)).Image(ArtKit.Play).PassThrough();

        // The cover lies over the whole tile and takes its taps: it is the watch-an-ad button.
        var cover = tile.Child("Ad Cover").Stretch().Image(MenuArt.Veil, ImageType.Sliced).Button();
        cover.Child("Ad Icon").Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 40f), new Vector2(0.5f, 0.5f)).Image(MenuArt.Ad).PassThrough();
        var note = cover.Child("Label").Place(new Vector2(0.5f, 0f), new Vector2(380f, 120f), new Vector2(0f, 20f), new Vector2(0.5f, 0f)).Image(MenuArt.Veil, ImageType.Sliced).PassThrough();
        Phrase(note.Child("Text").Stretch(10f, 0f, 10f, 0f), PhraseKeys.WatchToOpen, 36f, MenuArt.Gold);
        view.adsContainer = cover.GameObject;
        view.adsButton = cover.Get<Button>();
        return tile.GameObject;
    });
}
