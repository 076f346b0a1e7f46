/*
 * Builds a playable scene entirely from code: camera, ground with end walls, a controlled human,
 * weapons and targets, HUD and reset key. Register files Build under SceneName with the
 * SceneManager, and WeaponsRangeKeys loads that same name to lay everything out again.
 * WeaponsRangeLayout places its objects against fixed heights, so the ground's top has to stay at
 * y = 0. The HUD helpers return the pieces they make, and BuildHud then wires these into the input
 * components by reference.
 */
using Content.Art;
using Content.Characters;
using Content.Phrases;
using Content.Setup;
using Content.Weapons;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Character;

namespace Content.Scenes.WeaponsRange;

/// <summary>
/// The developer weapons range: a player-steered human at x = 0 on long flat ground, every
/// weapon and explosive laid out ahead of it (<see cref="WeaponsRangeLayout"/>), the follow
/// camera, the HUD's sticks, jump and drop buttons with mouse aiming, and the range's keys with
/// their legend.
/// </summary>
public static class WeaponsRangeScene
{
    public const string SceneName = "Weapons Range";

    /// <summary>The scene's character, for tools and tests that look at it.</summary>
    public static CharacterBehaviour? Hero { get; private set; }

    /// <summary>
    /// Hands over the method without running it; nothing is built until the scene is loaded by
    /// name.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        BuildCamera();
        BuildGround();
        var hero = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
        // The template must carry a CharacterBehaviour: the ! only silences the compiler, so
        // without one the next line would throw. Each build replaces the reference, so don't keep
        // an old Hero across a reload.
        Hero = hero.GetComponent<CharacterBehaviour>()!;
        Hero.ControlType = CharacterControlType.Player;
        WeaponsRangeLayout.Build();
        BuildHud();
        new GameObject("Range keys").AddComponent<WeaponsRangeKeys>();
    }

    private static void BuildCamera()
    {
        // Size is half the visible height, so 8 shows 16 units. The main camera is discarded here
        // because only the follow camera needs handing to the attacher.
        var (_, follow) = CameraRig.Build(new Vector3(4f, 3f, -10f), 8f, Color.FromHex("#9cc9e4"), damping: new Vector2(0.3f, 0.5f), followOffset: new Vector2(0f, 1.5f));
        new GameObject("Camera Attacher").AddComponent<CameraAttacher>().cvcCamera = follow;
    }

    private static void BuildGround()
    {
        const float pixelsPerUnit = 10f;
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        var size = new Vector2(170f, 6f);
        // Centred at y = -3 and 6 high, the ground has its top at y = 0; centred at x = 25 and 170
        // wide, it runs from -60 to 110.
        ground.Transform.Position = new Vector3(25f, -3f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = size;
        // Gives 1700 by 60 pixels. ToSprite below must use the same pixelsPerUnit, or the picture
        // no longer matches the collider.
        int width = (int)(size.X * pixelsPerUnit), height = (int)(size.Y * pixelsPerUnit);
        var painter = new Painter(width, height).FillRect(0, 0, width, height, Color.FromHex("#9b7a52")).FillRect(0, 0, width, 4, Color.FromHex("#c9b27c"));
        // A mark every 50 pixels is one every 5 units, starting at the left edge and just below
        // the 4-pixel top strip.
        for (int x = 0; x < width; x += 50) painter.FillRect(x, 4, 2, 8, Color.FromHex("#7d5f3d"));
        var renderer = ground.AddComponent<SpriteRenderer>();
        renderer.Sprite = painter.ToSprite("Range Ground", pixelsPerUnit);
        renderer.SortingLayerName = "Default";

        // Walls at both ends, so that nothing walks, tumbles or is blown off into the void.
        float left = ground.Transform.Position.X - size.X / 2f, right = ground.Transform.Position.X + size.X / 2f;
        // Half the wall's width of 1 puts its inner face flush with the ground's end: the left
        // wall spans -61 to -60.
        EndWall("Left Wall", left - 0.5f);
        EndWall("Right Wall", right + 0.5f);
    }

    private static void EndWall(string name, float x)
    {
        const float pixelsPerUnit = 10f, height = 40f;
        var wall = new GameObject(name) { Layer = GameLayers.Ground };
        // Lines the wall's foot up with the ground's underside at y = -6, so it reaches y = 34 and
        // leaves no gap at the corner.
        wall.Transform.Position = new Vector3(x, height / 2f - 6f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, height);
        var renderer = wall.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Painter((int)pixelsPerUnit, (int)(height * pixelsPerUnit)).FillRect(0, 0, (int)pixelsPerUnit, (int)(height * pixelsPerUnit), Color.FromHex("#7b7f86")).ToSprite(name, pixelsPerUnit);
        renderer.SortingLayerName = "Default";
    }

    private static void BuildHud()
    {
        var hud = UINode.Canvas("HUD");
        var move = Stick(hud, "Move Stick", new Vector2(0f, 0f), new Vector2(260f, 260f), keyboard: true);
        // The keyboard feeds only the move stick; this one is also given to MouseAim below.
        var aim = Stick(hud, "Aim Stick", new Vector2(1f, 0f), new Vector2(-260f, 260f), keyboard: false);
        var adapter = hud.GameObject.AddComponent<PlayerMobileInputAdapter>();
        adapter.moveJoystick = move;
        adapter.aimJoystick = aim;
        hud.GameObject.AddComponent<MouseAim>().aimJoystick = aim;

        var jump = RoundButton(hud, "Jump Button", new Vector2(-540f, 140f), PhraseKeys.Jump, Color.FromHex("#f6b93b"));
        // Jump is wired by input name, whereas drop gets a Button component that
        // EquipAndDropButtons holds directly.
        jump.With<VirtualButton>(button => button.ButtonName = GameInput.JumpButton);
        // Sits 200 above the jump button; at 170 high each, that leaves a gap of 30.
        var drop = RoundButton(hud, "Drop Button", new Vector2(-540f, 340f), PhraseKeys.Drop, Color.FromHex("#e55039"));

        var buttons = hud.GameObject.AddComponent<EquipAndDropButtons>();
        buttons.moveJoystick = move.GameObject;
        buttons.aimJoystick = aim.GameObject;
        buttons.jumpButton = jump.GameObject;
        buttons.dropItemButton = drop.Button().Get<Button>();

        var legend = hud.Child("Legend").StretchTop(64f, left: 40f, right: 40f, top: 30f).Image(Color.Black.WithAlpha(0.45f)).PassThrough();
        legend.Child("Text").Stretch(20f, 0f, 20f, 0f).Phrase(PhraseKeys.WeaponsRangeLegend, 26f, alignment: TextAlignment.MiddleLeft);
    }

    private static Joystick Stick(UINode hud, string name, Vector2 anchor, Vector2 position, bool keyboard)
    {
        var ring = new Painter(128, 128).FillCircle(new(64, 64), 62, Color.Black.WithAlpha(0.3f)).StrokeCircle(new(64, 64), 60, 4, Color.White.WithAlpha(0.6f)).ToSprite(name);
        var stick = hud.Child(name).Place(anchor, new Vector2(280f, 280f), position, new Vector2(0.5f, 0.5f)).Image(ring);
        var knob = stick.Child("Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), pivot: new Vector2(0.5f, 0.5f))
            .Image(new Painter(64, 64).FillCircle(new(32, 32), 30, Color.White.WithAlpha(0.8f)).ToSprite(name + " Knob")).PassThrough();
        // The knob is made first because the joystick needs its rect as the handle. Returns the
        // component rather than the node, so callers reach the object through GameObject.
        return stick.With<Joystick>(joystick =>
        {
            joystick.Handle = knob.Rect;
            joystick.DeadZone = 0.1f;
            joystick.KeyboardFeeds = keyboard;
        }).Get<Joystick>();
    }

    /// <summary>
    /// Makes only the face and label; the caller adds what a press does.
    /// </summary>
    private static UINode RoundButton(UINode hud, string name, Vector2 position, string labelKey, Color colour)
    {
        var face = new Painter(96, 96).FillCircle(new(48, 48), 46, colour.WithAlpha(0.85f)).StrokeCircle(new(48, 48), 44, 4, ArtKit.Outline).ToSprite(name);
        var button = hud.Child(name).Place(new Vector2(1f, 0f), new Vector2(170f, 170f), position).Image(face);
        button.Child("Label").Stretch().Phrase(labelKey, 40f).PassThrough();
        return button;
    }
}
