using Engine;
using Engine.Physics;

/// <summary>
/// How the locomotion moves a standing body: the velocity it builds is the whole character's, so
/// the bones take the same change as the main body (the main body is a small part of the weight
/// and could not drag the rest along at the set speed); the foot's friction is made up for, so the
/// body covers the ground at the set speed; and the feet step up onto curbs and stairs.
/// </summary>
public partial class PlayerScript
{
    /// <summary>Highest step (world units, from the soles) the character walks up without jumping: 0.6, about a third of its 1.93 leg (hip to sole).</summary>
    public float stepHeight = 0.6f;

    /// <summary>How much of the set speed the friction make-up may add at most.</summary>
    private const float MaxFrictionBoostShare = 0.3f;

    /// <summary>Above the soles, where the feet look for a step ahead.</summary>
    private const float StepProbeLift = 0.05f;

    /// <summary>Beyond the foot and the travel of <see cref="StepLookAheadSeconds"/>, how far ahead the feet look for a step.</summary>
    private const float StepProbeReach = 0.15f;

    /// <summary>
    /// How long before reaching a step the feet start up it: about the time the rise takes, so the
    /// foot clears the edge instead of pressing against the riser (whose friction would hold it).
    /// </summary>
    private const float StepLookAheadSeconds = 0.2f;

    /// <summary>A face steeper than this (its normal's y below it) is a step's riser, not a slope.</summary>
    private const float MaxRiserNormalY = 0.7f;

    /// <summary>How far onto the step the feet look for its top.</summary>
    private const float StepTopInset = 0.05f;

    /// <summary>How far the soles clear a step's top when they come up onto it.</summary>
    private const float StepClearance = 0.1f;

    /// <summary>How far the soles may have sunk into the ground when a step is measured from them.</summary>
    private const float StepTolerance = 0.02f;

    private List<Collider2D>? legColliders;
    private bool isStepping;
    private float frictionBoost;
    private float boostedSpeed;

    /// <summary>Standing on its own feet: the foot capsule is on and the bones follow the pose.</summary>
    private bool IsOnItsFeet
    {
        get
        {
            var collider = characterInteractionController?.mainCharacterCollider;
            return collider.IsAlive() && collider.Enabled && (!ragdollScript.IsAlive() || !ragdollScript.IsLimp);
        }
    }

    /// <summary>Sets the main body's velocity; a body on its feet moves as a whole, at the set speed over the ground.</summary>
    private void DriveBody(Vector2 velocity)
    {
        if (!rb2d.IsAlive()) return;
        bool onFeet = IsOnItsFeet;
        velocity.X += onFeet ? FrictionMakeUp(velocity.X) : 0f;
        var change = velocity - rb2d.Velocity;
        rb2d.Velocity = velocity;
        if (!onFeet || !ragdollScript.IsAlive()) return;
        foreach (var bone in ragdollScript.ragdollRigidbodies)
        {
            if (bone.IsAlive() && bone.Simulated) bone.Velocity += change;
        }
    }

    /// <summary>
    /// An impulse on the whole standing body: every body's velocity changes by the impulse over
    /// the body's total mass. (On the light main body alone, the jump's impulse would be a speed
    /// the physics caps, and part of the jump would be lost.)
    /// </summary>
    private void AddWholeBodyImpulse(Vector2 impulse)
    {
        if (!rb2d.IsAlive()) return;
        var change = impulse / WholeBodyMass();
        rb2d.Velocity += change;
        if (!ragdollScript.IsAlive()) return;
        foreach (var bone in ragdollScript.ragdollRigidbodies)
        {
            if (bone.IsAlive() && bone.Simulated) bone.Velocity += change;
        }
    }

    /// <summary>The main body's mass and that of every simulated bone.</summary>
    private float WholeBodyMass()
    {
        float mass = rb2d.IsAlive() ? rb2d.Mass : 0f;
        if (!ragdollScript.IsAlive()) return mass;
        foreach (var bone in ragdollScript.ragdollRigidbodies)
        {
            if (bone.IsAlive() && bone.Simulated) mass += bone.Mass;
        }
        return mass;
    }

    /// <summary>The gravity that pulls the main body down (units per second squared, positive).</summary>
    private float BodyGravity => MathF.Abs(Physics2D.Gravity.Y) * (rb2d.IsAlive() ? rb2d.GravityScale : 1f);

    /// <summary>
    /// The speed the last step lost to the ground's friction, added up while the set speed stays
    /// the same on the ground (it settles on the loss in a step or two); none in the air or at rest.
    /// </summary>
    private float FrictionMakeUp(float speed)
    {
        if (!isGrounded || isStepping || speed == 0f || speed != boostedSpeed)
        {
            boostedSpeed = speed;
            frictionBoost = 0f;
            return 0f;
        }
        float limit = MathF.Abs(speed) * MaxFrictionBoostShare;
        frictionBoost = Math.Clamp(frictionBoost + speed - rb2d!.Velocity.X, speed > 0f ? 0f : -limit, speed > 0f ? limit : 0f);
        return frictionBoost;
    }

