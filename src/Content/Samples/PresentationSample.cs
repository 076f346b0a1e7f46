/*
 * Builds a scene that exercises sprites, sound and UI widgets together, wholly from code. Build
 * resets the click counter, defines the layers, creates the camera and audio manager, then calls
 * BuildWorld for the sprites and BuildUI for the controls. The widgets are wired to a ValueReadout
 * at the end, which reads them every frame, so no change events are needed. The static properties
 * expose the latest build's button, Russian text and click count to other code.
 */
using Content.Art;
using Content.Phrases;
using Content.Sounds;
using Engine;
using Engine.Rendering;
using Engine.Services.Ads;
using Engine.UI;
using Sandbox.Audio;

namespace Content.Samples;

/// <summary>
/// A developer scene that shows the presentation layer at work: world sprites in sorting order
/// under a pannable camera, and a UI panel with a Russian and an English line (both always, to
/// show the two alphabets side by side; the rest follows the language), a button that plays
/// "TapButton", a slider, a toggle and an on-screen joystick whose value is printed on screen.
/// </summary>
public static class PresentationSample
{
    public const string SceneName = "PresentationSample";
    public const string RussianLine = "Привет, мир! Песочница с тряпичными куклами";
    public const string EnglishLine = "Hello, world! A sandbox of ragdolls";

    /// <summary>Clicks the sample's button has received since the scene was built.</summary>
    public static int ButtonClicks { get; private set; }

    /// <summary>
    /// Null until the first Build, then replaced by each later one, so a reference kept from an
    /// earlier build points at the old scene's button.
    /// </summary>
    public static Button? Button { get; private set; }
    public static Text? RussianText { get; private set; }

    public static void Build()
    {
        // The counter is static and would otherwise carry its value over from an earlier build.
        ButtonClicks = 0;
        SortingLayers.Define("Background", "Default", "Character", "Foreground");

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#5d8fc9");
        cameraObject.AddComponent<CameraPanner>();

        var audio = new GameObject("Audio Manager").AddComponent<AudioManager>();
        // The clips are assigned before BuildUI creates the button whose handler plays the tap
        // sound.
        audio.tapButton = SoundKit.Get(SoundKit.TapButton);
        audio.tapButtonBack = SoundKit.Get(SoundKit.TapButtonBack);
        audio.actionNotPossible = SoundKit.Get(SoundKit.ActionNotPossible);

        BuildWorld();
        BuildUI();
    }

    private static void BuildWorld()
    {
        // The second argument of ToSprite sets the scale: 64 pixels at 64/3 per unit make a tile
        // exactly 3 units wide, which is the spacing of the ground loop below.
        var ground = new Painter(64, 64).FillRect(0, 0, 64, 64, Color.FromHex("#4e8a3a")).FillRect(0, 0, 64, 10, Color.FromHex("#7cc35a")).ToSprite("Ground", 64f / 3f);
        // The ellipse is centred on the canvas edge, so only half of it fits and the result is a
        // dome. At 25 pixels per unit it is 10.24 units wide.
        var hill = new Painter(256, 128).FillEllipse(new(128, 128), 128, 110, Color.FromHex("#8fbf7a")).ToSprite("Hill", 25f);
        var box = new Painter(100, 100);
        var boxShape = Shape.RoundedRect(4, 4, 92, 92, 10);
        box.Fill(boxShape, Brush.Linear(new(0, 0), new(0, 100), Color.FromHex("#d9a35f"), Color.FromHex("#9b6a33"))).Stroke(boxShape, 6, ArtKit.Outline).Line(new(14, 14), new(86, 86), 8, ArtKit.Outline.WithAlpha(0.6f));

        // The two hills share a layer, so the order number decides which overlaps the other.
        // Between layers the layer decides: "Box front" has order 0 and the other box 1, yet it is
        // the one in front.
        Place("Hill", hill, new Vector3(-4f, -2f, 0f), "Background", 0);
        Place("Hill 2", hill, new Vector3(3f, -2.5f, 0f), "Background", 1);
        // Thirteen tiles centred from x = -18 to 18 cover -19.5 to 19.5 without gaps. Changing the
        // step without the sprite's scale would open gaps or overlap the tiles.
        for (int i = -6; i <= 6; i++) Place("Ground", ground, new Vector3(i * 3f, -4f, 0f), "Default", 0);
        Place("Box", box.ToSprite("Box"), new Vector3(-1.5f, -2f, 0f), "Default", 1);
        Place("Box front", box.ToSprite("Box"), new Vector3(-1f, -1.5f, 0f), "Foreground", 0);
        Place("Coin", ArtKit.Coin, new Vector3(2f, 0f, 0f), "Character", 0);
        Place("Lime", ArtKit.Lime, new Vector3(3.5f, 0f, 0f), "Character", 0);
    }

    private static void Place(string name, Sprite sprite, Vector3 position, string layer, int order)
    {
        var item = new GameObject(name);
        item.Transform.Position = position;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }

