namespace Vantor.Modules.MobileNotification.Client;

/// <summary>
/// What the notifications need from the platform: the permission, a channel, sending and cancelling by id, the
/// notification that opened the application, and notice of one that arrives while it runs.
/// </summary>
public interface INotificationScheduler
{
    NotificationPermission Permission { get; }

    /// <summary>Starts the permission request; <see cref="Permission"/> leaves Pending when it is answered.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Send(PlatformNotice notice);

    void Cancel(int id);

    void CancelAll();

    /// <summary>The notification through which the application was last opened; null when none.</summary>
    PlatformNotice? LastOpened();

    /// <summary>A notification came due while the application runs (raised on the main thread).</summary>
    event Action<PlatformNotice>? Received;

    bool CanScheduleExactAlarms();

    void OpenExactAlarmSettings();
}
