using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Storage;

/// <summary>
/// The player's preferences: integer, float and string values by key, kept in one JSON file
/// (<see cref="FileName"/>) in a data folder. Values are read once at creation and written only
/// when something changed: on <see cref="Save"/>, around every scene load, <see cref="AutoSaveDelay"/>
/// after a change (so a crash costs at most that much play) and on quit. Saves are atomic and keep
/// the previous good file as a backup. A damaged file is set aside: its readable entries are kept,
/// the backup fills in what could not be read, and the result is written back at once, so a crash
/// or a half-written file never costs the player their progress. When nothing can be written (a
/// read-only disk, a file where the folder should be, a full disk) the game goes on, and the log
/// says so once per reason. Reading a key of another type gives the default, as a missing key does.
/// </summary>
public sealed class PreferenceStore : EngineSystem
{
    public const string FileName = "preferences.json";
    public const string BackupSuffix = ".bak";

    /// <summary>Seconds of real time after the first unsaved change at which the store saves by itself.</summary>
    public const double AutoSaveDelay = 1.0;

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly object gate = new();
    private GameRuntime? runtime;
    private bool changed;
    private double? changedSince;
    private string? reportedFailure;
    private string? reportedQuitFailure;

    /// <summary>Opens the preferences kept in <paramref name="folder"/> (created when missing).</summary>
    public PreferenceStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + BackupSuffix;
        string? folderProblem = TryCreateFolder();
        if (folderProblem is not null)
        {
            reportedFailure = SaveProblem = folderProblem;
            Log.Error($"Progress cannot be saved: {folderProblem}. The game goes on, but what changes in this run is lost when it closes.");
        }
        values = Load(out bool recovered);
        if (!recovered) return;
        // Writing the recovered values now makes the main file whole again before anything else can go wrong.
        changed = true;
        if (folderProblem is null) Save();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True when values changed since they were last written.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (gate) return changed; }
    }

    /// <summary>Why the last save failed; null when it succeeded.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Adds a store on <paramref name="folder"/> (the user's <see cref="DataFolder"/> when none is
    /// given) to the runtime, saving it around scene loads, shortly after changes and on quit.
    /// </summary>
    public static PreferenceStore Install(GameRuntime runtime, string? folder = null)
    {
        var store = runtime.AddSystem(new PreferenceStore(folder ?? DataFolder.Resolve()));
        store.runtime = runtime;
        runtime.Quitting += store.SaveAtQuit;
        runtime.Scenes.SceneUnloading += store.SaveOnSceneChange;
        runtime.Scenes.SceneLoaded += store.SaveOnSceneChange;
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
        => TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.Remove(key)) changed = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            changed = true;
        }
    }

    /// <summary>
    /// Writes the values to disk when they changed. True when they are on the disk (or nothing
    /// needed writing); false when the write failed, with the reason in <see cref="SaveProblem"/>:
    /// the values stay unsaved and the next save tries again.
    /// </summary>
    public bool Save()
    {
        byte[] content;
        lock (gate)
        {
            if (!changed) return true;
            content = PreferenceFile.Serialize(values);
            changed = false;
            changedSince = null;
        }
        string? problem = TryCreateFolder();
        if (problem is null)
        {
            try
            {
                PreferenceFile.WriteAtomically(FilePath, BackupPath, content);
                SaveProblem = reportedFailure = null;
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                problem = exception.Message;
            }
        }
        lock (gate) changed = true;
        SaveProblem = problem;
        // A full disk fails every save the same way; saying it once is enough until it works again.
        if (problem != reportedFailure)
        {
            reportedFailure = problem;
            Log.Error($"Progress could not be saved to '{FilePath}': {problem}. The game goes on and tries again at the next save.");
        }
        return false;
    }

    /// <summary>Saves once <see cref="AutoSaveDelay"/> of real time has passed since the first unsaved change.</summary>
    public override void EndFrame()
    {
        if (runtime is null || !HasUnsavedChanges) return;
        double now = runtime.Clock.UnscaledTime;
        changedSince ??= now;
        if (now - changedSince.Value >= AutoSaveDelay) Save();
    }

    /// <summary>Saves what changed during teardown (components storing values as they are destroyed) and stops listening.</summary>
    public override void Dispose()
    {
        SaveAtQuit();
        if (runtime is null) return;
        runtime.Quitting -= SaveAtQuit;
        runtime.Scenes.SceneUnloading -= SaveOnSceneChange;
        runtime.Scenes.SceneLoaded -= SaveOnSceneChange;
        runtime = null;
    }

    private void SaveAtQuit()
    {
        if (Save() || SaveProblem == reportedQuitFailure) return;
        reportedQuitFailure = SaveProblem;
        Log.Error($"Progress could not be saved at quit to '{FilePath}': {SaveProblem}. The changes of this run are lost.");
    }

    private void SaveOnSceneChange(Scene scene) => Save();

    private string? TryCreateFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"the data folder '{Folder}' cannot be created ({exception.Message})";
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            changed = true;
        }
    }

    private Dictionary<string, PreferenceValue> Load(out bool recovered)
    {
        recovered = false;
        var main = PreferenceFile.Read(FilePath);
        WarnWhenNewer(main, FilePath);
        if (main.IsWhole) return main.Values;
        if (main.IsMissing && !File.Exists(BackupPath)) return main.Values;

        string setAside = main.IsMissing ? "" : SetAsideNote(FilePath);
        var backup = PreferenceFile.Read(BackupPath);
        if (main.IsPartial)
        {
            var taken = new List<string>();
            if (backup.Damage is null)
            {
                foreach (var (key, value) in backup.Values.OrderBy(e => e.Key, StringComparer.Ordinal))
                {
                    if (!main.LostValueFor(key, value.Kind)) continue;
                    main.Values[key] = value;
                    taken.Add($"'{key}'");
                }
            }
            string fromBackup = taken.Count > 0 ? $", and took {string.Join(", ", taken)} from the backup" : "";
            Log.Warning($"Preferences file '{FilePath}' has entries that cannot be read ({string.Join("; ", main.Unreadable)}); "
                + $"kept the readable ones{fromBackup}; {setAside}.");
            recovered = true;
            return main.Values;
        }

        if (!main.IsMissing) Log.Warning($"Preferences file '{FilePath}' is damaged ({main.Damage}); {setAside}.");
        if (backup.Damage is null && !backup.IsMissing)
        {
            WarnWhenNewer(backup, BackupPath);
            string leftOut = backup.IsPartial ? $" Entries of it that cannot be read were left out: {string.Join("; ", backup.Unreadable)}." : "";
            Log.Warning($"Preferences restored from the backup '{BackupPath}'.{leftOut}");
            recovered = true;
            return backup.Values;
        }
        if (backup.Damage is not null)
        {
            Log.Error($"Preferences backup '{BackupPath}' is damaged too ({backup.Damage}); {SetAsideNote(BackupPath)}. Starting with empty preferences.");
        }
        else
        {
            Log.Error("Preferences have no backup to restore. Starting with empty preferences.");
        }
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    private static void WarnWhenNewer(PreferenceReading reading, string path)
    {
        if (reading.Version <= PreferenceFile.FormatVersion) return;
        Log.Warning($"Preferences file '{path}' was written by a newer version of the game (format {reading.Version}); "
            + "this version reads the values it knows, and its next save keeps only those.");
    }

    private static string SetAsideNote(string path)
    {
        try
        {
            return $"it is set aside as '{Path.GetFileName(PreferenceFile.SetAside(path))}'";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside: {exception.Message}";
        }
    }
}
