using Monkey.Runner;

// Child process of the monkey test: plays one registered scene with random input.
//   Monkey.Runner SCENE SEED FRAMES
// Prints one result line, "passed ..." or "FAILED ...", and exits 0 or 1 (64 for bad arguments).
if (args.Length != 3 || !int.TryParse(args[1], out int seed) || !int.TryParse(args[2], out int frames) || frames <= 0)
{
    Console.Error.WriteLine("usage: Monkey.Runner SCENE SEED FRAMES");
    return 64;
}
var play = new MonkeyPlay(args[0], seed, frames);
var started = DateTime.UtcNow;
string? failure = play.Run();
string summary = $"\"{args[0]}\" seed {seed}: {frames} frames in {(DateTime.UtcNow - started).TotalSeconds:0.0} s, scenes {string.Join(" > ", play.Visited)}";
if (failure is not null)
{
    Console.Out.WriteLine($"FAILED {summary}\n  {failure}");
    return 1;
}
Console.Out.WriteLine($"passed {summary}, {play.Errors.Count} distinct error lines" + string.Concat(play.Errors.Select(e => "\n  error: " + e)));
return 0;
