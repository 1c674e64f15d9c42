/*
 * Ties the notification schedule to the frame loop and draws what falls due as short-lived panels.
 * Each Update asks the attached scheduler to deliver due notices, then drops the panels whose time
 * is up. Show builds a panel, appends it to _shown and lays the stack out again. Create sets the
 * canvas that Show draws on, so instances must come from it; until Attach is called, Update only
 * expires toasts.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Vantor.Modules.MobileNotification.Client;

namespace Rubble.Platform.Notifications;

/// <summary>
/// Delivers due notifications every frame and shows each as a toast at the top right of the window for a few
/// seconds, newest on top, below ads and the consent form. It survives scene loads.
/// </summary>
public sealed class NotificationToasts : Component
{
    public const float ShownSeconds = 5f;
    public const int MaxShown = 3;
    private static readonly Vector2 ToastSize = new(620, 150);

    /// <summary>
    /// Oldest first: Show appends at the end, so index 0 is the one to evict when the stack is
    /// full. Until is in real seconds since startup.
    /// </summary>
    private readonly List<(Image Toast, double Until)> _shown = [];
    private FileNotificationScheduler? _scheduler;
    private Canvas _canvas = null!;

    public static NotificationToasts Create()
    {
        var root = new SceneObject("NotificationToasts");
        root.DontDestroyOnLoad();
        var toasts = root.AddComponent<NotificationToasts>();
        toasts._canvas = root.AddComponent<Canvas>();
        toasts._canvas.SortingOrder = Ads.AdOverlay.SortingOrder - 1;
        return toasts;
    }

    /// <summary>The texts on screen, newest first (tests and scripts).</summary>
    public IEnumerable<string> Showing => _shown.Select(s => s.Toast.SceneObject.Name);

    public void Attach(FileNotificationScheduler scheduler) => _scheduler = scheduler;

    protected override void Update()
    {
        _scheduler?.Deliver(GameHost.Current.TimeProvider.GetLocalNow().DateTime);
        // Runs backwards so that RemoveAt shifts only entries already checked. The rest need no
        // restacking: all toasts last equally long, so the oldest, lowest ones expire first.
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (Time.RealTimeSinceStartup < _shown[i].Until)
                continue;
            SceneObject.Destroy(_shown[i].Toast.SceneObject);
            _shown.RemoveAt(i);
        }
    }

    public void Show(PlatformNotice notice)
    {
        Log.Info($"Notification shown: {notice.Id} \"{notice.Title}\"");
        if (_shown.Count >= MaxShown)
        {
            SceneObject.Destroy(_shown[0].Toast.SceneObject);
            _shown.RemoveAt(0);
        }
        var toast = UiBuild.Panel(_canvas, "Notification " + notice.Id, new Vector2(1f, 1f), Vector2.Zero, ToastSize,
            new Color(0.1f, 0.12f, 0.17f, 0.94f), 24f);
        toast.RaycastTarget = false;
        var title = UiBuild.Rect(toast, "Title", new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(ToastSize.X - 40, 50));
        UiBuild.Label(title, notice.Title, 34, TextAnchor.MiddleLeft, new Color(1f, 0.86f, 0.45f), bold: true);
        var body = UiBuild.Rect(toast, "Text", new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(ToastSize.X - 40, 70));
        UiBuild.Label(body, notice.Text, 28, TextAnchor.MiddleLeft, new Color(0.92f, 0.93f, 0.96f));
        _shown.Add((toast, Time.RealTimeSinceStartup + ShownSeconds));
        Restack();
    }

    private void Restack()
    {
        for (var i = 0; i < _shown.Count; i++)
        {
            // Reads the list from its end, so slot 0 at the top goes to the newest toast. With a
            // height of 150 and a gap of 16, the slots sit at y = -30, -196 and -362.
            var rect = _shown[_shown.Count - 1 - i].Toast.SceneObject.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2(-30, -30 - i * (ToastSize.Y + 16));
        }
    }
}
