using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Runs every benchmark, each in a process of its own (a window benchmark opens its own window;
/// no benchmark inherits another's warmed code or heap), echoes their output, and ends with one
/// table: each figure beside its goal. The figures are read from the last lines each benchmark
/// prints for this purpose ("overhead R ...", "characters100 MS", "render50 FPS" and so on); a
/// benchmark that failed or a figure it does not print yet shows as not measured.
/// </summary>
internal static class AllBenchmarks
{
    /// <summary>The benchmarks (with their arguments) in the order they run; "characters" includes its weapons and zombies cases.</summary>
    public static readonly string[] Names = ["physics", "characters", "weapons-window", "render", "render sandbox", "boot"];

    private sealed record Figure(string Benchmark, string Name, string LinePrefix, string Unit, double? AtMost = null, double? AtLeast = null)
    {
        public string Goal => AtMost is { } most ? $"≤ {most.ToString(CultureInfo.InvariantCulture)}{Unit}"
            : AtLeast is { } least ? $"≥ {least.ToString(CultureInfo.InvariantCulture)}{Unit}" : "(reported)";

        public string Verdict(double value) => AtMost is { } most ? (value <= most ? "met" : "NOT met")
            : AtLeast is { } least ? (value >= least ? "met" : "NOT met") : "-";
    }

    private static readonly Figure[] Figures =
    [
        new("physics", "physics overhead at 100 rigs (ours / bare library)", "overhead ", "", AtMost: 1.15),
        new("characters", "game-overhead at 100 standing (our frame / bare step)", "game-overhead ", "", AtMost: 1.25),
        new("characters", "characters100: 100 standing, ms per frame", "characters100 ", " ms"),
        new("characters", "player-controlled over standing at 100", "player-controlled over standing at 100: ", "", AtMost: 1.5),
        new("characters", "200 standing over 100 standing (worlds taking turns)", "200 over 100 standing, interleaved: ", "", AtMost: 2.2),
        new("characters", "the bare library's own 200 over 100 (copies of those worlds)", "the bare library's own 200 over 100 on copies of the same worlds: ", ""),
        new("characters", "spawn of one character", "spawn ", " ms", AtMost: 0.5),
        new("characters", "weapons50: 50 characters, 10 firing bursts, ms per frame", "weapons50 ", " ms"),
        new("characters", "zombies: 30 chasing one player, ms beyond their bodies", "zombies-brains ", " ms", AtMost: 2),
        new("weapons-window", "weapons window: 200 bullets, 20 blasts a second", "weapons-window ", " fps", AtLeast: 50),
        new("render", "render50: 50 characters in the window", "render50 ", " fps", AtLeast: 60),
        new("render sandbox", "render50 in a sandbox map: 50 catalogue characters", "render50-sandbox ", " fps", AtLeast: 60),
        new("boot", "boot: process start to the menu's first frame (median)", "boot median ", " ms", AtMost: 2000),
    ];

    public static int Run(TextWriter output)
    {
        var values = new Dictionary<Figure, double>();
        var failed = new List<string>();
        foreach (string name in Names)
        {
            output.WriteLine($"== {name}");
            var (exitCode, lines) = RunChild(name, output);
            if (exitCode != 0) failed.Add($"{name} (exit code {exitCode})");
            foreach (var figure in Figures.Where(f => f.Benchmark == name))
            {
                foreach (string line in lines)
                {
                    if (ValueAfter(line, figure.LinePrefix) is { } value) values[figure] = value;
                }
            }
        }

        output.WriteLine();
        output.WriteLine("| figure | measured | goal | |");
        output.WriteLine("|:-------|---------:|-----:|:--|");
        foreach (var figure in Figures)
        {
            output.WriteLine(values.TryGetValue(figure, out double value)
                ? $"| {figure.Name} | {value.ToString("0.###", CultureInfo.InvariantCulture)}{figure.Unit} | {figure.Goal} | {figure.Verdict(value)} |"
                : $"| {figure.Name} | not measured | {figure.Goal} | |");
        }
        if (failed.Count > 0) output.WriteLine("benchmarks that failed: " + string.Join(", ", failed));
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>The number that starts right after <paramref name="prefix"/> at the start of the line.</summary>
    private static double? ValueAfter(string line, string prefix)
    {
        if (!line.StartsWith(prefix, StringComparison.Ordinal)) return null;
        string rest = line[prefix.Length..];
        int length = 0;
        while (length < rest.Length && (char.IsDigit(rest[length]) || rest[length] is '.' or '-')) length++;
        return double.TryParse(rest[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;
    }

    private static (int ExitCode, List<string> Lines) RunChild(string name, TextWriter output)
    {
        var lines = new List<string>();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in name.Split(' ')) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        for (string? line; (line = process.StandardOutput.ReadLine()) is not null;)
        {
            lines.Add(line);
            output.WriteLine(line);
        }
        process.WaitForExit();
        return (process.ExitCode, lines);
    }
}
