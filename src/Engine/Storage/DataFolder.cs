namespace Engine.Storage;

/// <summary>
/// The folder where the game keeps the player's data (preferences, the log, analytics, crash
/// reports), found by the desktop's base directory rules: <c>$XDG_DATA_HOME/ragdoll-sandbox/</c>,
/// else <c>$HOME/.local/share/ragdoll-sandbox/</c>, else the same under the home folder of the
/// user database. It is always an absolute path, so a launch from any directory finds the same saves.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "ragdoll-sandbox";

    /// <summary>
    /// The data folder of this user. It is not created here: whoever writes into it creates it and
    /// reports when that fails (a read-only disk, a file where the folder should be).
    /// </summary>
    public static string Resolve()
        => Locate(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"), UnixUser.HomeFolder)
           // No home anywhere (a service account without one): a per-user folder under the system's
           // temporary folder is still the same from every working directory.
           ?? Path.Combine(Path.GetTempPath(), $"{FolderName}-{UnixUser.Id}");

    /// <summary>
    /// Where the data folder is for the given environment, or null when none of the places is an
    /// absolute path. Relative values are ignored, as the base directory rules require; a home
    /// folder that does not exist yet is still used, since it is where the player's data belongs.
    /// </summary>
    internal static string? Locate(string? xdgDataHome, string? home, string? userDatabaseHome)
    {
        if (IsAbsolute(xdgDataHome)) return Path.Combine(xdgDataHome!, FolderName);
        string? chosenHome = IsAbsolute(home) ? home : IsAbsolute(userDatabaseHome) ? userDatabaseHome : null;
        return chosenHome is null ? null : Path.Combine(chosenHome, ".local", "share", FolderName);
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path);
}
