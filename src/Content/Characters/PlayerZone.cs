using Engine;
using Engine.Physics;
using Sandbox.Vehicle;

namespace Content.Characters;

/// <summary>
/// The "Player"-tagged trigger on a character's main body, from the soles to the head: zombies
/// chase it, checkpoints, limes, the finish, ladders and the car take it; its parent is the body
/// they seat or hang. A body carries one: adding it again returns the one it has.
/// </summary>
public static class PlayerZone
{
    public const string Name = "Player Zone";

    /// <summary>The zone's size along the main body (its local x points up) and across it.</summary>
    private static readonly Vector2 Size = new(4.2f, 1.1f);

    public static GameObject AddTo(GameObject mainBody)
    {
        if (mainBody.Transform.Find(Name) is { } existing) return existing.GameObject;
        // Out of the locomotion's ground and headroom rays (they test the "Default" layer and would
        // start inside the zone), and touching only what looks for it (checkpoints, limes, the
        // finish, ladders on "Default", the car): bodies, ground and other zones would keep a
        // lying body awake.
        var zone = new GameObject(Name) { Tag = Car.PlayerTag, Layer = Layers.IgnoreRaycast };
        zone.Transform.SetParent(mainBody.Transform, worldPositionStays: false);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = Size;
        box.Offset = new Vector2(-HumanCharacter.StandingHeight + Size.X / 2f, 0f);
        box.ExcludeLayers = LayerMask.GetMask("CharacterParts", "Ground", "Trap", "Bullet", "Ignore Raycast");
        return zone;
    }
}
