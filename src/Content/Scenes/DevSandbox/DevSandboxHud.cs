/*
 * Builds the sandbox map's HUD on one canvas with two full-size roots, one for free mode and one
 * for control mode, of which control mode starts hidden. Build creates the widgets with the Stick
 * and Banner helpers, then hands the sticks and buttons to input components that sit on the canvas
 * itself. It returns the two roots and the icon switch, which the scene passes to its game mode
 * controller and click handler.
 */
using Content.Art;
using Content.Phrases;
using Engine;
using Engine.UI;

namespace Content.Scenes.DevSandbox;

/// <summary>
/// The map's two UI roots: free mode (the icon switch and a hint) and control mode (the move and
/// aim sticks, the jump button and the get-out and horn buttons the car shows and hides).
/// </summary>
internal static class DevSandboxHud
{
    public sealed record Roots(GameObject SandboxUI, GameObject ControlUI, Button IconSwitch);

    public static Roots Build()
    {
        var canvas = UINode.Canvas("HUD");
        var sandbox = canvas.Child("Sandbox UI").Stretch().PassThrough();
        var icons = sandbox.Child("Icon Switch").Place(new Vector2(1f, 1f), new Vector2(300f, 90f), new Vector2(-190f, -70f)).Image(ArtKit.Button, ImageType.Sliced).Button();
        icons.Child("Label").Stretch().Phrase(PhraseKeys.IconsOnOff, 34f, Color.White);
        // Free mode's hints end short of the icon switch in the top right corner.
        Banner(sandbox, PhraseKeys.SandboxFreeHint, rightMargin: 520f);
        Banner(sandbox, PhraseKeys.SandboxOlderRigKeys, row: 1, rightMargin: 520f);

        var control = canvas.Child("Control UI").Stretch().PassThrough();
        // The move stick alone is fed by the keyboard, so the same keys don't push the aim stick
        // as well.
        var move = Stick(control, "Move Stick", new Vector2(0f, 0f), new Vector2(260f, 260f), keyboard: true);
        var aim = Stick(control, "Aim Stick", new Vector2(1f, 0f), new Vector2(-260f, 260f), keyboard: false);
        // The adapter, like MouseAim and EquipAndDropButtons below, is added to the canvas and not
        // to the control root, so hiding that root doesn't deactivate the object these components
        // live on.
        var adapter = canvas.GameObject.AddComponent<PlayerMobileInputAdapter>();
        adapter.moveJoystick = move;
        adapter.aimJoystick = aim;
        var jump = control.Child("Jump Button").Place(new Vector2(1f, 0f), new Vector2(170f, 170f), new Vector2(-520f, 140f)).Image(ArtKit.Button, ImageType.Sliced).With<VirtualButton>(b => b.ButtonName = "Jump");
        jump.Child("Label").Stretch().Phrase(PhraseKeys.Jump, 40f, Color.White);
        var getOut = control.Child("Get Out").Place(new Vector2(1f, 0f), new Vector2(240f, 110f), new Vector2(-520f, 330f)).Image(ArtKit.Button, ImageType.Sliced).Button();
        getOut.Child("Label").Stretch().Phrase(PhraseKeys.GetOut, 40f, Color.White);
        var horn = control.Child("Horn").Place(new Vector2(1f, 0f), new Vector2(170f, 110f), new Vector2(-780f, 140f)).Image(ArtKit.Button, ImageType.Sliced).Button();
        horn.Child("Label").Stretch().Phrase(PhraseKeys.Horn, 36f, Color.White);
        Banner(control, PhraseKeys.SandboxControlHint);
        Banner(control, PhraseKeys.SandboxOlderRigKeys, row: 1);

        canvas.GameObject.AddComponent<MouseAim>().aimJoystick = aim;
        var drop = control.Child("Drop").Place(new Vector2(1f, 0f), new Vector2(240f, 110f), new Vector2(-780f, 330f)).Image(ArtKit.Button, ImageType.Sliced).Button();
        drop.Child("Label").Stretch().Phrase(PhraseKeys.Drop, 40f, Color.White);
        var buttons = canvas.GameObject.AddComponent<EquipAndDropButtons>();
        buttons.dropItemButton = drop.Get<Button>();
        buttons.moveJoystick = move.GameObject;
        buttons.aimJoystick = aim.GameObject;
        buttons.jumpButton = jump.GameObject;
        buttons.getoutCarButton = getOut.Get<Button>();
        buttons.beepButton = horn.Get<Button>();
        // Hidden after the wiring is done, so the map opens in free mode with the references
        // already in place.
        control.GameObject.SetActive(false);
        return new Roots(sandbox.GameObject, control.GameObject, icons.Get<Button>());
    }

    /// <summary>
    /// Places a text strip along the top of a root. Row 0 starts 30 below the top edge and each
    /// further row 74 lower, which leaves a gap of 10 between strips 64 high.
    /// </summary>
    private static void Banner(UINode root, string phraseKey, int row = 0, float rightMargin = 390f)
    {
        // With the anchors stretched across the root by the next statement, the width is relative
        // to the root's: it starts 30 from the left and ends rightMargin short of the right edge.
        // In a root 1920 wide, a margin of 520 gives a strip of 1370, from 30 to 1400.
        var banner = root.Child("Hint").Place(new Vector2(0f, 1f), new Vector2(-30f - rightMargin, 64f), new Vector2(30f, -30f - 74f * row), new Vector2(0f, 1f)).Image(Color.Black.WithAlpha(0.45f)).PassThrough();
        banner.Rect.AnchorMax = Vector2.One;
        banner.Child("Text").Stretch(20f, 0f, 20f, 0f).Phrase(phraseKey, 26f, Color.White, TextAlignment.MiddleLeft).PassThrough();
    }

    /// <summary>
    /// Paints a ring and a knob, then puts the Joystick on the ring and gives it the knob's rect as
    /// the handle to move. The caller chooses the corner through the anchor, and the position is
    /// that of the ring's centre, because its pivot is in the middle.
    /// </summary>
    private static Joystick Stick(UINode parent, string name, Vector2 anchor, Vector2 position, bool keyboard)
    {
        var ring = new Painter(128, 128).FillCircle(new(64, 64), 62, Color.Black.WithAlpha(0.3f)).StrokeCircle(new(64, 64), 60, 4, Color.White.WithAlpha(0.6f)).ToSprite(name);
        var knobSprite = new Painter(64, 64).FillCircle(new(32, 32), 30, Color.White.WithAlpha(0.8f)).ToSprite(name + " Knob");
        var stick = parent.Child(name).Place(anchor, new Vector2(280f, 280f), position, new Vector2(0.5f, 0.5f)).Image(ring);
        var knob = stick.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), pivot: new Vector2(0.5f, 0.5f)).Image(knobSprite).PassThrough();
        var joystick = stick.Get<Joystick>();
        joystick.Handle = knob.Rect;
        joystick.DeadZone = 0.1f;
        joystick.KeyboardFeeds = keyboard;
        return joystick;
    }
}
