using Rubble.Engine.Core;

namespace Vantor.Modules.MobileNotification;

/// <summary>A platform's notifications, carried by a scene object that the manager parents under its own.</summary>
public interface INotification
{
    SceneObject SceneObject { get; }

    void Initialize(Action<bool> initCallBack, Action<string> extraDataFetchCallback, Action<string> notificationReceivedCallBack);

    void ScheduleNotification(int notificationId, string title, string message, DateTime timeFire, NotificationRepeatType repeat,
        string? subTitle, string? extraData);

    void CancelScheduledNotification(int notificationId);

    void CancelAllNotifications();
}
