using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Reads and writes the preferences JSON file:
/// <c>{"version": 1, "ints": {...}, "floats": {...}, "strings": {...}}</c>. Keys are written in
/// ordinal order so that saves of the same values give the same bytes. Reading keeps every entry
/// it can: one unreadable entry is reported without costing the others.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>The format written today. Files without a version are of the first format, which is the same.</summary>
    public const int FormatVersion = 1;

    private const string VersionField = "version";
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    public static PreferenceReading Read(string path)
    {
        if (Directory.Exists(path)) return PreferenceReading.Damaged("it is a folder, not a file");
        if (!File.Exists(path)) return PreferenceReading.Missing();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return PreferenceReading.Damaged("it cannot be read: " + exception.Message);
        }
        if (bytes.Length == 0) return PreferenceReading.Damaged("the file is empty");
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadDocument(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return PreferenceReading.Damaged("not valid JSON: " + exception.Message);
        }
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionField, FormatVersion);
            writer.WriteStartObject(IntsSection);
            foreach (var key in keys.Where(k => values[k].Kind == PreferenceKind.Int)) writer.WriteNumber(key, values[key].Int);
            writer.WriteEndObject();
            writer.WriteStartObject(FloatsSection);
            foreach (var key in keys.Where(k => values[k].Kind == PreferenceKind.Float)) WriteFloat(writer, key, values[key].Float);
            writer.WriteEndObject();
            writer.WriteStartObject(StringsSection);
            foreach (var key in keys.Where(k => values[k].Kind == PreferenceKind.String)) writer.WriteString(key, values[key].Text);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="content"/> so that a crash at any
    /// moment leaves either the old or the new file whole: the content goes to a temporary file
    /// that is flushed to the disk, then renamed over the old file, whose previous copy is kept as
    /// <paramref name="backupPath"/>; the folder is flushed too, so the rename itself is on the disk.
    /// A failed write leaves no temporary file behind.
    /// </summary>
    public static void WriteAtomically(string path, string backupPath, byte[] content)
    {
        string temporaryPath = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temporaryPath, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temporaryPath, path);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
        UnixFiles.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Renames a damaged file (or a folder in its place) with a time stamp so that nothing is ever deleted; returns the new path.</summary>
    public static string SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next save overwrites it.
        }
    }

    private static PreferenceReading ReadDocument(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return PreferenceReading.Damaged("the top level is not an object");
        var reading = new PreferenceReading();
        foreach (var section in root.EnumerateObject())
        {
            string name = section.Name;
            if (name == VersionField)
            {
                if (section.Value.ValueKind == JsonValueKind.Number && section.Value.TryGetInt32(out int version)) reading.Version = version;
                continue;
            }
            PreferenceKind? kind = name switch
            {
                IntsSection => PreferenceKind.Int,
                FloatsSection => PreferenceKind.Float,
                StringsSection => PreferenceKind.String,
                _ => null,
            };
            if (kind is null) continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                reading.Unreadable.Add($"section '{name}' is not an object");
                reading.UnreadableKinds.Add(kind.Value);
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject()) ReadEntry(entry, kind.Value, name, reading);
        }
        // A file of which nothing at all could be read is no better than a damaged one.
        if (reading.Values.Count == 0 && reading.Unreadable.Count > 0)
        {
            return PreferenceReading.Damaged(string.Join("; ", reading.Unreadable));
        }
        return reading;
    }

    private static void ReadEntry(JsonProperty entry, PreferenceKind kind, string section, PreferenceReading reading)
    {
        string key;
        try
        {
            key = entry.Name;
        }
        catch (InvalidOperationException)
        {
            // Broken UTF-8 or a lone surrogate in the key: the entry cannot even be named.
            reading.Unreadable.Add($"a key in '{section}' is not valid text");
            return;
        }
        PreferenceValue? value;
        try
        {
            value = kind switch
            {
                PreferenceKind.Int => ReadInt(entry.Value),
                PreferenceKind.Float => ReadFloat(entry.Value),
                _ => entry.Value.ValueKind == JsonValueKind.String ? PreferenceValue.Of(entry.Value.GetString()!) : null,
            };
        }
        catch (InvalidOperationException)
        {
            reading.Unreadable.Add($"'{key}' in '{section}' is not valid text");
            reading.UnreadableKeys.Add(key);
            return;
        }
        if (value is null)
        {
            reading.Unreadable.Add($"'{key}' in '{section}' is not {Describe(kind)}: {Excerpt(entry.Value)}");
            reading.UnreadableKeys.Add(key);
            return;
        }
        reading.Values[key] = value.Value;
    }

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a 32-bit integer",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };

    private static string Excerpt(JsonElement value)
    {
        try
        {
            string text = value.GetRawText();
            return text.Length <= 40 ? text : text[..40] + "…";
        }
        catch (InvalidOperationException)
        {
            return "(not valid text)";
        }
    }

    private static PreferenceValue? ReadInt(JsonElement element)
        => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) ? PreferenceValue.Of(value) : null;

    private static PreferenceValue? ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float number) && float.IsFinite(number))
        {
            return PreferenceValue.Of(number);
        }
        if (element.ValueKind == JsonValueKind.String)
        {
            string? text = element.GetString();
            if (text is "NaN" or "Infinity" or "-Infinity") return PreferenceValue.Of(float.Parse(text, CultureInfo.InvariantCulture));
        }
        return null;
    }

    // JSON has no literal for NaN or the infinities, so those few values are written as text.
    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumber(key, value);
        else writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
