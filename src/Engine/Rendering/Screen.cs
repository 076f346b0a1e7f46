namespace Engine.Rendering;

/// <summary>The size of the game's view in pixels; the window back end keeps it current.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels from the bottom left.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea { get; set; } = (0, 0, 1280, 720);
}
