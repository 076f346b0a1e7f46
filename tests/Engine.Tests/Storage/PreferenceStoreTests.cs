/*
 * Exercises the preference store against real files in the private data folder of a headless host.
 * Most tests write through the host's own store, save, and then load a second store from the same
 * folder, so that the assertions see what reached the disk and not what is still in memory. Damage
 * and crashes are imitated by writing the main, backup or temporary file directly between those
 * two steps. xUnit creates the class anew for each test, so no test sees another's files. The last
 * tests check how the data folder's path is chosen, without touching a store.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private string Folder => host.DataFolder;
    private string MainFile => Path.Combine(Folder, PreferenceStore.FileName);
    private string BackupFile => MainFile + PreferenceStore.BackupSuffix;

    /// <summary>
    /// Loads from disk on construction, so unsaved values in host.Preferences are not visible
    /// through the returned store.
    /// </summary>
    private PreferenceStore Reopen() => new(Folder);

    /// <summary>
    /// The first wildcard also spans the backup suffix, so a damaged main file and a damaged backup
    /// are both found.
    /// </summary>
    private string[] SetAsideFiles() => Directory.GetFiles(Folder, PreferenceStore.FileName + "*.damaged-*");

    [Fact]
    public void Values_of_every_type_survive_a_save_and_a_fresh_start()
    {
        var store = host.Preferences;
        store.SetInt("Money", 1250);
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("Volume", 0.3f);
        // JSON has no number for NaN or infinity, so these two values come back only if the store
        // writes them in some other form.
        store.SetFloat("Odd", float.NaN);
        store.SetFloat("Far", float.NegativeInfinity);
        store.SetString("Language", "Русский \"quoted\"\n");
        store.SetString("Empty", "");
        // The key changes type here. After the reload the later string must win, with no leftover
        // integer entry taking its place.
        store.SetInt("Replaced", 1);
        store.SetString("Replaced", "now text");
        store.Save();

        var reopened = Reopen();
        Assert.Equal(1250, reopened.GetInt("Money"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal(0.3f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Far"));
        Assert.Equal("Русский \"quoted\"\n", reopened.GetString("Language"));
        // GetString would return "" for a missing key as well, so only HasKey proves that the
        // empty string was stored.
        Assert.True(reopened.HasKey("Empty"));
        Assert.Equal("now text", reopened.GetString("Replaced"));
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default_without_logging()
    {
        var store = host.Preferences;
        store.SetString("Name", "x");
        store.SetInt("Count", 3);
        host.LogLines.Clear();

        Assert.Equal(7, store.GetInt("Name", 7));
        // The stored integer 3 is not converted to 3f: a key of another type counts as absent for
        // the getter.
        Assert.Equal(0f, store.GetFloat("Count"));
        Assert.Equal("fallback", store.GetString("Count", "fallback"));
        Assert.Equal(0, store.GetInt("Absent"));
        Assert.Equal("", store.GetString("Absent"));
        Assert.Empty(host.LogLines.Entries);
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save()
    {
        var store = host.Preferences;
        store.SetInt("Skin 1", 1);
        store.SetInt("Skin 2", 1);
        store.Save();

        store.DeleteKey("Skin 1");
        // Deleting a key that was never set must pass quietly.
        store.DeleteKey("Never there");
        Assert.False(store.HasKey("Skin 1"));
        store.Save();
        var reopened = Reopen();
        Assert.False(reopened.HasKey("Skin 1"));
        Assert.True(reopened.HasKey("Skin 2"));

        reopened.DeleteAll();
        reopened.Save();
        Assert.False(Reopen().HasKey("Skin 2"));
    }

    [Fact]
    public void A_save_leaves_complete_json_and_keeps_the_previous_file_as_backup()
    {
        var store = host.Preferences;
        store.SetInt("Money", 10);
        store.Save();
        // The first save has no earlier file to keep, so a backup appears only from the second
        // save on.
        Assert.False(File.Exists(BackupFile));

        store.SetInt("Money", 20);
        store.Save();

        using (var document = JsonDocument.Parse(File.ReadAllBytes(MainFile)))
        {
            Assert.Equal(20, document.RootElement.GetProperty("ints").GetProperty("Money").GetInt32());
        }
        Assert.False(File.Exists(MainFile + ".tmp"));
        // Opening the folder itself would read the main file and give 20. Copying the backup alone
        // into another folder, under the main file's name, shows that it holds the previous 10.
        Assert.Equal(10, new PreferenceStore(CopyOnly(BackupFile)).GetInt("Money"));
    }

    [Fact]
    public void Nothing_is_written_while_nothing_changed()
    {
        var store = host.Preferences;
        store.Save();
        Assert.False(File.Exists(MainFile));

        store.SetInt("Money", 5);
        store.Save();
        var written = File.GetLastWriteTimeUtc(MainFile);
        // Moving the file's time back an hour makes any rewrite visible, even where two writes in
        // quick succession would get the same timestamp. Setting 5 over 5 is no change, so the old
        // time must stay.
        File.SetLastWriteTimeUtc(MainFile, written.AddHours(-1));
        store.SetInt("Money", 5);
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(MainFile));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_write_loses_nothing_saved_before()
    {
        var store = host.Preferences;
        store.SetInt("UnlockedLevel", 4);
        store.Save();
        // The next save died after writing half of its temporary file.
        File.WriteAllText(MainFile + ".tmp", "{\"ints\": {\"UnlockedLevel\": 5");

        var reopened = Reopen();
        Assert.Equal(4, reopened.GetInt("UnlockedLevel"));
        // An unfinished temporary file is not evidence of damage: the main file is still whole and
        // is used as it stands.
        Assert.Empty(SetAsideFiles());

        // The leftover temporary file must not block the next save, which uses the same name.
        reopened.SetInt("UnlockedLevel", 5);
        reopened.Save();
        Assert.Equal(5, Reopen().GetInt("UnlockedLevel"));
    }

    /// <summary>
    /// Each row is a label for the failure message and the content of the main file. Some rows are
    /// not JSON at all, while others parse but have the wrong shape, such as 9.5 under "ints". The
    /// last one holds the escape of a lone surrogate, which is valid JSON syntax but cannot be
    /// turned into text.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", "{\"ints\": {\"Money\": 9" },
        { "empty", "" },
        { "not json", "Money=9" },
        { "wrong value type", "{\"ints\": {\"Money\": \"nine\"}}" },
        { "fraction as integer", "{\"ints\": {\"Money\": 9.5}}" },
        { "section not an object", "{\"ints\": [9]}" },
        { "top level not an object", "[1, 2]" },
        { "only entry broken text", "{\"strings\": {\"Name\": \"\\ud800\"}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_backup_is_used(string damage, string content)
    {
        var store = host.Preferences;
        store.SetInt("Money", 100);
        store.Save();
        // The second save moves 100 into the backup and leaves 200 in the main file. Reading 100
        // after the damage therefore proves that the value came from the backup.
        store.SetInt("Money", 200);
        store.Save();
        File.WriteAllText(MainFile, content);
        host.LogLines.Clear();

        var recovered = Reopen();

        // Assert.True is used because it takes a message, so a failure names the kind of damage.
        Assert.True(100 == recovered.GetInt("Money"), damage);
        string setAside = Assert.Single(SetAsideFiles());
        Assert.Equal(content, File.ReadAllText(setAside));
        Assert.Contains(host.LogLines.Entries, e => e.Level == LogLevel.Warning && e.PlainMessage.Contains("is damaged"));
        Assert.Contains(host.LogLines.Entries, e => e.PlainMessage.Contains("restored from the backup"));

        // Saving straight after a recovery must leave the recovered value readable for the next
        // start.
        recovered.Save();
        Assert.Equal(100, Reopen().GetInt("Money"));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_the_store_starts_empty_and_says_so()
    {
        File.WriteAllText(MainFile, "{\"ints\": ");
        File.WriteAllText(BackupFile, "garbage");
        host.LogLines.Clear();

        var store = Reopen();

        Assert.False(store.HasKey("Money"));
        // One file is the damaged main file, the other the damaged backup; neither is deleted.
        Assert.Equal(2, SetAsideFiles().Length);
        Assert.Contains(host.LogLines.Entries, e => e.Level == LogLevel.Error && e.PlainMessage.Contains("Starting with empty preferences"));

        store.SetInt("Money", 1);
        store.Save();
        Assert.Equal(1, Reopen().GetInt("Money"));
    }

    [Fact]
    public void Changes_are_saved_when_a_scene_loads_and_when_the_game_quits()
    {
        host.Runtime.Scenes.Register("Menu", () => new GameObject("menu"));
        host.Preferences.SetInt("Money", 3);
        host.Runtime.Scenes.LoadScene("Menu");
        // LoadScene only queues the load. The save comes with the load itself, during the next
        // step.
        Assert.False(File.Exists(MainFile));

        host.Step();
        Assert.Equal(3, Reopen().GetInt("Money"));

        Prefs.SetInt("Money", 4);
        // Disposing the runtime alone stands for quitting. The host must stay alive until the
        // values are read, because its disposal deletes the folder.
        host.Runtime.Dispose();
        Assert.Equal(4, Reopen().GetInt("Money"));
    }

    [Fact]
    public void Values_stored_by_objects_as_they_are_destroyed_at_quit_are_saved()
    {
        new GameObject("keeper").AddComponent<StoresOnDestroy>();
        host.Step();
        // OnDestroy runs during this call, so the final save has to come after the objects are
        // destroyed; saving first would lose the value.
        host.Runtime.Dispose();
        Assert.Equal(1, Reopen().GetInt("StoredOnDestroy"));
    }

    private sealed class StoresOnDestroy : Behaviour
    {
        protected internal override void OnDestroy() => Prefs.SetInt("StoredOnDestroy", 1);
    }

    /// <summary>
    /// Columns are the XDG data home, the home folder, the home from the user database and the
    /// expected result. The first absolute path wins; null, empty and relative ones are skipped. An
    /// XDG path gets only the application's folder appended, a home also gets .local/share. With no
    /// usable path the result is null.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?> DataHomes => new()
    {
        { "/data/home", "/home/player", "/home/db", "/data/home/ragdoll-sandbox" },
        { null, "/home/player", "/home/db", "/home/player/.local/share/ragdoll-sandbox" },
        { "", "/home/player", null, "/home/player/.local/share/ragdoll-sandbox" },
        { "relative/path", "/home/player", null, "/home/player/.local/share/ragdoll-sandbox" },
        // A home folder that does not exist yet is still the player's; it must not fall back to the working directory.
        { null, "/no/such/home", "/home/db", "/no/such/home/.local/share/ragdoll-sandbox" },
        { null, null, "/home/db", "/home/db/.local/share/ragdoll-sandbox" },
        { null, "", "/home/db", "/home/db/.local/share/ragdoll-sandbox" },
        { null, "relative-home", "/home/db", "/home/db/.local/share/ragdoll-sandbox" },
        { null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(DataHomes))]
    public void The_data_folder_follows_the_desktop_base_directory_rules(string? xdgDataHome, string? home, string? userDatabaseHome, string? expected)
        => Assert.Equal(expected, DataFolder.Locate(xdgDataHome, home, userDatabaseHome));

    [Fact]
    public void The_resolved_data_folder_is_always_absolute()
        => Assert.True(Path.IsPathRooted(DataFolder.Resolve()));

    // Opens a file as the main file of a folder of its own, to read what a backup holds.
    private string CopyOnly(string file)
    {
        // File.Copy refuses to overwrite and the folder name is fixed, so this works once per
        // host.
        string folder = Path.Combine(Folder, "copy");
        Directory.CreateDirectory(folder);
        File.Copy(file, Path.Combine(folder, PreferenceStore.FileName));
        return folder;
    }
}
