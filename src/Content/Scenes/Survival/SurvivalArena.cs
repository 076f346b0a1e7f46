using Content.Setup;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.Survival;

/// <summary>
/// The fenced yard the survival run is fought in: 80 units of asphalt (top at y = 0) between two
/// concrete walls, two raised ledges (a character walks under them upright), two low blocks a character steps over (an armed one cannot
/// jump higher), the zombies' spawn points at both ends, the big box's drop
/// point over the middle and four mini drop points spread along the yard, under a dusk sky.
/// The cameras: the main one, the follow shot on the player, and the drop view that looks at a far
/// mini box for a moment.
/// </summary>
public static class SurvivalArena
{
    public const float HalfWidth = 40f;
    public const float DropHeight = 14f;

    public sealed record Points(List<Transform> EnemySpawns, Transform BigDrop, List<Transform> MiniDrops, Transform StartingWeapon, Transform LootFallback);

    public sealed record Cameras(VirtualCamera Follow, GameObject DropView);

    public static Points Build()
    {
        var sky = new GameObject("Sky");
        sky.Transform.Position = new Vector3(0f, 10f, 0f);
        sky.Transform.LocalScale = new Vector3(2f * HalfWidth / 8f + 4f, 1.4f, 1f);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = SurvivalArt.Backdrop;
        skyRenderer.SortingLayerName = "Background";

        Block("Ground", new Vector2(0f, -2f), new Vector2(2f * HalfWidth + 40f, 4f), striped: true);
        Filler("Bedrock", new Vector2(0f, -16f), new Vector2(2f * HalfWidth + 40f, 24f));
        Block("Left Wall", new Vector2(-HalfWidth - 1f, 8f), new Vector2(2f, 20f), striped: false);
        Block("Right Wall", new Vector2(HalfWidth + 1f, 8f), new Vector2(2f, 20f), striped: false);
        Block("Left Ledge", new Vector2(-20f, 5.6f), new Vector2(8f, 0.8f), striped: true);
        Block("Right Ledge", new Vector2(20f, 5.6f), new Vector2(8f, 0.8f), striped: true);
        Block("Barricade", new Vector2(-8f, 0.25f), new Vector2(2.4f, 0.5f), striped: true);
        Block("Sandbags", new Vector2(9f, 0.25f), new Vector2(3f, 0.5f), striped: false);

        var spawns = new List<Transform> { Point("Spawn West", -37f, 0.2f), Point("Spawn West Ledge", -20f, 6.2f), Point("Spawn East Ledge", 20f, 6.2f), Point("Spawn East", 37f, 0.2f) };
        var minis = new List<Transform> { Point("Mini Drop 1", -30f, DropHeight), Point("Mini Drop 2", -12f, DropHeight), Point("Mini Drop 3", 13f, DropHeight), Point("Mini Drop 4", 31f, DropHeight) };
        return new Points(spawns, Point("Big Drop", 0f, DropHeight), minis, Point("Starting Weapon", 3f, 1.5f), Point("Loot", 0f, 2f));
    }

    public static Cameras BuildCameras()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 5f, -10f);
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = SurvivalArt.Sky;
        cameraObject.AddComponent<CameraBrain>();

        var rig = new GameObject("Game Camera");
        var followObject = new GameObject("Follow Camera");
        followObject.Transform.SetParent(rig.Transform, false);
        followObject.Transform.Position = new Vector3(0f, 5f, -10f);
        var follow = followObject.AddComponent<VirtualCamera>();
        follow.OrthographicSize = 8f;
        follow.Damping = new Vector2(0.35f, 0.5f);
        follow.DeadZone = new Vector2(1f, 1.5f);
        follow.FollowOffset = new Vector2(0f, 2f);

        var dropView = new GameObject("Drop View");
        dropView.Transform.SetParent(followObject.Transform, false);
        var drop = dropView.AddComponent<VirtualCamera>();
        drop.OrthographicSize = 10f;
        drop.Priority = 20;
        dropView.SetActive(false);

        new GameObject("Camera Attacher").AddComponent<CameraAttacher>().cvcCamera = follow;
        return new Cameras(follow, dropView);
    }

    private static Transform Point(string name, float x, float y)
    {
        var point = new GameObject(name);
        point.Transform.Position = new Vector3(x, y, 0f);
        return point.Transform;
    }

    /// <summary>Earth under the yard, drawn coarse and without a collider, so no view ever looks past the ground's bottom.</summary>
    private static void Filler(string name, Vector2 centre, Vector2 size)
    {
        var filler = new GameObject(name);
        filler.Transform.Position = new Vector3(centre, 0f);
        var renderer = filler.AddComponent<SpriteRenderer>();
        renderer.Sprite = SurvivalArt.Earth((int)size.X * 2, (int)size.Y * 2);
        renderer.SortingLayerName = "Default";
    }

    private static void Block(string name, Vector2 centre, Vector2 size, bool striped)
    {
        var block = new GameObject(name) { Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3(centre, 0f);
        block.AddComponent<BoxCollider2D>().Size = size;
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = SurvivalArt.Block(name, Math.Max(2, (int)(size.X * 20f)), Math.Max(2, (int)(size.Y * 20f)), striped);
        renderer.SortingLayerName = "Default";
    }
}
