using Engine;
using Engine.Diagnostics;
using Sandbox.Levels;

namespace Sandbox.Finish;

/// <summary>
/// Stand-in for the finish screen until the in-game screens exist: when the level's finish is
/// reported it saves the progress the finish earns (<see cref="LevelsManager.SaveFinishProgress"/>)
/// and logs "Level finished". It shows nothing, pays no reward and offers no next level.
/// </summary>
public class FinishScreenStandIn : Behaviour
{
    protected override void OnEnable() => FinishLevel.OnFinishLevel += OnFinish;

    protected override void OnDisable() => FinishLevel.OnFinishLevel -= OnFinish;

    private void OnFinish()
    {
        Log.Info($"Level finished: {GameObject.Scene?.Name}");
        if (LevelsManager.HasInstance) LevelsManager.Instance.SaveFinishProgress();
    }
}
