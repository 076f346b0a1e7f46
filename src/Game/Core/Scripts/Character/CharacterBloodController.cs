using Engine;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Sandbox.Character;

/// <summary>
/// The character's blood: the hit-blood effect placed in the world where a hit lands, and the
/// part-break stream templates, one per <see cref="BloodType"/>, of which <see cref="bloodType"/>
/// picks the one this character's bleed points use. The effects remove themselves once played.
/// </summary>
public class CharacterBloodController : Behaviour
{
    public Template? onHitBloolPrefab;

    public BloodType bloodType = BloodType.Little;

    /// <summary>Part-break stream templates in <see cref="BloodType"/> order.</summary>
    public List<Template?> onPartBreakBloodPrefabs = new();

    /// <summary>One hit-blood effect at the point, in the world (no parent, no rotation).</summary>
    public void SpawnHitBlood(Vector2 point)
    {
        if (onHitBloolPrefab is null)
        {
            Log.Warning($"Blood on '{Name}': no hit-blood template; the hit leaves no blood.");
            return;
        }
        EngineObject.Instantiate(onHitBloolPrefab, new Vector3(point.X, point.Y, 0f));
    }

    /// <summary>The stream template of this character's blood type, or none (logged) when the list has no entry for it.</summary>
    public Template? GetBloodPrefab() => GetBloodPrefabByType(bloodType);

    public Template? GetBloodPrefabByType(BloodType bType)
    {
        int index = (int)bType;
        if (index >= 0 && index < onPartBreakBloodPrefabs.Count && onPartBreakBloodPrefabs[index] is { } template) return template;
        Log.Error($"Blood on '{Name}': no part-break blood template for {bType} ({onPartBreakBloodPrefabs.Count} in the list); its bleed points stay dry.");
        return null;
    }

    public Template? GetHitBloodPrefab() => onHitBloolPrefab;
}
