using Engine.Diagnostics;

namespace Engine;

/// <summary>
/// Resets for static state that belongs to one world: published instances and static events of
/// game types. A type registers its reset once (from its static constructor, so only types in use
/// register); every reset runs when a world is disposed, so nothing of one world reaches the next.
/// </summary>
public static class WorldStatics
{
    private static readonly List<Action> resets = new();
    private static readonly object gate = new();

    /// <summary>Runs <paramref name="reset"/> each time a world is disposed, after its objects were destroyed.</summary>
    public static void ResetOnWorldEnd(Action reset)
    {
        lock (gate) resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] all;
        lock (gate) all = resets.ToArray();
        foreach (var reset in all)
        {
            try
            {
                reset();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "WorldStatics reset");
            }
        }
    }
}
