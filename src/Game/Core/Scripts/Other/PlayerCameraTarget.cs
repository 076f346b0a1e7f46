using Engine;

namespace Sandbox.Player;

/// <summary>
/// The point a character's follow cameras keep in view: its body's position led by
/// <see cref="forwardOffset"/> world units in the direction the character faces. It leaves its
/// parent at its first frame so that it neither turns nor flips with the body, and removes itself
/// once the body it follows is removed.
/// </summary>
public class PlayerCameraTarget : Behaviour
{
    public Transform? followTarget;

    /// <summary>World units ahead of the body.</summary>
    public float forwardOffset = 3f;

    /// <summary>+1 facing right, -1 facing left.</summary>
    public float flipDirection = 1f;

    protected override void OnStart() => Transform.SetParent(null, worldPositionStays: true);

    /// <summary>Late, so the body has moved this frame before the point follows it.</summary>
    protected override void OnLateUpdate()
    {
        if (!followTarget.IsAlive())
        {
            // Its body was removed: having left that body's hierarchy, the point is not removed
            // with it, and a point left behind would keep the whole character in memory.
            if (followTarget is not null) Destroy(GameObject);
            return;
        }
        Transform.Position = followTarget.Position + new Vector3(forwardOffset * flipDirection, 0f, 0f);
    }

    public void SetFlipDirection(float direction) => flipDirection = direction;
}
