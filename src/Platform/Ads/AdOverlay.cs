/*
 * Puts ad banners and one full-screen ad at a time on an engine UI canvas. Instances come from
 * Create, which sets the canvas and the two layers that drawing depends on. A full-screen session
 * enters through ShowFullScreen, is advanced by Update, and returns through its Closed event,
 * which removes the widgets and starts the next waiting session. The session decides when the
 * countdown ends and when closing is allowed; the overlay reads that state to refresh its text,
 * bar and button. Banners stay outside this flow and last until hidden or replaced under the same
 * key.
 */
using System.Globalization;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Vantor;

namespace Rubble.Platform.Ads;

/// <summary>
/// The simulated networks' ads in the window, as engine UI above everything else: banners at their positions,
/// and one full-screen ad at a time with its network's name, a countdown, a click area ("AdClick") and a close
/// button ("AdClose") that is active only when closing is allowed. It survives scene loads.
/// </summary>
public sealed class AdOverlay : Component, IAdOverlay
{
    public const int SortingOrder = 30_000;
    public static readonly Vector2 BannerSize = new(728, 90);
    public static readonly Vector2 MrecSize = new(450, 375);

    private readonly Dictionary<string, Image> _banners = [];
    /// <summary>
    /// Sessions that arrived while another was up, in arrival order. Their countdowns stand still
    /// here, because Update advances only _session.
    /// </summary>
    private readonly Queue<FullScreenAdSession> _waiting = new();
    private Canvas _canvas = null!;
    private RectTransform _bannerLayer = null!;
    private RectTransform _fullScreenLayer = null!;
    private FullScreenAdSession? _session;
    /// <summary>
    /// Root of the current ad's widgets. Destroying its scene object takes the card, countdown and
    /// close button with it, so the three fields below are valid only while a session is up.
    /// </summary>
    private Image? _fullScreen;
    private Text? _countdown;
    private Image? _progress;
    private Button? _close;

    public static AdOverlay Create()
    {
        var root = new SceneObject("AdOverlay");
        root.DontDestroyOnLoad();
        var overlay = root.AddComponent<AdOverlay>();
        overlay._canvas = root.AddComponent<Canvas>();
        overlay._canvas.SortingOrder = SortingOrder;
        // Two layers, so a banner that refreshes under a full-screen ad stays under it.
        overlay._bannerLayer = UiBuild.Stretched(overlay._canvas, "Banners");
        overlay._fullScreenLayer = UiBuild.Stretched(overlay._canvas, "FullScreen");
        return overlay;
    }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAdSession? Current => _session;

    public IReadOnlyCollection<string> VisibleBanners => _banners.Keys;

    public void ShowFullScreen(FullScreenAdSession session)
    {
        // One ad at a time: a session that comes while another is up waits until OnSessionClosed
        // takes it from the queue.
        if (_session is not null)
        {
            _waiting.Enqueue(session);
            return;
        }
        _session = session;
        // The networks attach their own Closed handlers before they call this method, so those run
        // first, while _session is still set. An ad shown from such a handler is therefore queued,
        // then picked up by OnSessionClosed.
        session.Closed += OnSessionClosed;
        BuildFullScreen(session);
    }

