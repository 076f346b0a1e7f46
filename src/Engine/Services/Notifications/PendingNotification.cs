namespace Engine.Services.Notifications;

/// <summary>A scheduled notification waiting to be due, on its channel.</summary>
public sealed class PendingNotification(LocalNotification notification, string channelId)
{
    public LocalNotification Notification { get; } = notification;

    public string ChannelId { get; } = channelId;

    /// <summary>Keep it scheduled across restarts of the machine (the desktop service keeps every entry in its file anyway).</summary>
    public bool Reschedule { get; set; }
}
