using Content.Art;
using Content.Scenes.DevSandbox;
using Content.Scenes.Menu;
using Content.Setup;
using Content.Shop;
using Engine;
using Engine.Physics;
using Engine.UI;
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
        camera.BackgroundColor = theme.SkyBottom;
        BuildSky(theme, camera);
        BuildGround(theme);
        theme.BuildSet();
        foreach (var (template, position) in theme.Props) template.Instantiate(new Vector3(position, 0f), 0f);

        var catalogue = new GameObject("Catalogue");
        catalogue.AddComponent<CharacterProductManager>().characterViewDatas = SandboxCatalogue.Characters();
        catalogue.AddComponent<WeaponProductManager>().weaponsViewDatas = SandboxCatalogue.Weapons();
        catalogue.AddComponent<ObjectsProductManager>().objectsViewDatas = SandboxCatalogue.InteractiveObjects();
        var products = catalogue.AddComponent<ProductManager>();

        var hud = DevSandboxHud.Build();
        // The picker takes the free-mode hint's place; control mode gets a way back to free mode.
        hud.SandboxUI.Transform.Find("Hint")?.GameObject.SetActive(false);
        var screens = SandboxScreens.Build(products, UINode.Of(hud.SandboxUI));
        var freeMode = MenuScene.KitButton(UINode.Of(hud.ControlUI).Child("Free Mode").Place(new Vector2(1f, 1f), new Vector2(300f, 100f), new Vector2(-40f, -120f), new Vector2(1f, 1f)), "Free mode", 40f).Get<Button>();

        var modes = new GameObject("Game Modes").AddComponent<GameModeController>();
        modes.sandboxUI = hud.SandboxUI;
        modes.campagnUI = hud.ControlUI;
        modes.dragndropScript = DevSandboxScene.BuildDrag();
        hud.IconSwitch.OnClick.AddListener(modes.SwitchIconView);
        freeMode.OnClick.AddListener(modes.SetSandbox);

        var spawner = new GameObject("Spawn On Tap").AddComponent<SandboxSpawnOnTap>();
        spawner.selectProductScreen = screens.Picker;
        Last = new Built(theme, camera, spawner, screens, modes, freeMode);
    }

    /// <summary>The sky rides with the camera, so it fills the view at every zoom; the far scenery drifts at 85 % of the camera's pace.</summary>
    private static void BuildSky(SandboxMapTheme theme, EngineCamera camera)
    {
        var sky = new Painter(4, 128).FillRect(0, 0, 4, 128, Brush.Linear(new(0, 0), new(0, 128), theme.SkyTop, theme.SkyBottom)).ToSprite(theme.SceneKey + " Sky", 1f);
        var skyObject = MapKit.Scenery("Sky", sky, Vector2.Zero, order: -100);
        skyObject.Transform.SetParent(camera.Transform, worldPositionStays: false);
        skyObject.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        skyObject.Transform.LocalScale = new Vector3(100f, 0.5f, 1f);
        // Far off, so drawn small; it stands on the ground line.
        var far = MapKit.Scenery("Far Scenery", theme.FarScenery(), new Vector2(0f, -0.2f), order: -50, scale: 0.6f);
        var parallax = far.AddComponent<ParallaxBehaviour>();
        parallax.parallaxStrength = 0.85f;
        parallax.disableVerticalParallax = true;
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