    public void ShowBanner(string key, string label, SimulatedFormat format, AdViewPosition position, Action onClick)
    {
        // Removes the panel already held under this key. Without this a refresh or a move would
        // overwrite the dictionary entry and leave the old panel on screen with nothing to remove
        // it by.
        HideBanner(key);
        EnsureEventSystem();
        var size = format == SimulatedFormat.Mrec ? MrecSize : BannerSize;
        var (anchor, offset) = Anchor(position, size);
        var panel = UiBuild.Panel(_bannerLayer, "AdBanner", anchor, offset, size, new Color(0.98f, 0.98f, 0.95f), 10f);
        var badge = UiBuild.Panel(panel, "Badge", new Vector2(0, 1), new Vector2(12, -12), new Vector2(66, 44), NetworkColor(label), 8f);
        // The badge lies over the panel that carries the button, so it must not catch the click
        // itself.
        badge.RaycastTarget = false;
        UiBuild.Label(badge, "Ad", 26, bold: true, inset: 2f);
        // The text starts at 90, clear of the badge, which ends at 12 + 66 = 78. For a 728-wide
        // banner it is 628 wide and ends at 718, which leaves 10 on the right.
        var text = UiBuild.Rect(panel, "Text", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(size.X - 100, size.Y - 8));
        UiBuild.Label(text, label + " · simulated ad, click to visit", format == SimulatedFormat.Mrec ? 34 : 28, TextAnchor.MiddleLeft,
            new Color(0.15f, 0.17f, 0.22f), bold: true, inset: 4f);
        var button = panel.SceneObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        _banners[key] = panel;
    }

    public void HideBanner(string key)
    {
        // An unknown key does nothing, so callers may hide a banner that was never drawn.
        if (_banners.Remove(key, out var panel))
            SceneObject.Destroy(panel.SceneObject);
    }

    public (float Width, float Height) BannerPixels(SimulatedFormat format)
    {
        // Layout units times the canvas scale. At a scale of 1.25 the 728 x 90 banner gives 910 x
        // 112.5, and MathF.Round takes the half to the even number, so the result is 910 x 112.
        var size = (format == SimulatedFormat.Mrec ? MrecSize : BannerSize) * _canvas.ScaleFactor;
        return (MathF.Round(size.X), MathF.Round(size.Y));
    }

    protected override void Update()
    {
        if (_session is null)
            return;
        // Unscaled time keeps the countdown running in real seconds when the game changes its time
        // scale.
        _session.Advance(Time.UnscaledDeltaTime);
        // Advance can close the ad when its countdown ends, and OnSessionClosed then clears
        // _session or puts the next waiting one in its place. The field is read again for that
        // reason.
        if (_session is null)
            return;
        RefreshCountdown(_session);
    }

