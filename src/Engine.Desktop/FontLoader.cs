using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Finds a TrueType font with Latin and Cyrillic through fontconfig and loads it. Raylib's own
/// font is the fallback, always with a warning that says why: no lookup tool, a lookup that does
/// not answer in time, no font found, or a file that is not a whole font.
/// </summary>
internal static class FontLoader
{
    /// <summary>Glyph size the font is rasterised at; text is scaled from it.</summary>
    public const int BaseSize = 64;

    /// <summary>How long the font lookup may take, in milliseconds, before the game goes on without it.</summary>
    public const int LookupTimeoutMs = 3000;

    /// <summary>
    /// The characters rasterised: printable ASCII, Latin-1, Cyrillic, the dashes, quotes and
    /// ellipsis of general punctuation, and the numero sign. Anything else draws as "?".
    /// </summary>
    internal static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x400, 0x100))
        .Concat(Enumerable.Range(0x2010, 0x18)).Append(0x2116).ToArray();

    private const string LookupTool = "fc-match";
    private const string Fallback = "using the built-in font, which has no Cyrillic.";

    public static Font Load(out bool isFallback)
    {
        isFallback = true;
        string? path = FindFontFile(out string? lookupProblem);
        if (path is null)
        {
            Log.Warning($"Text: {lookupProblem}; {Fallback}");
            return Raylib.GetFontDefault();
        }
        string? damage = FontFileCheck.Problem(path);
        if (damage is not null)
        {
            Log.Warning($"Text: the font \"{path}\" cannot be used ({damage}); {Fallback}");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
        // Raylib answers a font it cannot read with its own default font rather than an error.
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Text: the font \"{path}\" could not be loaded; {Fallback}");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        isFallback = false;
        return font;
    }

    /// <summary>
    /// Asks fontconfig for a font file. Both output streams are read in the background, so a lookup
    /// that floods its error stream cannot block it, and one that does not finish in
    /// <see cref="LookupTimeoutMs"/> is stopped.
    /// </summary>
    private static string? FindFontFile(out string? problem)
    {
        var start = new ProcessStartInfo(LookupTool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add("DejaVu Sans:lang=ru");
        using var process = new Process { StartInfo = start };
        try
        {
            process.Start();
        }
        catch (Win32Exception)
        {
            problem = $"the font lookup ({LookupTool}, from fontconfig) is not installed";
            return null;
        }
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
        if (!process.WaitForExit(LookupTimeoutMs) || !output.Wait(LookupTimeoutMs))
        {
            Stop(process);
            problem = $"the font lookup ({LookupTool}) did not answer within {LookupTimeoutMs / 1000} s";
            return null;
        }
        errors.Wait(100);
        string file = output.Result.Trim();
        if (file.Length > 0 && file.Length < 4096 && Path.IsPathRooted(file) && File.Exists(file))
        {
            problem = null;
            return file;
        }
        problem = file.Length == 0
            ? $"the font lookup ({LookupTool}) found no font for Latin and Cyrillic"
            : $"the font lookup ({LookupTool}) named no font file that exists (\"{Shorten(file)}\")";
        return null;
    }

    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // It ended on its own in the meantime.
        }
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
