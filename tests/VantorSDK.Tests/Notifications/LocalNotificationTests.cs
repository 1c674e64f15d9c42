/*
 * Tests the local notification manager from scheduling to cancelling, delivery and the report of
 * the notification that opened the app. Start installs a file-backed scheduler in
 * PlatformServices, initializes the manager and runs two frames. The tests then read the
 * scheduler's list in memory, the schedule as read back from the data directory, the notices
 * collected in _shown and the logged lines. Tests that need an earlier run create a second
 * scheduler over the same directory before calling Start.
 */
using Rubble.Platform.Notifications;
using Vantor.Modules.Common;
using Vantor.Modules.MobileNotification;
using Vantor.Modules.MobileNotification.Client;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Notifications;

/// <summary>The notification manager on the desktop scheduler, whose schedule file shows what was sent.</summary>
public sealed class LocalNotificationTests : IDisposable
{
    private readonly SdkHost _sdk = new([typeof(LocalNotificationManager)]);
    private readonly List<PlatformNotice> _shown = [];
    private FileNotificationScheduler _scheduler = null!;

    /// <summary>
    /// The scheduler is held in a static property, so it is cleared here; otherwise it would
    /// outlive the test and its data directory.
    /// </summary>
    public void Dispose()
    {
        PlatformServices.Notifications = null;
        _sdk.Dispose();
    }

    /// <summary>
    /// Builds the scheduler first, because it has to be in PlatformServices before Initialize runs.
    /// The arguments describe the run: whether permission is given, the id of the notification that
    /// opened the app, and whether the version has changed. With permission refused the manager
    /// comes back not ready.
    /// </summary>
    private LocalNotificationManager Start(bool granted = true, int? opened = null, bool versionUpdated = false)
    {
        _scheduler = new FileNotificationScheduler(new NotificationOptions { Granted = granted, OpenedId = opened }, _sdk.DataDir, _shown.Add);
        PlatformServices.Notifications = _scheduler;
        var manager = LocalNotificationManager.Instance;
        manager.Initialize((_, _) => { }, new Dictionary<string, object?> { ["versionUpdated"] = versionUpdated });
        _sdk.RunFrames(2);
        return manager;
    }

    private static DateTime Now => PlatformNotification.Now;

    /// <summary>
    /// Creates a fresh scheduler over the same directory on each read, so the ids come from what
    /// was saved and not from the memory of _scheduler.
    /// </summary>
    private IEnumerable<int> ScheduledIds => new FileNotificationScheduler(new NotificationOptions(), _sdk.DataDir).Scheduled.Select(n => n.Id);

    [Fact]
    public void Scheduling_before_the_start_succeeded_warns_and_sends_nothing_and_so_does_a_refused_permission()
    {
        var manager = LocalNotificationManager.Instance;
        manager.ScheduleNotificationAfter(1, "t", "m", 60, null, null);
        Assert.Equal(1, SdkHost.CountLines("LocalNotificationManager is not initialized. Call ScheduleNotification after initialization is complete."));

        Start(granted: false);
        Assert.False(manager.IsReady);
        Assert.Equal(1, SdkHost.CountLines("LocalNotificationManager initialization failed."));
        // The count covers the whole test: the warning from before the start plus the one from
        // this call.
        manager.ScheduleNotificationAfter(1, "t", "m", 60, null, null);
        Assert.Equal(2, SdkHost.CountLines("LocalNotificationManager is not initialized."));
        Assert.Empty(_scheduler.Scheduled);
    }

    [Fact]
    public void A_delay_sends_exactly_one_notification_that_far_ahead()
    {
        var manager = Start();
        // Read before the call, so the expected 60 seconds are measured from slightly too early;
        // the tolerance of 0.1 seconds covers the time in between.
        var before = Now;
        manager.ScheduleNotificationAfter(3, "Title", "Text", 60, null, "x");

        var notice = Assert.Single(_scheduler.Scheduled);
        Assert.Equal(3, notice.Id);
        Assert.InRange((notice.FireTime - before).TotalSeconds, 59.9, 60.1);
        Assert.Equal("x", notice.ExtraData);
    }

    [Fact]
    public void A_daily_notification_sends_seven_copies_with_digit_ids_and_cancelling_takes_all_repeat_ids()
    {
        var manager = Start();
        var fire = Now.AddHours(1);
        manager.ScheduleNotificationAt(7, "t", "m", fire, NotificationRepeatType.Daily, null, null);

        // The first copy keeps id 7 and the repeats append one digit, 70 to 76. The last is due
        // seven days after the first, which makes eight entries in all.
        Assert.Equal([7, 70, 71, 72, 73, 74, 75, 76], _scheduler.Scheduled.Select(n => n.Id));
        Assert.Equal(fire.AddDays(7), _scheduler.Scheduled.Single(n => n.Id == 76).FireTime);
        Assert.Equal([7, 70, 71, 72, 73, 74, 75, 76], ScheduledIds);

        manager.ScheduleNotificationAt(723, "other", "m", fire, NotificationRepeatType.None, null, null);
        // Cancelling 7 also takes 723, which was scheduled separately, so the cancellation reaches
        // beyond the ids 70 to 76 of the daily repeat. Keep that in mind when choosing ids.
        manager.CancelScheduledNotification(7);
        Assert.Empty(_scheduler.Scheduled);
    }

