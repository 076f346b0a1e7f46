using System.Globalization;
using System.Runtime.InteropServices;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The screen's safe area (the part free of notches and rounded corners) as UI anchors, and the
/// four edge insets in UI units of <see cref="canvasScaler"/>'s canvas. The anchors are worked out
/// again whenever the window's size or safe area changes; a window of no size is skipped (its
/// anchors would be NaN) and the last anchors stand. On phone systems of API level 26 or 27 the
/// top anchor is lowered by <see cref="sizeMultiply"/>; a desktop has no API level, so there the
/// factor is 1.
/// </summary>
public class NotchManager : Singleton<NotchManager>
{
    public Canvas? canvasScaler;
    public float sizeMultiply = 0.95f;
    public (Vector2 Min, Vector2 Max) anchors;

    private (int Width, int Height, (float, float, float, float) SafeArea)? computedFor;

    /// <summary>The system's API level, read once: only phone systems have one.</summary>
    private static readonly int? SystemApiLevel = OperatingSystem.IsAndroid() ? ParseApiLevel(RuntimeInformation.OSDescription) : null;

    /// <summary>The screen's safe area as (minimum, maximum) anchors, fractions of the screen.</summary>
    public (Vector2 Min, Vector2 Max) GetAnchors()
    {
        int width = Screen.Width, height = Screen.Height;
        if (width <= 0 || height <= 0) return computedFor is null ? (Vector2.Zero, Vector2.One) : anchors;
        var key = (width, height, Screen.SafeArea);
        if (computedFor == key) return anchors;
        var (x, y, w, h) = Screen.SafeArea;
        float factor = SystemApiLevel is 26 or 27 ? sizeMultiply : 1f;
        anchors = (new Vector2(x / width, y / height), new Vector2((x + w) / width, (y + h) * factor / height));
        computedFor = key;
        return anchors;
    }

    public float GetUpOffset() => VerticalInset(Screen.Height - (Screen.SafeArea.Y + Screen.SafeArea.Height));

    public float GetDownOffset() => VerticalInset(Screen.SafeArea.Y);

    public float GetLeftOffset() => HorizontalInset(Screen.SafeArea.X);

    public float GetRightOffset() => HorizontalInset(Screen.Width - (Screen.SafeArea.X + Screen.SafeArea.Width));

    /// <summary>
    /// The API level in a system description: the whole number in the three characters after its
    /// first "-", blanks allowed; null when there is no "-" or no number there.
    /// </summary>
    public static int? ParseApiLevel(string description)
    {
        int dash = description.IndexOf('-');
        if (dash < 0) return null;
        string after = description.Substring(dash + 1, Math.Min(3, description.Length - dash - 1));
        return int.TryParse(after.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level) ? level : null;
    }

    private float VerticalInset(float pixels) => canvasScaler is null ? 0f : Inset(pixels, Screen.Height, canvasScaler.ReferenceResolution.Y, canvasScaler.Size.Y);

    private float HorizontalInset(float pixels) => canvasScaler is null ? 0f : Inset(pixels, Screen.Width, canvasScaler.ReferenceResolution.X, canvasScaler.Size.X);

    /// <summary>Pixels of one axis in canvas units; the divisor is the screen's size for every reference of 1 or more.</summary>
    private static float Inset(float pixels, int screen, float reference, float canvasSize)
    {
        if (screen <= 0) return 0f;
        float divisor = reference + (screen - reference) * Math.Clamp(reference, 0f, 1f);
        return canvasSize * pixels / divisor;
    }
}
