namespace Vantor.Modules.MobileNotification.Client;

/// <summary>Where the notification permission request stands.</summary>
public enum NotificationPermission
{
    Pending,
    Allowed,
    Denied,
}