    [Fact]
    public void A_weekly_notification_in_the_past_moves_one_week_ahead_and_a_single_one_is_skipped()
    {
        var manager = Start();
        // Three days ago plus one week is four days ahead, so id 2 fires there. The repeats 20 to
        // 23 follow at 14, 21, 28 and 35 days after the original time.
        var fire = Now.AddDays(-3);
        manager.ScheduleNotificationAt(2, "t", "m", fire, NotificationRepeatType.Weekly, null, null);

        Assert.Equal([2, 20, 21, 22, 23], _scheduler.Scheduled.Select(n => n.Id));
        Assert.Equal(fire.AddDays(7), _scheduler.Scheduled[0].FireTime);
        Assert.Equal(fire.AddDays(35), _scheduler.Scheduled[^1].FireTime);

        // Without a repeat there is no next date to move to, so the same past time is only logged
        // and nothing is scheduled.
        manager.ScheduleNotificationAt(9, "t", "m", fire, NotificationRepeatType.None, null, null);
        Assert.Equal(1, SdkHost.CountLines("Notification 9 skipped because time has passed"));
        Assert.DoesNotContain(9, _scheduler.Scheduled.Select(n => n.Id));
    }

    /// <summary>
    /// The first two rows pair a bad id with a usable delay, the last two a good id with a delay
    /// that is not finite. NaN needs its own row because every ordering comparison with it is
    /// false, so a simple range check can let it through.
    /// </summary>
    [Theory]
    [InlineData(-1, 10.0)]
    [InlineData(100_000_000, 10.0)]
    [InlineData(1, double.NaN)]
    [InlineData(1, double.PositiveInfinity)]
    public void An_unusable_id_or_delay_is_refused_with_a_warning(int id, double seconds)
    {
        var manager = Start();
        manager.ScheduleNotificationAfter(id, "t", "m", seconds, null, null);
        Assert.Empty(_scheduler.Scheduled);
        Assert.Equal(1, SdkHost.Messages.Count(m => m.Contains($"Notification {id} refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_opening_notification_is_reported_once_and_replayed_to_a_late_subscriber()
    {
        // A run earlier delivered notification 4; this run was opened from it.
        var earlier = new FileNotificationScheduler(new NotificationOptions(), _sdk.DataDir);
        // Dated yesterday so that it is already due when Deliver runs on the next line; the
        // manager later finds its extra data by id 4.
        earlier.Send(new PlatformNotice(4, "t", "m", DateTime.Now.AddDays(-1), "reward=gems", "games.rubble.desktop"));
        earlier.Deliver(DateTime.Now);

        var heard = new List<string>();
        var manager = Start(opened: 4);
        Assert.Equal(1, SdkHost.CountLines("Start from noification with extra data: reward=gems"));

        // Losing and regaining focus must not report the opening notification a second time, so
        // the count stays at one.
        _sdk.Host.SetFocus(false);
        _sdk.Host.SetFocus(true);
        Assert.Equal(1, SdkHost.CountLines("Start from noification with extra data: reward=gems"));

        // Subscribes after the start has already reported the data. The handler has to be called
        // during the subscription itself, as no frame runs before the check.
        manager.OnNotificationExtraDataFetched += heard.Add;
        Assert.Equal(["reward=gems"], heard);
    }

    [Fact]
    public void A_notification_that_comes_due_is_shown_reported_as_received_and_leaves_the_schedule()
    {
        var manager = Start();
        var received = new List<string>();
        manager.OnNotificationReceived += received.Add;
        manager.ScheduleNotificationAfter(5, "Back to the city", "Your bombs are ready", 2, null, "from-toast");

        // Delivery happens only when Deliver is called, so each frame is followed by one call. The
        // loop goes on past the two-second delay, which also shows that a delivered notice is not
        // shown twice.
        for (var i = 0; i < 150; i++)
        {
            _sdk.RunFrames(1);
            _scheduler.Deliver(Now);
        }

        Assert.Equal([5], _shown.Select(n => n.Id));
        Assert.Equal(["from-toast"], received);
        Assert.Empty(ScheduledIds);
        Assert.Equal(1, SdkHost.CountLines("Notification id 5 received with extra data from-toast"));
    }

    [Fact]
    public void An_updated_version_starts_with_no_notifications()
    {
        var earlier = new FileNotificationScheduler(new NotificationOptions(), _sdk.DataDir);
        // Due tomorrow, so it would still be pending at the start; only the version change removes
        // it.
        earlier.Send(new PlatformNotice(8, "t", "m", DateTime.Now.AddDays(1), null, "games.rubble.desktop"));

        Start(versionUpdated: true);

        Assert.Empty(ScheduledIds);
        Assert.Equal(1, SdkHost.CountLines("Canceling all scheduled notifications."));
    }
}
