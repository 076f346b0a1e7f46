/*
 * Ranks channels from Low upwards; a new channel starts at Default.
 */
namespace Engine.Services.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
