using Content.Art;
using Content.Phrases;
using Content.Shop;
using Engine;
using Engine.UI;
using Sandbox.Skins;
using Sandbox.UI;

namespace Content.Scenes.Menu;

/// <summary>
/// The menu's skins screen: a scrolling grid of skin tiles on the left, four to a row, the model
/// wearing the chosen skin standing in the free space on the right, and a back button. The
/// catalogue lives in the kept <see cref="SkinsManager"/>, filled here when the menu is the first
/// to make it.
/// </summary>
public static class SkinsScreenBuilder
{
    /// <summary>Where the model's soles stand in the menu's world (the camera looks at the origin).</summary>
    public static readonly Vector3 ModelSoles = new(5.2f, -4.2f, 0f);

    public sealed record Objects(GameObject Screen, SkinsScreen Skins, Button Close, Skin Model);

    public static Objects Build(UINode canvas, float bannerSpace)
    {
        var manager = new GameObject("Skins Manager").AddComponent<SkinsManager>();
        manager.skinViewDatas = SkinCatalog.Build();

        var screen = canvas.Child("Skins Screen").Stretch(0f, bannerSpace, 0f, 0f);
        screen.Child("Title").Place(new Vector2(0.3f, 1f), new Vector2(900f, 130f), new Vector2(0f, -30f), new Vector2(0.5f, 1f)).Phrase(PhraseKeys.Skins, 96f, Color.FromHex("#ffe27a"));
        var close = MenuWidgets.PhraseButton(screen.Child("Back").Place(new Vector2(0f, 1f), new Vector2(220f, 100f), new Vector2(40f, -40f), new Vector2(0f, 1f)), PhraseKeys.Back, 44f).Get<Button>();

        var view = screen.Child("Skins").Place(new Vector2(0f, 0f), new Vector2(1000f, 0f), new Vector2(110f, 30f), new Vector2(0f, 0f)).Image(ArtKit.Panel, ImageType.Sliced);
        view.Rect.AnchorMax = new Vector2(0f, 1f);
        view.Rect.SizeDelta = new Vector2(920f, -210f);
        var viewport = view.Child("Viewport").Stretch(16f, 16f, 16f, 16f);
        var content = viewport.Child("Content").StretchTop(0f);
        var grid = content.Get<GridLayoutGroup>();
        grid.CellSize = CatalogueTile.Size;
        grid.Spacing = new Vector2(16f, 16f);
        grid.Columns = 4;
        grid.Padding = new Vector4(8f, 8f, 0f, 8f);
        grid.FitContent = true;
        var scroll = view.Get<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;

        var model = PreviewCharacter.Build(ModelSoles);
        var skins = screen.Get<SkinsScreen>();
        skins.skinViewPrefab = CatalogueTile.Skin;
        skins.closeButton = close;
        skins.viewsParent = content.GameObject;
        skins.playerSkin = model;
        screen.GameObject.SetActive(false);
        return new Objects(screen.GameObject, skins, close, model);
    }
}
