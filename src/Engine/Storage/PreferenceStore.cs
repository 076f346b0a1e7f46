using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Storage;

/// <summary>
/// The player's preferences: integer, float and string values by key, kept in one JSON file
/// (<see cref="FileName"/>) in a data folder. Values are read once at creation and written only
/// when something changed: on <see cref="Save"/>, around every scene load and on quit. Saves are
/// atomic and keep the previous good file as a backup; a damaged file is set aside and the backup
/// is used, so a crash or a half-written file never costs the player their progress.
/// Reading a key of another type gives the default, as a missing key does.
/// </summary>
public sealed class PreferenceStore : EngineSystem
{
    public const string FileName = "preferences.json";
    public const string BackupSuffix = ".bak";

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly object gate = new();
    private GameRuntime? runtime;
    private bool changed;

    /// <summary>Opens the preferences kept in <paramref name="folder"/> (created when missing).</summary>
    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        BackupPath = FilePath + BackupSuffix;
        values = Load();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True when values changed since they were last written.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (gate) return changed; }
    }

    /// <summary>
    /// Adds a store on <paramref name="folder"/> (the user's <see cref="DataFolder"/> when none is
    /// given) to the runtime, saving it around scene loads and on quit.
    /// </summary>
    public static PreferenceStore Install(GameRuntime runtime, string? folder = null)
    {
        var store = runtime.AddSystem(new PreferenceStore(folder ?? DataFolder.Resolve()));
        store.runtime = runtime;
        runtime.Quitting += store.Save;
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

    /// <summary>Writes the values to disk when they changed. A failed write is logged and tried again at the next save.</summary>
    public void Save()
    {
        byte[] content;
        lock (gate)
        {
            if (!changed) return;
            content = PreferenceFile.Serialize(values);
            changed = false;
        }
        try
        {
            PreferenceFile.WriteAtomically(FilePath, BackupPath, content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            lock (gate) changed = true;
            Log.Error($"Preferences could not be saved to '{FilePath}': {exception.Message}");
        }
    }

    /// <summary>Saves what changed during teardown (components storing values as they are destroyed) and stops listening.</summary>
    public override void Dispose()
    {
        Save();
        if (runtime is null) return;
        runtime.Quitting -= Save;
        runtime.Scenes.SceneUnloading -= SaveOnSceneChange;
        runtime.Scenes.SceneLoaded -= SaveOnSceneChange;
        runtime = null;
    }

    private void SaveOnSceneChange(Scene scene) => Save();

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

    private Dictionary<string, PreferenceValue> Load()
    {
        if (PreferenceFile.TryRead(FilePath, out var main, out string? mainProblem)) return main;
        if (mainProblem is not null)
        {
            Log.Warning($"Preferences file '{FilePath}' is damaged ({mainProblem}); {SetAsideNote(FilePath)}.");
        }

        if (PreferenceFile.TryRead(BackupPath, out var backup, out string? backupProblem))
        {
            Log.Warning($"Preferences restored from the backup '{BackupPath}'.");
            // Writing the restored values back makes the main file whole again at the next save.
            changed = true;
            return backup;
        }
        if (backupProblem is not null)
        {
            Log.Error($"Preferences backup '{BackupPath}' is damaged too ({backupProblem}); {SetAsideNote(BackupPath)}. Starting with empty preferences.");
        }
        else if (mainProblem is not null)
        {
            Log.Error("Preferences have no backup to restore. Starting with empty preferences.");
        }
        return backup;
    }

    private static string SetAsideNote(string path)
    {
        try
        {
            return $"set aside as '{Path.GetFileName(PreferenceFile.SetAside(path))}'";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside: {exception.Message}";
        }
    }
}
