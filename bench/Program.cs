using Bench;

// Benchmarks by name: "physics" compares our physics layer with the bare physics library.
string which = args.Length > 0 ? args[0] : "";
switch (which)
{
    case "physics":
        PhysicsBenchmark.Run(Console.Out);
        return 0;
    case "render":
        return RenderBenchmark.Run(Console.Out);
    default:
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- physics|render");
        return 1;
}
