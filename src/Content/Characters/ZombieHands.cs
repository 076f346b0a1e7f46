using Content.Art.Characters;
using Content.Characters.Rig;
using Engine;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Content.Characters;

/// <summary>
/// The zombie's blows: a damage area at the end of each forearm (the physics bones), off until a
/// <see cref="SwingStrike"/> on the root switches it on at the peak of an attack swing. An area
/// sits just past its own fingertips, so its circle never holds the zombie's own forearm, and
/// looks at character parts only. Each hand that lands takes <see cref="Damage"/> hit points.
/// </summary>
public static class ZombieHands
{
    public const int Damage = 4;
    public const string AreaName = "Hand Strike";

    /// <summary>From the elbow along the forearm: its capsule ends at 0.36 of the art's units, the circle's edge clears it.</summary>
    private static readonly Vector2 AreaOffset = new(0f, -0.36f * HumanRig.Scale - DamageDealer.AreaRadius - 0.02f);

    public static GameObject AddTo(GameObject root)
    {
        var strike = root.AddComponent<SwingStrike>();
        strike.character = root.GetComponent<CharacterBehaviour>();
        strike.swing = root.GetComponentInChildren<PlayerScript>(includeInactive: true)!.animatorSkeleton;
        foreach (var part in root.GetComponentsInChildren<CharacterPart>(includeInactive: true))
        {
            if (part.PartType is not (PartType.RightLowerHand or PartType.LeftLowerHand)) continue;
            var area = new GameObject(AreaName);
            area.Transform.SetParent(part.Transform, worldPositionStays: false);
            area.Transform.LocalPosition = new Vector3(AreaOffset, 0f);
            var dealer = area.AddComponent<DamageDealer>();
            dealer.useOnEnable = true;
            dealer.damage = Damage;
            dealer.RaycastMask = LayerMask.GetMask(HumanRig.PartsLayerName);
            area.SetActive(false);
            strike.areas.Add(area);
        }
        return root;
    }
}
