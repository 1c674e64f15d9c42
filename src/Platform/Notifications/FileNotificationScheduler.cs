using Rubble.Engine.Logging;
using Vantor.Modules.MobileNotification.Client;

namespace Rubble.Platform.Notifications;

/// <summary>
/// The desktop's notification service: the schedule lives in <see cref="ScheduleFile"/>, due notifications are
/// shown as toasts in the window (and counted as arrived while the game runs), and the notification that
/// "opened" the game is the one the command line names.
/// </summary>
public sealed class FileNotificationScheduler : INotificationScheduler
{
    private readonly NotificationOptions _options;
    private readonly ScheduleFile _file;
    private readonly Action<PlatformNotice>? _show;

    public FileNotificationScheduler(NotificationOptions options, string dataFolder, Action<PlatformNotice>? show = null)
    {
        _options = options;
        _show = show;
        _file = new ScheduleFile(dataFolder);
        _file.Load();
    }

    public NotificationPermission Permission { get; private set; } = NotificationPermission.Pending;

    public IReadOnlyList<PlatformNotice> Scheduled => _file.Scheduled;

    public IReadOnlyList<PlatformNotice> Delivered => _file.Delivered;

    public event Action<PlatformNotice>? Received;

    public void RequestPermission() => Permission = _options.Granted ? NotificationPermission.Allowed : NotificationPermission.Denied;

    public void RegisterChannel(NotificationChannel channel) => Log.Info($"Notifications: channel {channel.Id} ({channel.Name}: {channel.Description})");

    public void Send(PlatformNotice notice)
    {
        _file.Scheduled.RemoveAll(n => n.Id == notice.Id);
        _file.Scheduled.Add(notice);
        _file.Save();
    }

    public void Cancel(int id)
    {
        if (_file.Scheduled.RemoveAll(n => n.Id == id) > 0)
            _file.Save();
    }

    public void CancelAll()
    {
        if (_file.Scheduled.Count == 0)
            return;
        _file.Scheduled.Clear();
        _file.Save();
    }

    public PlatformNotice? LastOpened() =>
        _options.OpenedId is { } id
            ? _file.Delivered.LastOrDefault(n => n.Id == id) ?? _file.Scheduled.FirstOrDefault(n => n.Id == id)
            : null;

    public bool CanScheduleExactAlarms() => true;

    public void OpenExactAlarmSettings() => Log.Info("Notifications: exact alarms need no settings page on the desktop");

    /// <summary>Delivers what is due by <paramref name="now"/>: shown, kept among the delivered, gone from the schedule.</summary>
    public void Deliver(DateTime now)
    {
        if (_file.Scheduled.Count == 0 || _file.Scheduled.TrueForAll(n => n.FireTime > now))
            return;
        var due = _file.Scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        _file.Scheduled.RemoveAll(due.Contains);
        _file.Delivered.AddRange(due);
        if (_file.Delivered.Count > ScheduleFile.DeliveredKept)
            _file.Delivered.RemoveRange(0, _file.Delivered.Count - ScheduleFile.DeliveredKept);
        _file.Save();
        foreach (var notice in due)
        {
            _show?.Invoke(notice);
            Received?.Invoke(notice);
        }
    }
}
