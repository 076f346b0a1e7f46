namespace Sandbox.CharacterRotation;

/// <summary>An empty marker the older rig's templates may carry; it has no behaviour.</summary>
public class CharacterRotation : Engine.Behaviour
{
}
