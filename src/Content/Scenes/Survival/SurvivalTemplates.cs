/*
 * Defines how the objects and tiles that appear during a survival run are put together. Each
 * Template pairs a name with a method that builds the object: crates and pickups go through Body
 * and TakeButton, while the two kinds of tile are made from UI nodes. The builders only set up
 * components and their references; the behaviour lies in those components. KitButton and
 * AdButtonSprite are also used on their own, so that buttons look alike.
 */
using Content.Phrases;
using Content.Art;
using Content.Setup;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Survival;

namespace Content.Scenes.Survival;

/// <summary>
/// The survival mode's object templates:
/// <code>
/// Air Drop Big / Mini   Rigidbody2D (upright), a crate box that lands on the ground and lets
///  │                    characters through, a wider pickup trigger, SpriteRenderer, AirDropBox
///  └ Take UI            a world-space canvas with the take button, above the crate
/// Ammo / First Aid      the same build with a pickup (Ammo, FirstAid) and a smaller picture
/// Air Drop Choice       a UI tile: icon, title, a free and an ad button (AirDropButtonUIView)
/// Booster               a UI button: icon and "name xfactor" (BoosterButtonUIView)
/// </code>
/// </summary>
public static class SurvivalTemplates
{
    /// <summary>
    /// The lambda delays the work: no object is created when this class is first used, only when
    /// the template is built. The size is in world units and sets the collider, the trigger and the
    /// height of the take button.
    /// </summary>
    public static readonly Template BigBox = new("Air Drop Big", () => Crate("Air Drop Big", AirDropBoxType.BIG, SurvivalArt.Box(big: true), new Vector2(2.1f, 2.1f)));

    public static readonly Template MiniBox = new("Air Drop Mini", () => Crate("Air Drop Mini", AirDropBoxType.MINI, SurvivalArt.Box(big: false), new Vector2(1.5f, 1.5f)));

    public static readonly Template AmmoPickup = new("Ammo", () => Pickup<Ammo>("Ammo", SurvivalArt.AmmoPickup, new Vector2(1.5f, 0.8f)));

    public static readonly Template FirstAidPickup = new("First Aid", () => Pickup<FirstAid>("First Aid", SurvivalArt.FirstAidPickup, new Vector2(1.3f, 1f)));

    public static readonly Template Choice = new("Air Drop Choice", BuildChoice);

    public static readonly Template Booster = new("Booster", BuildBooster);

    /// <summary>
    /// Builds either kind of air-drop box, with a mass of 20 against 3 for a pickup. The type tells
    /// AirDropBox which of the two it is.
    /// </summary>
    private static GameObject Crate(string name, AirDropBoxType type, Sprite sprite, Vector2 size)
    {
        var root = Body(name, sprite, size, mass: 20f);
        var box = root.AddComponent<AirDropBox>();
        box.airDropBoxType = type;
        box.airDropFreeLoot = AirDropLootType.AMMO;
        // Half the height reaches the top of the crate, and 1.6 more lifts the button clear of it.
        // The big box gives 1.05 + 1.6 = 2.65 and the mini box 0.75 + 1.6 = 2.35.
        box.uiContainer = TakeButton(root, size.Y * 0.5f + 1.6f);
        return root;
    }

    /// <summary>
    /// T selects the pickup's behaviour. It must derive from AirDropPickup, which provides
    /// uiContainer, and have a parameterless constructor so that it can be added as a component.
    /// </summary>
    private static GameObject Pickup<T>(string name, Sprite sprite, Vector2 size) where T : AirDropPickup, new()
    {
        var root = Body(name, sprite, size, mass: 3f);
        root.AddComponent<T>().uiContainer = TakeButton(root, size.Y * 0.5f + 1.3f);
        return root;
    }

