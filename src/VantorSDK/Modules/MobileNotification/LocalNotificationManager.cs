/*
 * Stands between the game and a PlatformNotification, which it creates on a child scene object
 * during InitializeImpl. Start-up may finish later than that method, since the platform waits for
 * the permission answer; OnStarted then sets isInitialized_ and reports completion, and scheduling
 * is refused until it does. Payloads from the platform are stored in notificationExtraData as well
 * as raised, so listeners that subscribe later still get the latest one.
 */
using System.Globalization;
using Rubble.Engine.Core;
using Vantor.Modules.Common;

namespace Vantor.Modules.MobileNotification;

/// <summary>
/// Schedules and cancels local notifications through the platform's implementation, and tells the game which
/// notification opened the application or arrived while it runs.
/// </summary>
public sealed class LocalNotificationManager : ComponentBase<LocalNotificationManager>, INotificationService
{
    public const string ImplementationObjectName = "PlatformNotification";

    private INotification? notificationImpl;
    private bool isInitialized_;
    /// <summary>
    /// Latest payload from either source, opening or arrival; it is not cleared once delivered, so
    /// each later subscriber to either event gets it again.
    /// </summary>
    private string? notificationExtraData;
    private Action<string>? onNotificationExtraDataFetched;
    private Action<string>? onNotificationReceived;

    public override ComponentID ComponentID => ComponentID.LocalNotification;

    public override int Order => 0;

    public bool IsReady => isInitialized_;

    public event Action<string>? OnNotificationExtraDataFetched
    {
        add
        {
            // The replay runs inside the subscription, before the handler is added, so the handler
            // must be ready to run at once.
            if (!string.IsNullOrEmpty(notificationExtraData))
                value?.Invoke(notificationExtraData);
            onNotificationExtraDataFetched += value;
        }
        remove => onNotificationExtraDataFetched -= value;
    }

    public event Action<string>? OnNotificationReceived
    {
        add
        {
            if (!string.IsNullOrEmpty(notificationExtraData))
                value?.Invoke(notificationExtraData);
            onNotificationReceived += value;
        }
        remove => onNotificationReceived -= value;
    }

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        var versionUpdated = args.TryGetValue("versionUpdated", out var flag) && flag is true;
        if (PlatformServices.Notifications is null)
        {
            VantorSDK.LogWarning("LocalNotificationManager initialization failed, not supported platform!");
            InvokeCompleteCallback(isInitialized_, "Fail");
            return;
        }
        var holder = new SceneObject(ImplementationObjectName, Transform);
        notificationImpl = holder.AddComponent<PlatformNotification>();
        notificationImpl.Initialize(OnStarted, OnExtraDataFetched, OnReceived);
        // Needs notificationImpl but not isInitialized_, so old notifications go even if the
        // permission is denied; the game has to schedule its own again.
        if (versionUpdated)
            CancelAllNotifications();
    }

    private void OnStarted(bool result)
    {
        isInitialized_ = result;
        if (!result)
            VantorSDK.LogWarning("LocalNotificationManager initialization failed.");
        InvokeCompleteCallback(result, result ? "Success" : "Fail");
    }

    private void OnExtraDataFetched(string data)
    {
        notificationExtraData = data;
        onNotificationExtraDataFetched?.Invoke(data);
    }

    private void OnReceived(string data)
    {
        // An arrival without data comes in as an empty string, which replaces the stored payload
        // and leaves nothing to replay.
        notificationExtraData = data;
        onNotificationReceived?.Invoke(data);
    }

    public void ScheduleNotificationAt(int notificationId, string title, string message, DateTime timeFire,
        NotificationRepeatType repeat, string? subTitle, string? extraData)
    {
        if (!isInitialized_ || notificationImpl is null)
        {
            VantorSDK.LogWarning("LocalNotificationManager is not initialized. Call ScheduleNotification after initialization is complete.");
            return;
        }
        // Repeat ids are the base id followed by digits: a base that cannot carry them is refused, not truncated.
        if (!NotificationIds.IsUsable(notificationId))
        {
            // The widest repeat number is 23, so 21474836 is the largest usable id (2147483623
            // fits); 21474837 would need 2147483723, above the int limit of 2147483647.
            VantorSDK.LogWarning($"Notification {notificationId} refused: ids must be 0 or more and leave room for repeat ids");
            return;
        }
        VantorSDK.Log(string.Create(CultureInfo.InvariantCulture, $"Notification {notificationId} set to scheduled at  {timeFire}"));
        notificationImpl.ScheduleNotification(notificationId, title, message, timeFire, repeat, subTitle, extraData);
    }

    public void ScheduleNotificationAfter(int notificationId, string title, string message, double afterSeconds,
        string? subTitle, string? extraData)
    {
        // NaN and infinities are refused before any date arithmetic. A negative delay passes, for
        // instance -5, and ScheduleNotification then skips it as a time already past.
        if (!double.IsFinite(afterSeconds) || Math.Abs(afterSeconds) > TimeSpan.MaxValue.TotalSeconds / 2)
        {
            VantorSDK.LogWarning($"Notification {notificationId} refused: the delay {afterSeconds} is not a usable number of seconds");
            return;
        }
        ScheduleNotificationAt(notificationId, title, message, PlatformNotification.Now.AddSeconds(afterSeconds),
            NotificationRepeatType.None, subTitle, extraData);
    }

    public void CancelScheduledNotification(int notificationId)
    {
        VantorSDK.Log($"Canceling scheduled notifications with id {notificationId}");
        // Needs no finished start-up, unlike scheduling; before the implementation exists only the
        // log line is written.
        notificationImpl?.CancelScheduledNotification(notificationId);
    }

    public void CancelAllNotifications()
    {
        VantorSDK.Log("Canceling all scheduled notifications.");
        notificationImpl?.CancelAllNotifications();
    }
}
