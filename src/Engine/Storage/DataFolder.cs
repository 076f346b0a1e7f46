namespace Engine.Storage;

/// <summary>
/// The folder where the game keeps the player's data (preferences, analytics, crash reports):
/// <c>$XDG_DATA_HOME/ragdoll-sandbox/</c>, else <c>~/.local/share/ragdoll-sandbox/</c>.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "ragdoll-sandbox";

    /// <summary>The data folder of this user, created when it is missing.</summary>
    public static string Resolve()
    {
        string folder = Locate(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Where the data folder is for the given environment. A relative <c>XDG_DATA_HOME</c> is
    /// ignored, as the base directory rules of the desktop require.
    /// </summary>
    internal static string Locate(string? xdgDataHome, string home)
    {
        string root = !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, FolderName);
    }
}
