namespace Engine.Cameras;

/// <summary>
/// A shot that can drive the main camera: where the view is centred and how large it is. Among
/// the enabled, active shots the <see cref="CameraBrain"/> shows the one of highest
/// <see cref="Priority"/> (the one enabled last, on a tie).
/// </summary>
public abstract class VirtualCameraBase : Behaviour
{
    public int Priority { get; set; } = 10;

    /// <summary>What the shot keeps in view; none leaves it where it is.</summary>
    public abstract Transform? Follow { get; set; }

    /// <summary>The centre of the view in world space.</summary>
    public abstract Vector2 ViewPosition { get; }

    /// <summary>Half the view's height in world units.</summary>
    public abstract float ViewOrthographicSize { get; }

    internal long EnableOrder;

    internal abstract void UpdateShot(float deltaTime);

    protected internal override void OnEnable() => FollowCameraSystem.Of(GameRuntime.Current).Register(this);

    protected internal override void OnDisable()
    {
        if (GameRuntime.IsRunning) GameRuntime.Current.GetSystem<FollowCameraSystem>()?.Unregister(this);
    }
}