    private static void BuildUI()
    {
        var canvas = UINode.Canvas("Canvas");

        // The anchor (0, 1) is the top left corner, so the offset moves the panel 40 right and 40
        // down. The rows inside hang from the panel's top edge in the same way, with negative
        // offsets going down.
        var panel = canvas.Child("Panel").Place(new Vector2(0f, 1f), new Vector2(900f, 620f), new Vector2(40f, -40f)).Image(ArtKit.Panel, ImageType.Sliced);
        RussianText = Line(panel, RussianLine, 38f, -40f, Color.White).Get<Text>();
        Line(panel, EnglishLine, 40f, -110f, Color.FromHex("#ffe27a"));

        var button = panel.Child("Button").Place(new Vector2(0.5f, 1f), new Vector2(420f, 100f), new Vector2(0f, -200f)).Image(ArtKit.Button, ImageType.Sliced).Button(() =>
        {
            // The click is counted before the sound is requested, so the count does not depend on
            // playback.
            ButtonClicks++;
            AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        });
        button.Child("Text").Stretch().Phrase(PhraseKeys.SamplePress, 40f);
        Button = button.Get<Button>();

        var sliderNode = panel.Child("Slider").Place(new Vector2(0.5f, 1f), new Vector2(600f, 40f), new Vector2(0f, -350f)).Image(Color.FromHex("#1d2430"));
        var fill = sliderNode.Child("Fill").Stretch().Image(ArtKit.ButtonTop);
        // A rect resizes around its pivot, so a pivot at the lower left keeps that corner fixed
        // while the fill's width changes.
        fill.Rect.Pivot = Vector2.Zero;
        var handle = sliderNode.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(56f, 56f)).Image(ArtKit.Coin);
        // Nothing above adds a Slider by name; Get is relied on to supply one, as it is for the
        // toggle and the joystick.
        var slider = sliderNode.Get<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // Set after both rects are assigned, so the slider already has the parts that show the
        // value.
        slider.Value = 0.5f;

        var toggleNode = panel.Child("Toggle").Place(new Vector2(0.5f, 1f), new Vector2(80f, 80f), new Vector2(-200f, -440f)).Image(ArtKit.SoundOff);
        // The check covers the whole toggle, so it lets the pointer through to the toggle beneath.
        // Its sound-on picture lies over the sound-off one, which shows when the check is hidden.
        var check = toggleNode.Child("Check").Stretch().Image(ArtKit.SoundOn).PassThrough();
        toggleNode.Child("Text").Place(new Vector2(1f, 0.5f), new Vector2(360f, 60f), new Vector2(20f, 0f), new Vector2(0f, 0.5f)).Phrase(PhraseKeys.SampleSound, 36f, alignment: TextAlignment.MiddleLeft);
        var toggle = toggleNode.Get<Toggle>();
        toggle.Checkmark = check.Get<UIImage>();
        toggle.IsOn = true;

        // The bottom edge is kept free for the banner, which stays on from the menu.
        float bottom = BannerStrip.Height + 40f;
        // Anchored to the bottom right, so the negative x moves it inwards by 80.
        var stick = canvas.Child("Joystick").Place(new Vector2(1f, 0f), new Vector2(260f, 260f), new Vector2(-80f, bottom))
            .Image(new Painter(128, 128).FillCircle(new(64, 64), 62, Color.Black.WithAlpha(0.35f)).StrokeCircle(new(64, 64), 60, 4, Color.White.WithAlpha(0.6f)).ToSprite("Stick"));
        var knob = stick.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(110f, 110f))
            .Image(new Painter(64, 64).FillCircle(new(32, 32), 30, Brush.Radial(new(26, 24), 36, Color.White, Color.FromHex("#9aa4b4"))).StrokeCircle(new(32, 32), 29, 3, ArtKit.Outline).ToSprite("Knob"))
            .PassThrough();
        var joystick = stick.Get<Joystick>();
        joystick.Handle = knob.Rect;
        joystick.DeadZone = 0.1f;
        joystick.KeyboardFeeds = true;

        // It shares the joystick's bottom offset but starts from the left edge, spanning x from 40
        // to 1240.
        var readoutPanel = canvas.Child("Readout").Place(new Vector2(0f, 0f), new Vector2(1200f, 70f), new Vector2(40f, bottom)).Image(Color.Black.WithAlpha(0.45f));
        var readoutText = readoutPanel.Child("Text").Stretch(20f, 0f, 20f, 0f).Label("", 36f, alignment: TextAlignment.MiddleLeft);
        // Wired last because it needs the joystick, slider, toggle and label created above. The
        // label starts empty and gets its text from the readout's first update.
        canvas.With<ValueReadout>(readout =>
        {
            readout.Joystick = joystick;
            readout.Slider = slider;
            readout.Toggle = toggle;
            readout.Label = readoutText.Get<Text>();
        });
    }

    /// <summary>A line of text across the panel, <paramref name="top"/> below its top edge.</summary>
    private static UINode Line(UINode panel, string value, float size, float top, Color color)
        => panel.Child("Text").Place(new Vector2(0.5f, 1f), new Vector2(860f, 70f), new Vector2(0f, top)).Label(value, size, color);
}
