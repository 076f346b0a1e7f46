using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    private static readonly AnimationCurve Linear = new(CurveInterpolation.Linear, new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(3f, 30f));
    private static readonly AnimationCurve Smooth = new(CurveInterpolation.Smooth, new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(3f, 30f));

    public static TheoryData<string, float, float> Samples => new()
    {
        // On the keys both kinds pass exactly through the key values.
        { "linear", 0f, 0f }, { "linear", 1f, 10f }, { "linear", 3f, 30f },
        { "smooth", 0f, 0f }, { "smooth", 1f, 10f }, { "smooth", 3f, 30f },
        // Between keys: a straight line, or a Hermite segment (flat at the ends, slope 10 at the middle key).
        { "linear", 0.5f, 5f }, { "linear", 2f, 20f },
        { "smooth", 0.5f, 3.75f }, { "smooth", 2f, 22.5f },
        // Outside the keys the end values hold.
        { "linear", -1f, 0f }, { "linear", 5f, 30f }, { "smooth", 5f, 30f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Evaluates_on_and_between_keys(string kind, float time, float expected)
    {
        var curve = kind == "linear" ? Linear : Smooth;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted()
    {
        var curve = new AnimationCurve(CurveInterpolation.Linear, new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        Assert.Equal(10f, curve.Evaluate(1f), 4);
        Assert.Equal(2f, curve.Duration);
    }
}
