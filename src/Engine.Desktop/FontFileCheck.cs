using System.Buffers.Binary;

namespace Engine.Desktop;

/// <summary>
/// Checks that a file is a whole TrueType or OpenType font before the window library parses it:
/// that library trusts the file, and a font cut short (a broken download, a full disk) makes it
/// read past the end and crash the process. The check reads the table directory and makes sure
/// the tables text needs are present and lie inside the file.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueType = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeOutlines = 0x4F54544F; // "OTTO"
    private const uint Collection = 0x74746366; // "ttcf"
    private const int DirectoryHeaderSize = 12;
    private const int TableRecordSize = 16;

    private static readonly string[] RequiredTables = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when the font looks whole; else why it cannot be used.</summary>
    public static string? Problem(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read: " + exception.Message;
        }
        if (bytes.Length < DirectoryHeaderSize) return "it is too short to be a font";
        int start = 0;
        if (ReadTag(bytes, 0) == Collection)
        {
            // A collection holds several fonts; the window library reads the first.
            if (bytes.Length < 16) return "the font collection is cut short";
            start = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(12)), int.MaxValue);
            if (start > bytes.Length - DirectoryHeaderSize) return "the font collection is cut short";
        }
        uint version = ReadTag(bytes, start);
        if (version is not (TrueType or AppleTrueType or OpenTypeOutlines)) return "it is not a TrueType or OpenType font";
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(start + 4));
        long directoryEnd = start + DirectoryHeaderSize + (long)tableCount * TableRecordSize;
        if (directoryEnd > bytes.Length) return "its table directory is cut short";

        var tables = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            var record = bytes.AsSpan(start + DirectoryHeaderSize + i * TableRecordSize, TableRecordSize);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > bytes.Length) return $"its '{tag.Trim()}' table runs past the end of the file (is the file cut short?)";
            tables.Add(tag);
        }
        string? missing = RequiredTables.FirstOrDefault(t => !tables.Contains(t));
        if (missing is not null) return $"it has no '{missing}' table";
        bool hasOutlines = (tables.Contains("glyf") && tables.Contains("loca")) || tables.Contains("CFF ");
        return hasOutlines ? null : "it has no glyph outlines";
    }

    private static uint ReadTag(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
}
