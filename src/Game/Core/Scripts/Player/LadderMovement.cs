using Engine;
using Engine.Input;
using Engine.Physics;

namespace Sandbox.Player;

/// <summary>
/// Keyboard climbing: inside a trigger tagged "Ladder" the "Vertical" axis starts a climb, which
/// holds the body against gravity and moves it up or down at <see cref="speed"/> until it leaves
/// the trigger. Outside a climb the body falls with four times the usual gravity.
/// </summary>
public class LadderMovement : Behaviour
{
    public const string LadderTag = "Ladder";
    public const float FallingGravityScale = 4f;

    public float vertical;
    public float speed = 8f;
    public bool isLadder;
    public bool isClimbing;
    public Rigidbody2D? rb;

    protected override void OnUpdate()
    {
        vertical = Input.GetAxis("Vertical");
        if (vertical != 0f && isLadder) isClimbing = true;
    }

    protected override void OnFixedUpdate()
    {
        if (!rb.IsAlive()) return;
        if (!isClimbing)
        {
            rb.GravityScale = FallingGravityScale;
            return;
        }
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(rb.Velocity.X, vertical * speed);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(LadderTag)) isLadder = true;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(LadderTag)) return;
        isLadder = false;
        isClimbing = false;
    }
}
