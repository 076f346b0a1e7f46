namespace Engine.Rendering;

/// <summary>
/// The sorting layers of world drawing, back to front. Content sets the list; a renderer on an
/// unknown layer draws with "Default".
/// </summary>
public static class SortingLayers
{
    private static List<string> names = new() { "Default" };

    public static IReadOnlyList<string> Names => names;

    /// <summary>Changes whenever the list is set, so that sorted drawing lists know to sort again.</summary>
    public static int Version { get; private set; }

    public static void Define(params string[] backToFront)
    {
        if (!backToFront.Contains("Default")) throw new ArgumentException("The sorting layers must include \"Default\".", nameof(backToFront));
        names = backToFront.ToList();
        Version++;
    }

    /// <summary>The drawing rank of a layer: later ranks draw over earlier ones.</summary>
    public static int RankOf(string name)
    {
        int rank = names.IndexOf(name);
        return rank >= 0 ? rank : names.IndexOf("Default");
    }

    public static void Reset()
    {
        names = new() { "Default" };
        Version++;
    }
}
