using Bench;

// Benchmarks by name: "physics" compares our physics layer with the bare physics library.
string which = args.Length > 0 ? args[0] : "";
switch (which)
{
    case "physics":
        PhysicsBenchmark.Run(Console.Out);
        return 0;
    case "render":
        return RenderBenchmark.Run(Console.Out, sandboxMap: args.Length > 1 && args[1] == "sandbox");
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
        Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- physics | characters | zombies | weapons | weapons-window | render [sandbox] | boot | wavestart");
        return 1;
}
