using Content.Art;
using Content.Setup;
using Content.Shop;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Sandbox.Game;
using Sandbox.SandboxProduct;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.SandboxMaps;

/// <summary>
/// Builds a sandbox map from its theme: the camera (pan and zoom while nobody is steered, the
/// follow camera otherwise), the sky and far scenery, the ground walled at both ends, the theme's
/// set and props, the catalogue's three tabs, the screens and the tap spawner.
/// </summary>
public static class SandboxMap
{
    /// <summary>The objects of the last built map, for tools and tests.</summary>
    public static Built? Last { get; private set; }

    public sealed record Built(SandboxMapTheme Theme, EngineCamera Camera, SandboxSpawnOnTap Spawner, SandboxScreens.Objects Screens);

    public static void Build(SandboxMapTheme theme)
    {
        var camera = BuildCameras(theme);
        BuildSky(theme, camera);
        BuildGround(theme);
        theme.BuildSet();
        foreach (var (template, position) in theme.Props) template.Instantiate(new Vector3(position, 0f), 0f);

        var catalogue = new GameObject("Catalogue");
        catalogue.AddComponent<CharacterProductManager>().characterViewDatas = SandboxCatalogue.Characters();
        catalogue.AddComponent<WeaponProductManager>().weaponsViewDatas = SandboxCatalogue.Weapons();
        catalogue.AddComponent<ObjectsProductManager>().objectsViewDatas = SandboxCatalogue.InteractiveObjects();
        var products = catalogue.AddComponent<ProductManager>();

        var screens = SandboxScreens.Build(products);
        var spawner = new GameObject("Spawn On Tap").AddComponent<SandboxSpawnOnTap>();
        spawner.selectProductScreen = screens.Picker;
        new GameObject("Game Mode").AddComponent<GameModeController>();
        Last = new Built(theme, camera, spawner, screens);
    }

    private static EngineCamera BuildCameras(SandboxMapTheme theme)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(-6f, 5f, -10f);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = theme.SkyBottom;
        cameraObject.AddComponent<CameraBrain>();
        var panAndZoom = cameraObject.AddComponent<PanAndZoom>();
        panAndZoom.useBounds = true;
        panAndZoom.boundMinX = -SandboxMapTheme.HalfWidth + 8f;
        panAndZoom.boundMaxX = SandboxMapTheme.HalfWidth - 8f;
        panAndZoom.boundMinY = -2f;
        panAndZoom.boundMaxY = 28f;
        panAndZoom.minZoomValue = 3f;
        panAndZoom.maxZoomValue = 14f;

        var gameCamera = new GameObject("Game Camera");
        var follow = new GameObject("Follow Camera");
        follow.Transform.SetParent(gameCamera.Transform, false);
        follow.Transform.Position = cameraObject.Transform.Position;
        var followCamera = follow.AddComponent<VirtualCamera>();
        followCamera.OrthographicSize = 6f;
        followCamera.Damping = new Vector2(0.35f, 0.5f);
        followCamera.DeadZone = new Vector2(1f, 1.5f);
        followCamera.FollowOffset = new Vector2(0f, 0.5f);
        var sync = cameraObject.AddComponent<VirtualCameraSyncWithCamera>();
        sync.mainCamera = camera;
        sync.cvcCamera = followCamera;
        new GameObject("Camera Attacher").AddComponent<CameraAttacher>().cvcCamera = followCamera;
        var modes = new GameObject("Camera Modes").AddComponent<CameraModeController>();
        modes.panAndZoomScript = panAndZoom;
        modes.virtualCamera = gameCamera;
        gameCamera.SetActive(false);
        return camera;
    }

    /// <summary>The sky rides with the camera, so it fills the view at every zoom; the far scenery stands behind the play.</summary>
    private static void BuildSky(SandboxMapTheme theme, EngineCamera camera)
    {
        var sky = new Painter(4, 128).FillRect(0, 0, 4, 128, Brush.Linear(new(0, 0), new(0, 128), theme.SkyTop, theme.SkyBottom)).ToSprite(theme.SceneKey + " Sky", 1f);
        var skyObject = MapKit.Scenery("Sky", sky, Vector2.Zero, order: -100);
        skyObject.Transform.SetParent(camera.Transform, worldPositionStays: false);
        skyObject.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        skyObject.Transform.LocalScale = new Vector3(100f, 0.5f, 1f);
        // Far off, so drawn at half size; it stands on the ground line.
        MapKit.Scenery("Far Scenery", theme.FarScenery(), new Vector2(0f, -0.2f), order: -50, scale: 0.6f);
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
