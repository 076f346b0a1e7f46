using Bench;

// Benchmarks by name: "physics" compares our physics layer with the bare physics library; "all"
// runs every one and ends with a table of each figure beside its goal; "soak" plays a sandbox map
// for ten minutes and samples memory, textures and bodies (not part of "all").
string which = args.Length > 0 ? args[0] : "";
switch (which)
{
    case "all":
        return AllBenchmarks.Run(Console.Out);
    case "soak":
        return SoakBenchmark.Run(Console.Out, args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10);
    case "physics":
        PhysicsBenchmark.Run(Console.Out);
        return 0;
    case "render":
        if (RenderBenchmark.StageNamed(args.Length > 1 ? args[1] : null) is not { } stage) goto default;
        return RenderBenchmark.Run(Console.Out, stage);
    case "boot":
        return BootBenchmark.Run(Console.Out);
    case "wavestart":
        return WaveStartBenchmark.Run(Console.Out);
    case "characters":
        CharacterBenchmark.Run(Console.Out, new[] { CharacterBenchmark.Standing, CharacterBenchmark.PlayerControlled, CharacterBenchmark.Limp, ArmedCharacters.Case });
        ZombieChaseBenchmark.Run(Console.Out);
        return 0;
    case "zombies":
        ZombieChaseBenchmark.Run(Console.Out);
        return 0;
    case "weapons-window":
        return WeaponsWindowBenchmark.Run(Console.Out);
    case "weapons":
        CharacterBenchmark.Run(Console.Out, new[] { ArmedCharacters.Case });
        return 0;
    default:
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- all | physics | characters | zombies | weapons | weapons-window | render [sandbox | testmap | menu] | boot | wavestart | soak [MINUTES]");
        return 1;
}
