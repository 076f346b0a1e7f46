namespace Engine.IK;

/// <summary>
/// Turns a two-bone limb so that its end reaches for a target: <see cref="Effector"/> is the
/// limb's end (a hand or foot, or an empty point at the wrist), its parent the lower bone (which
/// turns at the elbow or knee) and that one's parent the upper bone (which turns at the shoulder
/// or hip). A target out of reach gets the limb stretched straight toward it.
/// <para><see cref="Flip"/> bends the limb to the other side; a mirrored skeleton (negative scale
/// above the limb) bends to the mirrored side by itself. <see cref="Weight"/> blends from the
/// animated pose (0) to the solved one (1). Only an <see cref="IKManager2D"/> that lists the solver
/// solves it, after animation.</para>
/// </summary>
public sealed class LimbSolver2D : Behaviour
{
    private const float MinimumBoneLength = 1e-5f;

    private float weight = 1f;

    /// <summary>The end of the limb; its parent and grandparent are the two bones turned.</summary>
    public Transform? Effector { get; set; }

    /// <summary>What the limb reaches for; none leaves the limb as animated.</summary>
    public Transform? Target { get; set; }

    public bool Flip { get; set; }

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    internal void Solve()
    {
        if (weight <= 0f || !Target.IsAlive() || !Effector.IsAlive()) return;
        var lower = Effector.Parent;
        var upper = lower?.Parent;
        if (lower is null || upper is null) return;

        var shoulder = upper.Position.ToVector2();
        var elbow = lower.Position.ToVector2();
        var hand = Effector.Position.ToVector2();
        float upperLength = Vector2.Distance(shoulder, elbow);
        float lowerLength = Vector2.Distance(elbow, hand);
        if (upperLength < MinimumBoneLength || lowerLength < MinimumBoneLength) return;

        var toTarget = Target.Position.ToVector2() - shoulder;
        float distance = toTarget.Length();
        var direction = distance > MinimumBoneLength ? toTarget / distance : Normalised(hand - shoulder);
        float reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength), upperLength + lowerLength);

        float cosShoulder = (upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach);
        float shoulderAngle = MathF.Acos(Math.Clamp(cosShoulder, -1f, 1f)) * GameMath.Rad2Deg;
        bool bendOtherWay = Flip ^ IsMirrored(upper.Parent);
        float upperAngle = GameMath.Angle(direction) + (bendOtherWay ? -shoulderAngle : shoulderAngle);

        float upperBefore = upper.LocalRotation;
        float lowerBefore = lower.LocalRotation;

        TurnToward(upper, elbow - shoulder, GameMath.Direction(upperAngle));
        var reachPoint = shoulder + direction * reach;
        var newElbow = lower.Position.ToVector2();
        TurnToward(lower, Effector.Position.ToVector2() - newElbow, reachPoint - newElbow);

        if (weight < 1f)
        {
            upper.LocalRotation = upperBefore + GameMath.DeltaAngle(upperBefore, upper.LocalRotation) * weight;
            lower.LocalRotation = lowerBefore + GameMath.DeltaAngle(lowerBefore, lower.LocalRotation) * weight;
        }
    }

    /// <summary>Turns a bone so that a world direction from its pivot becomes another.</summary>
    private static void TurnToward(Transform bone, Vector2 from, Vector2 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return;
        float delta = GameMath.DeltaAngle(GameMath.Angle(from), GameMath.Angle(to));
        // Under a mirrored parent a positive local turn shows as a clockwise one.
        bone.LocalRotation += IsMirrored(bone.Parent) ? -delta : delta;
    }

    private static bool IsMirrored(Transform? transform)
    {
        if (transform is null) return false;
        var m = transform.LocalToWorld;
        return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
    }

    private static Vector2 Normalised(Vector2 value) => value.LengthSquared() > 1e-12f ? Vector2.Normalize(value) : Vector2.UnitX;
}
