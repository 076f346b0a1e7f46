namespace Sandbox.Character;

/// <summary>Who steers a character. The value names also appear in the names of spawned characters.</summary>
public enum CharacterControlType
{
    /// <summary>Nobody: the character stands on its animated pose.</summary>
    None = 0,

    /// <summary>The player's on-screen controls.</summary>
    Player = 1,

    /// <summary>Its AI brain, switched on but never initialised, so it does nothing of its own.</summary>
    AIFriendly = 2,

    /// <summary>Its AI brain, hunting the player.</summary>
    AIAggresive = 3,
}
