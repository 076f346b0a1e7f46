/*
 * Checks how local notifications are scheduled, replaced, delivered and read back over one or more
 * launches of the game. Each Launch makes a new host and, unless one is passed in, a new service
 * over the same folder and clock, so what is pending passes from launch to launch through the
 * disk. Two times run side by side: delivery times follow the ManualClock, which moves when a test
 * moves it, while stepping the host advances game time. The results are read from the service's
 * pending list and the current host's log.
 */
using Content.Phrases;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Services.Notifications;
using Sandbox.MobileNotification;

namespace Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    // Pending notifications outlive a launch, so the launches of a test share this folder.
    private readonly string folder = Directory.CreateTempSubdirectory("ragdoll-sandbox-notifications-").FullName;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Null until the first Launch and replaced by each one, so log checks see the latest launch
    /// and not those before it.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        // The host goes first, since its notification service works in the folder deleted next.
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the game once more (the previous launch ends) with the notifications object of the boot scene, and runs its first frame.</summary>
    private LocalNotificationService Launch(bool debug = false, float delayStart = 0f, LocalNotificationService? service = null)
    {
        host?.Dispose();
        host = new HeadlessHost();
        GameSetup.Install(host.Runtime, host.DataFolder);
        // A test may pass its own service to change how it behaves; it should be built on the same
        // folder and clock, or the launches no longer share their state.
        service = host.Runtime.AddSystem(service ?? new LocalNotificationService(folder, clock));
        host.LoadScene("Boot", () =>
        {
            var holder = new GameObject("Notifications");
            var controller = holder.AddComponent<NotificationController>();
            controller.debug = debug;
            var comeback = holder.AddComponent<GameNotification>();
            comeback.notificationController = controller;
            comeback.textKey = PhraseKeys.ComebackNotification;
            comeback.delayStart = delayStart;
        });
        host.Step(2); // the comeback notice's routine resumes in the frame after its first
        return service;
    }

    /// <summary>
    /// Subtracts instants, not wall-clock readings, so two times with different offsets still give
    /// the real time between them.
    /// </summary>
    private static TimeSpan DueIn(PendingNotification entry, DateTimeOffset from) => entry.Notification.DeliveryTime - from;

    private IEnumerable<string> Lines(string start) => host!.LogLines.Entries.Select(e => e.PlainMessage).Where(m => m.StartsWith(start));

    [Fact]
    public void Two_launches_an_hour_apart_leave_one_comeback_notification_a_day_after_the_second()
    {
        Launch();
        clock.Advance(TimeSpan.FromHours(1));
        // Taken before the second launch, at 10:00 on 1 June. The first launch's notice was due at
        // 09:00 on 2 June, so a single entry due at 10:00 shows that it was replaced and not
        // joined by another.
        var second = clock.Now;

        var service = Launch();

        var entry = Assert.Single(service.Pending);
        Assert.Equal(NotificationController.ComebackNotificationId, entry.Notification.Id);
        Assert.Equal(TimeSpan.FromHours(24), DueIn(entry, second));
        Assert.Equal(("Ragdoll Sandbox", "Your ragdolls miss you! Come back and play.", "null"), (entry.Notification.Title, entry.Notification.Text, entry.Notification.Data));
        Assert.Equal("com.ragdollsandbox.game_notification_channel", entry.ChannelId);
        Assert.True(entry.Reschedule);
        Assert.True(Assert.Single(new LocalNotificationService(folder, clock).Pending).Reschedule); // and so it is on the disk
    }

    [Fact]
    public void A_day_ahead_is_24_real_hours_across_a_change_of_the_clocks()
    {
        // Clocks go forward an hour at 02:00 on 29 March: a day of wall-clock time would be 23 hours.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        // One hour of base offset plus the rule's one hour gives +02:00 in summer. Week 5 in the
        // rule means the last such Sunday of the month. Building the zone here keeps the test
        // independent of the zones installed on the machine.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test Summer Time", TimeSpan.FromHours(1), "Test", "Test", "Test Summer", [rule]);
        // Zone and time are both set before Launch, because the notifications are scheduled during
        // it.
        clock.Zone = zone;
        clock.Now = new DateTimeOffset(2026, 3, 28, 12, 0, 0, TimeSpan.FromHours(1));

        var service = Launch(debug: true);

        var entry = service.Pending.Single(p => p.Notification.Id == NotificationController.ComebackNotificationId);
        Assert.Equal(TimeSpan.FromHours(24), DueIn(entry, clock.Now));
        // 12:00 +01:00 on the 28th plus 24 hours is 12:00 +01:00 on the 29th, which reads 13:00
        // +02:00 once the clocks have changed. Adding a calendar day would have logged 12:00.
        Assert.Contains("Notification add: time: 2026-03-29 13:00:00 +02:00|channel: com.ragdollsandbox.game_notification_channel", Lines("Notification add"));
    }

    [Fact]
    public void With_debug_on_a_test_notification_is_due_in_12_seconds_and_each_replacement_is_logged()
    {
        var first = Launch(debug: true);
        // Sorting the pairs puts the lower id first, so the check does not depend on the order in
        // which the service holds them. 86400 seconds are the comeback notice's 24 hours.
        Assert.Equal([(NotificationController.TestNotificationId, 12.0), (NotificationController.ComebackNotificationId, 86400.0)],
            first.Pending.Select(p => (p.Notification.Id!.Value, DueIn(p, clock.Now).TotalSeconds)).Order());
        Assert.Equal(2, Lines("Notification add: time: ").Count());

        // Five seconds leave the test notification, due after 12, still pending, so the next
        // launch has to replace it and not deliver it.
        clock.Advance(TimeSpan.FromSeconds(5));
        Launch(debug: true);

        var lines = host!.LogLines.Entries.Select(e => e.PlainMessage).Where(m => m.StartsWith("CancelNotification") || m.StartsWith("Notification add")).ToList();
        // The add lines are cut to their common start because their times vary. What remains
        // checks the order: each cancel comes right before the add that replaces it.
        Assert.Equal(["CancelNotification! ID = 1000000", "Notification add", "CancelNotification! ID = 1000001", "Notification add"], lines.Select(l => l.StartsWith("Notification add") ? "Notification add" : l));
    }

    [Fact]
    public void A_notification_due_while_playing_is_delivered_and_dismissed_at_once()
    {
        var service = Launch(debug: true);
        // One second short of the 12, so both notifications must still be pending after this
        // frame; the next second makes the first one due.
        clock.Advance(TimeSpan.FromSeconds(11));
        host!.Step();
        Assert.Equal(2, service.Pending.Count);

        clock.Advance(TimeSpan.FromSeconds(1));
        host.Step();

        Assert.Equal([NotificationController.ComebackNotificationId], service.Pending.Select(p => p.Notification.Id!.Value));
        // Takes seven lines in a row from the first receive line, so the fields must be logged in
        // this order with the dismissal directly after them.
        Assert.Equal(["Notification Recieve!", "Id: 1000000", "BadgeNumber: ", "Title: Ragdoll Sandbox", $"Body: {NotificationController.TestText}", "Data: null", "Notification 1000000 dismissed."],
            host.LogLines.Entries.Select(e => e.PlainMessage).SkipWhile(m => m != "Notification Recieve!").Take(7));
    }

    [Fact]
    public void A_notification_that_fell_due_while_the_game_was_closed_is_delivered_at_the_next_start()
    {
        Launch();
        // The comeback notice was due after 24 hours, so it is an hour overdue when the second
        // launch reads the folder.
        clock.Advance(TimeSpan.FromHours(25));

        var service = Launch(debug: true);

        Assert.Single(Lines("Notification shown while the game was closed"));
        Assert.Equal(["Notification Delivered!", "Id: 1000001"], host!.LogLines.Entries.Select(e => e.PlainMessage).SkipWhile(m => m != "Notification Delivered!").Take(2));
        // The same id is pending again with a full 24 hours to go: the overdue notice was
        // delivered and a new one scheduled. Contains is used because debug mode leaves a test
        // notification pending as well.
        Assert.Contains(service.Pending, p => p.Notification.Id == NotificationController.ComebackNotificationId && DueIn(p, clock.Now) == TimeSpan.FromHours(24));
    }

    [Fact]
    public void A_test_notification_that_cannot_be_made_leaves_the_comeback_notification_its_id()
    {
        // With debug on, the test notification is created first and so meets the failure. The
        // comeback notice must keep its own id and not move up to the one left free.
        var service = Launch(debug: true, service: new FirstCreationFails(folder, clock));

        var entry = Assert.Single(service.Pending);
        Assert.Equal(NotificationController.ComebackNotificationId, entry.Notification.Id);
        Assert.Single(Lines("Notification is NULL!"));
    }

    [Fact]
    public void The_comeback_notification_waits_for_its_start_delay_in_game_time()
    {
        var service = Launch(delayStart: 5f);
        // The manual clock stands still here, so the wait can end through stepped game time alone:
        // nothing at 4.9 seconds, one notice after 5.1.
        host!.StepSeconds(4.9f);
        Assert.Empty(service.Pending);
        host.StepSeconds(0.2f);
        Assert.Single(service.Pending);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_game_starts_with_none_pending()
    {
        // This is well-formed JSON whose id is text where a number belongs, so the damage shows
        // when the values are read and not in the syntax.
        File.WriteAllText(Path.Combine(folder, "notifications.json"), "{\"version\": 1, \"pending\": [{\"id\": \"x\"}]}");

        var service = Launch();

        Assert.True(File.Exists(Path.Combine(folder, "notifications.json.damaged")));
        Assert.Single(service.Pending); // this launch's comeback notification
        Assert.Single(host!.LogLines.Entries, e => e.PlainMessage.Contains("could not be read"));
    }

    private sealed class FirstCreationFails(string folder, TimeProvider clock) : LocalNotificationService(folder, clock)
    {
        /// <summary>
        /// Kept per service, so the first creation returns null and later ones go to the base
        /// class.
        /// </summary>
        private bool failed;

        public override LocalNotification? CreateNotification()
        {
            if (failed) return base.CreateNotification();
            failed = true;
            return null;
        }
    }
}
