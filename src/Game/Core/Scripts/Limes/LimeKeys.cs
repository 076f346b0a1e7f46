namespace Sandbox.Limes;

/// <summary>The preference keys of a level's limes, by plain concatenation of the level key and a fixed text.</summary>
public static class LimeKeys
{
    /// <summary>Lime <paramref name="number"/> of the level is collected for good; also the lime's id.</summary>
    public static string Id(string levelKey, int number) => levelKey + " LimeId" + number;

    /// <summary>The level's total of saved limes.</summary>
    public static string Collected(string levelKey) => levelKey + " CollectedLimes";

    /// <summary>Limes picked up in the latest play, until the level reward pays them.</summary>
    public static string CollectedPerSession(string levelKey) => levelKey + " CollectedLimesPerSession";
}
