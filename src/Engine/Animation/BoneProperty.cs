namespace Engine.Animation;

/// <summary>What a curve of a clip drives on a bone: its local rotation (degrees) or a local position coordinate.</summary>
public enum BoneProperty
{
    Rotation,
    PositionX,
    PositionY,
}
