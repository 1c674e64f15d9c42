/*
 * Turns the game's requests into notices for the platform's scheduler. Awake fetches the scheduler
 * and the channel names, Initialize asks for the permission, and the AfterPermission routine waits
 * for the answer before it registers the channel, reports the opening notification and listens for
 * arrivals. Only then does _started let OnApplicationFocus look for an opening notification again.
 * Scheduling and cancelling share NotificationIds, so a base id is enough to find its repeats.
 */
using System.Collections;
using System.Globalization;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Vantor.Modules.Common;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.MobileNotification.Client;
using Vantor.Modules.Savegame;
using Vantor.Plugins.Android;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.MobileNotification;

/// <summary>
/// Notifications on the platform's scheduler: asks for the permission, registers the one channel, sends repeats as
/// separate notifications with their own ids, and reports the notification that opened the application once.
/// </summary>
public sealed class PlatformNotification : Component, INotification
{
    public const string ExactAlarmRequestedKey = "ExactAlarmPermissionRequested";
    public const string ChannelDescription = "Generic notifications";

    private INotificationScheduler? _scheduler;
    private string notificationChannelId = "";
    private string notificationChannelName = "";
    private bool requestScheduleAlarm;
    /// <summary>
    /// Id of the opening notification handled last, so that the same one is not reported again each
    /// time the application regains focus.
    /// </summary>
    private int lastNotificationId;
    private bool _started;
    private Action<string>? onNotificationExtraDataFetched;
    private Action<string>? onNotificationReceived;

    /// <summary>The local clock the fire times are compared with (the engine's, so headless runs follow frames).</summary>
    public static DateTime Now => Rubble.Engine.Hosting.GameHost.Current.TimeProvider.GetLocalNow().DateTime;

    protected override void Awake()
    {
        notificationChannelId = DeviceUtilities.GetApplicationIdentifier();
        notificationChannelName = DeviceUtilities.GetProductName();
        _scheduler = PlatformServices.Notifications;
    }

    public void Initialize(Action<bool> initCallBack, Action<string> extraDataFetchCallback, Action<string> notificationReceivedCallBack)
    {
        // Without a settings asset the defaults of CommonSettings decide about exact alarms.
        var settings = Resources.Load<SDKSettingsSO>(SDKSettingsSO.ResourceName)?.Common ?? new CommonSettings();
        requestScheduleAlarm = settings.AddScheduleExactPermission || settings.AddUseExactAlarmPermission;
        onNotificationExtraDataFetched = extraDataFetchCallback;
        onNotificationReceived = notificationReceivedCallBack;
        if (_scheduler is null)
        {
            initCallBack(false);
            return;
        }
        _scheduler.RequestPermission();
        StartRoutine(AfterPermission(initCallBack));
    }

    private IEnumerator AfterPermission(Action<bool> initCallBack)
    {
        // Checked again each time the routine resumes, so start-up stays open, with no callback,
        // while the request is unanswered.
        while (_scheduler!.Permission == NotificationPermission.Pending)
            yield return null;
        VantorSDK.Log(_scheduler.Permission.ToString());
        if (_scheduler.Permission != NotificationPermission.Allowed)
        {
            initCallBack(false);
            yield break;
        }
        if (requestScheduleAlarm)
            AskForExactAlarmsOnce();
        // Comes before start-up is reported complete, because each notice sent later names this
        // channel id.
        _scheduler.RegisterChannel(new NotificationChannel(notificationChannelId, notificationChannelName, ChannelDescription));
        // Runs before initCallBack, so the opening payload reaches the manager before start-up is
        // reported complete.
        CheckOpeningNotification();
        _scheduler.Received += OnReceived;
        _started = true;
        initCallBack(true);
    }

    private static void AskForExactAlarmsOnce()
    {
        // The stored flag stands for having asked, not for a granted permission, so a user who
        // declined is not sent to the settings at every start.
        if (PlayerDataCache.GetData(ExactAlarmRequestedKey, false) || ExactAlarmPermissionHelper.CanScheduleExactAlarms())
        {
            VantorSDK.Log("Exact Alarm permission already granted!");
            return;
        }
        VantorSDK.Log("Exact Alarm permission not granted — opening settings...");
        ExactAlarmPermissionHelper.OpenExactAlarmSettings();
        PlayerDataCache.SetData(ExactAlarmRequestedKey, true);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && _started)
            CheckOpeningNotification();
    }

    protected override void OnDestroy()
    {
        // Does no harm when start-up never got as far as subscribing, since removing an absent
        // handler does nothing.
        if (_scheduler is not null)
            _scheduler.Received -= OnReceived;
    }

    private void CheckOpeningNotification()
    {
        var last = _scheduler!.LastOpened();
        if (last is null)
        {
            VantorSDK.Log("Last notification is null");
            return;
        }
        if (last.Id == lastNotificationId)
            return;
        if (string.IsNullOrEmpty(last.ExtraData))
        {
            VantorSDK.Log("Last notification extra data is null");
        }
        else
        {
            VantorSDK.Log("Start from noification with extra data: " + last.ExtraData);
            onNotificationExtraDataFetched?.Invoke(last.ExtraData);
        }
        // Recorded also when there was no payload, so the next focus does not handle and log the
        // same notification again.
        lastNotificationId = last.Id;
    }

    private void OnReceived(PlatformNotice notice)
    {
        VantorSDK.Log($"Notification id {notice.Id} received with extra data {notice.ExtraData}");
        onNotificationReceived?.Invoke(notice.ExtraData ?? "");
    }

    public void ScheduleNotification(int notificationId, string title, string message, DateTime timeFire, NotificationRepeatType repeat,
        string? subTitle, string? extraData)
    {
        if (_scheduler is null)
            return;
        var now = Now;
        if (timeFire < now)
        {
            if (repeat == NotificationRepeatType.None)
            {
                VantorSDK.Log($"Notification {notificationId} skipped because time has passed");
                return;
            }
            // Moves on by exactly one period: a daily 09:00 scheduled at 10:00 first fires
            // tomorrow at 09:00.
            timeFire += NotificationIds.Period(repeat);
        }
        // Clears copies from an earlier schedule: going from hourly to weekly sends repeats 0 to 3
        // only, and 4 to 23 would otherwise still fire.
        CancelScheduledNotification(notificationId);
        VantorSDK.Log(string.Create(CultureInfo.InvariantCulture, $"Notification {notificationId} actual scheduled at {timeFire} {extraData}"));
        _scheduler.Send(new PlatformNotice(notificationId, title, message, timeFire, NullIfEmpty(extraData), notificationChannelId));
        var period = NotificationIds.Period(repeat);
        // The base notice is the first firing and copy k comes k + 1 periods after it: weekly id 5
        // sends 5 itself, then 50 to 53 at 7, 14, 21 and 28 days later.
        for (var k = 0; k < NotificationIds.RepeatCount(repeat); k++)
        {
            if (NotificationIds.RepeatId(notificationId, k) is { } id)
                _scheduler.Send(new PlatformNotice(id, title, message, timeFire + period * (k + 1), NullIfEmpty(extraData), notificationChannelId));
        }
    }

    public void CancelScheduledNotification(int notificationId)
    {
        if (_scheduler is null)
            return;
        _scheduler.Cancel(notificationId);
        // The repeat kind is not known here, so the highest count is used; ids that were never
        // sent are cancelled too.
        for (var k = 0; k < NotificationIds.CancelledRepeats; k++)
        {
            if (NotificationIds.RepeatId(notificationId, k) is { } id)
                _scheduler.Cancel(id);
        }
    }

    public void CancelAllNotifications() => _scheduler?.CancelAll();

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
