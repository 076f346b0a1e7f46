namespace Sandbox.Character;

/// <summary>A character's facing as its own locomotion keeps it: +1 right, -1 left.</summary>
public interface ICharacterFacing
{
    float Flip { get; }
}
