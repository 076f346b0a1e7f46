using Engine;

namespace Content.Art.Characters;

/// <summary>
/// Where the body's joints are, so that a rig puts its bones where the art expects them. Each
/// part's sprite pivots on the joint that carries it (the neck for the head, the waist for both
/// body halves, the shoulder, elbow, hip and knee for the limbs); limbs hang straight down at
/// rotation 0. Offsets are in world units (100 pixels per unit) from a part's own pivot. A body
/// stands about 1.85 units tall from the soles to the top of the head.
/// </summary>
public static class CharacterRigLayout
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Height of the waist above the soles: where a rig's root bone goes.</summary>
    public const float WaistHeight = 0.97f;

    /// <summary>From the waist (upper body's pivot) to the neck, where the head's pivot goes.</summary>
    public static readonly Vector2 Neck = new(0f, 0.46f);

    /// <summary>From the waist to the shoulders.</summary>
    public static readonly Vector2 Shoulder = new(0f, 0.40f);

    /// <summary>From the waist (lower body's pivot) to the hip joints of the near and far leg.</summary>
    public static readonly Vector2 RightHip = new(0.04f, -0.16f);
    public static readonly Vector2 LeftHip = new(-0.04f, -0.16f);

    /// <summary>From the shoulder to the elbow, and from the elbow to the middle of the hand.</summary>
    public static readonly Vector2 Elbow = new(0f, -0.28f);
    public static readonly Vector2 Hand = new(0f, -0.32f);

    /// <summary>From the hip to the knee, and from the knee to the sole.</summary>
    public static readonly Vector2 Knee = new(0f, -0.34f);
    public static readonly Vector2 Sole = new(0f, -0.47f);

    /// <summary>The category name of a part in the sprite libraries.</summary>
    public static string Category(CharacterBodyPart part) => part.ToString();

    /// <summary>Drawing order inside the character sorting layer: far limbs behind the body, near limbs in front.</summary>
    public static int SortingOrder(CharacterBodyPart part) => part switch
    {
        CharacterBodyPart.LeftUpperArm or CharacterBodyPart.LeftLowerArm => 0,
        CharacterBodyPart.LeftUpperLeg or CharacterBodyPart.LeftLowerLeg => 1,
        CharacterBodyPart.LowerBody => 3,
        CharacterBodyPart.RightUpperLeg or CharacterBodyPart.RightLowerLeg => 4,
        CharacterBodyPart.UpperBody => 5,
        CharacterBodyPart.Head => 6,
        _ => 7, // the near arm, over the body
    };
}
