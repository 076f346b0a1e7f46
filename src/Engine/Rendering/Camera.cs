namespace Engine.Rendering;

/// <summary>
/// An orthographic view of the world. <see cref="OrthographicSize"/> is half the view's height in
/// world units. The main camera is the one tagged "MainCamera" (or the first enabled one); an
/// enabled camera with a higher <see cref="Depth"/> takes the view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> enabledCameras = new();

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromBytes(49, 77, 121);

    /// <summary>Cameras with higher depth draw later and so take the view.</summary>
    public float Depth { get; set; }

    /// <summary>The camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in enabledCameras)
            {
                if (camera.IsDestroyed) continue;
                if (camera.CompareTag(MainCameraTag)) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>The enabled camera that shows the view: the one of highest depth.</summary>
    public static Camera? Viewing
    {
        get
        {
            Camera? best = null;
            foreach (var camera in enabledCameras)
            {
                if (camera.IsDestroyed) continue;
                if (best is null || camera.Depth > best.Depth) best = camera;
            }
            return best;
        }
    }

    public static IReadOnlyList<Camera> AllEnabled => enabledCameras;

    /// <summary>View width over height.</summary>
    public float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / Math.Max(1, Screen.Height);

    /// <summary>A screen point (pixels, origin at the bottom left) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var centre = Transform.Position;
        float scale = UnitsPerPixel;
        return new Vector3(
            centre.X + (screen.X - Screen.Width / 2f) * scale,
            centre.Y + (screen.Y - Screen.Height / 2f) * scale,
            0f);
    }

    /// <summary>A world point in screen pixels (origin at the bottom left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var centre = Transform.Position;
        float scale = UnitsPerPixel;
        return new Vector2(
            (world.X - centre.X) / scale + Screen.Width / 2f,
            (world.Y - centre.Y) / scale + Screen.Height / 2f);
    }

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);
}
