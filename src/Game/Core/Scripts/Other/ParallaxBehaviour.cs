using Engine;
using Engine.Rendering;

/// <summary>
/// Moves a background layer by a share of the movement of what it follows (the main camera unless
/// told otherwise), so that it seems farther away: 0 stands still, 1 moves with the target. The
/// movement is taken at the moment the layer's mode selects; movement in between is never lost,
/// since the target's last position advances only when the layer moves.
/// </summary>
public class ParallaxBehaviour : Behaviour
{
    public enum ParallaxUpdateMode
    {
        Normal = 0,
        Fixed = 1,
        Late = 2,
    }

    public ParallaxUpdateMode updateMode = ParallaxUpdateMode.Normal;
    public Transform? followingTarget;
    public float parallaxStrength = 0.1f;
    public bool disableVerticalParallax;

    public Vector3 targetPreviousPosition;
    public Vector3 delta;

    protected override void OnCreate()
    {
        if (!followingTarget.IsAlive()) followingTarget = Camera.Main?.Transform;
        if (followingTarget.IsAlive()) targetPreviousPosition = followingTarget.Position;
    }

    protected override void OnUpdate()
    {
        if (updateMode == ParallaxUpdateMode.Normal) Follow();
    }

    protected override void OnFixedUpdate()
    {
        if (updateMode == ParallaxUpdateMode.Fixed) Follow();
    }

    protected override void OnLateUpdate()
    {
        if (updateMode == ParallaxUpdateMode.Late) Follow();
    }

    private void Follow()
    {
        if (!followingTarget.IsAlive()) return;
        var position = followingTarget.Position;
        delta = position - targetPreviousPosition;
        if (disableVerticalParallax) delta.Y = 0f;
        targetPreviousPosition = position;
        Transform.Position += delta * parallaxStrength;
    }
}
