namespace Engine.Physics;

/// <summary>A constraint between a body and another body or the world. The physics layer gives the concrete joints.</summary>
public abstract class Joint2D : Behaviour
{
}
