/*
 * Checks an analytics log kept as text lines of JSON in a local folder: what a line holds, how the
 * file is limited in size, and when an event is not written. Each test makes its own service on a
 * folder of its own and reads the files back from disk, so events must be on disk as soon as
 * LogEvent returns. A fixed clock makes the times predictable.
 */
using System.Text.Json;
using Engine.Services.Analytics;

namespace Engine.Tests.Services;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the random name keeps tests from
    /// seeing each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ragdoll-analytics-tests", Guid.NewGuid().ToString("N"));
    private static readonly DateTimeOffset Noon = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_event_is_one_json_line_with_time_name_and_typed_parameters()
    {
        var service = new LocalAnalyticsService(folder, clock: () => Noon);
        service.LogEvent("AD_100_coins");
        // Quotes and Cyrillic letters must survive escaping and encoding, and the numbers must
        // stay JSON numbers and not become text.
        service.LogEvent("Level \"1\"", new AnalyticsParameter("map", "Город"), new AnalyticsParameter("tries", 3L), new AnalyticsParameter("share", 0.5));

        string[] lines = File.ReadAllLines(service.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-12-30T12:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("AD_100_coins", first.RootElement.GetProperty("name").GetString());
        Assert.Empty(first.RootElement.GetProperty("parameters").EnumerateObject());

        using var second = JsonDocument.Parse(lines[1]);
        var parameters = second.RootElement.GetProperty("parameters");
        Assert.Equal("Level \"1\"", second.RootElement.GetProperty("name").GetString());
        Assert.Equal("Город", parameters.GetProperty("map").GetString());
        Assert.Equal(3L, parameters.GetProperty("tries").GetInt64());
        Assert.Equal(0.5, parameters.GetProperty("share").GetDouble());
    }

    [Fact]
    public void The_file_never_grows_past_its_limit_and_the_previous_part_is_kept()
    {
        const long limit = 1000;
        var service = new LocalAnalyticsService(folder, limit, () => Noon);
        // All names have two digits, so every line is as long as this sample and the number of
        // events can be worked out from it.
        int lineBytes = LocalAnalyticsService.Format(Noon, "Event_00", []).Length;
        // Three files' worth of events. Two files cannot hold them, so the log has to rotate at
        // least twice and the oldest events are lost.
        int events = (int)(limit * 3 / lineBytes);
        for (int i = 0; i < events; i++)
        {
            service.LogEvent($"Event_{i:00}");
            // Checked after each event, because a file that passed the limit and was then rotated
            // would look fine at the end.
            Assert.True(new FileInfo(service.FilePath).Length <= limit, $"the file passed {limit} bytes after event {i}");
        }

        string rotated = Path.Combine(folder, LocalAnalyticsService.RotatedFileName);
        Assert.True(new FileInfo(rotated).Length <= limit);
        // The rotated file holds the older events, so it goes first to give the order of writing.
        var kept = File.ReadAllLines(rotated).Concat(File.ReadAllLines(service.FilePath))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        // The newest events are kept in order, ending with the last one.
        Assert.Equal($"Event_{events - 1:00}", kept[^1]);
        // Thanks to the two digits, sorting by text is the same as sorting by number, so this also
        // shows that rotation did not mix the order.
        Assert.Equal(kept.OrderBy(n => n, StringComparer.Ordinal), kept);
        // More than one file can hold, so events from before the last rotation are still there.
        Assert.True(kept.Count > limit / lineBytes, "fewer than a file's worth of events were kept");
    }

    [Fact]
    public void Collection_switched_off_writes_nothing_and_an_event_over_the_limit_is_dropped()
    {
        var service = new LocalAnalyticsService(folder, 256, () => Noon);
        service.SetAnalyticsCollectionEnabled(false);
        service.LogEvent("Hidden");
        Assert.False(File.Exists(service.FilePath));

        service.SetAnalyticsCollectionEnabled(true);
        // The name alone is 400 characters against a limit of 256 bytes, so no empty file could
        // take it. The small event after it must still be written.
        service.LogEvent(new string('x', 400));
        service.LogEvent("Small");
        Assert.Single(File.ReadAllLines(service.FilePath));
    }

    [Fact]
    public async Task The_dependency_check_answers_available_for_a_writable_folder()
    {
        var service = new LocalAnalyticsService(folder);
        Assert.Equal(DependencyStatus.Available, await service.CheckAndFixDependenciesAsync());
    }
}
