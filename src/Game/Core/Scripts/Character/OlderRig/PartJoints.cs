using Engine;
using Sandbox.Character;

/// <summary>The older rig's hinge settings for one kind of body part.</summary>
public sealed class PartJoints
{
    public string name;
    public PartType partType;
    public bool useLimits = true;

    /// <summary>Lower and upper hinge angle, degrees.</summary>
    public Vector2 limits = new(-90f, 90f);

    public bool hasBreakForce;

    /// <summary>Keeps its own <see cref="breakForce"/> when the asset forces one on all entries.</summary>
    public bool customBreakForce;

    /// <summary>Newtons.</summary>
    public float breakForce = 15000f;

    /// <summary>Carried in the data; nothing reads it.</summary>
    public float balanceValue = 90f;

    public PartJoints(PartType type)
    {
        partType = type;
        name = type.ToString();
    }

    public PartJoints Copy() => (PartJoints)MemberwiseClone();
}
