namespace Engine.Physics;

/// <summary>What a collision callback learns about the contact.</summary>
public class Collision2D
{
}
