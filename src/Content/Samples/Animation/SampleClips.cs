/*
 * Builds animation clips from hand-written rotation keys and gathers them in a controller. Each
 * key is a pair of time and angle, and each curve is bound to a bone through the path P returns.
 * Every curve ends on the angle it began with, so a repeat joins without a jump.
 */
using Content.Art.Characters;
using Engine.Animation;

namespace Content.Samples.Animation;

/// <summary>A few clips for the character skeleton: breathing, walking in place and waving.</summary>
public static class SampleClips
{
    private const CurveInterpolation Smooth = CurveInterpolation.Smooth;

    /// <summary>
    /// Asking the skeleton for the path keeps the clips bound to the right bones if its hierarchy
    /// changes.
    /// </summary>
    private static string P(CharacterBodyPart part) => CharacterSkeleton.PathOf(part);

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("sample moves");
        // Each call builds a new controller with new clips. The state names are the strings passed
        // to ClipCycler.
        controller.BaseLayer.AddState("idle", Idle());
        controller.BaseLayer.AddState("walk", Walk());
        controller.BaseLayer.AddState("wave", Wave());
        return controller;
    }

    private static AnimationClip Idle() => new AnimationClip("idle")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, 0f), (1f, 3f), (2f, 0f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, 0f), (1f, -4f), (2f, 0f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 4f), (1f, -2f), (2f, 4f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, -4f), (1f, 2f), (2f, -4f));

    /// <summary>
    /// The legs run half a cycle apart: the right knee bends most at 0.25 and the left at 0.75,
    /// each as its thigh swings from 30 to -30. Each upper arm swings against the leg on its side.
    /// </summary>
    private static AnimationClip Walk() => new AnimationClip("walk")
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 30f), (0.5f, -30f), (1f, 30f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, -30f), (0.5f, 30f), (1f, -30f))
        .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -5f), (0.25f, -45f), (0.5f, -5f), (1f, -5f))
        .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -5f), (0.5f, -5f), (0.75f, -45f), (1f, -5f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, -25f), (0.5f, 25f), (1f, -25f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 25f), (0.5f, -25f), (1f, 25f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 20f), (0.5f, 35f), (1f, 20f))
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -4f), (0.5f, -4f), (1f, -4f));

    /// <summary>
    /// Equal keys hold the upper arm at 150 and the head at 5, so only the forearm moves.
    /// </summary>
    private static AnimationClip Wave() => new AnimationClip("wave")
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 150f), (1f, 150f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 20f), (0.3f, 60f), (0.6f, 20f), (1f, 20f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, 5f), (1f, 5f));
}
