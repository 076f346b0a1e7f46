using Engine;
using Engine.Storage;
using Sandbox.Levels;

namespace Sandbox.Limes;

/// <summary>The level HUD's lime icons: lights as many as the level has saved (as many as there are icons, at most).</summary>
public class LimeDisplay : Behaviour
{
    public GameObject[] limesIconOn = Array.Empty<GameObject>();

    /// <summary>The level's saved total, read at creation.</summary>
    public int collectedLimes;

    protected override void OnCreate()
    {
        string? level = LevelsManager.CurrentKeyOrNone;
        collectedLimes = string.IsNullOrEmpty(level) ? 0 : Prefs.GetInt(LimeKeys.Collected(level), 0);
        LightIcons(limesIconOn, collectedLimes);
    }

    /// <summary>Shows the first <paramref name="count"/> icons; a count beyond the icons lights them all.</summary>
    internal static void LightIcons(GameObject[] icons, int count)
    {
        for (int i = 0; i < Math.Min(count, icons.Length); i++)
        {
            if (icons[i].IsAlive()) icons[i].SetActive(true);
        }
    }
}
