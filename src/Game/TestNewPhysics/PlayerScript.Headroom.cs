using Engine;
using Engine.Physics;

/// <summary>
/// Room for the head: the body ducks rather than walk its head into an overhang, and it stands up
/// only where the whole width of the body has room above it.
/// </summary>
public partial class PlayerScript
{
    /// <summary>Height of the top of the head above the soles while standing (world units).</summary>
    public float standingHeadHeight = 4.45f;

    /// <summary>Height of the top of the head above the soles while crouching.</summary>
    public float crouchedHeadHeight = 2.7f;

    /// <summary>Half the width of the body, on either side of the headroom ray.</summary>
    public float bodyHalfWidth = 0.6f;

    /// <summary>How far ahead, beyond one step's travel, the head looks for an overhang: the crouch takes about a third of a second.</summary>
    private const float DuckLookAhead = 1.2f;

    /// <summary>
    /// True when something of the ground layers is ahead at the height of the standing head (the
    /// band between the crouched and the standing head's top) and a crouching body passes under it
    /// (nothing ahead between a step's height and the crouched head's top).
    /// </summary>
    private bool ShouldDuck(float speed)
    {
        if (speed == 0f || !TryGetSole(out float sole)) return false;
        float reach = DuckLookAhead + MathF.Abs(speed) * Time.FixedDeltaTime;
        float ahead = Transform.Position.X + MathF.Sign(speed) * reach / 2f;
        return IsBlocked(ahead, reach, sole + crouchedHeadHeight + DuckBandGap, sole + standingHeadHeight)
            && !IsBlocked(ahead, reach, sole + stepHeight + DuckBandGap, sole + crouchedHeadHeight);
    }

    private bool IsBlocked(float centreX, float width, float bottom, float top) =>
        top > bottom && Physics2D.OverlapBox(new Vector2(centreX, (bottom + top) / 2f), new Vector2(width, top - bottom), 0f, groundMask) is not null;

    /// <summary>Keeps the two bands of <see cref="ShouldDuck"/> apart, so that a ceiling just over the crouched head counts as passable.</summary>
    private const float DuckBandGap = 0.05f;

    /// <summary>True when nothing of the ground layers is over the body's middle or its two sides, up to the standing head.</summary>
    private bool HasHeadroomToStand()
    {
        if (!TryGetSole(out float sole)) return true;
        var position = Transform.Position.ToVector2();
        float from = position.Y;
        float length = sole + standingHeadHeight - from;
        if (length <= 0f) return true;
        for (int side = -1; side <= 1; side++)
        {
            if (CeilingWithin(new Vector2(position.X + side * bodyHalfWidth, from), length)) return false;
        }
        return true;
    }

    /// <summary>
    /// Something solid of the ground layers straight above <paramref name="from"/>, within
    /// <paramref name="length"/>. A zone (a ladder's) is no ceiling: a body standing in one would
    /// otherwise stay crouched for good.
    /// </summary>
    private bool CeilingWithin(Vector2 from, float length)
        => Physics2D.Raycast(from, Vector2.UnitY, new ContactFilter2D(new LayerMask(groundMask), useTriggers: false), ceilingHits, length) > 0;

    private readonly List<RaycastHit2D> ceilingHits = new();

    /// <summary>
    /// The jump's impulse, made smaller where a ceiling would stop the head: the body then rises
    /// only to just under it (a head thrown into a ceiling at jumping speed tears the neck). 0 when
    /// there is no room to rise at all.
    /// </summary>
    private float ImpulseWithinHeadroom(float impulse)
    {
        if (!TryGetSole(out float sole) || !rb2d.IsAlive()) return impulse;
        float mass = WholeBodyMass();
        float speed = impulse / mass;
        float rise = speed * speed / (2f * BodyGravity);
        var position = Transform.Position.ToVector2();
        float head = sole + (currentMainColOffset.X != StandingOffsetX ? crouchedHeadHeight : standingHeadHeight);
        float room = float.MaxValue;
        for (int side = -1; side <= 1; side++)
        {
            var ceiling = Physics2D.Raycast(new Vector2(position.X + side * bodyHalfWidth, head), Vector2.UnitY, rise + JumpHeadMargin, groundMask);
            if (ceiling) room = MathF.Min(room, ceiling.Distance - JumpHeadMargin);
        }
        if (room == float.MaxValue) return impulse;
        if (room <= 0f) return 0f;
        return MathF.Min(impulse, mass * MathF.Sqrt(2f * BodyGravity * room));
    }

    /// <summary>How far under a ceiling a jump stops the head.</summary>
    private const float JumpHeadMargin = 0.3f;

    /// <summary>The height of the foot capsule's bottom.</summary>
    private bool TryGetSole(out float sole)
    {
        var collider = characterInteractionController?.mainCharacterCollider;
        sole = 0f;
        if (!collider.IsAlive()) return false;
        sole = Transform.Position.Y + currentMainColOffset.X - collider.Size.X / 2f;
        return true;
    }
}
