using Engine;
using Engine.Storage;

namespace Sandbox.Limes;

/// <summary>
/// One lime of a level, on an object with a trigger. Its id (level key + " LimeId" + its number)
/// is given at level start; a lime whose id is a saved preference key was collected for good in
/// an earlier play and hides itself.
/// </summary>
public class Lime : Behaviour, ICollectible
{
    public string id = "";

    private static event Action<string>? onLimeCollected;

    static Lime() => WorldStatics.ResetOnWorldEnd(() => onLimeCollected = null);

    /// <summary>Raised with the lime's id when a lime is picked up.</summary>
    public static event Action<string>? OnLimeCollected
    {
        add => onLimeCollected += value;
        remove => onLimeCollected -= value;
    }

    /// <summary>Picks the lime up once: a body whose colliders enter it together collects it one time.</summary>
    public void Collect()
    {
        if (!GameObject.ActiveSelf) return;
        onLimeCollected?.Invoke(id);
        GameObject.SetActive(false);
    }

    public void SetId(string newId)
    {
        id = newId;
        CollectedCheck();
    }

    private void CollectedCheck()
    {
        if (Prefs.HasKey(id)) GameObject.SetActive(false);
    }
}
