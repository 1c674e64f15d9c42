/*
 * Keeps at most one loaded full-screen ad for a unit and translates the ad's events into the
 * unit's notifications. Load drops the old ad, asks the platform library for another, then stores
 * it, subscribes to it and announces it. Destroy undoes this, after which HasAd and CanShow are
 * false until another load succeeds.
 */
using System.Globalization;

namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>
/// The one loaded full-screen ad a unit of the second network keeps, and the mapping of its events to the
/// unit's notifications. A new load destroys the ad kept before.
/// </summary>
internal sealed class GoogleFullScreenAd(AdBase unit, GoogleAdKind kind)
{
    private IGoogleFullScreenAd? _ad;

    /// <summary>Raised with a new ad, before the unit hears it loaded (the app-open unit notes its expiry).</summary>
    public event Action? Loaded;

    public bool HasAd => _ad is not null;

    public void Load(string adUnitId, Action<IGoogleFullScreenAd, GoogleResponseInfo?> onLoaded)
    {
        Destroy();
        if (GoogleAdsPlatform.Library is not { } library)
        {
            // The failure is reported before Load returns, as no library callback will come.
            unit.OnFailToLoad(unit.AdType, adUnitId, new GoogleAdError(-1, "no ad library"));
            return;
        }
        library.LoadAd(kind, adUnitId, new GoogleAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                // A missing ad without an error still needs one to report, hence the -1 fallback.
                unit.OnFailToLoad(unit.AdType, adUnitId, error ?? new GoogleAdError(-1, "no ad"));
                return;
            }
            // Stored and subscribed before anyone is told, because the onLoaded handler may show
            // the ad immediately.
            _ad = ad;
            Subscribe(ad, true);
            Loaded?.Invoke();
            onLoaded(ad, ad.ResponseInfo);
        });
    }

    public bool CanShow() => _ad?.CanShowAd() ?? false;

    public void Show(Action<GoogleReward>? onReward) => _ad?.Show(onReward);

    public void Destroy()
    {
        if (_ad is null)
            return;
        // Unsubscribing first keeps events raised during destruction from reaching the unit.
        Subscribe(_ad, false);
        _ad.Destroy();
        _ad = null;
    }

    /// <summary>
    /// Both branches must list the same handlers; one missing from the removal would keep a
    /// destroyed ad reporting to the unit.
    /// </summary>
    private void Subscribe(IGoogleFullScreenAd ad, bool on)
    {
        if (on)
        {
            ad.OnAdPaid += Paid;
            ad.OnAdImpressionRecorded += Impression;
            ad.OnAdClicked += Clicked;
            ad.OnAdFullScreenContentOpened += Opened;
            ad.OnAdFullScreenContentClosed += Closed;
            ad.OnAdFullScreenContentFailed += Failed;
            return;
        }
        ad.OnAdPaid -= Paid;
        ad.OnAdImpressionRecorded -= Impression;
        ad.OnAdClicked -= Clicked;
        ad.OnAdFullScreenContentOpened -= Opened;
        ad.OnAdFullScreenContentClosed -= Closed;
        ad.OnAdFullScreenContentFailed -= Failed;
    }

    private string Id => unit.AdUnitId;

    /// <summary>
    /// Micros become whole currency units: 2,500,000 gives 2.5. A missing source name is sent as an
    /// empty string.
    /// </summary>
    private void Paid(long micros, string currency) =>
        unit.OnPaid(unit.AdType, Id, micros / 1_000_000.0, currency, "admob", _ad?.ResponseInfo?.LoadedAdSourceName ?? "",
            unit.AdType.ToString());

    private void Impression() => unit.OnImpressionRecorded(unit.AdType, Id, null);
    private void Clicked() => unit.OnClicked(unit.AdType, Id, null);
    private void Opened() => unit.OnFullScreenDisplayed(unit.AdType, Id, null);

    /// <summary>
    /// One close raises two notifications, closed first and then hidden.
    /// </summary>
    private void Closed()
    {
        unit.OnFullScreenClosed(unit.AdType, Id, null);
        unit.OnHidden(unit.AdType, Id, null);
    }

    private void Failed(GoogleAdError error) => unit.OnFailToDisplay(unit.AdType, Id, error);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{kind} {HasAd}");
}
