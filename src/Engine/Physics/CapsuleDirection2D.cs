namespace Engine.Physics;

/// <summary>The long axis of a capsule: along the object's y axis, or along its x axis.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
