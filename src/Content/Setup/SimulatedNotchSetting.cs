using System.Globalization;
using Engine.Diagnostics;

namespace Content.Setup;

/// <summary>
/// A developer's simulated notch, written "left,bottom,right,top" in pixels (for example
/// "0,0,0,80" for a bar along the top), each from 0 to <see cref="MaxPixels"/>.
/// </summary>
public static class SimulatedNotchSetting
{
    public const string Preference = "Developer.Notch";
    public const int MaxPixels = 1000;

    /// <summary>The margins, or null for an empty value and (with a warning) one that is not four such numbers.</summary>
    public static (int Left, int Bottom, int Right, int Top)? Parse(string value, string source)
    {
        if (value.Trim().Length == 0) return null;
        var parts = value.Split(',');
        var margins = new int[4];
        bool valid = parts.Length == 4;
        for (int i = 0; valid && i < 4; i++)
            valid = int.TryParse(parts[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out margins[i]) && margins[i] <= MaxPixels;
        if (valid) return (margins[0], margins[1], margins[2], margins[3]);
        Log.Warning($"Notch setting '{value}' from {source} is not four numbers of pixels from 0 to {MaxPixels} (left,bottom,right,top); ignored.");
        return null;
    }
}
