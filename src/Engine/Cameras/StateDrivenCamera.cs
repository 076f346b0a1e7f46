namespace Engine.Cameras;

/// <summary>
/// A shot that picks one of its child <see cref="VirtualCamera"/>s by the state an animator plays
/// (a wider shot while running, say): the first instruction naming the animator's current state
/// wins, otherwise the first enabled child. Children without their own target follow this
/// camera's <see cref="Follow"/>. The children compete for the view only through this camera.
/// </summary>
public sealed class StateDrivenCamera : VirtualCameraBase
{
    public override Transform? Follow { get; set; }

    /// <summary>The animator whose current state chooses the shot; none always shows the first child.</summary>
    public Engine.Animation.Animator? AnimatedTarget { get; set; }

    /// <summary>The animator layer read.</summary>
    public int Layer { get; set; }

    public List<(string State, VirtualCamera Camera)> Instructions { get; } = new();

    /// <summary>The child camera shown now, if any.</summary>
    public VirtualCamera? LiveChild
    {
        get
        {
            if (AnimatedTarget.IsAlive() && AnimatedTarget.Controller is not null)
            {
                var state = AnimatedTarget.GetCurrentStateInfo(Layer);
                foreach (var (name, camera) in Instructions)
                {
                    if (name == state.Name && IsUsable(camera)) return camera;
                }
            }
            foreach (var camera in GameObject.GetComponentsInChildren<VirtualCamera>())
            {
                if (IsUsable(camera)) return camera;
            }
            return null;
        }
    }

    public override Vector2 ViewPosition => LiveChild?.ViewPosition ?? Transform.Position.ToVector2();

    public override float ViewOrthographicSize => LiveChild?.ViewOrthographicSize ?? 5f;

    /// <summary>The children move themselves; nothing to do for the parent.</summary>
    internal override void UpdateShot(float deltaTime) { }

    private static bool IsUsable(VirtualCamera camera) => camera.IsAlive() && camera.IsActiveAndEnabled;
}
