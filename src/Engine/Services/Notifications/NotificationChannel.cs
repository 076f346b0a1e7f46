namespace Engine.Services.Notifications;

/// <summary>How the notifications of one channel present themselves, as the game sets it up once.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool ShowsBadge { get; init; } = true;
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; } = true;
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;
    public NotificationVisibility Visibility { get; init; } = NotificationVisibility.Public;
}
