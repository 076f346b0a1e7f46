using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Sandbox.Interactables;

/// <summary>
/// A ladder climbed with the move stick. A body whose "Player" collider enters the ladder's trigger
/// hangs on a spring from a handle; pushing the stick up or down moves the handle at
/// <see cref="speed"/> and the spring pulls the body after it, sideways too until a wall is
/// closer than <see cref="WallDistance"/>. Climbing down stops <see cref="BottomStop"/> above the
/// ladder's foot, where the character stands again. The hatch at the top opens for a body coming
/// up from below and closes behind one that leaves above it. A body standing on the closed hatch
/// is held by the ladder (pushing down opens the hatch and climbs down) but pushing up does not
/// lift it: it would be pulled out of the trigger, fall back onto the hatch and be lifted again.
/// The handle never rises more than <see cref="climbOutHeight"/> above the top edge.
/// <para>
/// While attached a body is slowed by the ladder's drag values; each body gets its own values back
/// when it leaves, and only the body that left is let go.
/// </para>
/// </summary>
public class Ladder : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Height above the ladder's bottom edge at which climbing down stops, in world units.</summary>
    public const float BottomStop = 2.75f;

    /// <summary>Length of the sideways wall test, and the distance under which a wall stops the move.</summary>
    public const float WallRayLength = 1f;
    public const float WallDistance = 0.3f;

    /// <summary>Active means closed.</summary>
    public GameObject? ladderHatch;

    /// <summary>Pulls the attached body toward the handle it sits on.</summary>
    public SpringJoint2D? _springJoint;

    /// <summary>The handle body moved while climbing.</summary>
    public Rigidbody2D? moveRb;

    public float vertical;
    public float horizontal;

    /// <summary>Climbing speed in world units per second.</summary>
    public float speed = 8f;

    /// <summary>How far above the top edge the handle may lift a climber: enough for a standing character's zone to leave the trigger.</summary>
    public float climbOutHeight = 5f;

    public bool isLadder;
    public bool isClimbing;
    public Transform? playerTransform;
    public float _connectedRigidbodyDrag = 10f;
    public float _connectedRigidbodyAngularDrag = 5f;
    public float topBorder;
    public float bottomBorder;
    public PlayerMobileInputAdapter? pmia;
    public LayerMask wallCheckLayers;
    public RaycastHit2D hit;

    private Rigidbody2D? attachedBody;
    private readonly Dictionary<Rigidbody2D, (float Drag, float AngularDrag)> ownDrag = new();

    /// <summary>The body hanging on the ladder, if any.</summary>
    public Rigidbody2D? AttachedBody => attachedBody;

    protected override void OnCreate()
    {
        if (ladderHatch.IsAlive()) ladderHatch.SetActive(false);
        TakeBorders();
    }

    protected override void OnStart() => pmia = PlayerMobileInputAdapter.Instance;

    /// <summary>The world heights of the picture's top-left and bottom-right corners.</summary>
    private void TakeBorders()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null) return;
        var size = sprite.WorldSize;
        var topLeft = new Vector3(-sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y, 0f);
        var bottomRight = new Vector3((1f - sprite.Pivot.X) * size.X, -sprite.Pivot.Y * size.Y, 0f);
        topBorder = Transform.TransformPoint(topLeft).Y;
        bottomBorder = Transform.TransformPoint(bottomRight).Y;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag) || other.Transform.Parent is not { } body) return;
        var rigidbody = body.GameObject.GetComponent<Rigidbody2D>();
        if (!rigidbody.IsAlive() || rigidbody == attachedBody || !_springJoint.IsAlive()) return;
        // One body at a time: a newcomer takes over, and the one it replaces gets its own drag back.
        if (attachedBody.IsAlive()) Detach();
        Attach(body, rigidbody);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag) || other.Transform.Parent is not { } body) return;
        if (attachedBody.IsAlive() && attachedBody.Transform == body) Detach();
    }

    private void Attach(Transform body, Rigidbody2D rigidbody)
    {
        playerTransform = body;
        attachedBody = rigidbody;
        _springJoint!.Transform.Position = body.Position;
        _springJoint.Anchor = Vector2.Zero;
        _springJoint.ConnectedBody = rigidbody;
        if (!ownDrag.ContainsKey(rigidbody)) ownDrag[rigidbody] = (rigidbody.Drag, rigidbody.AngularDrag);
        rigidbody.Drag = _connectedRigidbodyDrag;
        rigidbody.AngularDrag = _connectedRigidbodyAngularDrag;
        isLadder = true;
        _springJoint.GameObject.SetActive(true);
        if (ladderHatch.IsAlive() && ladderHatch.ActiveSelf && body.Position.Y < topBorder) ladderHatch.SetActive(false);
    }

    private void Detach()
    {
        var body = attachedBody;
        if (_springJoint.IsAlive() && _springJoint.ConnectedBody is { } connected)
        {
            _springJoint.ConnectedBody = null;
            if (connected.IsAlive()) RestoreDrag(connected);
        }
        if (body.IsAlive())
        {
            RestoreDrag(body);
            if (ladderHatch.IsAlive() && !ladderHatch.ActiveSelf && body.Position.Y > topBorder) ladderHatch.SetActive(true);
        }
        playerTransform = null;
        attachedBody = null;
        isLadder = false;
        isClimbing = false;
        if (_springJoint.IsAlive())
        {
            _springJoint.GameObject.SetActive(false);
            _springJoint.AutoConfigureConnectedAnchor = true;
        }
    }

    private void RestoreDrag(Rigidbody2D body)
    {
        if (!ownDrag.Remove(body, out var own)) return;
        body.Drag = own.Drag;
        body.AngularDrag = own.AngularDrag;
    }

    protected override void OnUpdate()
    {
        var stick = pmia.IsAlive() ? pmia.GetMoveValues() : Vector2.Zero;
        vertical = stick.Y;
        horizontal = stick.X;
        if (!isLadder || !playerTransform.IsAlive() || !_springJoint.IsAlive()) return;
        if (!isClimbing && (vertical < 0f || (vertical > 0f && !StandsOnClosedHatch)))
        {
            isClimbing = true;
            _springJoint.AutoConfigureConnectedAnchor = false;
        }
        else if (isClimbing && vertical < 0f && playerTransform.Position.Y <= bottomBorder + BottomStop)
        {
            isClimbing = false;
            _springJoint.AutoConfigureConnectedAnchor = true;
        }
        if (!isClimbing) _springJoint.Transform.Position = playerTransform.Position;
    }

    protected override void OnFixedUpdate()
    {
        if (!isLadder || !isClimbing || !moveRb.IsAlive()) return;
        float dt = Time.FixedDeltaTime;
        var position = moveRb.Position;
        position.Y = MathF.Min(position.Y + vertical * speed * dt, MathF.Max(position.Y, topBorder + climbOutHeight));
        if (!WallAhead(position)) position.X += horizontal * speed * dt;
        moveRb.MovePosition(position);
        if (ladderHatch.IsAlive() && ladderHatch.ActiveSelf && vertical < 0f) ladderHatch.SetActive(false);
    }

    private bool StandsOnClosedHatch => ladderHatch.IsAlive() && ladderHatch.ActiveSelf && playerTransform.IsAlive() && playerTransform.Position.Y > topBorder;

    /// <summary>A wall closer than <see cref="WallDistance"/> in the stick's sideways direction; one the ray starts inside does not count.</summary>
    private bool WallAhead(Vector2 from)
    {
        if (horizontal == 0f) return false;
        hit = Physics2D.Raycast(from, new Vector2(MathF.Sign(horizontal), 0f), WallRayLength, wallCheckLayers);
        return hit && hit.Distance > 0f && hit.Distance < WallDistance;
    }
}
