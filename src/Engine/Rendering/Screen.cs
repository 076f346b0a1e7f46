namespace Engine.Rendering;

/// <summary>The size of the game's view in pixels; the window back end keeps it current.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels from the bottom left.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea { get; set; } = (0, 0, 1280, 720);

    /// <summary>
    /// A developer's simulated notch: margins in pixels (left, bottom, right, top) that the window
    /// back end keeps out of <see cref="SafeArea"/> at every size. None on a desktop by default.
    /// </summary>
    public static (int Left, int Bottom, int Right, int Top)? SimulatedNotch { get; set; }

    /// <summary>The safe area of a screen of this size: all of it, less the simulated notch.</summary>
    public static (float X, float Y, float Width, float Height) SafeAreaFor(int width, int height)
    {
        if (SimulatedNotch is not { } notch) return (0, 0, width, height);
        float left = Math.Clamp(notch.Left, 0, width);
        float bottom = Math.Clamp(notch.Bottom, 0, height);
        return (left, bottom, Math.Max(0f, width - left - Math.Max(0, notch.Right)), Math.Max(0f, height - bottom - Math.Max(0, notch.Top)));
    }
}
