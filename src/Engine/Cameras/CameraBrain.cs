using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// Put on the main camera's object: every frame, after the late callbacks, it moves the
/// <see cref="Camera"/> to the live follow shot (position and orthographic size; the camera's z
/// is kept). While no shot is enabled and active (the object holding the follow cameras is
/// inactive) it leaves the camera alone, free for other control.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    /// <summary>The shot shown in the last frame, or none when the camera was left free.</summary>
    public VirtualCameraBase? ActiveVirtualCamera { get; private set; }

    protected internal override void OnEnable() => FollowCameraSystem.Of(GameRuntime.Current).Register(this);

    protected internal override void OnDisable()
    {
        ActiveVirtualCamera = null;
        if (GameRuntime.IsRunning) GameRuntime.Current.GetSystem<FollowCameraSystem>()?.Unregister(this);
    }

    internal void Apply(VirtualCameraBase? shot)
    {
        ActiveVirtualCamera = shot;
        if (shot is null) return;
        var camera = GetComponent<Camera>();
        var position = Transform.Position;
        var view = shot.ViewPosition;
        Transform.Position = new Vector3(view.X, view.Y, position.Z);
        if (camera is not null) camera.OrthographicSize = shot.ViewOrthographicSize;
    }
}
