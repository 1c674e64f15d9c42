namespace Vantor.Modules.Common;

public interface INotificationService
{
    event Action<string>? OnNotificationExtraDataFetched;
    event Action<string>? OnNotificationReceived;

    void ScheduleNotificationAt(int notificationId, string title, string message, DateTime timeFire,
        NotificationRepeatType repeat, string? subTitle, string? extraData);
    void ScheduleNotificationAfter(int notificationId, string title, string message, double afterSeconds,
        string? subTitle, string? extraData);
    void CancelScheduledNotification(int notificationId);
}
