/*
 * Simulates one Google banner view, from load through display to clicks and payment. An ad is
 * drawn only when the view is both loaded and visible, and the two can happen in either order:
 * whichever of LoadAd and Show comes second leads to Impression, which draws the banner and
 * reports revenue. Delayed callbacks check the flags again, because the view may be hidden or
 * destroyed while they wait.
 */
using Vantor;
using Vantor.Modules.Common;
using Vantor.Modules.Mediations.GoogleAd;

namespace Rubble.Platform.Ads;

/// <summary>A banner view of the second network: hidden until shown, loaded on request.</summary>
internal sealed class SimulatedGoogleBannerView(SimulatedGoogleAdsLibrary library, string adUnitId, SimulatedFormat format,
    GoogleAdPosition position) : IGoogleBannerView
{
    private static readonly HostStatic<int> s_viewsMade = new();
    /// <summary>
    /// The counter gives each view its own overlay key, so two views of the same ad unit do not
    /// replace or hide each other's banner.
    /// </summary>
    private readonly string _key = $"google/{format}/{adUnitId}/{Interlocked.Increment(ref s_viewsMade.Ref)}";
    private bool _loaded;
    private bool _visible;
    private bool _destroyed;
    private bool _collapsible;

    public event Action? OnBannerAdLoaded;
    public event Action<GoogleAdError>? OnBannerAdLoadFailed;
    public event Action<long, string>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    // A simulated banner never expands to full screen.
    public event Action? OnAdFullScreenContentOpened
    {
        add { }
        remove { }
    }

    public event Action? OnAdFullScreenContentClosed
    {
        add { }
        remove { }
    }

    public GoogleResponseInfo? ResponseInfo { get; private set; }
    /// <summary>
    /// Computed from the format and the current canvas scale, so it is available before the banner
    /// loads or shows.
    /// </summary>
    public float WidthInPixels => library.Simulation.Overlay.BannerPixels(format).Width;
    public float HeightInPixels => library.Simulation.Overlay.BannerPixels(format).Height;

    public void LoadAd(GoogleAdRequest request)
    {
        if (_destroyed)
            return;
        // Taken from the latest request before the load is tried, so IsCollapsible reflects that
        // request even if the load fails.
        _collapsible = request.Extras.ContainsKey("collapsible");
        if (!library.IsInitialized)
        {
            library.Simulation.After(TimeSpan.Zero, () => OnBannerAdLoadFailed?.Invoke(new GoogleAdError(0, "Mobile ads not initialized")));
            return;
        }
        library.Simulation.Load(library.Network, format, adUnitId,
            () =>
            {
                // The view may have been destroyed during the latency; its listeners then hear
                // nothing more.
                if (_destroyed)
                    return;
                _loaded = true;
                // Set before the event, so a listener can read it in its handler.
                ResponseInfo = new GoogleResponseInfo("Simulated AdMob Network");
                OnBannerAdLoaded?.Invoke();
                if (_visible)
                    Impression();
            },
            (code, message) =>
            {
                if (!_destroyed)
                    OnBannerAdLoadFailed?.Invoke(new GoogleAdError(code, message));
            });
    }

    public void Show()
    {
        if (_destroyed || _visible)
            return;
        // With no ad loaded yet, this flag is all Show leaves behind, and the load callback draws
        // the banner later.
        _visible = true;
        // The impression follows the display, as on a device.
        if (_loaded)
            library.Simulation.After(TimeSpan.Zero, () =>
            {
                if (_visible && !_destroyed)
                    Impression();
            });
    }

    public void Hide()
    {
        // _loaded stays set, so the next Show brings the banner back without a new load and counts
        // a new impression.
        _visible = false;
        library.Simulation.Overlay.HideBanner(_key);
    }

    public void Destroy()
    {
        Hide();
        // Stops later loads and shows, and silences load answers that are still on their way.
        _destroyed = true;
    }

    public void SetPosition(GoogleAdPosition newPosition)
    {
        // Kept even when nothing is drawn, so the next Draw uses it. A redraw from here moves the
        // banner without counting an impression.
        position = newPosition;
        if (_visible && _loaded)
            Draw();
    }

    public bool IsCollapsible() => _collapsible;

    private void Impression()
    {
        Draw();
        OnAdImpressionRecorded?.Invoke();
        // The amount is reported in millionths of a dollar: a draw of 0.0012 becomes 1200. Banner
        // draws run from 0.0005 to 0.0025, so values lie between 500 and 2500.
        OnAdPaid?.Invoke((long)Math.Round(library.Simulation.DrawRevenue(false) * 1_000_000), "USD");
    }

    /// <summary>
    /// Reuses the same key, so the overlay replaces the earlier panel and does not stack a second
    /// one.
    /// </summary>
    private void Draw() =>
        library.Simulation.Overlay.ShowBanner(_key, $"{library.Network.DisplayName} test {(format == SimulatedFormat.Mrec ? "MREC" : "banner")}",
            format, ToViewPosition(position), () => OnAdClicked?.Invoke());

    private static AdViewPosition ToViewPosition(GoogleAdPosition position) => position switch
    {
        GoogleAdPosition.Top => AdViewPosition.TopCenter,
        GoogleAdPosition.TopLeft => AdViewPosition.TopLeft,
        GoogleAdPosition.TopRight => AdViewPosition.TopRight,
        GoogleAdPosition.BottomLeft => AdViewPosition.BottomLeft,
        GoogleAdPosition.BottomRight => AdViewPosition.BottomRight,
        GoogleAdPosition.Center => AdViewPosition.Centered,
        _ => AdViewPosition.BottomCenter,
    };
}
