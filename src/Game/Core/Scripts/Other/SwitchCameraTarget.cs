using Engine;
using Engine.Cameras;

namespace Mox;

/// <summary>Points the state-driven follow camera at a new target; bound from scene data.</summary>
public class SwitchCameraTarget : Behaviour
{
    /// <summary>The component created last; cleared when it is destroyed.</summary>
    public static SwitchCameraTarget? Instance;

    public StateDrivenCamera? stateDrivenCamera;

    static SwitchCameraTarget() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetNewTarget(Transform? target)
    {
        if (stateDrivenCamera.IsAlive()) stateDrivenCamera.Follow = target;
    }
}
