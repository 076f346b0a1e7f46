using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Diagnostics;

/// <summary>
/// The simple rich-text colour tags that diagnostics may carry, such as
/// <c>&lt;color=red&gt;text&lt;/color&gt;</c> or <c>&lt;color=#ff8800&gt;</c>, plus <c>&lt;b&gt;</c>,
/// <c>&lt;i&gt;</c> and <c>&lt;size=N&gt;</c>. The console turns them into terminal colours; files
/// get them stripped. Logged text can hold anything (a name typed by the player), so something that
/// only looks like a tag, such as <c>&lt;color=#zzzzzz&gt;</c>, is kept as text.
/// </summary>
public static partial class ColorTags
{
    [GeneratedRegex(@"</(?:color|b|i|size)>|<(?:b|i)>|<size=\d+>|<color=(?:#[0-9a-f]{6}(?:[0-9a-f]{2})?|[a-z]+)>", RegexOptions.IgnoreCase)]
    private static partial Regex TagPattern();

    /// <summary>Removes every colour, bold, italic and size tag.</summary>
    public static string Strip(string text) => text.Contains('<') ? TagPattern().Replace(text, "") : text;

    /// <summary>Turns colour tags into ANSI escape sequences for a terminal.</summary>
    public static string ToAnsi(string text)
    {
        if (!text.Contains('<')) return text;
        var builder = new StringBuilder(text.Length + 16);
        int last = 0;
        foreach (Match match in TagPattern().Matches(text))
        {
            builder.Append(text, last, match.Index - last);
            builder.Append(AnsiFor(match.Value));
            last = match.Index + match.Length;
        }
        builder.Append(text, last, text.Length - last);
        builder.Append("\u001b[0m");
        return builder.ToString();
    }

    private static string AnsiFor(string tag)
    {
        string lower = tag.ToLowerInvariant();
        if (lower.StartsWith("</")) return "\u001b[0m";
        if (lower == "<b>") return "\u001b[1m";
        if (lower == "<i>") return "\u001b[3m";
        if (!lower.StartsWith("<color=")) return "";
        string value = lower[7..^1];
        return value switch
        {
            "red" => "\u001b[31m",
            "green" or "lime" => "\u001b[32m",
            "yellow" or "orange" => "\u001b[33m",
            "blue" => "\u001b[34m",
            "magenta" or "purple" => "\u001b[35m",
            "cyan" or "aqua" => "\u001b[36m",
            "white" => "\u001b[37m",
            "grey" or "gray" or "black" => "\u001b[90m",
            _ when value.StartsWith('#') => HexToAnsi(value),
            _ => "",
        };
    }

    // The pattern admits only six or eight hex digits after '#', so these always parse.
    private static string HexToAnsi(string hex)
    {
        int r = int.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        int g = int.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        int b = int.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return $"\u001b[38;2;{r};{g};{b}m";
    }
}
