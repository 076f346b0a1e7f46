/*
 * Damages the preference file in several ways and checks that opening a store saves what can be
 * saved. The main file and its backup are written first, the log is cleared, and only then is a
 * new store opened, since the repair happens in its constructor. Values differ between the two
 * files, so a result shows which one it came from. The damaged original must remain under another
 * name, and a second store shows what was really written to disk.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A file with one entry that cannot be read keeps every other entry, and the backup fills the gap.</summary>
public sealed class DamagedEntryTests : IDisposable
{
    /// <summary>
    /// Level and Name differ from the main file, whose values must win. Money, Volume and Motto are
    /// found only here, so they can return only through the backup.
    /// </summary>
    private const string Backup = """{"ints": {"Level": 6, "Money": 500}, "floats": {"Volume": 0.5}, "strings": {"Name": "old", "Motto": "hi"}}""";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private string MainFile => Path.Combine(host.DataFolder, PreferenceStore.FileName);

    // Each case puts one bad entry (raw bytes, so broken UTF-8 can be written) into a file whose other entries are fine.
    public static IEnumerable<object?[]> BadEntries()
    {
        // Key is the entry expected to be missing or restored. It is null where the key itself is
        // unreadable, since no warning can then be expected to name it.
        var cases = new (string Name, string Section, byte[] Entry, string? Key)[]
        {
            ("text as integer", "ints", Ascii("\"Money\": \"lots\""), "Money"),
            ("integer out of range", "ints", Ascii("\"Money\": 99999999999999999999"), "Money"),
            ("float out of range", "floats", Ascii("\"Volume\": 1e400"), "Volume"),
            ("broken UTF-8 in a value", "strings", [.. Ascii("\"Motto\": \""), 0xff, 0xfe, (byte)'"'], "Motto"),
            ("escaped lone surrogate", "strings", Ascii("\"Motto\": \"\\ud800\""), "Motto"),
            ("broken UTF-8 in a key", "strings", [(byte)'"', 0xc3, (byte)'"', .. Ascii(": \"x\"")], null),
        };
        foreach (var c in cases)
        {
            foreach (bool withBackup in new[] { true, false }) yield return new object?[] { c.Name, c.Section, c.Entry, c.Key, withBackup };
        }
    }

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_unreadable_entry_costs_only_itself(string damage, string section, byte[] entry, string? key, bool withBackup)
    {
        if (withBackup) File.WriteAllText(MainFile + PreferenceStore.BackupSuffix, Backup);
        byte[] content = FileWith(section, entry);
        File.WriteAllBytes(MainFile, content);
        // Only what opening the store logs may count towards the single warning.
        host.LogLines.Clear();

        var store = new PreferenceStore(host.DataFolder);

        // 7 is the main file's value; 6 would mean that the whole file had been given up for the
        // backup.
        Assert.True(7 == store.GetInt("Level"), damage);
        Assert.Equal(0.25f, store.GetFloat("Gravity"));
        Assert.Equal("ok", store.GetString("Name"));
        if (key is not null)
        {
            // The lost entry comes back only when there is a backup to take it from; otherwise the
            // key is absent and does not get a default.
            Assert.Equal(withBackup, store.HasKey(key));
            var warning = Assert.Single(host.LogLines.Entries, e => e.Level == LogLevel.Warning);
            Assert.Contains($"'{key}' in '{section}'", warning.PlainMessage);
        }
        // The file as it was is kept, and the main file is whole again at once.
        string setAside = Assert.Single(Directory.GetFiles(host.DataFolder, PreferenceStore.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(setAside));
        host.LogLines.Clear();
        // No Save was called, so a silent second opening shows that the first one already wrote a
        // clean file.
        var reopened = new PreferenceStore(host.DataFolder);
        Assert.Empty(host.LogLines.Entries);
        Assert.Equal(7, reopened.GetInt("Level"));
        // Both stores must agree on the damaged key, restored or not. Without a readable key,
        // Motto stands in, which only the backup contains.
        Assert.Equal(store.HasKey(key ?? "Motto"), reopened.HasKey(key ?? "Motto"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_set_aside_with_a_warning_and_saves_work_again()
    {
        File.WriteAllText(MainFile + PreferenceStore.BackupSuffix, Backup);
        Directory.CreateDirectory(MainFile);
        host.LogLines.Clear();

        var store = new PreferenceStore(host.DataFolder);

        Assert.Equal(500, store.GetInt("Money"));
        Assert.Contains(host.LogLines.Entries, e => e.Level == LogLevel.Warning && e.PlainMessage.Contains("it is a folder"));
        Assert.Single(Directory.GetDirectories(host.DataFolder, PreferenceStore.FileName + ".damaged-*"));
        // Saving needs the file's path to be free, so this fails if the folder was only copied and
        // not moved away.
        store.SetInt("Money", 501);
        Assert.True(store.Save());
        Assert.Equal(501, new PreferenceStore(host.DataFolder).GetInt("Money"));
    }

    [Fact]
    public void Files_carry_their_format_version_and_a_newer_one_is_reported()
    {
        host.Preferences.SetInt("Money", 1);
        host.Preferences.Save();
        Assert.Contains("\"version\": 1", File.ReadAllText(MainFile));

        // A higher version and an unknown section must not stop the known values from being read.
        File.WriteAllText(MainFile, """{"version": 9, "ints": {"Money": 2}, "gadgets": {"Jetpack": 1}}""");
        host.LogLines.Clear();
        Assert.Equal(2, new PreferenceStore(host.DataFolder).GetInt("Money"));
        Assert.Contains(host.LogLines.Entries, e => e.Level == LogLevel.Warning && e.PlainMessage.Contains("newer version"));
    }

    /// <summary>
    /// Puts the bad entry after the good one of its section. For Money as text the result starts
    /// {"ints": {"Level": 7, "Money": "lots"}, and the other two sections keep just their good
    /// entry.
    /// </summary>
    private static byte[] FileWith(string section, byte[] badEntry)
    {
        var sections = new Dictionary<string, string> { ["ints"] = "\"Level\": 7", ["floats"] = "\"Gravity\": 0.25", ["strings"] = "\"Name\": \"ok\"" };
        var buffer = new List<byte>(Ascii("{"));
        foreach (var (name, good) in sections)
        {
            // A count of 1 means only the opening brace is there, so the first section gets no
            // comma before it.
            if (buffer.Count > 1) buffer.AddRange(Ascii(", "));
            buffer.AddRange(Ascii($"\"{name}\": {{{good}"));
            // Joined as bytes, because passing through a string would replace the broken UTF-8
            // that some cases depend on.
            if (name == section) buffer.AddRange([.. Ascii(", "), .. badEntry]);
            buffer.AddRange(Ascii("}"));
        }
        buffer.AddRange(Ascii("}"));
        return buffer.ToArray();
    }

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);
}
