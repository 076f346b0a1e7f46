namespace Engine.Rendering;

/// <summary>Renders a camera's view of the world off screen, at a size of the caller's choosing.</summary>
public interface ICameraCapture
{
    /// <summary>The largest side, in pixels, an off-screen picture may have.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// At the next drawn frame, draws what <paramref name="camera"/> sees (its background and the
    /// world, no UI) into a <paramref name="width"/> x <paramref name="height"/> picture, opaque, row 0
    /// at the top, and hands it to <paramref name="received"/>; the window shows nothing of it.
    /// </summary>
    void CaptureCamera(Camera camera, int width, int height, Action<Image> received);
}
