using Engine;
using Engine.Physics;

/// <summary>Copies a target bone's world angle onto this bone's body outright, every physics step.</summary>
public class BoneScript : Behaviour
{
    public GameObject? targetBone;

    private Rigidbody2D? rb;

    protected override void OnStart() => rb = GetComponent<Rigidbody2D>();

    protected override void OnFixedUpdate()
    {
        if (targetBone.IsAlive() && rb.IsAlive()) rb.Rotation = copyAnim.WorldAngleOf(targetBone.Transform);
    }
}