    private void BuildFullScreen(FullScreenAdSession session)
    {
        EnsureEventSystem();
        _fullScreen = UiBuild.Stretched(_fullScreenLayer, "AdFullScreen").SceneObject.AddComponent<Image>();
        _fullScreen.Color = new Color(0.05f, 0.06f, 0.09f, 0.97f);
        var accent = NetworkColor(session.NetworkName);

        var card = UiBuild.Panel(_fullScreen, "AdClick", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1180, 700), accent, 36f);
        // The whole card is the click area. Session.Click drops clicks that come after the close.
        card.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(session.Click);
        var title = UiBuild.Rect(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1100, 120));
        UiBuild.Label(title, $"{session.NetworkName} · {FormatName(session.Format)}", 64, TextAnchor.MiddleCenter, Color.White, bold: true)
            .ShadowColor = new Color(0, 0, 0, 0.35f);
        var body = UiBuild.Rect(card, "Body", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1040, 300));
        UiBuild.Panel(body, "Poster", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040, 300), new Color(1, 1, 1, 0.16f), 24f)
            .RaycastTarget = false;
        UiBuild.Label(body, "Simulated test ad\nClick anywhere on the card to \"visit the store\"", 46, TextAnchor.MiddleCenter,
            Color.White, bold: true);
        var bar = UiBuild.Panel(card, "ProgressBack", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1040, 26),
            new Color(0, 0, 0, 0.3f), 13f);
        bar.RaycastTarget = false;
        _progress = UiBuild.Panel(bar, "Progress", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1040, 26), Color.White, 13f);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.RaycastTarget = false;

        var countdownRect = UiBuild.Rect(_fullScreen, "Countdown", new Vector2(0f, 1f), new Vector2(50, -40), new Vector2(1100, 90));
        _countdown = UiBuild.Label(countdownRect, "", 44, TextAnchor.MiddleLeft, Color.White, bold: true);
        // The handler reads _session at the moment of the click, and Close checks CanClose again,
        // so the button's state is not the only guard against an early close.
        _close = UiBuild.Button(_fullScreen, "AdClose", "X", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110),
            new Color(0.9f, 0.25f, 0.25f), () => _session?.Close(), 56f);
        // Fills in the text, bar and button at once, so the ad does not appear with an empty
        // countdown. It must come last, since it uses the fields assigned above.
        RefreshCountdown(session);
    }

    private void RefreshCountdown(FullScreenAdSession session)
    {
        // Rounds up, so 4.2 seconds left reads as 5 and the text does not reach 0 while time
        // remains.
        var seconds = (int)Math.Ceiling(session.Remaining);
        // The arms are tried from the top, so the finished states must stand before the rewarded
        // one. Otherwise a finished rewarded ad would still show "Reward in 0 s".
        _countdown!.Content = session switch
        {
            { CountdownDone: true, IsRewarded: true } => "Reward granted",
            { CountdownDone: true } => "You can close the ad",
            { IsRewarded: true } => string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s · closing now skips it"),
            _ => string.Create(CultureInfo.InvariantCulture, $"Close in {seconds} s"),
        };
        // The share of time already run: 4 of 10 seconds left gives 0.6. An ad of zero length gets
        // a full bar, which avoids dividing zero by zero.
        _progress!.FillAmount = session.Seconds <= 0 ? 1f : (float)(1 - session.Remaining / session.Seconds);
        _close!.Interactable = session.CanClose;
        _close.TargetGraphic ??= _close.GetComponent<Image>();
    }

    private void OnSessionClosed()
    {
        if (_fullScreen is not null)
            SceneObject.Destroy(_fullScreen.SceneObject);
        _fullScreen = null;
        // Must be cleared before the next session is shown, or ShowFullScreen would put that
        // session back in the queue.
        _session = null;
        if (_waiting.TryDequeue(out var next))
            ShowFullScreen(next);
    }

    private void EnsureEventSystem()
    {
        // Buttons need an event system to get clicks. One is made under the overlay only when the
        // scene has none, and is checked for before each ad because scenes can change between ads.
        if (EventSystem.Current is null)
            new SceneObject("EventSystem", Transform).AddComponent<EventSystem>();
    }

    private static (Vector2 Anchor, Vector2 Offset) Anchor(AdViewPosition position, Vector2 size)
    {
        // Turns the position into a fraction of the screen, x from the left and y from the bottom:
        // BottomRight gives (1, 0) and TopCenter (0.5, 1). A value not listed in either switch
        // ends up at the bottom centre.
        var x = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.CenterLeft or AdViewPosition.BottomLeft => 0f,
            AdViewPosition.TopRight or AdViewPosition.CenterRight or AdViewPosition.BottomRight => 1f,
            _ => 0.5f,
        };
        var y = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.TopCenter or AdViewPosition.TopRight => 1f,
            AdViewPosition.Centered or AdViewPosition.CenterLeft or AdViewPosition.CenterRight => 0.5f,
            _ => 0f,
        };
        // Pivoted where it is anchored, so it sits fully inside the screen at that edge.
        return (new Vector2(x, y), Vector2.Zero);
    }

    private static string FormatName(SimulatedFormat format) => format switch
    {
        SimulatedFormat.RewardedInterstitial => "Rewarded interstitial",
        SimulatedFormat.AppOpen => "App open",
        _ => format.ToString(),
    };

    /// <summary>
    /// Gets either a bare network name or a whole banner label, so it looks for the text anywhere
    /// in it. The match is case-sensitive.
    /// </summary>
    private static Color NetworkColor(string network) =>
        network.Contains("MAX", StringComparison.Ordinal) ? new Color(0.16f, 0.42f, 0.93f) : new Color(0.12f, 0.62f, 0.36f);
}
