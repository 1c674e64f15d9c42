using Rubble.Platform.Settings;

namespace Rubble.Platform.Notifications;

/// <summary>
/// The notification scheduler, from the "notifications" section.
/// <list type="bullet">
/// <item><c>permission</c>: "granted" (default) or "denied", the player's answer to the permission request.</item>
/// </list>
/// The command line's <c>--open-notification ID</c> stands in for the player tapping that notification.
/// </summary>
public sealed record NotificationOptions
{
    public bool Granted { get; init; } = true;

    public int? OpenedId { get; init; }

    public static NotificationOptions From(SettingsSection section, int? openedId)
    {
        var options = new NotificationOptions
        {
            Granted = section.Choice("permission", "granted", "granted", "denied") == "granted",
            OpenedId = openedId,
        };
        section.ReportUnknownKeys();
        return options;
    }
}
