using System.Collections;
using Engine;
using Engine.Cameras;
using Engine.Routines;

/// <summary>
/// Gives the follow cameras a target or takes it away. Either camera may be left empty; calls
/// act on the assigned ones only.
/// </summary>
public class CameraAttacher : Behaviour
{
    private const float DetachDelay = 3f;

    /// <summary>The attacher created last; cleared when it is destroyed.</summary>
    public static CameraAttacher? Instance;

    /// <summary>The state-driven follow camera.</summary>
    public StateDrivenCamera? csdCamera;

    /// <summary>The plain follow camera.</summary>
    public VirtualCamera? cvcCamera;

    static CameraAttacher() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AttachCameraToTransform(Transform? target)
    {
        if (csdCamera.IsAlive()) csdCamera.Follow = target;
        if (cvcCamera.IsAlive()) cvcCamera.Follow = target;
    }

    /// <summary>
    /// Clears the target at once, or 3 s of scaled time later. The delayed clear cannot be
    /// cancelled and clears whatever the cameras follow when it fires.
    /// </summary>
    public void DetachCamera(bool delayed)
    {
        if (delayed) StartCoroutine(DelayedDetach());
        else AttachCameraToTransform(null);
    }

    private IEnumerator DelayedDetach()
    {
        yield return new WaitForSeconds(DetachDelay);
        AttachCameraToTransform(null);
    }
}
