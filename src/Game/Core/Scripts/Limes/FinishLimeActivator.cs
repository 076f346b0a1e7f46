using Engine;
using Engine.Storage;
using Sandbox.Levels;

namespace Sandbox.Limes;

/// <summary>The finish screen's lime icons: at its first frame, after the finish has saved this play's limes, lights the level's total.</summary>
public class FinishLimeActivator : Behaviour
{
    public GameObject[] limesIconOn = Array.Empty<GameObject>();

    protected override void OnStart()
    {
        string? level = LevelsManager.CurrentKeyOrNone;
        if (string.IsNullOrEmpty(level)) return;
        LimeDisplay.LightIcons(limesIconOn, Prefs.GetInt(LimeKeys.Collected(level), 0));
    }
}
