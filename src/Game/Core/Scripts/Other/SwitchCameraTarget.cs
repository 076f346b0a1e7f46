using Engine;
using Engine.Cameras;

namespace Mox;

/// <summary>Points the state-driven follow camera at a new target; bound from scene data.</summary>
public class SwitchCameraTarget : Behaviour
{
    public static SwitchCameraTarget? Instance;

    public StateDrivenCamera? stateDrivenCamera;

    protected override void OnCreate() => Instance = this;

    public void SetNewTarget(Transform? target)
    {
        if (stateDrivenCamera.IsAlive()) stateDrivenCamera.Follow = target;
    }
}
