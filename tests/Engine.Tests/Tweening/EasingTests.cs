/*
 * Checks the easing curves through Easing.Evaluate with three theories: end points, known values
 * in between, and symmetry. The first takes its cases from the enum, so a new ease is covered
 * there at once, while the other two tables need a row added by hand.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> EveryEase => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Progress outside 0 to 1 is clamped to the nearer end.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f), 5);
    }

    /// <summary>
    /// Points follow from the curves' formulas: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and
    /// InBounce at 0.5 is 1 − 0.765625 = 0.234375. The Back and Elastic rows lie outside 0 to 1, so
    /// results must not be clamped.
    /// </summary>
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0.3f, 0.3f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutCubic, 0.75f, 0.9375f },
        { Ease.InSine, 0.5f, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, 0.5f, MathF.Sin(MathF.PI / 4f) },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.OutElastic, 0.1f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Eases_pass_through_their_known_points(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    public static TheoryData<Ease> Symmetric => new()
    {
        Ease.InOutQuad, Ease.InOutCubic, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce, Ease.InOutSine,
    };

    [Theory]
    [MemberData(nameof(Symmetric))]
    public void In_out_eases_are_half_way_at_the_middle_and_point_symmetric(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        // Compares each point with its mirror image, for example 0.3 with 0.7.
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
        {
            Assert.Equal(1f - Easing.Evaluate(ease, t), Easing.Evaluate(ease, 1f - t), 4);
        }
    }
}
