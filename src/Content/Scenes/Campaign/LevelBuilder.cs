using Content.Art;
using Content.Characters;
using Content.Props;
using Content.Scenes.Levels;
using Content.Setup;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Sandbox.Character;
using Sandbox.Finish;
using Sandbox.Levels;
using Sandbox.Limes;
using Sandbox.Player;

namespace Content.Scenes.Campaign;

/// <summary>
/// Builds a campaign level scene from a short description: ground and platforms (static boxes on
/// the "Ground" layer, tops at the given heights), the player's start (a spawner and a checkpoint),
/// checkpoints, zombie spawners, three limes and the finish. <see cref="Build"/> adds what every
/// level has: the campaign's manager, the lime counting, the respawner, the stand-ins of the finish
/// and revive screens, the follow camera, the backdrop and the HUD.
/// </summary>
public sealed class LevelBuilder
{
    /// <summary>How far below y = 0 the ground's boxes reach.</summary>
    public const float GroundBottom = -12f;

    private const float PixelsPerUnit = 10f;
    private const float CheckpointRadius = 2f;

    private readonly string key;
    private readonly LevelTheme theme;
    private readonly List<Action> pieces = new();
    private readonly List<Lime> limes = new();
    private Vector2 start;
    private float cursorX;
    private float cursorTop;
    private float leftmost = float.MaxValue;
    private float rightmost = float.MinValue;

    public LevelBuilder(string key, LevelTheme theme)
    {
        this.key = key;
        this.theme = theme;
    }

    /// <summary>Where the course goes on: the end of the ground laid so far and its top.</summary>
    public Vector2 Here => new(cursorX, cursorTop);

    /// <summary>Puts the course's cursor at <paramref name="x"/>, with the ground's top at <paramref name="top"/>.</summary>
    public LevelBuilder At(float x, float top = 0f)
    {
        cursorX = x;
        cursorTop = top;
        return this;
    }

    /// <summary>Lays flat ground of <paramref name="length"/> from the cursor on.</summary>
    public LevelBuilder Flat(float length)
    {
        Ground(cursorX, cursorX + length, cursorTop);
        cursorX += length;
        return this;
    }

    /// <summary>Raises (or lowers) the ground's top by <paramref name="height"/> from here on: a step.</summary>
    public LevelBuilder Rise(float height)
    {
        cursorTop += height;
        return this;
    }

    /// <summary>
    /// A trench of <paramref name="width"/> whose floor is <paramref name="depth"/> below the ground,
    /// with a zombie in it unless told otherwise. A running jump carries a character about 4.5
    /// units, so trenches up to 3.5 wide are jumped from their edge. A zombie stands 4.4 tall: in a
    /// trench shallower than 3.5 it stands out so far that a jumper lands on its head.
    /// </summary>
    public LevelBuilder Trench(float width, float depth = 3f, bool zombie = true, bool lime = false)
    {
        Ground(cursorX, cursorX + width, cursorTop - depth);
        if (lime) Lime(cursorX + 1.5f, cursorTop - depth);
        // A step at the far wall, so that whoever falls in can jump out again.
        if (depth > 2.2f) Ground(cursorX + width - 1.2f, cursorX + width, cursorTop - depth + 1.6f);
        if (zombie) Zombie(cursorX + width / 2f - 0.5f, cursorTop - depth);
        cursorX += width;
        return this;
    }

    /// <summary>A pit with spikes on its floor: a fall into it is a death.</summary>
    public LevelBuilder SpikePit(float width, float depth = 3f)
    {
        float floor = cursorTop - depth;
        // Worked out now: the pieces are placed when the whole course is laid, when the cursor has moved on.
        float middle = cursorX + width / 2f;
        Ground(cursorX, cursorX + width, floor);
        for (float x = cursorX + 3f; x <= cursorX + width - 2.9f; x += 6f) Prop(() => LevelProps.Spikes(new Vector2(x, floor)));
        if (width < 6f) Prop(() => LevelProps.Spikes(new Vector2(middle, floor)));
        cursorX += width;
        return this;
    }

    /// <summary>A pit with a circular saw spinning half out of its floor.</summary>
    public LevelBuilder SawPit(float width, float depth = 3f)
    {
        float floor = cursorTop - depth;
        float middle = cursorX + width / 2f;
        Ground(cursorX, cursorX + width, floor);
        Prop(() => LevelProps.Saw(new Vector2(middle, floor + 0.6f)));
        cursorX += width;
        return this;
    }

