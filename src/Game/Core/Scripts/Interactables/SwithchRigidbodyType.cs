using Engine;
using Engine.Diagnostics;
using Engine.Physics;

/// <summary>A prop that changes its body type when something hits it: a kinematic or static prop starts to fall, for instance.</summary>
public class SwithchRigidbodyType : Behaviour
{
    public RigidbodyType2D rbType = RigidbodyType2D.Dynamic;
    public Rigidbody2D? rb;

    protected override void OnCreate() => rb = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter(Collision2D collision) => SetRBType();

    public void SetRBType()
    {
        Log.Info("SetRBType!");
        if (rb.IsAlive()) rb.BodyType = rbType;
    }
}