    /// <summary>
    /// While the body is on its feet the foot capsule alone meets the ground: the legs pass through
    /// it, so that no pose (a squat deeper than the legs fold, a stride on a stair) can push the
    /// body up into a ceiling or hook a foot on a step. Limp, the legs land on the ground as a body's would.
    /// </summary>
    private void KeepLegsOffTheGround(bool onFeet)
    {
        legColliders ??= CollectLegColliders();
        foreach (var collider in legColliders)
        {
            if (!collider.IsAlive()) continue;
            int excluded = collider.ExcludeLayers.Value;
            bool passes = (excluded & groundMask) == groundMask;
            if (passes != onFeet) collider.ExcludeLayers = new LayerMask(onFeet ? excluded | groundMask : excluded & ~groundMask);
        }
    }

    private List<Collider2D> CollectLegColliders()
    {
        var found = new List<Collider2D>();
        if (!ragdollScript.IsAlive()) return found;
        foreach (var bone in ragdollScript.ragdollRigidbodies)
        {
            var part = bone.IsAlive() ? bone.GetComponent<Sandbox.Character.CharacterPart>() : null;
            if (part is not null && IsLeg(part.type)) found.AddRange(bone.GetComponents<Collider2D>());
        }
        return found;
    }

    private static bool IsLeg(PartType type) => type is PartType.RightUpperLeg or PartType.RightLowerLeg
        or PartType.LeftUpperLeg or PartType.LeftLowerLeg;

    /// <summary>
    /// Lifts a body on its feet onto a step ahead. A body half-way up a high step may be out of
    /// the ground ray's reach, resting on the step's edge: it goes on climbing.
    /// </summary>
    private void StepUp(bool onFeet)
    {
        float climb = onFeet && (isGrounded || isStepping) ? StepUpSpeed(vel.X) : 0f;
        isStepping = climb > 0f;
        if (isStepping) vel.Y = MathF.Max(vel.Y, climb);
    }

    /// <summary>
    /// True when the foot capsule already touches a wall (a fixed riser too high to step up) on
    /// the side it is driven towards. Driven into it at the set speed each step, the capsule was pressed
    /// so hard against it that the friction held the body up: a jump from the foot of a high step
    /// stopped within a few centimetres and the body hung on the wall in the air, never landing.
    /// A body against a wall stands (or rises, or falls) beside it instead.
    /// </summary>
    private bool PressesIntoWall(float speed)
    {
        var collider = characterInteractionController?.mainCharacterCollider;
        if (speed == 0f || !collider.IsAlive() || !TryGetSole(out float sole)) return false;
        // From the capsule's own centre line: it sits a little off the body's (its offset across the body).
        float centre = collider.Transform.TransformPoint(new Vector3(collider.Offset, 0f)).X;
        var from = new Vector2(centre, sole + collider.Size.X / 2f);
        int count = Physics2D.Raycast(from, new Vector2(MathF.Sign(speed), 0f), SolidGround, wallHits, collider.Size.Y / 2f + WallContactReach);
        for (int i = 0; i < count; i++)
        {
            var hit = wallHits[i];
            // Only what does not give way: a crate or a ball ahead is pushed as before.
            bool fixedInPlace = hit.Rigidbody is not { BodyType: RigidbodyType2D.Dynamic, Simulated: true };
            if (fixedInPlace && hit.Distance > 0f && MathF.Abs(hit.Normal.Y) <= MaxRiserNormalY) return true;
        }
        return false;
    }

    /// <summary>Beyond the capsule's side, how near a wall counts as touched.</summary>
    private const float WallContactReach = 0.05f;

    private readonly List<RaycastHit2D> wallHits = new();
    private ContactFilter2D SolidGround => new(new LayerMask(groundMask), useTriggers: false);

    /// <summary>
    /// The upward speed that brings the soles onto a step just ahead of them, or 0 when there is
    /// none (a slope, a wall higher than <see cref="stepHeight"/>, nothing).
    /// </summary>
    private float StepUpSpeed(float speed)
    {
        var collider = characterInteractionController?.mainCharacterCollider;
        if (speed == 0f || !rb2d.IsAlive() || !TryGetSole(out float sole)) return 0f;
        float direction = MathF.Sign(speed);
        var position = Transform.Position.ToVector2();
        float reach = collider!.Size.Y / 2f + MathF.Abs(speed) * StepLookAheadSeconds + StepProbeReach;
        var riser = Physics2D.Raycast(new Vector2(position.X, sole + StepProbeLift), new Vector2(direction, 0f), reach, groundMask);
        if (!riser || riser.Distance <= 0f || MathF.Abs(riser.Normal.Y) > MaxRiserNormalY) return 0f;
        var above = new Vector2(riser.Point.X + direction * StepTopInset, sole + stepHeight + StepTolerance + StepProbeLift);
        var top = Physics2D.Raycast(above, -Vector2.UnitY, stepHeight + StepTolerance + StepProbeLift, groundMask);
        if (!top || top.Distance <= 0f) return 0f;
        float rise = top.Point.Y - sole;
        // The soles sink a hair into the ground they stand on: a step of exactly the height still counts.
        if (rise <= 0f || rise > stepHeight + StepTolerance) return 0f;
        return MathF.Sqrt(2f * BodyGravity * (rise + StepClearance));
    }
}
