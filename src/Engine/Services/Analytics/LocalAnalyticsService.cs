using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Services.Analytics;

/// <summary>
/// The analytics service of the desktop: no network; every event is appended as one JSON line
/// (<c>{"time": ISO 8601 UTC, "name": ..., "parameters": {...}}</c>) to <see cref="FileName"/> in
/// the data folder and written to the log. The file never grows past <see cref="MaxFileBytes"/>:
/// before a line would take it over, the file is moved to <see cref="RotatedFileName"/> (replacing
/// the older one) and a new one begins, so at most twice the limit is ever kept. Writes are
/// serialised by a lock, so events may come from any thread.
/// </summary>
public sealed class LocalAnalyticsService : EngineSystem
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";

    /// <summary>The default size limit of the events file: 1 MiB.</summary>
    public const long DefaultMaxFileBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly Func<DateTimeOffset> clock;
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private long fileBytes = -1;
    private bool writeFailureLogged;

    public LocalAnalyticsService(string folder, long maxFileBytes = DefaultMaxFileBytes, Func<DateTimeOffset>? clock = null)
    {
        Folder = folder;
        MaxFileBytes = Math.Max(256, maxFileBytes);
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>The service of the running world, or none.</summary>
    public static LocalAnalyticsService? Current => GameRuntime.IsRunning ? GameRuntime.Current.GetSystem<LocalAnalyticsService>() : null;

    public string Folder { get; }

    public long MaxFileBytes { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>Whether events are written; on by default, as analytics services start collecting.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);

    public IReadOnlyDictionary<string, string> UserProperties
    {
        get
        {
            lock (gate) return new Dictionary<string, string>(userProperties);
        }
    }

    /// <summary>Checks that the data folder can be written; answers on a worker thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(Folder);
            return DependencyStatus.Available;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: the data folder cannot be written ({exception.Message}).");
            return DependencyStatus.UnavailablePermission;
        }
    });

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate) CollectionEnabled = enabled;
    }

    public void SetUserProperty(string name, string value)
    {
        lock (gate) userProperties[name] = value;
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
        lock (gate) SessionTimeout = timeout;
    }

    /// <summary>Writes one event line and logs it.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        string line = Format(clock(), name, parameters);
        string shown = parameters.Length == 0 ? name : name + " {" + string.Join(", ", parameters) + "}";
        lock (gate)
        {
            if (!CollectionEnabled) return;
            Log.Info("Analytics event: " + shown);
            Append(line);
        }
    }

    /// <summary>The JSON line of an event, with its line break.</summary>
    public static string Format(DateTimeOffset time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                switch (parameter.Value)
                {
                    case long whole:
                        json.WriteNumber(parameter.Name, whole);
                        break;
                    case double number when double.IsFinite(number):
                        json.WriteNumber(parameter.Name, number);
                        break;
                    default:
                        json.WriteString(parameter.Name, Convert.ToString(parameter.Value, System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private void Append(string line)
    {
        int bytes = Encoding.UTF8.GetByteCount(line);
        if (bytes > MaxFileBytes)
        {
            Log.Warning($"Analytics: an event of {bytes} bytes is larger than the file limit of {MaxFileBytes} and was not written.");
            return;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            if (fileBytes < 0) fileBytes = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
            if (fileBytes + bytes > MaxFileBytes)
            {
                File.Move(FilePath, Path.Combine(Folder, RotatedFileName), overwrite: true);
                fileBytes = 0;
            }
            File.AppendAllText(FilePath, line, new UTF8Encoding(false));
            fileBytes += bytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            fileBytes = -1;
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            Log.Warning($"Analytics: events cannot be written to {FilePath} ({exception.Message}); they are only logged.");
        }
    }
}
