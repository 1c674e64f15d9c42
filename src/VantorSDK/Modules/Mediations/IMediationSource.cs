/*
 * Defines what the mediation manager can ask of an ad network and what it hears back. Initialize
 * comes first and reports whether the network started; units are then added, shown, hidden and
 * destroyed by ad type. Outcomes arrive through the events, whose string after the ad type or
 * position is the ad unit id.
 */
using Vantor.Modules.Common.Settings;

namespace Vantor.Modules.Mediations;

/// <summary>One ad network behind the mediation manager; every event names the source first.</summary>
public interface IMediationSource
{
    event Action<MediationSource, AdType, string, object?>? OnAdUnitCreated;
    event Action<MediationSource, AdType, string, AdLoadedInfo?>? OnAdLoaded;
    event Action<MediationSource, AdType, AdViewPosition, string, AdLoadedInfo?>? OnAdAutoRefreshed;
    /// <summary>
    /// The info may be null: GoogleAdBase sends none when the failure data is not a GoogleAdError.
    /// </summary>
    event Action<MediationSource, AdType, string, AdFailedToLoadInfo?>? OnAdFailToLoad;
    event Action<MediationSource, AdType, AdViewPosition, string, AdFailedToLoadInfo?>? OnAdFailAutoRefresh;
    event Action<MediationSource, AdType, string, object?>? OnAdCallShow;
    event Action<MediationSource, AdType, string, object?>? OnAdDisplayed;
    event Action<MediationSource, AdType, string, object?>? OnAdFullScreenDisplayed;
    event Action<MediationSource, AdType, string, object?>? OnAdFullScreenClosed;
    event Action<MediationSource, AdType, string, AdFailToDisplayInfo?>? OnAdFailToDisplay;
    event Action<MediationSource, AdType, string, object?>? OnAdClicked;
    /// <summary>
    /// Google full-screen ads raise this right after the closed notification, so count a close from
    /// one of them only.
    /// </summary>
    event Action<MediationSource, AdType, string, object?>? OnAdHidden;
    event Action<MediationSource, AdType, string, object?>? OnAdRewarded;
    event Action<MediationSource, AdType, string, object?>? OnAdImpressionRecorded;
    /// <summary>
    /// For Google full-screen ads the amount is in currency units, already converted from micros.
    /// </summary>
    event Action<MediationSource, AdType, string, double, string, string, string, string>? OnAdPaid;
    event Action<MediationSource, AdType, bool>? OnAdAvailabilityChanged;

    MediationSource MediationSource { get; }

    /// <summary>
    /// The args are optional extras by name; the Google sources read pauseAction, resumeAction and
    /// debugUMP, and ignore values of another type.
    /// </summary>
    void Initialize(MediationConfigSO config, Action<bool> onComplete, Dictionary<string, object?> args);
    void AddAdUnit(AdType adType);
    void DestroyAdUnit(AdType adType);
    bool IsAdReady(AdType adType);
    bool IsAdShowing(AdType adType);
    bool IsAdInitialized(AdType adType);
    bool GetAdSize(AdType adType, out AdRect rect);

    /// <summary>The unit that accepted the request (it reports to result from then on), or null.</summary>
    AdBase? ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition overridePosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize);

    /// <summary>
    /// May have no effect on full-screen ads; the rewarded interstitial only logs the call.
    /// </summary>
    void HideAd(AdType adType);
    void DestroySource();
}
