using Engine.Diagnostics;

namespace Engine.Services.Notifications;

/// <summary>
/// The local notifications of the desktop: scheduled notifications are kept in
/// <see cref="NotificationFile.FileName"/> in the data folder, so they outlive the process. One
/// that falls due while the game runs is delivered in game (<see cref="NotificationReceived"/>,
/// in the update phase); those that fell due while it was closed are delivered at the next start
/// (logged, and raised as <see cref="NotificationDelivered"/> in the first frame, when the
/// scene's listeners are there). Due times are instants on <see cref="Clock"/>, so a change of the
/// clocks (daylight saving) moves nothing. Main thread only.
/// </summary>
public class LocalNotificationService : EngineSystem
{
    private readonly NotificationFile file;
    private readonly List<PendingNotification> pending;
    private readonly List<PendingNotification> deliveredWhileClosed = new();
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);

    public LocalNotificationService(string dataFolder, TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        file = new NotificationFile(dataFolder);
        pending = file.Load();
        var now = Clock.GetUtcNow();
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Notification.DeliveryTime > now) continue;
            var entry = pending[i];
            pending.RemoveAt(i);
            deliveredWhileClosed.Insert(0, entry);
            Log.Info($"Notification shown while the game was closed (due {entry.Notification.DeliveryTime.ToLocalTime():yyyy-MM-dd HH:mm}): {entry.Notification.Title}: {entry.Notification.Text}");
        }
        if (deliveredWhileClosed.Count > 0) file.Save(pending);
    }

    /// <summary>The service of the running world, or none.</summary>
    public static LocalNotificationService? Current => GameRuntime.IsRunning ? GameRuntime.Current.GetSystem<LocalNotificationService>() : null;

    public TimeProvider Clock { get; }

    /// <summary>Now, in the player's local time.</summary>
    public DateTimeOffset LocalNow => Clock.GetLocalNow();

    public bool IsInitialized => channels.Count > 0;

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    /// <summary>The notifications waiting to be due, in the order they were scheduled.</summary>
    public IReadOnlyList<PendingNotification> Pending => pending;

    /// <summary>A notification fell due while the game runs.</summary>
    public event Action<LocalNotification>? NotificationReceived;

    /// <summary>A notification was shown: at the next start, for one that fell due while the game was closed.</summary>
    public event Action<PendingNotification>? NotificationDelivered;

    /// <summary>Sets up the channels notifications are shown on.</summary>
    public void Initialize(params NotificationChannel[] newChannels)
    {
        foreach (var channel in newChannels) channels[channel.Id] = channel;
    }

    /// <summary>A new, empty notification to fill in; none before a channel is set up.</summary>
    public virtual LocalNotification? CreateNotification() => IsInitialized ? new LocalNotification() : null;

    /// <summary>Schedules the notification on the first channel (marked for rescheduling when asked) and keeps it in the file.</summary>
    public PendingNotification Schedule(LocalNotification notification, bool reschedule = false)
    {
        var entry = new PendingNotification(notification, channels.Keys.FirstOrDefault() ?? "") { Reschedule = reschedule };
        pending.Add(entry);
        file.Save(pending);
        return entry;
    }

    /// <summary>Cancels every pending notification with this id (an absent id matches absent ids).</summary>
    public void Cancel(int? id)
    {
        if (pending.RemoveAll(p => p.Notification.Id == id) > 0) file.Save(pending);
    }

    /// <summary>Takes a shown notification off the screen; the desktop shows them in the log only, so this records it there.</summary>
    public void Dismiss(int? id) => Log.Info($"Notification {id} dismissed.");

    public override void Update()
    {
        if (deliveredWhileClosed.Count > 0)
        {
            var delivered = deliveredWhileClosed.ToArray();
            deliveredWhileClosed.Clear();
            foreach (var entry in delivered) NotificationDelivered?.Invoke(entry);
        }
        if (pending.Count == 0) return;
        var now = Clock.GetUtcNow();
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Notification.DeliveryTime > now) continue;
            var due = pending[i];
            pending.RemoveAt(i);
            file.Save(pending);
            NotificationReceived?.Invoke(due.Notification);
            return; // the list may have changed in the handler; the rest come next frame
        }
    }
}
