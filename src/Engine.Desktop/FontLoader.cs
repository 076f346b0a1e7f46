using System.Diagnostics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Finds a TrueType font with Latin and Cyrillic through fontconfig and loads it; raylib's own font is the logged fallback.</summary>
internal static class FontLoader
{
    /// <summary>Glyph size the font is rasterised at; text is scaled from it.</summary>
    public const int BaseSize = 64;

    public static Font Load(out bool isFallback)
    {
        string? path = FindFontFile();
        if (path is not null)
        {
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x400, 0x100)).Append(0x2116).ToArray();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                isFallback = false;
                return font;
            }
            Log.Warning($"Text: the font \"{path}\" could not be loaded; using the built-in font, which has no Cyrillic.");
        }
        else
        {
            Log.Warning("Text: fontconfig found no font for Latin and Cyrillic (is fc-match installed?); using the built-in font, which has no Cyrillic.");
        }
        isFallback = true;
        return Raylib.GetFontDefault();
    }

    private static string? FindFontFile()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", "--format=%{file} \"DejaVu Sans:lang=ru\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
