namespace Engine.Services.Notifications;

/// <summary>One notification: who it is (its id), what it says, and the moment it is due.</summary>
public sealed class LocalNotification
{
    public int? Id { get; set; }
    public int? BadgeNumber { get; set; }
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public string SmallIcon { get; set; } = "";
    public string LargeIcon { get; set; } = "";
    public string Data { get; set; } = "";

    /// <summary>The moment it is due: an instant, so a change of the clocks in between moves nothing.</summary>
    public DateTimeOffset DeliveryTime { get; set; }
}
