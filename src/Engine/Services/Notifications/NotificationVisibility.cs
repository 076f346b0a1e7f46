/*
 * Visibility choices for a channel; Public is zero and the default.
 */
namespace Engine.Services.Notifications;

public enum NotificationVisibility
{
    Public,
    Private,
    Secret,
}