    /// <summary>A tower of <paramref name="height"/> from <paramref name="x"/> on ground at <paramref name="foot"/>, climbed by the ladder at its left side; a lime waits on top.</summary>
    public LevelBuilder LadderTower(float x, float foot, int height, float width = 4f)
    {
        Ground(x, x + width, foot + height);
        Prop(() => LevelProps.Ladder(new Vector2(x - 0.9f, foot), height));
        return Lime(x + width / 2f, foot + height);
    }

    /// <summary>The car, parked at <paramref name="x"/> on ground at <paramref name="y"/>.</summary>
    public LevelBuilder Car(float x, float y = 0f)
    {
        Prop(() => CarTemplate.Car.Instantiate(new Vector3(x, y + 1.2f, 0f), 0f));
        return this;
    }

    private void Prop(Action place) => pieces.Add(place);

    /// <summary>
    /// A ledge with a lime, <paramref name="height"/> above the ground from the cursor on, starting
    /// <paramref name="ahead"/> units on: high enough to walk under (5.2 clears a standing head),
    /// reached by a jump off the edge of higher ground just before it.
    /// </summary>
    public LevelBuilder LimeLedge(float ahead, float width, float height)
    {
        Platform(cursorX + ahead, cursorX + ahead + width, cursorTop + height);
        return Lime(cursorX + ahead + width / 2f, cursorTop + height);
    }

    /// <summary>Ground from <paramref name="fromX"/> to <paramref name="toX"/> with its top at <paramref name="top"/>.</summary>
    public LevelBuilder Ground(float fromX, float toX, float top = 0f)
    {
        Extend(fromX, toX);
        pieces.Add(() => Block("Ground", fromX, toX, GroundBottom, top, theme.Soil, theme.Top));
        return this;
    }

    /// <summary>A slab in the air, its top at <paramref name="top"/>.</summary>
    public LevelBuilder Platform(float fromX, float toX, float top, float thickness = 0.8f)
    {
        pieces.Add(() => Block("Platform", fromX, toX, top - thickness, top, theme.Soil, theme.Top));
        return this;
    }

    /// <summary>The player's spawn point, with the checkpoint that makes it the first respawn point.</summary>
    public LevelBuilder Start(float x, float y = 0f)
    {
        start = new Vector2(x, y);
        pieces.Add(() =>
        {
            var spawner = Spawner("Player spawner", HumanCharacter.Player(0), CharacterControlType.Player, new Vector2(x, y));
            spawner.autospawn = true;
        });
        return Checkpoint(x, y);
    }

    /// <summary>A checkpoint on the ground laid last, <paramref name="back"/> units before its end.</summary>
    public LevelBuilder Checkpoint(float back = 6f) => Checkpoint(cursorX - back, cursorTop);

    public LevelBuilder Checkpoint(float x, float y)
    {
        pieces.Add(() =>
        {
            var point = new GameObject($"Checkpoint {x:0}");
            point.Transform.Position = new Vector3(x, y + 1.5f, 0f);
            var trigger = point.AddComponent<CircleCollider2D>();
            trigger.IsTrigger = true;
            trigger.Radius = CheckpointRadius;
            point.AddComponent<Checkpoint>().triggerCollider = trigger;
            Sign(point.Transform, LevelSigns.Lantern, new Vector2(0f, -1.5f));
        });
        return this;
    }

    /// <summary>A zombie that wanders near <paramref name="x"/> and chases the player who comes within reach.</summary>
    public LevelBuilder Zombie(float x, float y = 0f, int skin = 0)
    {
        pieces.Add(() => Spawner($"Zombie spawner {x:0}", ZombieCharacter.Zombie(skin), CharacterControlType.AIAggresive, new Vector2(x, y)));
        return this;
    }

    /// <summary>A lime whose pickup zone reaches the feet of a character standing on <paramref name="y"/>.</summary>
    public LevelBuilder Lime(float x, float y = 0f)
    {
        pieces.Add(() =>
        {
            var lime = new GameObject($"Lime {limes.Count}");
            lime.Transform.Position = new Vector3(x, y + 0.9f, 0f);
            var trigger = lime.AddComponent<CircleCollider2D>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.8f;
            var renderer = lime.AddComponent<SpriteRenderer>();
            renderer.Sprite = ArtKit.Lime;
            renderer.SortingLayerName = "Foreground";
            limes.Add(lime.AddComponent<Lime>());
        });
        return this;
    }

