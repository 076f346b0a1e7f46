using Engine;
using Engine.Rendering;
using Engine.Skins;

namespace Content.Art.Characters;

/// <summary>
/// Builds the drawn skeleton of a character: one bone per <see cref="CharacterBodyPart"/>, named
/// after it, placed at the joints of <see cref="CharacterRigLayout"/>, each with a sprite renderer
/// and a sprite resolver, under a root that carries the <see cref="SpriteLibrary"/>. The root is
/// the waist; empty end points "RightHand", "LeftHand", "RightFoot" and "LeftFoot" mark the
/// limbs' ends (limb IK effectors). Bone paths from the root are given by <see cref="PathOf"/>.
/// A <c>scale</c> above 1 spreads the joints for a bigger body; pair it with a library of sprites at
/// that scale (<see cref="CharacterArt.Scaled"/>).
/// </summary>
public static class CharacterSkeleton
{
    public const string SortingLayer = "Character";

    public static GameObject Build(string name, SpriteLibraryAsset library, int skin = 0, float scale = 1f)
    {
        var root = new GameObject(name);
        root.AddComponent<SpriteLibrary>().Asset = library;

        var lower = Bone(root.Transform, CharacterBodyPart.LowerBody, Vector2.Zero, library, skin, scale);
        var upper = Bone(root.Transform, CharacterBodyPart.UpperBody, Vector2.Zero, library, skin, scale);
        Bone(upper, CharacterBodyPart.Head, CharacterRigLayout.Neck, library, skin, scale);
        Limb(upper, "Right", "Arm", "Hand", CharacterRigLayout.Shoulder, CharacterRigLayout.Elbow, CharacterRigLayout.Hand, library, skin, scale);
        Limb(upper, "Left", "Arm", "Hand", CharacterRigLayout.Shoulder, CharacterRigLayout.Elbow, CharacterRigLayout.Hand, library, skin, scale);
        Limb(lower, "Right", "Leg", "Foot", CharacterRigLayout.RightHip, CharacterRigLayout.Knee, CharacterRigLayout.Sole, library, skin, scale);
        Limb(lower, "Left", "Leg", "Foot", CharacterRigLayout.LeftHip, CharacterRigLayout.Knee, CharacterRigLayout.Sole, library, skin, scale);
        return root;
    }

    /// <summary>The path of a bone below the skeleton's root, as animation clips name it.</summary>
    public static string PathOf(CharacterBodyPart part) => part switch
    {
        CharacterBodyPart.LowerBody or CharacterBodyPart.UpperBody => part.ToString(),
        CharacterBodyPart.Head => "UpperBody/Head",
        CharacterBodyPart.RightUpperArm or CharacterBodyPart.LeftUpperArm => "UpperBody/" + part,
        CharacterBodyPart.RightLowerArm => "UpperBody/RightUpperArm/RightLowerArm",
        CharacterBodyPart.LeftLowerArm => "UpperBody/LeftUpperArm/LeftLowerArm",
        CharacterBodyPart.RightUpperLeg or CharacterBodyPart.LeftUpperLeg => "LowerBody/" + part,
        CharacterBodyPart.RightLowerLeg => "LowerBody/RightUpperLeg/RightLowerLeg",
        _ => "LowerBody/LeftUpperLeg/LeftLowerLeg",
    };

    private static void Limb(Transform parent, string side, string kind, string end, Vector2 joint, Vector2 middle, Vector2 tip, SpriteLibraryAsset library, int skin, float scale)
    {
        var upperPart = Enum.Parse<CharacterBodyPart>(side + "Upper" + kind);
        var lowerPart = Enum.Parse<CharacterBodyPart>(side + "Lower" + kind);
        var upperBone = Bone(parent, upperPart, joint, library, skin, scale);
        var lowerBone = Bone(upperBone, lowerPart, middle, library, skin, scale);
        var point = new GameObject(side + end).Transform;
        point.SetParent(lowerBone, worldPositionStays: false);
        point.LocalPosition = new Vector3(tip * scale, 0f);
    }

    private static Transform Bone(Transform parent, CharacterBodyPart part, Vector2 offset, SpriteLibraryAsset library, int skin, float scale)
    {
        var bone = new GameObject(part.ToString());
        bone.Transform.SetParent(parent, worldPositionStays: false);
        bone.Transform.LocalPosition = new Vector3(offset * scale, 0f);
        var renderer = bone.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = CharacterRigLayout.SortingOrder(part);
        var labels = library.GetCategoryLabelNames(CharacterRigLayout.Category(part));
        var resolver = bone.AddComponent<SpriteResolver>();
        if (labels.Count > 0) resolver.SetCategoryAndLabel(CharacterRigLayout.Category(part), labels[skin < labels.Count ? skin : 0]);
        return bone.Transform;
    }
}
