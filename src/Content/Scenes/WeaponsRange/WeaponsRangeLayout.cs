using Content.Art;
using Content.Setup;
using Content.Weapons;
using Engine;
using Engine.Destructible;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Scenes.WeaponsRange;

/// <summary>
/// What the weapons range holds along flat ground (top at y = 0) on both sides of the spawn at
/// x = 0. To the right: every firearm lying in a row, then a shooting lane with a wall of
/// destructible bricks and a dummy behind it. To the left, the explosives yard: a line of barrels
/// close enough to set each other off with a dummy at its end, grenades, a loose rocket and land
/// mines.
/// </summary>
public static class WeaponsRangeLayout
{
    public const float FirstWeaponX = 3f;
    public const float WeaponSpacing = 3.2f;
    public const float WallX = 32f;
    public const float LaneDummyX = 37f;
    public const float FirstBarrelX = -8f;

    /// <summary>Barrels stand this far apart, inside each other's blast radius of 5.</summary>
    public const float BarrelSpacing = 2.2f;

    public const int BarrelCount = 4;
    public const float ChainDummyX = FirstBarrelX - BarrelSpacing * (BarrelCount - 1) - 1.7f;

    /// <summary>Bricks of the wall: columns by rows, each 0.5 by 0.3 units.</summary>
    public const int WallColumns = 2, WallRows = 12;
    public static readonly Vector2 BrickSize = new(0.5f, 0.3f);

    public static void Build()
    {
        for (int i = 0; i < WeaponCatalog.All.Count; i++)
        {
            var design = WeaponCatalog.All[i];
            WeaponTemplates.Of(design).Instantiate(new Vector3(FirstWeaponX + i * WeaponSpacing, design.Drawing.Size.Y / 2f + 0.1f, 0f), 0f);
        }
        BuildWall();
        Stand("Lane dummy stand", LaneDummyX, skin: 4);

        for (int i = 0; i < BarrelCount; i++) ExplosiveTemplates.Barrel.Instantiate(new Vector3(FirstBarrelX - i * BarrelSpacing, 0.5f, 0f), 0f);
        Stand("Chain dummy stand", ChainDummyX, skin: 6);
        for (int i = 0; i < 3; i++) ExplosiveTemplates.Grenade.Instantiate(new Vector3(-24f - i * 0.6f, 0.2f, 0f), 0f);
        ExplosiveTemplates.LooseRocket.Instantiate(new Vector3(-28f, 0.1f, 0f), 0f);
        ExplosiveTemplates.LandMine.Instantiate(new Vector3(-32f, 0.12f, 0f), 0f);
        ExplosiveTemplates.LandMine.Instantiate(new Vector3(-34f, 0.12f, 0f), 0f);
    }

    private static void Stand(string name, float x, int skin)
    {
        var stand = new GameObject(name);
        stand.Transform.Position = new Vector3(x, 0f, 0f);
        stand.AddComponent<DummyStand>().Skin = skin;
    }

    private static void BuildWall()
    {
        for (int column = 0; column < WallColumns; column++)
        {
            for (int row = 0; row < WallRows; row++)
            {
                float x = WallX + column * BrickSize.X + (row % 2 == 0 ? 0f : BrickSize.X * 0.25f);
                Brick(new Vector2(x, BrickSize.Y * (row + 0.5f)));
            }
        }
    }

    private static Sprite? brickSprite;

    private static Sprite BrickSprite => brickSprite ??= Sprite.Deferred("Brick", () =>
    {
        var p = new Painter(50, 30);
        var face = Shape.RoundedRect(1, 1, 48, 28, 3);
        p.FillAndStroke(face, Brush.Linear(new(0, 0), new(0, 30), Color.FromHex("#c8643c"), Color.FromHex("#8c3a20")), 2f, ArtKit.Outline);
        p.FillCircle(new(14, 10), 2, Color.FromHex("#a14a2a")).FillCircle(new(34, 19), 2.5f, Color.FromHex("#a14a2a"));
        return p.ToSprite("Brick", 100f);
    });

    private static void Brick(Vector2 at)
    {
        var brick = new GameObject("Brick");
        brick.Transform.Position = new Vector3(at, 0f);
        var body = brick.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        var box = brick.AddComponent<BoxCollider2D>();
        box.Size = BrickSize;
        box.Friction = 0.8f;
        var renderer = brick.AddComponent<SpriteRenderer>();
        renderer.Sprite = BrickSprite;
        renderer.SortingLayerName = "Default";
        // Each brick keeps its own picture to cut holes in.
        brick.AddComponent<DestructibleSprite>();
    }
}