    /// <summary>The finish, 12 units before the end of the ground laid last, and a wall closing the level after it.</summary>
    public LevelBuilder Finish()
    {
        Ground(cursorX, cursorX + 4f, cursorTop + 8f);
        return Finish(cursorX - 12f, cursorTop);
    }

    public LevelBuilder Finish(float x, float y)
    {
        Extend(x, x + 20f);
        pieces.Add(() =>
        {
            var finish = new GameObject("Finish");
            finish.Transform.Position = new Vector3(x, y + 2.5f, 0f);
            var zone = finish.AddComponent<BoxCollider2D>();
            zone.IsTrigger = true;
            zone.Size = new Vector2(3f, 5f);
            finish.AddComponent<FinishLevel>();
            Sign(finish.Transform, LevelSigns.FinishFlag, new Vector2(0f, -2.5f));
        });
        return this;
    }

    /// <summary>Makes the level's objects; call inside the scene's builder.</summary>
    public void Build()
    {
        // An empty car (layer "Vehicle") lets characters walk up to its door; a driven one hits them.
        Physics2D.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts);
        var levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(CampaignLevels.All);
        var camera = BuildCamera();
        LevelBackdrop.Sky(camera, theme);
        LevelBackdrop.Scenery(theme, leftmost, rightmost, start.X + 3f, -2f);

        foreach (var piece in pieces) piece();
        if (limes.Count != 3) throw new InvalidOperationException($"Level '{key}' places {limes.Count} limes; a level has three.");
        new GameObject("Lime ids").AddComponent<LimesIdController>().limes = limes.ToArray();

        var hud = LevelHud.Build(limes.Count);
        new GameObject("Lime collection").AddComponent<CollectionManager>().limeAnimation = hud;
        var respawner = new GameObject("Respawner").AddComponent<PlayerRespawner>();
        respawner.playerPrefab = HumanCharacter.Player(0);
        respawner.respawnTime = 3f;
        LevelScreensBuilder.Build();
    }

    private Transform BuildCamera()
    {
        var (camera, follow) = CameraRig.Build(new Vector3(start.X + 3f, start.Y + 3f, -10f), 7f, theme.SkyBottom, damping: new Vector2(0.35f, 0.5f), followOffset: new Vector2(0f, 1f));
        new GameObject("Camera Attacher").AddComponent<CameraAttacher>().cvcCamera = follow;
        return camera.Transform;
    }

    private static CharacterSpawner Spawner(string name, Engine.Scenes.Template template, CharacterControlType type, Vector2 at)
    {
        var spawner = new GameObject(name);
        spawner.Transform.Position = new Vector3(at, 0f);
        var component = spawner.AddComponent<CharacterSpawner>();
        component.spawnPrefab = template;
        component.characterType = type;
        return component;
    }

    private void Extend(float fromX, float toX)
    {
        leftmost = MathF.Min(leftmost, fromX);
        rightmost = MathF.Max(rightmost, toX);
    }

    /// <summary>A static box on the ground layer, drawn as the theme's soil under a strip of its top colour.</summary>
    private static void Block(string name, float fromX, float toX, float bottom, float top, Color body, Color strip)
    {
        var size = new Vector2(toX - fromX, top - bottom);
        var block = new GameObject($"{name} {fromX:0}..{toX:0}") { Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3(fromX + size.X / 2f, bottom + size.Y / 2f, 0f);
        block.AddComponent<BoxCollider2D>().Size = size;
        int width = Math.Max(2, (int)(size.X * PixelsPerUnit));
        int height = Math.Max(2, (int)(size.Y * PixelsPerUnit));
        var painter = new Painter(width, height).FillRect(0, 0, width, height, body).FillRect(0, 0, width, Math.Min(height, 5), strip);
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = painter.ToSprite(block.Name, PixelsPerUnit);
        renderer.SortingLayerName = "Default";
    }

    private static void Sign(Transform parent, Sprite sprite, Vector2 foot)
    {
        var sign = new GameObject(sprite.Name);
        sign.Transform.SetParent(parent, worldPositionStays: false);
        sign.Transform.LocalPosition = new Vector3(foot, 0f);
        var renderer = sign.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = "Default";
        renderer.SortingOrder = -1;
    }
}
