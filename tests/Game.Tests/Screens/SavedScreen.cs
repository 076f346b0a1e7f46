using Engine.Rendering;

namespace Game.Tests.Screens;

/// <summary>The screen size and safe area a test found, put back when it is disposed: tests that size the screen leave it as it was for the next.</summary>
public sealed class SavedScreen : IDisposable
{
    private readonly (int Width, int Height, (float, float, float, float) SafeArea) saved = (Screen.Width, Screen.Height, Screen.SafeArea);

    public void Dispose() => (Screen.Width, Screen.Height, Screen.SafeArea) = saved;
}
