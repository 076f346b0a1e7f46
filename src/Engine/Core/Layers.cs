namespace Engine;

/// <summary>
/// The 32 object layers by name. Layers 0 to 2 are the engine's ("Default", "TransparentFX",
/// "Ignore Raycast"); content names the rest at start-up.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string?[] names = new string?[32];

    static Layers() => Reset();

    /// <summary>Gives a layer its name; content calls this once at start-up.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1 when none has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? names[layer] ?? "" : "";

    /// <summary>Forgets content's layer names; tests call this between worlds.</summary>
    public static void Reset()
    {
        Array.Clear(names);
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
    }
}
