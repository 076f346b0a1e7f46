using Engine;
using Sandbox.Levels;

namespace Sandbox.Limes;

/// <summary>Gives each lime of the level its id at level start: its position in <see cref="limes"/> is its number.</summary>
public class LimesIdController : Behaviour
{
    public Lime[] limes = Array.Empty<Lime>();

    protected override void OnCreate()
    {
        string level = LevelsManager.CurrentKeyOrNone ?? "";
        for (int i = 0; i < limes.Length; i++)
        {
            if (limes[i].IsAlive()) limes[i].SetId(LimeKeys.Id(level, i));
        }
    }
}
