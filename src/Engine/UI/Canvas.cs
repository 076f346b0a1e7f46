using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas scales from <see cref="ReferenceResolution"/>
/// blending width and height by <see cref="MatchWidthOrHeight"/> (0 width, 1 height); a world-space
/// canvas sits at its object's pose, <see cref="WorldUnitsPerUnit"/> world units per canvas unit.
/// Canvases with a higher <see cref="SortingOrder"/> draw over (and take the pointer before) lower ones.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> enabledCanvases = new();

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);
    public const float DefaultMatch = 0.5f;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;
    public float MatchWidthOrHeight { get; set; } = DefaultMatch;
    public int SortingOrder { get; set; }

    /// <summary>
    /// For a canvas inside another: draw its subtree by its own <see cref="SortingOrder"/> among the
    /// screen canvases, free of the parent's masks, instead of in its parent's order (pop-ups).
    /// </summary>
    public bool OverrideSorting { get; set; }
    public float WorldUnitsPerUnit { get; set; } = 0.01f;

    public static IReadOnlyList<Canvas> AllEnabled => enabledCanvases;

    /// <summary>Screen pixels per canvas unit for a screen-space canvas.</summary>
    public float ScaleFactor => ScaleFor(ReferenceResolution, MatchWidthOrHeight);

    /// <summary>Screen pixels per canvas unit of a reference resolution on today's screen, blending width and height on a log scale.</summary>
    public static float ScaleFor(Vector2 referenceResolution, float matchWidthOrHeight)
    {
        float byWidth = MathF.Log2(Math.Max(1, Screen.Width) / referenceResolution.X);
        float byHeight = MathF.Log2(Math.Max(1, Screen.Height) / referenceResolution.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * matchWidthOrHeight);
    }

    /// <summary>The canvas's size in canvas units (the screen divided by the scale for screen space).</summary>
    public Vector2 Size => RenderMode == CanvasRenderMode.ScreenSpace
        ? new Vector2(Screen.Width, Screen.Height) / ScaleFactor
        : RectTransform.SizeDelta;

    /// <summary>
    /// The margins (left, bottom, right, top) in canvas units that keep content clear of notches
    /// and rounded corners, from the platform's safe area; read again on every call, so resizes count.
    /// </summary>
    public Vector4 SafeAreaInsets
    {
        get
        {
            var (x, y, width, height) = Screen.SafeArea;
            float scale = ScaleFactor;
            return new Vector4(
                Math.Max(0f, x) / scale,
                Math.Max(0f, y) / scale,
                Math.Max(0f, Screen.Width - (x + width)) / scale,
                Math.Max(0f, Screen.Height - (y + height)) / scale);
        }
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void OnEnable() => enabledCanvases.Add(this);

    protected internal override void OnDisable() => enabledCanvases.Remove(this);
}
