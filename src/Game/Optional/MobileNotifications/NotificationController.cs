using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Services.Notifications;

/// <summary>
/// The thin layer over the local notifications service: sets up the game's one channel when
/// enabled, makes and schedules notifications (a later one of the same id replaces the pending
/// one), dismisses those that arrive while the game runs, and with <see cref="debug"/> on logs
/// every step and schedules a test notification 12 s ahead. Due times are counted in real time,
/// so a day ahead is 24 hours even across a change of the clocks.
/// </summary>
public class NotificationController : Behaviour
{
    public const int ComebackNotificationId = 1000001;
    public const int TestNotificationId = 1000000;
    public const string TestText = "Проверка уведомлений";

    public static NotificationController? Instance;

    /// <summary>The notifications service; the world's when not set.</summary>
    public LocalNotificationService? gnm;
    public bool debug;

    private bool isInitialized;
    private string channelId = "";
    private bool isTestNotification;
    private LocalNotificationService? subscribedTo;

    static NotificationController() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    public string ChannelId => channelId;

    protected override void OnEnable()
    {
        gnm ??= LocalNotificationService.Current;
        InitManager();
        if (gnm is null) return;
        subscribedTo = gnm;
        gnm.NotificationReceived += OnNotificationRecieve;
        gnm.NotificationDelivered += OnNotificationDelivered;
    }

    protected override void OnDisable()
    {
        if (subscribedTo is null) return;
        subscribedTo.NotificationReceived -= OnNotificationRecieve;
        subscribedTo.NotificationDelivered -= OnNotificationDelivered;
        subscribedTo = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitManager()
    {
        if (isInitialized) return;
        Instance = this;
        isInitialized = true;
        channelId = Application.Identifier + "_notification_channel";
        if (gnm is null)
        {
            Log.Warning("Notifications: this world has no notifications service; nothing is scheduled.");
            return;
        }
        gnm.Initialize(new NotificationChannel(channelId, Application.Identifier + " Game Channel", "Generic notifications")
        {
            ShowsBadge = true,
            EnableLights = false,
            EnableVibration = true,
            Importance = NotificationImportance.Default,
            Visibility = NotificationVisibility.Public,
        });
        if (debug) MakeTestNotification();
    }

    public void MakeTestNotification()
    {
        isTestNotification = true;
        _MakeNotification(Application.ProductName, TestText, 0.2f, true, "icon_small", "icon_large", "null");
    }

    public void MakeNotification(string title, string text, float minutes, bool resheduleNotification, string smallIcon, string largeIcon, string data)
        => _MakeNotification(title, text, minutes, resheduleNotification, smallIcon, largeIcon, data);

    private void _MakeNotification(string title, string text, float minutes, bool resheduleNotification, string smallIcon, string largeIcon, string data)
    {
        // Taken before anything can fail, so a test notification that could not be made leaves
        // the comeback notification its own id.
        int id = isTestNotification ? TestNotificationId : ComebackNotificationId;
        isTestNotification = false;
        var notification = gnm?.CreateNotification();
        if (notification is null)
        {
            if (debug) Log.Info("Notification is NULL!");
            return;
        }
        notification.Id = id;
        notification.Title = title;
        notification.Text = text;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        notification.Data = data;
        // An instant plus real time: a day ahead stays 24 hours when the clocks change in between.
        // Minutes are read as the decimal the caller wrote (0.2 minutes is 12 seconds, not 12.0000001).
        notification.DeliveryTime = gnm!.LocalNow + TimeSpan.FromSeconds((double)((decimal)minutes * 60m));
        if (resheduleNotification) CheckScheduledNotifications(id);
        gnm.Schedule(notification, reschedule: true);
        if (debug)
        {
            var local = TimeZoneInfo.ConvertTime(notification.DeliveryTime, gnm.Clock.LocalTimeZone);
            Log.Info("Notification add: time: " + local.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture) + "|channel: " + channelId);
        }
    }

    public void CheckScheduledNotifications(int? id)
    {
        if (gnm is null) return;
        foreach (var entry in gnm.Pending.ToArray())
        {
            if (entry.Notification.Id != id) continue;
            gnm.Cancel(id);
            if (debug) Log.Info("CancelNotification! ID = " + id);
        }
    }

    public void OnNotificationRecieve(LocalNotification notification)
    {
        if (debug) LogNotification("Notification Recieve!", notification);
        gnm?.Dismiss(notification.Id);
    }

    public void OnNotificationDelivered(PendingNotification entry)
    {
        if (debug) LogNotification("Notification Delivered!", entry.Notification);
    }

    private static void LogNotification(string heading, LocalNotification notification)
    {
        Log.Info(heading);
        Log.Info("Id: " + notification.Id);
        Log.Info("BadgeNumber: " + notification.BadgeNumber);
        Log.Info("Title: " + notification.Title);
        Log.Info("Body: " + notification.Text);
        Log.Info("Data: " + notification.Data);
    }
}
