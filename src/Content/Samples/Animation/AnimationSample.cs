/*
 * Assembles the demo scene in code, with each exhibit built independently from engine components
 * and the small behaviours of this namespace. Register hands Build to the scene manager, and Build
 * creates the camera, floor, characters, wall and follow rig in turn. After that nothing here
 * runs: the attached components drive the motion from their own updates. Floor, Marker and
 * BrickWall paint their sprites at build time, so no image files are named here.
 */
using Content.Art;
using Content.Art.Characters;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.Destructible;
using Engine.IK;
using Engine.Rendering;
using Engine.Scenes;

namespace Content.Samples.Animation;

/// <summary>
/// A developer scene that shows the animation kit at work: a skeleton cross-fading through its
/// clips, an arm reaching with limb IK for the mouse (a wandering target until the mouse moves), a
/// character changing skin every two seconds or on N, a follow camera trailing a drifting marker,
/// and a wall that takes a hole where it is clicked and every second.
/// </summary>
public static class AnimationSample
{
    public const string SceneName = "Sample Animation";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        // The layers are defined before any renderer below names "Background" or "Foreground".
        SortingLayers.Define("Background", "Default", "Character", "Foreground");

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#5a7fa8");
        cameraObject.AddComponent<CameraBrain>();

        Floor();

        // Clips cycling with cross-fades.
        var dancer = CharacterSkeleton.Build("Dancer", CharacterArt.PlayerLibrary, skin: 3);
        // The floor's surface lies at y = -2 and the root sits at the waist, so adding WaistHeight
        // to -2 puts the feet on the ground. The other two characters use the same sum.
        dancer.Transform.Position = new Vector3(-4.5f, CharacterRigLayout.WaistHeight - 2f, 0f);
        var animator = dancer.AddComponent<Animator>();
        animator.Controller = SampleClips.Controller();
        var cycler = dancer.AddComponent<ClipCycler>();
        cycler.Animator = animator;
        // These strings must match the state names that SampleClips.Controller registers.
        cycler.States.AddRange(new[] { "idle", "walk", "wave" });

        // An arm reaching for a wandering target.
        var reacher = CharacterSkeleton.Build("Reacher", CharacterArt.PlayerLibrary, skin: 1);
        reacher.Transform.Position = new Vector3(-1.5f, CharacterRigLayout.WaistHeight - 2f, 0f);
        var target = Marker("Reach Target", Color.FromHex("#ffd21f"), 0.12f);
        var orbit = target.AddComponent<OrbitMover>();
        // The ellipse spans x from -1.45 to -0.95 and y from -0.82 to -0.38, beside the reacher.
        // At 70 degrees per second a lap takes about 5.1 seconds.
        orbit.Centre = new Vector2(-1.2f, -0.6f);
        orbit.Radius = new Vector2(0.25f, 0.22f);
        orbit.Speed = 70f;
        target.AddComponent<PointerTarget>();
        // The path follows the skeleton's hierarchy by name, so renaming or reparenting a right
        // arm bone breaks this lookup.
        var hand = reacher.Transform.Find("UpperBody/RightUpperArm/RightLowerArm/RightHand")!;
        var solver = hand.GameObject.AddComponent<LimbSolver2D>();
        solver.Effector = hand;
        solver.Target = target.Transform;
        solver.Flip = true;
        reacher.AddComponent<IKManager2D>().AddSolver(solver);

        // A character changing looks: the players, then the zombies.
        var model = CharacterSkeleton.Build("Model", CharacterArt.PlayerLibrary);
        model.Transform.Position = new Vector3(1.2f, CharacterRigLayout.WaistHeight - 2f, 0f);
        var switcher = model.AddComponent<SkinSwitcher>();
        // The order matters: SkinSwitcher counts through the libraries in sequence, so the player
        // skins come before the zombie ones.
        switcher.Libraries.Add(CharacterArt.PlayerLibrary);
        switcher.Libraries.Add(CharacterArt.ZombieLibrary);
        var modelAnimator = model.AddComponent<Animator>();
        // No ClipCycler is attached here, so nothing in this scene asks this animator to change
        // state.
        modelAnimator.Controller = SampleClips.Controller();

