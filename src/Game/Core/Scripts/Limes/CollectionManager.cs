using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Sandbox.Finish;
using Sandbox.Levels;

namespace Sandbox.Limes;

/// <summary>
/// Counts the limes of one play (one load of the level scene) and saves them when the play reaches
/// the finish: each lime's id key, and the level's running total. A play that ends otherwise saves
/// nothing, and its limes are back in the next play. The per-play count is written at each pickup
/// for the level reward and starts at 0 with every play, so a play is paid only for its own limes.
/// Without a current level (a developer launch) limes are counted but nothing is written.
/// </summary>
public class CollectionManager : Behaviour
{
    public LimeAnimation? limeAnimation;

    /// <summary>The level's saved total, read on creation and grown at the finish.</summary>
    public int numbersLimeCollected;

    /// <summary>Limes picked up in this play.</summary>
    public int numbersLimeCollectedPerSession;

    /// <summary>Ids picked up in this play and not yet saved, in pickup order.</summary>
    public readonly List<string> collectedLimeList = new();

    private string? level;

    protected override void OnCreate()
    {
        level = LevelsManager.CurrentKeyOrNone;
        if (string.IsNullOrEmpty(level)) return;
        numbersLimeCollected = Prefs.GetInt(LimeKeys.Collected(level), 0);
        if (Prefs.GetInt(LimeKeys.CollectedPerSession(level), 0) != 0) Prefs.SetInt(LimeKeys.CollectedPerSession(level), 0);
    }

    protected override void OnEnable()
    {
        Lime.OnLimeCollected += LimeCollected;
        FinishLevel.OnFinishLevel += OnFinishLevel;
    }

    protected override void OnDisable()
    {
        Lime.OnLimeCollected -= LimeCollected;
        FinishLevel.OnFinishLevel -= OnFinishLevel;
    }

    private void LimeCollected(string id)
    {
        numbersLimeCollectedPerSession++;
        if (!string.IsNullOrEmpty(level)) Prefs.SetInt(LimeKeys.CollectedPerSession(level), numbersLimeCollectedPerSession);
        collectedLimeList.Add(id);
        limeAnimation?.StartAnimation(numbersLimeCollected + numbersLimeCollectedPerSession);
    }

    private void OnFinishLevel()
    {
        if (string.IsNullOrEmpty(level))
        {
            if (collectedLimeList.Count > 0) Log.Info($"{collectedLimeList.Count} limes picked up without a current level (a developer launch): not saved.");
            collectedLimeList.Clear();
            return;
        }
        foreach (string id in collectedLimeList)
        {
            numbersLimeCollected++;
            Prefs.SetInt(LimeKeys.Collected(level), numbersLimeCollected);
            Prefs.SetInt(id, 1);
        }
        // Saved once: a second finish in the same play (after a respawn) must not count them again.
        collectedLimeList.Clear();
    }
}
