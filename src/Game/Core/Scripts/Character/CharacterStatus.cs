namespace Sandbox.Character;

/// <summary>A character's life status. <see cref="Disabled"/> is never set by the game: a character authored so can never die.</summary>
public enum CharacterStatus
{
    Alive = 0,
    Disabled = 1,
    Dead = 2,
}
