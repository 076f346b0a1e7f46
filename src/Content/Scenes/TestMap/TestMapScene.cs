using Content.Art;
using Content.Characters;
using Content.Phrases;
using Content.Setup;
using Engine;
using Engine.Cameras;
using Engine.Localization;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Game;

namespace Content.Scenes.TestMap;

/// <summary>
/// The developer test map: flat ground with stairs, a ramp and a hill, walls at both ends, one
/// player-steered human standing at x = 0 (ground top at y = 0), the follow camera on its camera
/// point, pan and zoom while control is off, the HUD sticks and jump button, and the developer
/// keys with their legend (F12 saves a screenshot).
/// </summary>
public static class TestMapScene
{
    public const string SceneName = "Test Map";

    /// <summary>The scene's character, for tools and tests that look at it.</summary>
    public static CharacterBehaviour? Hero { get; private set; }

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        var cameras = BuildCameras();
        BuildGround();
        SpawnHero();
        var movementControls = BuildHud();

        // Opened from the menu, the boot scene's kept screenshot tool is already there.
        if (EngineObject.FindFirstOfType<ScreenShots>() is null) new GameObject("Screenshots").AddComponent<ScreenShots>();
        var keys = new GameObject("Developer keys").AddComponent<TestMapDeveloperKeys>();
        keys.character = Hero;
        keys.locomotion = Hero!.GetComponentInChildren<PlayerScript>();
        keys.cameraModes = cameras;
        keys.movementControls = movementControls;
        keys.spawnCharacter = SpawnHero;
    }

    /// <summary>A player-steered human standing at the start, x = 0.</summary>
    private static CharacterBehaviour SpawnHero()
    {
        var hero = HumanCharacter.Player(0).Instantiate(Vector3.Zero, 0f);
        Hero = hero.GetComponent<CharacterBehaviour>()!;
        Hero.ControlType = CharacterControlType.Player;
        return Hero;
    }

    private static CameraModeController BuildCameras() => CameraRig.WithModes(
        new Vector3(3f, 3f, -10f), 6f, Color.FromHex("#8ec5e8"), followOffset: new Vector2(0f, 0.5f),
        panAndZoom =>
        {
            panAndZoom.boundMinX = -40f;
            panAndZoom.boundMaxX = 75f;
            panAndZoom.boundMinY = -6f;
            panAndZoom.boundMaxY = 30f;
            panAndZoom.minZoomValue = 1f;
            panAndZoom.maxZoomValue = 7f;
            panAndZoom.Enabled = false;
        },
        startInSandboxView: false);

    private static void BuildGround()
    {
        var grass = Color.FromHex("#6aa84f");
        var soil = Color.FromHex("#8b5a2b");
        Block("Ground", new Vector2(17.5f, -3f), new Vector2(115f, 6f), 0f, soil, grass);
        // Five steps of 0.5 (the character steps up 0.6) on treads of 1.5, up to 2.5, then a drop.
        for (int i = 0; i < 5; i++) Block($"Step {i + 1}", new Vector2(17f + i * 0.75f, 0.25f * (i + 1)), new Vector2(10f - i * 1.5f, 0.5f * (i + 1)), 0f, soil, grass);
        Block("Ramp up", new Vector2(31f, 0.9f), new Vector2(8.4f, 0.6f), 14f, soil, grass);
        Block("Plateau", new Vector2(38f, 1f), new Vector2(6.5f, 2f), 0f, soil, grass);
        Block("Ramp down", new Vector2(45f, 0.9f), new Vector2(8.4f, 0.6f), -14f, soil, grass);
        Block("Low ceiling", new Vector2(-14f, 3.4f), new Vector2(8f, 0.5f), 0f, Color.FromHex("#6d6d6d"), Color.FromHex("#9a9a9a"));
        Block("Ceiling post", new Vector2(-17.75f, 1.7f), new Vector2(0.5f, 3.4f), 0f, Color.FromHex("#6d6d6d"), Color.FromHex("#9a9a9a"));
        // Walls at both ends of the ground, so that nothing walks or tumbles off into the void.
        Block("Left wall", new Vector2(-39.5f, 10f), new Vector2(1f, 20f), 0f, Color.FromHex("#6d6d6d"), Color.FromHex("#9a9a9a"));
        Block("Right wall", new Vector2(74.5f, 10f), new Vector2(1f, 20f), 0f, Color.FromHex("#6d6d6d"), Color.FromHex("#9a9a9a"));
    }

    /// <summary>A static box on the ground layer, drawn as soil with a top strip of grass.</summary>
    private static void Block(string name, Vector2 centre, Vector2 size, float angle, Color body, Color top)
    {
        const float pixelsPerUnit = 20f;
        var block = new GameObject(name) { Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3(centre, 0f);
        block.Transform.LocalRotation = angle;
        block.AddComponent<BoxCollider2D>().Size = size;
        int width = Math.Max(2, (int)(size.X * pixelsPerUnit));
        int height = Math.Max(2, (int)(size.Y * pixelsPerUnit));
        var painter = new Painter(width, height).FillRect(0, 0, width, height, body).FillRect(0, 0, width, Math.Min(height, 8), top);
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = painter.ToSprite(name, pixelsPerUnit);
        renderer.SortingLayerName = "Default";
    }

    /// <summary>Builds the HUD; returns the controls that only the player's steering uses (the move stick and the jump button).</summary>
    private static List<GameObject> BuildHud()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();

        var move = Stick(canvas, "Move Stick", new Vector2(0f, 0f), new Vector2(260f, 260f), keyboard: true);
        var aim = Stick(canvas, "Aim Stick", new Vector2(1f, 0f), new Vector2(-260f, 260f), keyboard: false);
        var adapter = canvas.AddComponent<PlayerMobileInputAdapter>();
        adapter.moveJoystick = move;
        adapter.aimJoystick = aim;

        var jump = Child(canvas, "Jump Button").Place(new Vector2(1f, 0f), new Vector2(170f, 170f), new Vector2(-520f, 140f));
        jump.GameObject.AddComponent<UIImage>().Sprite = new Painter(96, 96).FillCircle(new(48, 48), 46, Color.FromHex("#f6b93b").WithAlpha(0.85f)).StrokeCircle(new(48, 48), 44, 4, ArtKit.Outline).ToSprite("Jump");
        jump.GameObject.AddComponent<VirtualButton>().ButtonName = "Jump";
        var jumpLabel = Child(jump.GameObject, "Label").Stretch().GameObject.AddComponent<Text>();
        jumpLabel.FontSize = 40f;
        jumpLabel.GameObject.AddComponent<LocalizedText>().Key = PhraseKeys.Jump;

        var buttons = canvas.AddComponent<EquipAndDropButtons>();
        buttons.moveJoystick = move.GameObject;
        buttons.aimJoystick = aim.GameObject;
        buttons.jumpButton = jump.GameObject;

        // Spans the top edge, so a narrow window (down to the minimum size) wraps the legend instead of cutting it off.
        var legendRect = Child(canvas, "Legend").Place(new Vector2(0f, 1f), new Vector2(-80f, 64f), new Vector2(40f, -30f), new Vector2(0f, 1f));
        legendRect.AnchorMax = Vector2.One;
        legendRect.GameObject.AddComponent<UIImage>().Color = Color.Black.WithAlpha(0.45f);
        legendRect.GameObject.GetComponent<UIImage>()!.RaycastTarget = false;
        var legend = Child(legendRect.GameObject, "Text").Stretch(20f, 0f, 20f, 0f).GameObject.AddComponent<Text>();
        legend.FontSize = 26f;
        legend.Alignment = TextAlignment.MiddleLeft;
        legend.GameObject.AddComponent<LocalizedText>().Key = PhraseKeys.TestMapLegend;
        return new List<GameObject> { move.GameObject, jump.GameObject };
    }

    private static Joystick Stick(GameObject canvas, string name, Vector2 anchor, Vector2 position, bool keyboard)
    {
        var rect = Child(canvas, name).Place(anchor, new Vector2(280f, 280f), position, new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent<UIImage>().Sprite = new Painter(128, 128).FillCircle(new(64, 64), 62, Color.Black.WithAlpha(0.3f)).StrokeCircle(new(64, 64), 60, 4, Color.White.WithAlpha(0.6f)).ToSprite(name);
        var knob = Child(rect.GameObject, "Handle").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), pivot: new Vector2(0.5f, 0.5f));
        var knobImage = knob.GameObject.AddComponent<UIImage>();
        knobImage.Sprite = new Painter(64, 64).FillCircle(new(32, 32), 30, Color.White.WithAlpha(0.8f)).ToSprite(name + " Knob");
        knobImage.RaycastTarget = false;
        var stick = rect.GameObject.AddComponent<Joystick>();
        stick.Handle = knob;
        stick.DeadZone = 0.1f;
        stick.KeyboardFeeds = keyboard;
        return stick;
    }

    private static RectTransform Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.AddComponent<RectTransform>();
    }
}
