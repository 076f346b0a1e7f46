using System.Text.RegularExpressions;

namespace Engine.UI;

/// <summary>
/// How UI text is cut up to be set: into runs of one colour at its colour tags, each run into
/// words, single spaces and line breaks, and those into lines by <see cref="LineBreaker"/>.
/// Measuring (<see cref="TextMetrics"/>) and the window's drawing both set text through here, so a
/// label measures as it draws.
/// <para>
/// Colour tags are <c>&lt;color=#rrggbb&gt;</c> or a colour name, closed by <c>&lt;/color&gt;</c>,
/// nested, in any letter case. A tag whose colour does not parse keeps the colour around it and is
/// not shown; anything that is not a tag's shape (<c>&lt;color=rgb(1,2,3)&gt;</c>) is plain text.
/// A closing tag with nothing open is dropped.
/// </para>
/// </summary>
public static partial class TextPieces
{
    [GeneratedRegex(@"<color=([#\w]+)>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    /// <summary>The runs of <paramref name="text"/> between its tags, each with its tag's colour (none: the label's own).</summary>
    public static List<(string Text, Color? Colour)> Runs(string text)
    {
        var runs = new List<(string, Color?)>();
        var colours = new Stack<Color?>();
        colours.Push(null);
        int last = 0;
        foreach (Match match in Tag().Matches(text))
        {
            if (match.Index > last) runs.Add((text[last..match.Index], colours.Peek()));
            if (match.Groups[1].Success) colours.Push(ParseColour(match.Groups[1].Value) ?? colours.Peek());
            else if (colours.Count > 1) colours.Pop();
            last = match.Index + match.Length;
        }
        if (last < text.Length) runs.Add((text[last..], colours.Peek()));
        return runs;
    }

    /// <summary>The words of <paramref name="run"/> with each space and line break between them as a piece of its own.</summary>
    public static IEnumerable<string> Words(string run)
    {
        int start = 0;
        for (int i = 0; i < run.Length; i++)
        {
            if (run[i] is not (' ' or '\n')) continue;
            if (i > start) yield return run[start..i];
            yield return run[i] == ' ' ? " " : "\n";
            start = i + 1;
        }
        if (start < run.Length) yield return run[start..];
    }

    /// <summary>A tag's colour, or none when it names none.</summary>
    private static Color? ParseColour(string value)
    {
        try
        {
            if (value.StartsWith('#')) return Color.FromHex(value);
        }
        catch (FormatException)
        {
            return null;
        }
        return value.ToLowerInvariant() switch
        {
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "white" => Color.White,
            "black" => Color.Black,
            "grey" or "gray" => Color.Grey,
            _ => null,
        };
    }
}
