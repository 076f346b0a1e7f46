using Engine;
using Engine.Rendering;

namespace Content.Setup;

/// <summary>The game's named object layers and drawing layers, defined once at start-up.</summary>
public static class GameLayers
{
    public const int Ground = 6;
    public const int CharacterParts = 7;
    public const int Bullet = 8;
    public const int Trap = 9;
    public const int Vehicle = 10;

    /// <summary>Back to front.</summary>
    public static readonly string[] SortingOrder = { "Background", "Default", "Character", "Foreground" };

    public static void Define()
    {
        Layers.Define(Ground, "Ground");
        Layers.Define(CharacterParts, "CharacterParts");
        Layers.Define(Bullet, "Bullet");
        Layers.Define(Trap, "Trap");
        Layers.Define(Vehicle, "Vehicle");
        SortingLayers.Define(SortingOrder);
    }
}
