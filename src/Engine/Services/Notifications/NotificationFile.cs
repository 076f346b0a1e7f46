/*
 * Turns the pending notifications into JSON and back for LocalNotificationService, which loads
 * once in its constructor and saves again when entries are added or removed. Each save rewrites
 * the whole list, so the file needs no merging with what it held before. Load and Save turn the
 * failures they catch into log lines, and the caller's list in memory stays the working copy.
 * Nothing here locks; calls are expected from one thread.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Services.Notifications;

/// <summary>
/// The scheduled notifications on the disk: <c>{"version": 1, "pending": [...]}</c>, written
/// atomically (a temporary file moved over the old one). A file that cannot be read is set
/// aside as <c>.damaged</c> and the list starts empty; a folder that cannot be written is said
/// once. Either way the game goes on.
/// </summary>
internal sealed class NotificationFile(string dataFolder)
{
    public const string FileName = "notifications.json";

    // Texts stay readable in the file (Russian among them); it is never embedded in a web page.
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string path = Path.Combine(dataFolder, FileName);
    /// <summary>
    /// Set at the first failed save and not reset, so later failures are silent though each save
    /// still tries to write.
    /// </summary>
    private bool writeFailureLogged;

    public List<PendingNotification> Load()
    {
        // No file yet is normal and gives an empty list without a warning.
        if (!File.Exists(path)) return [];
        try
        {
            // A bare JSON null parses to a null node and is refused here; a zero-length file
            // already fails in Parse with a JsonException.
            var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new FormatException("it is empty");
            var list = root["pending"]?.AsArray() ?? throw new FormatException("it has no \"pending\" list");
            // ToList runs ReadEntry inside the try; a lazy sequence would throw in the caller
            // instead. One bad entry therefore rejects the whole file.
            return list.Select(ReadEntry).ToList();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(exception.Message);
            return [];
        }
    }

    public void Save(IReadOnlyList<PendingNotification> pending)
    {
        var list = new JsonArray();
        foreach (var entry in pending) list.Add(WriteEntry(entry));
        var root = new JsonObject { ["version"] = 1, ["pending"] = list };
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(temporary, root.ToJsonString(WriteOptions));
            // The temporary file is complete before it takes the real name, so a write that fails
            // halfway leaves the previous list intact.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            Log.Warning($"Notifications cannot be kept in '{path}' ({exception.Message}); they last only while the game runs.");
        }
    }

    /// <summary>
    /// The due time is written in UTC: 09:00 at +03:00 becomes 06:00 at +00:00, the same instant. A
    /// null id or badge becomes JSON null and reads back as null.
    /// </summary>
    private static JsonObject WriteEntry(PendingNotification entry)
    {
        var n = entry.Notification;
        return new JsonObject
        {
            ["id"] = n.Id,
            ["badge"] = n.BadgeNumber,
            ["title"] = n.Title,
            ["text"] = n.Text,
            ["smallIcon"] = n.SmallIcon,
            ["largeIcon"] = n.LargeIcon,
            ["data"] = n.Data,
            ["due"] = n.DeliveryTime.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
            ["channel"] = entry.ChannelId,
            ["reschedule"] = entry.Reschedule,
        };
    }

    /// <summary>
    /// Title, text and due time must be present; other absent fields become null, empty or false. A
    /// value of the wrong JSON kind throws, which Load catches.
    /// </summary>
    private static PendingNotification ReadEntry(JsonNode? node)
    {
        var o = node?.AsObject() ?? throw new FormatException("an entry is empty");
        var notification = new LocalNotification
        {
            Id = o["id"]?.GetValue<int>(),
            BadgeNumber = o["badge"]?.GetValue<int>(),
            Title = Required(o, "title"),
            Text = Required(o, "text"),
            SmallIcon = o["smallIcon"]?.GetValue<string>() ?? "",
            LargeIcon = o["largeIcon"]?.GetValue<string>() ?? "",
            Data = o["data"]?.GetValue<string>() ?? "",
            DeliveryTime = DateTimeOffset.Parse(Required(o, "due"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
        };
        return new PendingNotification(notification, o["channel"]?.GetValue<string>() ?? "") { Reschedule = o["reschedule"]?.GetValue<bool>() ?? false };
    }

    private static string Required(JsonObject entry, string name)
        => entry[name]?.GetValue<string>() ?? throw new FormatException($"an entry has no \"{name}\"");

    /// <summary>
    /// Moving the file away keeps the next Save from overwriting its contents. An earlier damaged
    /// copy is replaced.
    /// </summary>
    private void SetAside(string problem)
    {
        string damaged = path + ".damaged";
        try
        {
            File.Move(path, damaged, overwrite: true);
            Log.Warning($"The scheduled notifications in '{path}' could not be read ({problem}); the file is kept as '{damaged}' and none are pending.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The scheduled notifications in '{path}' could not be read ({problem}) nor set aside ({exception.Message}); none are pending.");
        }
    }

    /// <summary>
    /// Runs inside Save's catch block, so an exception escaping here would reach the game.
    /// </summary>
    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next save overwrites it.
        }
    }
}
