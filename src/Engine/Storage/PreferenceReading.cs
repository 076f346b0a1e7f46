namespace Engine.Storage;

/// <summary>
/// What reading one preferences file gave: the entries that could be read, and what could not be.
/// A file is either missing, damaged as a whole (nothing in it can be trusted), or read, perhaps
/// with some entries that could not be (a wrong type, a number out of range, broken text).
/// </summary>
internal sealed class PreferenceReading
{
    public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    public bool IsMissing { get; init; }

    /// <summary>Why the file as a whole cannot be used; null when it was read or is missing.</summary>
    public string? Damage { get; set; }

    /// <summary>A description of each entry (or section) that could not be read.</summary>
    public List<string> Unreadable { get; } = new();

    /// <summary>Keys whose entries could not be read.</summary>
    public HashSet<string> UnreadableKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>Types whose whole section could not be read.</summary>
    public HashSet<PreferenceKind> UnreadableKinds { get; } = new();

    /// <summary>The version the file says it was written in (0 when it does not say).</summary>
    public int Version { get; set; }

    /// <summary>True when the file can be used as it is: it exists and everything in it was read.</summary>
    public bool IsWhole => !IsMissing && Damage is null && Unreadable.Count == 0;

    /// <summary>True when some of the file was read and some was not.</summary>
    public bool IsPartial => !IsMissing && Damage is null && Unreadable.Count > 0;

    /// <summary>True when the value the backup holds for <paramref name="key"/> should fill a gap this file left.</summary>
    public bool LostValueFor(string key, PreferenceKind kind)
        => !Values.ContainsKey(key) && (UnreadableKeys.Contains(key) || UnreadableKinds.Contains(kind));

    public static PreferenceReading Missing() => new() { IsMissing = true };

    public static PreferenceReading Damaged(string damage) => new() { Damage = damage };
}
