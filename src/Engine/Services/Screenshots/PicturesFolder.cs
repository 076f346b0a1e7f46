namespace Engine.Services.Screenshots;

/// <summary>
/// The user's pictures folder by the desktop's user-directory rules: <c>$XDG_PICTURES_DIR</c>, else
/// the <c>XDG_PICTURES_DIR</c> line of <c>user-dirs.dirs</c> in <c>$XDG_CONFIG_HOME</c> (or
/// <c>~/.config</c>). Only an absolute folder that exists and is not the home folder itself
/// counts (the rules set it to the home folder to mean "none").
/// </summary>
public static class PicturesFolder
{
    public const string Variable = "XDG_PICTURES_DIR";

    /// <summary>The pictures folder of this user, or null when there is none.</summary>
    public static string? Resolve()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        string? config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string? configFolder = IsAbsolute(config) ? config : IsAbsolute(home) ? Path.Combine(home!, ".config") : null;
        string? userDirs = null;
        if (configFolder is not null)
        {
            string file = Path.Combine(configFolder, "user-dirs.dirs");
            try
            {
                if (File.Exists(file)) userDirs = File.ReadAllText(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                userDirs = null;
            }
        }
        string? found = Locate(Environment.GetEnvironmentVariable(Variable), userDirs, home);
        return found is not null && Directory.Exists(found) ? found : null;
    }

    /// <summary>The folder the environment and the user-directory file name, before checking that it exists.</summary>
    internal static string? Locate(string? variable, string? userDirsFile, string? home)
    {
        if (IsAbsolute(variable)) return Usable(variable!, home);
        if (userDirsFile is null) return null;
        foreach (string raw in userDirsFile.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith(Variable + "=", StringComparison.Ordinal)) continue;
            string value = line[(Variable.Length + 1)..].Trim().Trim('"');
            // The file writes paths as "$HOME/..." or absolute; nothing else is expanded.
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                if (!IsAbsolute(home)) return null;
                value = home + value["$HOME".Length..];
            }
            return IsAbsolute(value) ? Usable(value, home) : null;
        }
        return null;
    }

    private static string? Usable(string folder, string? home)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return home is not null && full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path);
}