        // A wall taking holes.
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(4.6f, -0.6f, 0f);
        var wallRenderer = wall.AddComponent<SpriteRenderer>();
        wallRenderer.Sprite = BrickWall();
        wall.AddComponent<DestructibleSprite>();
        var driller = wall.AddComponent<HoleDriller>();
        // HoleDriller works in world coordinates and does not read the wall's transform, so Centre
        // repeats the wall's position and must move with it. The extent leaves a margin: at 100
        // pixels per unit the wall is 3 by 2.6, and 1.1 + 0.35 = 1.45 stays inside the half width
        // of 1.5.
        driller.Centre = new Vector2(4.6f, -0.6f);
        driller.Extent = new Vector2(1.1f, 0.9f);
        driller.HoleSize = new Vector2(0.35f, 0.3f);

        // A follow camera trailing a drifting marker, with a dead zone and damping.
        var drifter = Marker("Camera Target", Color.FromHex("#e8503a"), 0.1f);
        var drift = drifter.AddComponent<OrbitMover>();
        drift.Centre = new Vector2(0f, 0.3f);
        drift.Radius = new Vector2(1.2f, 0.3f);
        drift.Speed = 25f;
        var followRig = new GameObject("Follow Cameras");
        var follow = new GameObject("Follow Camera");
        follow.Transform.SetParent(followRig.Transform);
        var virtualCamera = follow.AddComponent<VirtualCamera>();
        // The camera follows the marker's transform, which swings 1.2 units to each side but only
        // 0.3 up and down, one lap in 14.4 seconds.
        virtualCamera.Follow = drifter.Transform;
        virtualCamera.Damping = new Vector2(0.8f, 0.8f);
        virtualCamera.DeadZone = new Vector2(0.6f, 0.4f);
        virtualCamera.OrthographicSize = 4f;
    }

    private static void Floor()
    {
        var painter = new Painter(1600, 60);
        painter.Fill(Shape.Rect(0f, 0f, 1600f, 60f), Brush.Linear(new Vector2(0f, 0f), new Vector2(0f, 60f), Color.FromHex("#6d8a4a"), Color.FromHex("#4a5e33")));
        painter.FillRect(0f, 0f, 1600f, 6f, Color.FromHex("#8fb35d"));
        var floor = new GameObject("Floor");
        // At 100 pixels per unit the 60-pixel strip is 0.6 high, so centring it on -2.3 puts its
        // top at -2, the level the characters stand on.
        floor.Transform.Position = new Vector3(0f, -2.3f, 0f);
        var renderer = floor.AddComponent<SpriteRenderer>();
        renderer.Sprite = painter.ToSprite("floor");
        renderer.SortingLayerName = "Background";
    }

    private static GameObject Marker(string name, Color color, float radius)
    {
        // The diameter at 100 pixels per unit, plus 2 pixels on each side so the outline is not
        // cut off. A radius of 0.12 gives 24 + 4 = 28 pixels, with a 12-pixel circle centred at
        // 14.
        int size = (int)(radius * 200f) + 4;
        var painter = new Painter(size, size);
        painter.FillAndStroke(Shape.Circle(new Vector2(size / 2f, size / 2f), radius * 100f), color, 2f, Color.FromHex("#231b1b"));
        var marker = new GameObject(name);
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = painter.ToSprite(name);
        renderer.SortingLayerName = "Foreground";
        return marker;
    }

    private static Sprite BrickWall()
    {
        var painter = new Painter(300, 260);
        painter.Clear(Color.FromHex("#6e6a66"));
        // Thirteen rows of 20 pixels fill the 260-pixel height. Each brick is inset by 2 pixels on
        // every side, so the cleared colour shows through as 4-pixel mortar lines.
        for (int row = 0; row < 13; row++)
        {
            // Odd rows start half a brick to the left, which staggers the joints; the canvas edge
            // cuts their first and last bricks.
            float offset = row % 2 == 0 ? 0f : -25f;
            for (float x = offset; x < 300f; x += 50f)
            {
                var brick = Shape.RoundedRect(x + 2f, row * 20f + 2f, 46f, 16f, 2f);
                // A repeatable variation rather than a random one, darkening by 0 to 0.12. Row 1
                // at x = 25 gives (7 + 0) % 5 = 2, so 0.06, and the colour is multiplied by 0.94.
                var tint = (row * 7 + (int)x / 50 * 3) % 5 * 0.03f;
                painter.Fill(brick, Color.FromHex("#a24b32") * new Color(1f - tint, 1f - tint, 1f - tint));
                painter.Shade(brick, new Vector2(-1f, -1f), 0.15f, 0.25f);
            }
        }
        painter.Stroke(Shape.Rect(1f, 1f, 298f, 258f), 2f, Color.FromHex("#231b1b"));
        return painter.ToSprite("brick wall");
    }
}
