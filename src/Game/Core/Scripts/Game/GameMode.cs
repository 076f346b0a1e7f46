namespace Sandbox.Game;

/// <summary>What a sandbox map is doing: a character under the player's control, or free editing.</summary>
public enum GameMode
{
    /// <summary>One character is under the player's control.</summary>
    Campagn = 0,

    /// <summary>The player edits the world: drags bodies, pans and zooms, picks a character to control.</summary>
    Sandbox = 1,
}
