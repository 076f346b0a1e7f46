using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Reads and writes the preferences JSON file. The file holds three sections by type:
/// <c>{"ints": {...}, "floats": {...}, "strings": {...}}</c>; keys are written in ordinal order
/// so that saves of the same values give the same bytes.
/// </summary>
internal static class PreferenceFile
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>
    /// Reads <paramref name="path"/>. False with a null <paramref name="problem"/> when the file is
    /// missing; false with the reason when it is damaged or unreadable.
    /// </summary>
    public static bool TryRead(string path, out Dictionary<string, PreferenceValue> values, out string? problem)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        problem = null;
        if (!File.Exists(path)) return false;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0)
            {
                problem = "the file is empty";
                return false;
            }
            using var document = JsonDocument.Parse(bytes);
            problem = ReadDocument(document.RootElement, values);
        }
        catch (JsonException exception)
        {
            problem = "not valid JSON: " + exception.Message;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + exception.Message;
        }
        if (problem is not null) values.Clear();
        return problem is null;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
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
    /// <paramref name="backupPath"/>.
    /// </summary>
    public static void WriteAtomically(string path, string backupPath, byte[] content)
    {
        string temporaryPath = path + ".tmp";
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
        {
            File.Replace(temporaryPath, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporaryPath, path);
        }
    }

    /// <summary>Renames a damaged file with a time stamp so that nothing is ever deleted; returns the new path.</summary>
    public static string SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }

    private static string? ReadDocument(JsonElement root, Dictionary<string, PreferenceValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntsSection or FloatsSection or StringsSection)) continue;
            if (section.Value.ValueKind != JsonValueKind.Object) return $"section '{section.Name}' is not an object";
            foreach (var entry in section.Value.EnumerateObject())
            {
                PreferenceValue? value = section.Name switch
                {
                    IntsSection => ReadInt(entry.Value),
                    FloatsSection => ReadFloat(entry.Value),
                    _ => entry.Value.ValueKind == JsonValueKind.String ? PreferenceValue.Of(entry.Value.GetString()!) : null,
                };
                if (value is null) return $"'{entry.Name}' in '{section.Name}' has the wrong type";
                values[entry.Name] = value.Value;
            }
        }
        return null;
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
