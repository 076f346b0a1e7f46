/*
 * Builds a level's on-screen controls and lime counter under one canvas, in code. Build first
 * makes the stick, jump and car buttons, then hands them to the components on the canvas that work
 * with them, so each control has to exist before the component that refers to it is set up. The
 * lime row comes last: one array of lit icons goes to both LimeDisplay and LimeAnimation, so both
 * act on the same objects. LevelBuilder.Build passes in the number of limes it placed and gives
 * the returned LimeAnimation to the CollectionManager.
 */
using Content.Art;
using Content.Phrases;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Limes;

namespace Content.Scenes.Campaign;

/// <summary>
/// A level's HUD: the move stick (the keyboard feeds it), the jump button, the car's get-out and
/// horn buttons (shown while driving), and the row of lime
/// slots at the top left, each a dim lime that lights when the lime is saved or picked up in this
/// play (a picked lime flies from the middle of the screen to its slot).
/// </summary>
public static class LevelHud
{
    private static readonly Template FlyingLime = new("Flying lime", () =>
    {
        var node = UINode.Of(new GameObject("Flying lime")).Place(new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Lime).PassThrough();
        return node.GameObject;
    });

    /// <summary>Builds the HUD and returns its lime flight, for the lime counting.</summary>
    public static LimeAnimation Build(int limeCount)
    {
        var canvas = UINode.Canvas("HUD");
        // The pivot is the stick's centre, so it spans 120 to 400 units from the left and bottom
        // edges of the canvas.
        var move = canvas.Child("Move Stick").Place(new Vector2(0f, 0f), new Vector2(280f, 280f), new Vector2(260f, 260f), new Vector2(0.5f, 0.5f))
            .Image(StickRing).With<Joystick>(stick =>
            {
                stick.DeadZone = 0.1f;
                stick.KeyboardFeeds = true;
            });
        var handle = move.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), pivot: new Vector2(0.5f, 0.5f)).Image(StickKnob).PassThrough();
        // Set only now because the handle is a child of the stick and could not exist while the
        // stick was being configured.
        move.Get<Joystick>().Handle = handle.Rect;
        canvas.With<PlayerMobileInputAdapter>(adapter => adapter.moveJoystick = move.Get<Joystick>());

        var jump = canvas.Child("Jump Button").Place(new Vector2(1f, 0f), new Vector2(170f, 170f), new Vector2(-200f, 140f)).Image(JumpDisc)
            .With<VirtualButton>(button => button.ButtonName = "Jump");
        jump.Child("Label").Stretch().Phrase(PhraseKeys.Jump, 40f);
        // The car's buttons, shown while the player drives.
        var getOut = canvas.Child("Get Out").Place(new Vector2(1f, 0f), new Vector2(240f, 110f), new Vector2(-200f, 330f)).Image(ArtKit.Button, ImageType.Sliced).Button();
        getOut.Child("Label").Stretch().Phrase(PhraseKeys.GetOut, 40f, Color.White);
        var horn = canvas.Child("Horn").Place(new Vector2(1f, 0f), new Vector2(170f, 110f), new Vector2(-460f, 140f)).Image(ArtKit.Button, ImageType.Sliced).Button();
        horn.Child("Label").Stretch().Phrase(PhraseKeys.Horn, 36f, Color.White);
        // Both car buttons start inactive, so a level opens with only the stick and the jump
        // button showing.
        getOut.GameObject.SetActive(false);
        horn.GameObject.SetActive(false);
        canvas.With<EquipAndDropButtons>(buttons =>
        {
            buttons.moveJoystick = move.GameObject;
            buttons.jumpButton = jump.GameObject;
            buttons.getoutCarButton = getOut.Get<Button>();
            buttons.beepButton = horn.Get<Button>();
        });

        // Each slot takes 120 units, plus 20 of margin: three limes give a width of 380, with
        // slots starting at 20, 140 and 260 and the last ending at 360.
        var row = canvas.Child("Limes").Place(new Vector2(0f, 1f), new Vector2(120f * limeCount + 20f, 130f), new Vector2(30f, -30f), new Vector2(0f, 1f)).Image(ArtKit.Panel, ImageType.Sliced);
        var lit = new GameObject[limeCount];
        for (int i = 0; i < limeCount; i++)
        {
            var slot = row.Child($"Slot {i + 1}").Place(new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(20f + 120f * i, 0f), new Vector2(0f, 0.5f))
                .Image(ArtKit.Lime).With<UIImage>(image => image.Color = Color.Black.WithAlpha(0.35f)).PassThrough();
            // Fills the slot with the same picture untinted, so activating it covers the dark
            // silhouette exactly. Index i in the array is the slot's place from the left.
            var on = slot.Child("Lit").Stretch().Image(ArtKit.Lime).PassThrough();
            on.GameObject.SetActive(false);
            lit[i] = on.GameObject;
        }
        canvas.With<LimeDisplay>(display => display.limesIconOn = lit);
        var flight = canvas.Get<LimeAnimation>();
        flight.limePrefab = FlyingLime;
        flight.placeCreation = canvas.GameObject.Transform;
        flight.durationAnimation = 1f;
        flight.limesIconOn = lit;
        return flight;
    }

    /// <summary>
    /// Painted on first use and kept in a static field, so later levels reuse the sprite instead of
    /// painting it again; the knob and jump disc work the same way.
    /// </summary>
    private static Sprite StickRing => stickRing ??= new Painter(128, 128).FillCircle(new(64, 64), 62, Color.Black.WithAlpha(0.3f)).StrokeCircle(new(64, 64), 60, 4, Color.White.WithAlpha(0.6f)).ToSprite("Level stick");

    private static Sprite StickKnob => stickKnob ??= new Painter(64, 64).FillCircle(new(32, 32), 30, Color.White.WithAlpha(0.8f)).ToSprite("Level stick knob");

    private static Sprite JumpDisc => jumpDisc ??= new Painter(96, 96).FillCircle(new(48, 48), 46, Color.FromHex("#f6b93b").WithAlpha(0.85f)).StrokeCircle(new(48, 48), 44, 4, ArtKit.Outline).ToSprite("Level jump");

    private static Sprite? stickRing;
    private static Sprite? stickKnob;
    private static Sprite? jumpDisc;
}
