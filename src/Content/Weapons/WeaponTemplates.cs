using Content.Effects;
using Content.Setup;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Weapons;

namespace Content.Weapons;

/// <summary>
/// Builds a weapon item from its <see cref="WeaponDesign"/>:
/// <code>
/// Pistol          Rigidbody2D, a box for its body (which characters walk through), the pickup
///  │              trigger (a capsule around it), SpriteRenderer, Weapon
///  ├ Muzzle       FirearmWeapon: the projectile, the muzzle flash, the shot sound
///  ├ Back Grip    where the second hand holds (long guns only)
///  └ Take Button  a world-space canvas with the take button (detached by the weapon)
/// </code>
/// The picture's barrel points along the weapon's +x; in the hand the weapon is mirrored, so its
/// projectiles fly along their own -x.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>The pickup trigger reaches this far around the weapon's body.</summary>
    public const float PickupMargin = 0.5f;

    /// <summary>Tail of a bullet's ray behind it, in world units.</summary>
    public const float BulletTail = 1f;

    /// <summary>Over the character's near arm (7), so that the hand holds the weapon in front of it.</summary>
    public const int HeldSortingOrder = 8;

    private static readonly Dictionary<string, Template> weapons = new();
    private static readonly Dictionary<string, Template> projectiles = new();

    public static Template Of(WeaponDesign design)
    {
        if (!weapons.TryGetValue(design.Name, out var template)) weapons[design.Name] = template = new Template(design.Name, () => Build(design));
        return template;
    }

    private static GameObject Build(WeaponDesign design)
    {
        var drawing = design.Drawing;
        var root = new GameObject(design.Name);
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = design.Mass;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = drawing.Size * new Vector2(0.9f, 0.7f);
        box.Offset = drawing.Centre;
        box.Friction = 0.6f;
        box.ExcludeLayers = new LayerMask((1 << GameLayers.CharacterParts) | (1 << GameLayers.Bullet));
        var trigger = root.AddComponent<CapsuleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Direction = CapsuleDirection2D.Horizontal;
        trigger.Size = drawing.Size + new Vector2(PickupMargin * 2f, PickupMargin * 2f);
        trigger.Offset = drawing.Centre;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = drawing.Sprite;
        renderer.SortingLayerName = "Default";
        renderer.SortingOrder = HeldSortingOrder;

        var muzzle = Child(root, "Muzzle", drawing.Local(drawing.Muzzle));
        var firearm = muzzle.AddComponent<FirearmWeapon>();
        firearm.BulletPrefab = Projectile(design);
        firearm.MuzzleFlashPrefab = WeaponEffects.MuzzleFlash;
        firearm.bulletSound = design.Sound();

        var weapon = root.AddComponent<Weapon>();
        weapon.weaponData = design.Tuning();
        weapon.weaponType = design.Type;
        weapon.firearmScript = firearm;
        weapon.uiContainer = TakeButton(root);
        if (drawing.BackGrip is { } grip) weapon.backHandMount = Child(root, "Back Grip", drawing.Local(grip));
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(at, 0f);
        return child;
    }

    private static GameObject TakeButton(GameObject weapon)
    {
        var canvas = UINode.WorldCanvas("Take Button", new Vector2(90f, 90f));
        canvas.GameObject.Transform.SetParent(weapon.Transform, worldPositionStays: false);
        canvas.Child("Button").Stretch().Image(WeaponArt.TakeButton).Button();
        return canvas.GameObject;
    }

    /// <summary>The weapon's projectile: a bullet, or for the launcher a rocket.</summary>
    public static Template Projectile(WeaponDesign design)
    {
        if (projectiles.TryGetValue(design.Name, out var template)) return template;
        template = design.FiresRockets
            ? new Template(design.Name + " Rocket", () => ExplosiveTemplates.BuildRocket(fired: true, design.BulletSpeed, design.BulletReach))
            : new Template(design.Name + " Bullet", () => BuildBullet(design));
        projectiles[design.Name] = template;
        return template;
    }

    private static GameObject BuildBullet(WeaponDesign design)
    {
        var root = new GameObject(design.Name + " Bullet") { Layer = GameLayers.Bullet };
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = WeaponArt.Tracer;
        renderer.SortingLayerName = WeaponEffects.SortingLayer;
        var bullet = root.AddComponent<Bullet>();
        bullet.Speed = design.BulletSpeed;
        bullet.MaxLength = BulletTail;
        bullet.Reach = design.BulletReach;
        bullet.usePiercing = design.Piercing;
        bullet.moveDirection = -1;
        bullet.RaycastMask = new LayerMask(~((1 << Layers.IgnoreRaycast) | (1 << GameLayers.Bullet)));
        bullet.ExplosionPrefab = WeaponEffects.BulletHole;
        return root;
    }
}
