using Vantor.Modules.Common;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor;

// Remote config, analytics, review and update, connectivity and notifications.
public static partial class VantorSDK
{
    public const string StorePagePrefix = "market://details?id=";

    public static T? RemoteConfig_GetData<T>(string key) => SDKManager.Instance.RemoteConfig_GetData<T>(key);

    public static void Tracking_AddEvent(string eventKey, AnalyticParameter[]? parameters)
    {
        if (SDKServices.Find<IAnalyticsService>() is { } analytics)
            analytics.AddTrackingEvent(eventKey, parameters);
        else
            Log("Tracking " + eventKey + (parameters is { Length: > 0 } ? " " + string.Join(", ", parameters.AsEnumerable()) : ""));
    }

    /// <summary>isLatest; the remote-config manager replays the current state to a new subscriber.</summary>
    public static event Action<bool>? OnRemoteConfigFetched
    {
        add
        {
            if (SDKServices.Find<IRemoteConfigService>() is { } remoteConfig)
                remoteConfig.OnRemoteConfigFetched += value;
            else
                LogWarning("RemoteConfigManager not available");
        }
        remove
        {
            if (SDKServices.Find<IRemoteConfigService>() is { } remoteConfig)
                remoteConfig.OnRemoteConfigFetched -= value;
        }
    }

    public static void AppReview_Request(ReviewAction reviewAction, Action<bool, string>? onResult) =>
        SDKManager.Instance.AppReview_Request(reviewAction, onResult);

    public static void CheckForUpdate(Action<bool, UpdateType>? isUpdateAvailable)
    {
        if (SDKServices.Find<IAppUpdateService>() is { } update)
            update.CheckForUpdate(isUpdateAvailable);
        else
            SDKManager.Instance.GoogleUpdate_CheckForUpdate(isUpdateAvailable);
    }

    public static void RequestUpdate(UpdateType updateType)
    {
        switch (updateType)
        {
            case UpdateType.OpenStorePage:
                DeviceUtilities.OpenUrl(StorePagePrefix + DeviceUtilities.GetApplicationIdentifier());
                break;
            case UpdateType.Flexible:
            case UpdateType.Immediate:
                SDKManager.Instance.GoogleUpdate_RequestUpdate(updateType);
                break;
        }
    }

    /// <summary>Receives the action that continues with the update, with the update manager's replay rule.</summary>
    public static event Action<Action>? OnAppUpdateRequired
    {
        add
        {
            if (SDKServices.Find<IAppUpdateService>() is { } update)
                update.OnAppUpdateRequired += value;
            else
                LogWarning("AppUpdateManager not available");
        }
        remove
        {
            if (SDKServices.Find<IAppUpdateService>() is { } update)
                update.OnAppUpdateRequired -= value;
        }
    }

    public static bool Internet_IsConnected() => SDKServices.Find<IInternetService>()?.HasInternet ?? true;

    /// <summary>A new subscriber is called at once with the current state.</summary>
    public static event Action<bool>? OnInternetReachabilityChange
    {
        add
        {
            if (SDKServices.Find<IInternetService>() is { } internet)
                internet.OnInternetReachabilityChange += value;
            else
                value?.Invoke(true);
        }
        remove
        {
            if (SDKServices.Find<IInternetService>() is { } internet)
                internet.OnInternetReachabilityChange -= value;
        }
    }

    public static void Notification_ScheduleAt(int notificationId, string title, string message, DateTime timeFire,
        NotificationRepeatType repeat = NotificationRepeatType.None, string? subTitle = null, string? extraData = null)
    {
        if (Notifications() is { } notifications)
            notifications.ScheduleNotificationAt(notificationId, title, message, timeFire, repeat, subTitle, extraData);
    }

    public static void Notification_ScheduleAfter(int notificationId, string title, string message, double afterSeconds,
        string? subTitle = null, string? extraData = null)
    {
        if (Notifications() is { } notifications)
            notifications.ScheduleNotificationAfter(notificationId, title, message, afterSeconds, subTitle, extraData);
    }

    public static void Notification_Cancel(int notificationId) => Notifications()?.CancelScheduledNotification(notificationId);

    public static event Action<string>? OnNotificationExtraDataFetched
    {
        add
        {
            if (Notifications() is { } notifications)
                notifications.OnNotificationExtraDataFetched += value;
        }
        remove
        {
            if (SDKServices.Find<INotificationService>() is { } notifications)
                notifications.OnNotificationExtraDataFetched -= value;
        }
    }

    public static event Action<string>? OnNotificationReceived
    {
        add
        {
            if (Notifications() is { } notifications)
                notifications.OnNotificationReceived += value;
        }
        remove
        {
            if (SDKServices.Find<INotificationService>() is { } notifications)
                notifications.OnNotificationReceived -= value;
        }
    }

    private static INotificationService? Notifications()
    {
        var notifications = SDKServices.Find<INotificationService>();
        if (notifications is null)
            LogWarning("LocalNotificationManager not available");
        return notifications;
    }
}
