/*
 * Keeps one library view and ties its events to the unit's notifications. Initialize creates the
 * view hidden and starts a load; the view's loaded event leads through OnViewLoaded to BannerBase,
 * which shows the banner if it was asked for. CreateBannerView and DestroyView are the only places
 * that replace _bannerView, and they keep its subscriptions matched. Subclasses can change the
 * size, position, request and load handling.
 */
namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's banner: one library view kept across loads, re-made when the adaptive flag changes.</summary>
public class GABanner : BannerBase
{
    /// <summary>
    /// Null before creation, after destruction and when there is no library, so each use checks it.
    /// </summary>
    protected IGoogleBannerView? _bannerView;

    protected static IGoogleAdsLibrary? Library => GoogleAdsPlatform.Library;

    /// <summary>
    /// Read when a view is created, so a changed flag has no effect on an existing view.
    /// </summary>
    protected virtual GoogleAdSize Size => _isBannerAdaptive ? GoogleAdSize.AnchoredAdaptiveFullWidth : GoogleAdSize.Banner;

    protected virtual GoogleAdPosition LibraryPosition => GoogleAdBase<GoogleAdAutoECPM>.ConvertPosition(_position);

    protected override void Initialize()
    {
        CreateBannerView();
        LoadAd(false, false);
    }

    protected void CreateBannerView()
    {
        // The old view is unsubscribed and destroyed first, so two views never report for the same
        // unit.
        DestroyView();
        _bannerView = Library?.CreateBannerView(AdUnitId, Size, LibraryPosition);
        if (_bannerView is null)
        {
            VantorSDK.LogError("_bannerView is null");
            return;
        }
        // Subscribed before the created event and before any load, so no result is missed.
        Subscribe(_bannerView, true);
        OnAdUnitCreatedEvent(AdType, AdUnitId, _bannerView);
        // Keeps the new, still empty view off the screen until Show is called.
        _bannerView.Hide();
    }

    protected virtual GoogleAdRequest NewRequest() => new();

    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded)
    {
        // Reuses the view across loads unless there is none or a new one is demanded. If creation
        // fails, the request below is skipped.
        if (_bannerView is null || createNew)
            CreateBannerView();
        _bannerView?.LoadAd(NewRequest());
        VantorSDK.Log($"GoogleAd {AdType} loading...");
    }

    public override bool IsAdReady() => _bannerView is not null && _isLoaded;

    protected override void ShowAd()
    {
        if (_bannerView is null)
        {
            VantorSDK.LogError($"{GetType().Name}.ShowAd when _bannerView is null");
            // Leaves before OnDisplayed, so a display is not reported for a view that does not
            // exist.
            return;
        }
        _bannerView.Show();
        // The view's subscribed events include no plain "shown", so the display is reported here.
        OnDisplayed(AdType, AdUnitId, null);
    }

    public override void HideAd()
    {
        // The base reports the hide and clears the show request; the view is then hidden even if
        // no request was open.
        base.HideAd();
        _bannerView?.Hide();
    }

    public override void SetPosition(AdViewPosition position)
    {
        // Must come first, because LibraryPosition is computed from the stored position.
        base.SetPosition(position);
        _bannerView?.SetPosition(LibraryPosition);
    }

    public override void SetBannerAdaptive(bool isBannerAdaptive)
    {
        if (isBannerAdaptive == _isBannerAdaptive)
            return;
        // Stored before the view is re-made, because CreateBannerView reads the flag through Size.
        base.SetBannerAdaptive(isBannerAdaptive);
        if (_bannerView is null)
            return;
        CreateBannerView();
        // A re-made view holds no ad, so it needs a load of its own.
        LoadAd(_isMarkShowing, false);
    }

    public override AdRect GetBannerSize()
    {
        if (_bannerView is null)
            return AdRect.Zero;
        try
        {
            // The view already gives pixels, so no density factor is applied.
            return CalculateBannerSize(_position, _bannerView.WidthInPixels, _bannerView.HeightInPixels);
        }
        catch (Exception e)
        {
            VantorSDK.LogError($"{GetType().Name}.GetBannerSize error: {e.Message}");
            // A failure while reading the view's size is logged and answered with an empty
            // rectangle instead of reaching the caller.
            return AdRect.Zero;
        }
    }

    protected override string GetDebugAdUnitId() => GoogleAdsPlatform.TestIds.Banner;

    protected override void DestroyAdImpl()
    {
        // Hidden before the view goes, so an open show request ends with a hidden notification.
        HideAd();
        DestroyView();
    }

    protected void DestroyView()
    {
        if (_bannerView is null)
            return;
        // Unsubscribes before Destroy, so events raised during destruction do not reach the unit;
        // clearing the field makes a second call do nothing.
        Subscribe(_bannerView, false);
        _bannerView.Destroy();
        _bannerView = null;
    }

    protected virtual void OnViewLoaded() => OnLoaded(AdType, AdUnitId, _bannerView?.ResponseInfo);

    /// <summary>
    /// Adds or removes the same seven handlers. An event added to one half must be added to the
    /// other, or a discarded view would keep reporting.
    /// </summary>
    private void Subscribe(IGoogleBannerView view, bool on)
    {
        if (on)
        {
            view.OnBannerAdLoaded += ViewLoaded;
            view.OnBannerAdLoadFailed += ViewLoadFailed;
            view.OnAdPaid += ViewPaid;
            view.OnAdImpressionRecorded += ViewImpression;
            view.OnAdClicked += ViewClicked;
            view.OnAdFullScreenContentOpened += ViewOpened;
            view.OnAdFullScreenContentClosed += ViewClosed;
            return;
        }
        view.OnBannerAdLoaded -= ViewLoaded;
        view.OnBannerAdLoadFailed -= ViewLoadFailed;
        view.OnAdPaid -= ViewPaid;
        view.OnAdImpressionRecorded -= ViewImpression;
        view.OnAdClicked -= ViewClicked;
        view.OnAdFullScreenContentOpened -= ViewOpened;
        view.OnAdFullScreenContentClosed -= ViewClosed;
    }

    private void ViewLoaded()
    {
        // Ignores a load result that arrives when the view is already gone.
        if (_bannerView is not null)
            OnViewLoaded();
    }

    private void ViewLoadFailed(GoogleAdError error) => OnFailToLoad(AdType, AdUnitId, error);

    private void ViewPaid(long micros, string currency)
    {
        var network = _bannerView?.ResponseInfo?.LoadedAdSourceName;
        // The library counts in millionths of the currency: 12500 micros become 0.0125. A missing
        // or empty network name is reported as "unknown".
        OnPaid(AdType, AdUnitId, micros / 1_000_000.0, currency, "admob", string.IsNullOrEmpty(network) ? "unknown" : network,
            AdType.ToString());
    }

    private void ViewImpression() => OnImpressionRecorded(AdType, AdUnitId, null);
    private void ViewClicked() => OnClicked(AdType, AdUnitId, null);
    /// <summary>
    /// Full-screen content opened from the banner is reported under the unit's own ad type.
    /// </summary>
    private void ViewOpened() => OnFullScreenDisplayed(AdType, AdUnitId, null);
    private void ViewClosed() => OnFullScreenClosed(AdType, AdUnitId, null);
}
