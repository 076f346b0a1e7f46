using System.Numerics;

namespace Bench;

/// <summary>
/// The bones of a simple standing character: centre above the feet, capsule size (width, height),
/// parent bone, hinge point and hinge limits in degrees. Eleven bones, ten hinges.
/// </summary>
internal static class RagdollLayout
{
    public readonly record struct Bone(string Name, Vector2 Centre, Vector2 Size, int Parent, Vector2 Hinge, float Lower, float Upper);

    public static readonly Bone[] Bones =
    {
        new("pelvis", new(0f, 1.00f), new(0.30f, 0.40f), -1, default, 0f, 0f),
        new("torso", new(0f, 1.45f), new(0.35f, 0.60f), 0, new(0f, 1.20f), -20f, 20f),
        new("head", new(0f, 1.95f), new(0.30f, 0.36f), 1, new(0f, 1.76f), -30f, 30f),
        new("upper arm L", new(-0.05f, 1.50f), new(0.12f, 0.36f), 1, new(-0.05f, 1.66f), -120f, 120f),
        new("lower arm L", new(-0.05f, 1.18f), new(0.10f, 0.34f), 3, new(-0.05f, 1.33f), -130f, 0f),
        new("upper arm R", new(0.05f, 1.50f), new(0.12f, 0.36f), 1, new(0.05f, 1.66f), -120f, 120f),
        new("lower arm R", new(0.05f, 1.18f), new(0.10f, 0.34f), 5, new(0.05f, 1.33f), -130f, 0f),
        new("upper leg L", new(-0.07f, 0.70f), new(0.15f, 0.46f), 0, new(-0.07f, 0.90f), -90f, 45f),
        new("lower leg L", new(-0.07f, 0.26f), new(0.13f, 0.50f), 7, new(-0.07f, 0.48f), 0f, 130f),
        new("upper leg R", new(0.07f, 0.70f), new(0.15f, 0.46f), 0, new(0.07f, 0.90f), -90f, 45f),
        new("lower leg R", new(0.07f, 0.26f), new(0.13f, 0.50f), 9, new(0.07f, 0.48f), 0f, 130f),
    };

    /// <summary>Metres between neighbouring rigs, so that rigs do not fall onto each other.</summary>
    public const float Spacing = 2.5f;

    public const float GroundThickness = 1f;

    public static float GroundWidth(int rigs) => rigs * Spacing + 10f;

    public static float RigX(int index) => index * Spacing;
}
