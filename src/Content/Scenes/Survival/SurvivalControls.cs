/*
 * Builds the touch controls under the game screen and connects them to the input components on the
 * canvas. Build makes both sticks through Stick, then the jump and drop buttons, and only
 * afterwards fills in the components that refer to them. The same two Joystick objects go to the
 * mobile adapter, the mouse aim and the equip-and-drop component, so these must be rewired
 * together if a stick is ever replaced.
 */
using Content.Phrases;
using Content.Art;
using Engine;
using Engine.UI;

namespace Content.Scenes.Survival;

/// <summary>
/// The player's controls on the game screen: the move and aim sticks (on a desktop the keys move,
/// the held right mouse button aims and fires), the jump button and the drop button.
/// </summary>
public static class SurvivalControls
{
    public static void Build(UINode canvas, UINode game)
    {
        // The anchors are the bottom corners and the offsets point inwards. With a centre pivot
        // and a 280-wide ring, an offset of 260 leaves 120 units between the ring and the screen
        // edge.
        var move = Stick(game, "Move Stick", new Vector2(0f, 0f), new Vector2(260f, 260f), keyboard: true);
        var aim = Stick(game, "Aim Stick", new Vector2(1f, 0f), new Vector2(-260f, 260f), keyboard: false);
        var adapter = canvas.Get<PlayerMobileInputAdapter>();
        adapter.moveJoystick = move;
        adapter.aimJoystick = aim;
        canvas.Get<MouseAim>().aimJoystick = aim;

        var jump = game.Child("Jump Button").Place(new Vector2(1f, 0f), new Vector2(170f, 170f), new Vector2(-520f, 140f))
            .Image(new Painter(96, 96).FillCircle(new(48, 48), 46, SurvivalArt.Hazard.WithAlpha(0.85f)).StrokeCircle(new(48, 48), 44, 4, ArtKit.Outline).ToSprite("Survival Jump"));
        jump.Get<VirtualButton>().ButtonName = Setup.GameInput.JumpButton;
        jump.Child("Label").Stretch().Phrase(PhraseKeys.Jump, 40f, ArtKit.Outline);

        var drop = SurvivalTemplates.KitButton(game.Child("Drop Button").Place(new Vector2(1f, 0f), new Vector2(200f, 100f), new Vector2(-520f, 320f)), PhraseKeys.SurvivalDrop, ArtKit.Button);
        var buttons = canvas.Get<EquipAndDropButtons>();
        // This component takes the sticks as whole objects, whereas the adapter above takes the
        // Joystick components.
        buttons.moveJoystick = move.GameObject;
        buttons.aimJoystick = aim.GameObject;
        buttons.jumpButton = jump.GameObject;
        buttons.dropItemButton = drop.Get<Button>();
    }

    private static Joystick Stick(UINode game, string name, Vector2 anchor, Vector2 position, bool keyboard)
    {
        var ring = game.Child(name).Place(anchor, new Vector2(280f, 280f), position, new Vector2(0.5f, 0.5f))
            .Image(new Painter(128, 128).FillCircle(new(64, 64), 62, Color.Black.WithAlpha(0.3f)).StrokeCircle(new(64, 64), 60, 4, SurvivalArt.Hazard.WithAlpha(0.6f)).ToSprite(name));
        var knob = ring.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), pivot: new Vector2(0.5f, 0.5f))
            .Image(new Painter(64, 64).FillCircle(new(32, 32), 30, Color.White.WithAlpha(0.8f)).ToSprite(name + " Knob")).PassThrough();
        var stick = ring.Get<Joystick>();
        stick.Handle = knob.Rect;
        stick.DeadZone = 0.1f;
        // Set for the move stick alone, so the movement keys do not also turn the aim.
        stick.KeyboardFeeds = keyboard;
        return stick;
    }
}
