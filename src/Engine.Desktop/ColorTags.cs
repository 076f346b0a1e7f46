using System.Text.RegularExpressions;
using EngineColor = Engine.Color;

namespace Engine.Desktop;

/// <summary>
/// Splits text at its colour tags (<c>&lt;color=#rrggbb&gt;</c> or a colour name, closed by
/// <c>&lt;/color&gt;</c>, nested, any letter case) into runs of one colour each. A tag whose colour
/// does not parse keeps the colour around it and is not shown; anything that is not a tag's
/// shape (<c>&lt;color=rgb(1,2,3)&gt;</c>) is plain text. A closing tag with nothing open is dropped.
/// </summary>
internal static partial class ColorTags
{
    [GeneratedRegex(@"<color=([#\w]+)>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    public static List<(string Text, RunColor Color)> Runs(string text)
    {
        var runs = new List<(string, RunColor)>();
        var colors = new Stack<RunColor>();
        colors.Push(RunColor.Label);
        int last = 0;
        foreach (Match match in Tag().Matches(text))
        {
            if (match.Index > last) runs.Add((text[last..match.Index], colors.Peek()));
            if (match.Groups[1].Success) colors.Push(Parse(match.Groups[1].Value) is { } color ? RunColor.Tagged(color) : colors.Peek());
            else if (colors.Count > 1) colors.Pop();
            last = match.Index + match.Length;
        }
        if (last < text.Length) runs.Add((text[last..], colors.Peek()));
        return runs;
    }

    /// <summary>A tag's colour (its opacity is the label's, set when drawn), or null when it names none.</summary>
    private static EngineColor? Parse(string value)
    {
        try
        {
            if (value.StartsWith('#')) return EngineColor.FromHex(value);
        }
        catch (FormatException)
        {
            return null;
        }
        return value.ToLowerInvariant() switch
        {
            "red" => EngineColor.Red,
            "green" => EngineColor.Green,
            "blue" => EngineColor.Blue,
            "yellow" => EngineColor.Yellow,
            "white" => EngineColor.White,
            "black" => EngineColor.Black,
            "grey" or "gray" => EngineColor.Grey,
            _ => null,
        };
    }
}
