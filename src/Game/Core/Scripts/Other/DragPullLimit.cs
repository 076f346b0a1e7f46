using Engine.Physics;

namespace Sandbox.Drag;

/// <summary>
/// Keeps the drag spring's pull under a force, so that a fast fling throws a body instead of
/// tearing the held part off. The physics tunes a soft spring (frequency f, damping ratio ζ,
/// ω = 2πf) to the held body's own mass m and solves it over a step h together with the joints
/// that tie that body to others (a character's bones, a hinge to the world): however heavy what
/// it is tied to, its pull is at most (lead − stretch·(1 − s)) · m / (g h²), with
/// g = 1/(hω(2ζ + hω)) and s = hω/(2ζ + hω), where lead is the handle's distance from where the
/// grab point would be after the step and stretch the spring's length now. (Measured on the held
/// bone alone, the pull of a whole character came out three times the bound.) So the handle may
/// lead the grab point by at most maxForce·g·h²/m + stretch·(1 − s): a sudden jerk pulls with at
/// most the force, and a steady drag (lead and stretch settle equal) on a body tied to much more
/// than its own mass with nearly the full force, enough to lift a character. The m the physics
/// tunes to is the body's mass as felt at the grab point along the spring: a bone held off its
/// centre of mass and pulled crosswise turns as it moves and feels lighter (a limb held by its
/// end, a quarter of its mass), so the handle may lead further for the same pull.
/// </summary>
public static class DragPullLimit
{
    /// <summary>Where to move the handle: toward the finger, as far as the force allows.</summary>
    public static Vector2 HandleTarget(Vector2 finger, Vector2 handle, Vector2 grab, Rigidbody2D body, SpringJoint2D spring, float maxForce, float step)
    {
        if (step <= 0f || spring.Frequency <= 0f || !float.IsFinite(maxForce)) return finger;
        var predicted = grab + PointVelocity(body, grab) * step;
        var lead = finger - predicted;
        float length = lead.Length();
        if (length <= 0f) return finger;
        float mass = EffectiveMass(body, grab, lead / length);
        if (mass <= 0f) return finger;
        float omegaStep = 2f * MathF.PI * spring.Frequency * step;
        float soft = omegaStep / (2f * spring.DampingRatio + omegaStep);
        float g = 1f / (omegaStep * (2f * spring.DampingRatio + omegaStep));
        float stretch = MathF.Max(0f, Vector2.Distance(handle, grab) - spring.Distance);
        float maxLead = maxForce * g * step * step / mass + stretch * (1f - soft);
        return length <= maxLead ? finger : predicted + lead * (maxLead / length);
    }

    /// <summary>
    /// The mass a pull along <paramref name="direction"/> at <paramref name="point"/> moves:
    /// 1 / (1/m + (r × u)² / I), with r the arm from the centre of mass and I the body's inertia.
    /// </summary>
    public static float EffectiveMass(Rigidbody2D body, Vector2 point, Vector2 direction)
    {
        float mass = body.Mass;
        float inertia = body.Inertia;
        if (mass <= 0f || inertia <= 0f) return mass;
        var arm = point - body.WorldCenterOfMass;
        float turn = arm.X * direction.Y - arm.Y * direction.X;
        return 1f / (1f / mass + turn * turn / inertia);
    }

    /// <summary>The velocity of a body's point, its spin about the centre of mass included.</summary>
    public static Vector2 PointVelocity(Rigidbody2D body, Vector2 point)
    {
        float spin = body.AngularVelocity * MathF.PI / 180f;
        var arm = point - body.WorldCenterOfMass;
        return body.Velocity + new Vector2(-spin * arm.Y, spin * arm.X);
    }
}
