using Content.Art;
using Content.Phrases;
using Content.Scenes.DevSandbox;
using Content.Scenes.Menu;
using Content.Setup;
using Content.Shop;
using Content.Sounds;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.Game;
using Sandbox.SandboxProduct;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.SandboxMaps;

/// <summary>
/// Builds a sandbox map from its theme: the cameras (pan and zoom in free mode, the follow camera
/// on a steered character), the sky and far scenery moving at their distances, the ground walled at
/// both ends, the theme's set and props, the catalogue's three tabs, the free-mode screens, the
/// control-mode sticks and buttons, the finger drag, the mode switch and the tap spawner.
/// </summary>
public static class SandboxMap
{
    /// <summary>The objects of the last built map, for tools and tests.</summary>
    public static Built? Last { get; private set; }

    public sealed record Built(SandboxMapTheme Theme, EngineCamera Camera, SandboxSpawnOnTap Spawner, SandboxScreens.Objects Screens, GameModeController Modes, Button FreeMode);

    public static void Build(SandboxMapTheme theme)
    {
        // An empty car (layer "Vehicle") lets characters walk up to its door; a driven one hits them.
        Physics2D.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts);
        var cameras = DevSandboxCameras.Build();
        var panAndZoom = cameras.panAndZoomScript!;
        panAndZoom.boundMinX = -SandboxMapTheme.HalfWidth + 8f;
        panAndZoom.boundMaxX = SandboxMapTheme.HalfWidth - 8f;
        panAndZoom.boundMinY = -2f;
        panAndZoom.boundMaxY = 28f;
        var camera = panAndZoom.GameObject.GetComponent<EngineCamera>()!;
        BuildFarScenery(theme, camera);
        BuildGround(theme);
        // The map's real play time, under the name its scene key gives it.
        new GameObject("Play Time").AddComponent<TimeCounter>().type = Enum.Parse<TimeCounterType>("InSandbox_" + theme.SceneKey);
        theme.BuildSet();
        foreach (var (template, position) in theme.Props) template.Instantiate(new Vector3(position, 0f), 0f);

        var catalogue = new GameObject("Catalogue");
        catalogue.AddComponent<CharacterProductManager>().characterViewDatas = SandboxCatalogue.Characters();
        catalogue.AddComponent<WeaponProductManager>().weaponsViewDatas = SandboxCatalogue.Weapons();
        catalogue.AddComponent<ObjectsProductManager>().objectsViewDatas = SandboxCatalogue.InteractiveObjects();
        var products = catalogue.AddComponent<ProductManager>();

        var hud = DevSandboxHud.Build();
        // The picker takes the free-mode hints' place, and the developer keys of the older rig are
        // not this map's; control mode keeps its hint and gets a way back to free mode.
        HideHints(hud.SandboxUI, keep: 0);
        HideHints(hud.ControlUI, keep: 1);
        var screens = SandboxScreens.Build(products, UINode.Of(hud.SandboxUI));
        var freeMode = MenuWidgets.PhraseButton(UINode.Of(hud.ControlUI).Child("Free Mode").Place(new Vector2(1f, 1f), new Vector2(340f, 100f), new Vector2(-40f, -120f), new Vector2(1f, 1f)), PhraseKeys.FreeMode, 36f).Get<Button>();

        var modes = new GameObject("Game Modes").AddComponent<GameModeController>();
        modes.sandboxUI = hud.SandboxUI;
        modes.campagnUI = hud.ControlUI;
        hud.ControlUI.AddComponent<BackToFreeMode>();
        modes.dragndropScript = DevSandboxScene.BuildDrag();
        hud.IconSwitch.OnClick.AddListener(modes.SwitchIconView);
        freeMode.OnClick.AddListener(modes.SetSandbox);

        ProvideMusic();
        var spawner = new GameObject("Spawn On Tap").AddComponent<SandboxSpawnOnTap>();
        spawner.selectProductScreen = screens.Picker;
        Last = new Built(theme, camera, spawner, screens, modes, freeMode);
    }

    /// <summary>
    /// The far scenery stands on the ground line, small since it is far, in three copies side by
    /// side (the middle one mirrored) so that it spans the map at every zoom, and drifts at 85 % of
    /// the camera's pace. Its picture carries the sky behind it, fading into the camera's plain sky
    /// colour at its top, so the window is filled once rather than under a full-screen sky as well
    /// (a software renderer pays for every layer it fills).
    /// </summary>
    private static void BuildFarScenery(SandboxMapTheme theme, EngineCamera camera)
    {
        camera.BackgroundColor = theme.SkyTop;
        var picture = SkyBehind(theme);
        var far = new GameObject("Far Scenery");
        far.Transform.Position = new Vector3(0f, -0.2f, 0f);
        float width = picture.WorldSize.X * FarScale;
        for (int i = -1; i <= 1; i++)
        {
            var copy = MapKit.Scenery("Far Scenery " + (i + 1), picture, new Vector2(i * width, -0.2f), order: -50, scale: FarScale);
            copy.Transform.SetParent(far.Transform, worldPositionStays: true);
            if (i == 0) copy.Transform.LocalScale = new Vector3(-FarScale, FarScale, 1f);
        }
        var parallax = far.AddComponent<ParallaxBehaviour>();
        parallax.parallaxStrength = 0.85f;
        parallax.disableVerticalParallax = true;
    }

    /// <summary>Far off, so drawn small.</summary>
    private const float FarScale = 0.35f;

    private static Sprite SkyBehind(SandboxMapTheme theme)
    {
        var scenery = theme.FarScenery();
        var picture = scenery.Texture;
        var sky = new Image(picture.Width, picture.Height);
        for (int y = 0; y < picture.Height; y++)
        {
            var skyColour = Color.Lerp(theme.SkyTop, theme.SkyBottom, y / (float)(picture.Height - 1));
            for (int x = 0; x < picture.Width; x++)
            {
                var front = picture.GetPixel(x, y);
                sky.SetPixel(x, y, Color.Lerp(skyColour, front with { A = 1f }, front.A) with { A = 1f });
            }
        }
        return new Sprite(scenery.Name + " With Sky", sky, scenery.PixelsPerUnit, scenery.Pivot);
    }

    /// <summary>The picker starts the "Sandbox" music; the kept audio manager learns the clip with the first map, not at boot.</summary>
    private static void ProvideMusic()
    {
        var audio = AudioManager.Instance;
        if (audio.sounds.Exists(sound => sound.key == SoundKit.SandboxMusic)) return;
        audio.sounds.Add(new AudioManager.Atributes { key = SoundKit.SandboxMusic, clip = SoundKit.Get(SoundKit.SandboxMusic) });
    }

    /// <summary>Hides the hint banners of a HUD root after the first <paramref name="keep"/>.</summary>
    private static void HideHints(GameObject root, int keep)
    {
        int seen = 0;
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == "Hint" && seen++ >= keep) child.GameObject.SetActive(false);
        }
    }

    private static void BuildGround(SandboxMapTheme theme)
    {
        float width = SandboxMapTheme.HalfWidth * 2f;
        MapKit.Block("Ground", new Vector2(0f, -4f), new Vector2(width, 8f), theme.GroundBody, theme.GroundTop);
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = new GameObject(side < 0 ? "West Wall" : "East Wall") { Layer = GameLayers.Ground };
            wall.Transform.Position = new Vector3(side * (SandboxMapTheme.HalfWidth + 0.5f), 20f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 48f);
        }
    }
}