    /// <summary>A falling, upright body that rests on the ground and lets characters walk into its trigger.</summary>
    private static GameObject Body(string name, Sprite sprite, Vector2 size, float mass)
    {
        var root = new GameObject(name);
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        // Without this a landing crate could tip over, and the take button, being its child, would
        // turn with it.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var solid = root.AddComponent<BoxCollider2D>();
        solid.Size = size;
        solid.Friction = 0.8f;
        // Each shift makes a mask with one layer's bit set, and the OR joins them, so the solid
        // box ignores both character parts and bullets. The exclusion is set on this collider
        // only; the trigger below still notices characters.
        solid.ExcludeLayers = new LayerMask((1 << GameLayers.CharacterParts) | (1 << GameLayers.Bullet));
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        // Reaches 0.8 past the solid box on the left and right and 0.6 above and below. For the
        // big box, 2.1 by 2.1 becomes 3.7 by 3.3, so a character is noticed shortly before
        // reaching the crate.
        trigger.Size = size + new Vector2(1.6f, 1.2f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = "Default";
        return root;
    }

    /// <summary>
    /// Returns the whole canvas and not just the button, so the owner can show or hide everything
    /// through uiContainer.
    /// </summary>
    private static GameObject TakeButton(GameObject parent, float height)
    {
        var canvas = UINode.WorldCanvas("Take UI", new Vector2(220f, 90f));
        // The canvas takes on the parent's space here, and the next line then sets its place in
        // it. As a child it follows the crate while it falls.
        canvas.GameObject.Transform.SetParent(parent.Transform, worldPositionStays: false);
        canvas.GameObject.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var button = canvas.Child("Button").Stretch().Image(ArtKit.Button, ImageType.Sliced).Button();
        button.Child("Label").Stretch().Phrase(PhraseKeys.SurvivalTake, 44f);
        return canvas.GameObject;
    }

    private static GameObject BuildChoice()
    {
        var tile = UINode.Of(new GameObject("Air Drop Choice")).Place(new Vector2(0.5f, 0.5f), new Vector2(360f, 440f)).Image(ArtKit.Panel, ImageType.Sliced);
        var icon = tile.Child("Icon").Place(new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -40f), new Vector2(0.5f, 1f)).Image(SurvivalArt.Icon("Ammo")).PassThrough();
        var title = tile.Child("Title").Place(new Vector2(0.5f, 0.5f), new Vector2(330f, 70f), new Vector2(0f, -20f), new Vector2(0.5f, 0.5f)).Label("", 40f);
        var free = KitButton(tile.Child("Free").Place(new Vector2(0.5f, 0f), new Vector2(280f, 96f), new Vector2(0f, 30f), new Vector2(0.5f, 0f)), PhraseKeys.SurvivalTakeFree, ArtKit.Button);
        // Occupies the same rectangle as the free button, so only one of the two should be visible
        // at a time. The view receives both.
        var ad = KitButton(tile.Child("Ad").Place(new Vector2(0.5f, 0f), new Vector2(280f, 96f), new Vector2(0f, 30f), new Vector2(0.5f, 0f)), PhraseKeys.SurvivalForAd, AdButtonSprite);
        var view = tile.Get<AirDropButtonUIView>();
        view.icon = icon.Get<UIImage>();
        view.titleText = title.Get<Text>();
        view.freeButton = free.Get<Button>();
        view.adButton = ad.Get<Button>();
        return tile.GameObject;
    }

    private static GameObject BuildBooster()
    {
        // The whole tile is the button, unlike the air-drop tile, which holds two separate ones.
        // The ad label below is therefore only a picture that lets clicks through to the tile.
        var tile = UINode.Of(new GameObject("Booster")).Place(new Vector2(0.5f, 0.5f), new Vector2(330f, 380f)).Image(ArtKit.Panel, ImageType.Sliced).Button();
        var icon = tile.Child("Icon").Place(new Vector2(0.5f, 1f), new Vector2(160f, 160f), new Vector2(0f, -36f), new Vector2(0.5f, 1f)).Image(SurvivalArt.Icon("Ammo")).PassThrough();
        var title = tile.Child("Title").Place(new Vector2(0.5f, 0f), new Vector2(310f, 70f), new Vector2(0f, 120f), new Vector2(0.5f, 0f)).Label("", 38f);
        var price = tile.Child("Ad").Place(new Vector2(0.5f, 0f), new Vector2(230f, 80f), new Vector2(0f, 24f), new Vector2(0.5f, 0f)).Image(AdButtonSprite, ImageType.Sliced).PassThrough();
        price.Child("Label").Stretch().Phrase(PhraseKeys.SurvivalForAd, 38f);
        var view = tile.Get<BoosterButtonUIView>();
        view.icon = icon.Get<UIImage>();
        view.titleText = title.Get<Text>();
        return tile.GameObject;
    }

    /// <summary>A kit button with a centred label showing the phrase for <paramref name="phraseKey"/>.</summary>
    public static UINode KitButton(UINode node, string phraseKey, Sprite sprite, float fontSize = 40f)
    {
        // Puts the image and the button on the caller's node and returns that same node, so the
        // caller can place it first and then fetch its Button. The label keeps 12 units free on
        // the left and right.
        node.Image(sprite, ImageType.Sliced).Button();
        node.Child("Label").Stretch(12f, 0f, 12f, 0f).Phrase(phraseKey, fontSize);
        return node;
    }

    /// <summary>The orange of every button that asks for an ad.</summary>
    public static Sprite AdButtonSprite => adButton ??= new Painter(96, 96)
        .Fill(Shape.RoundedRect(3, 3, 90, 90, 18), Brush.Linear(new(0, 0), new(0, 96), Color.FromHex("#ffb347"), Color.FromHex("#d9712b")))
        .Stroke(Shape.RoundedRect(3, 3, 90, 90, 18), 5, ArtKit.Outline)
        .ToSprite("Ad Button", border: new Vector4(24, 24, 24, 24));

    /// <summary>
    /// Null until AdButtonSprite is first read, after which every ad button shares the one painted
    /// sprite. Its 24-unit border covers the rounded corners (3 inset plus 18 radius makes 21), so
    /// they keep their shape when the sprite is stretched. A larger radius would need a larger
    /// border.
    /// </summary>
    private static Sprite? adButton;
}
