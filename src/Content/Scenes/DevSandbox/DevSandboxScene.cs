using Content.Art;
using Content.Props;
using Content.Scenes.Shared;
using Content.Setup;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.AD;
using Sandbox.Character;
using Sandbox.Drag;
using Sandbox.Game;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.DevSandbox;

/// <summary>
/// The developer sandbox map, where every mechanic can be tried: flat ground 160 units wide (top at
/// y = 0) with a raised floor reached by a ladder, a car, circular saws, spikes, crates, a falling
/// shelf and a layered background, five characters nobody controls and one of the older rig, and
/// every weapon and explosive right of the spikes. The mouse is the finger: a
/// press on a body drags it (a character goes limp), a press elsewhere pans, the wheel zooms; the
/// green icon above a character takes control of it, and its death returns to free mode. Ads: an
/// interstitial when the map opens (not in the very first run), an offer every 100 s, the banner.
/// </summary>
public static class DevSandboxScene
{
    public const string SceneName = "Dev Sandbox";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>Where things stand, for tools and tests that drive the map.</summary>
    public static readonly Vector2 CarAt = new(-12f, CarTemplate.ChassisHeight);
    public static readonly Vector2 LadderFoot = new(14f, 0f);
    public const int LadderHeight = 8;
    public static readonly Vector2 SawAt = new(30f, 1.6f);
    public static readonly float[] CharacterX = { -24f, -2f, 4f, 22f, 36f };
    public const float OlderRigX = -36f;

    public static void Build()
    {
        // An empty car (layer "Vehicle") lets characters walk up to its door instead of killing
        // them on contact; a driven one is on the default layer and hits them.
        SceneLayerCollision.Add("Empty Cars Pass Bodies", GameLayers.Vehicle, GameLayers.CharacterParts);
        var cameras = DevSandboxCameras.Build();
        LevelProps.Background(0f);
        BuildGround();
        CarTemplate.Car.Instantiate(new Vector3(CarAt, 0f), 0f);
        LevelProps.Ladder(LadderFoot, LadderHeight);
        LevelProps.Saw(SawAt);
        LevelProps.Saw(new Vector2(46f, 5.5f), -300f);
        LevelProps.Spikes(new Vector2(52f, 0f));
        for (int i = 0; i < 4; i++) LevelProps.Crate(new Vector2(-30f + i * 0.2f, 0.8f + i * 1.5f));
        LevelProps.FallingShelf(new Vector2(8f, 5f));

        for (int i = 0; i < CharacterX.Length; i++)
            SandboxCharacters.Human(i % 5, zombie: i == CharacterX.Length - 1).Instantiate(new Vector3(CharacterX[i], 0f, 0f), 0f);

        var olderRig = OlderRigCharacter.Template(2).Instantiate(new Vector3(OlderRigX, 0f, 0f), 0f);
        new GameObject("Older Rig Keys").AddComponent<OlderRigDeveloperKeys>().rig = olderRig.GetComponentInChildren<RagdollController>();

        DevSandboxWeapons.Build();
        var hud = DevSandboxHud.Build();
        var drag = BuildDrag();
        var modes = new GameObject("Game Modes").AddComponent<GameModeController>();
        modes.sandboxUI = hud.SandboxUI;
        modes.campagnUI = hud.ControlUI;
        modes.dragndropScript = drag;
        hud.IconSwitch.OnClick.AddListener(modes.SwitchIconView);
        AdCountdown.Build();
        var ads = new GameObject("Ads");
        ads.AddComponent<ShowInterstitial>();
        ads.AddComponent<ShowBanner>();
        _ = cameras;
    }

    internal static GameObject BuildDrag()
    {
        var drag = new GameObject("Finger Drag");
        var handle = new GameObject("Drag Handle");
        handle.Transform.SetParent(drag.Transform, false);
        handle.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var spring = handle.AddComponent<SpringJoint2D>();
        spring.AutoConfigureDistance = false;
        spring.Distance = 0.005f;
        // Firm enough to swing a body around and throw it, soft enough not to tear a limp one apart.
        spring.Frequency = 6f;
        spring.DampingRatio = 0.9f;
        var finger = drag.AddComponent<DragRigidbody2D>();
        finger._joint = spring;
        finger._characterLayer = GameLayers.CharacterParts;
        return drag;
    }

    private static void BuildGround()
    {
        var grass = Color.FromHex("#6aa84f");
        var soil = Color.FromHex("#8b5a2b");
        var stone = Color.FromHex("#7b7f86");
        Block("Ground", new Vector2(15f, -3f), new Vector2(160f, 6f), soil, grass);
        // The upper floor: the ladder's hatch closes the gap at its left end.
        Block("Upper Floor", new Vector2(21.2f, LadderHeight - 0.2f), new Vector2(12f, 0.4f), stone, Color.FromHex("#9aa0a8"));
        Block("Upper Floor Left", new Vector2(10.4f, LadderHeight - 0.2f), new Vector2(6f, 0.4f), stone, Color.FromHex("#9aa0a8"));
        // Walls and a roof above the camera's reach close the map, so nothing flung leaves it for the void.
        Block("Left Wall", new Vector2(-64f, 30f), new Vector2(2f, 60f), stone, stone);
        Block("Right Wall", new Vector2(94f, 30f), new Vector2(2f, 60f), stone, stone);
        Block("Roof", new Vector2(15f, 60.5f), new Vector2(160f, 1f), stone, stone);
    }

    private static void Block(string name, Vector2 centre, Vector2 size, Color body, Color top)
    {
        const float pixelsPerUnit = 20f;
        var block = new GameObject(name) { Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3(centre, 0f);
        block.AddComponent<BoxCollider2D>().Size = size;
        int width = Math.Max(2, (int)(size.X * pixelsPerUnit));
        int height = Math.Max(2, (int)(size.Y * pixelsPerUnit));
        var painter = new Painter(width, height).FillRect(0, 0, width, height, body).FillRect(0, 0, width, Math.Min(height, 8), top);
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = painter.ToSprite(name, pixelsPerUnit);
        renderer.SortingLayerName = "Default";
    }
}
