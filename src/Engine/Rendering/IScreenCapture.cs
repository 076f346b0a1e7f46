namespace Engine.Rendering;

/// <summary>Reads back what the window shows, at the end of the next drawn frame.</summary>
public interface IScreenCapture
{
    /// <summary>Calls <paramref name="received"/> with the next frame's picture (row 0 at the top).</summary>
    void CaptureNextFrame(Action<Image> received);
}
