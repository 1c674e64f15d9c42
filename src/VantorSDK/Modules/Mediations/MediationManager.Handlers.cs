/*
 * Connects each ad source to the rest of the manager. Subscribe hooks a source's callbacks: some
 * are passed straight on as manager events, others go to OnSource methods that also log, send
 * analytics, hide rival ads or ask for a new show. Closing a full-screen ad stamps the shared
 * _lastFullScreenAdShowTime and starts routines that announce when interstitials may be shown
 * again. Clicks and full-screen ads also set IsSkipResumeAd, which the resume routine reads and
 * clears.
 */
using System.Collections;
using System.Globalization;
using Rubble.Engine.Routines;

namespace Vantor.Modules.Mediations;

// Source callbacks turned into manager events, analytics and follow-up requests.
public sealed partial class MediationManager
{
    /// <summary>
    /// Holds the running readiness wait per type, or null. The keys must cover the types listed in
    /// OnSourceHidden, since reading a missing key throws.
    /// </summary>
    private readonly Dictionary<AdType, RoutineHandle?> _checkAdAvailableCoDict = new()
    {
        [AdType.Interstitial] = null,
        [AdType.RewardedInterstitial] = null,
    };

    /// <summary>
    /// InitializeImpl calls this before source.Initialize, so callbacks raised during
    /// initialization are heard.
    /// </summary>
    private void Subscribe(IMediationSource source)
    {
        source.OnAdUnitCreated += (s, type, id, data) => s_evOnAdUnitCreated.Handlers?.Invoke(s, type, id, data);
        source.OnAdCallShow += (_, type, _, _) => s_evOnAdCallShow.Handlers?.Invoke(type);
        source.OnAdLoaded += (_, type, _, _) => s_evOnAdLoaded.Handlers?.Invoke(type);
        source.OnAdAutoRefreshed += OnSourceAutoRefreshed;
        source.OnAdFailAutoRefresh += OnSourceFailAutoRefresh;
        source.OnAdFailToLoad += OnSourceFailToLoad;
        source.OnAdDisplayed += OnSourceDisplayed;
        source.OnAdFullScreenDisplayed += OnSourceFullScreenDisplayed;
        source.OnAdFullScreenClosed += (_, type, _, _) => s_evOnAdFullScreenClosed.Handlers?.Invoke(type);
        source.OnAdFailToDisplay += (s, type, _, info) => s_evOnAdFailedToDisplay.Handlers?.Invoke(s, type, info);
        source.OnAdClicked += (_, type, _, _) =>
        {
            // A click can send the player out of the game, and coming back from it must not
            // trigger a resume ad.
            IsSkipResumeAd = true;
            s_evOnClicked.Handlers?.Invoke(type);
        };
        source.OnAdHidden += OnSourceHidden;
        source.OnAdRewarded += (_, type, _, _) => s_evOnAdRewarded.Handlers?.Invoke(type);
        source.OnAdImpressionRecorded += (_, type, _, _) => s_evOnAdImpressiomRecorded.Handlers?.Invoke(type);
        source.OnAdPaid += OnSourcePaid;
        // A source only knows its own ad, so its true is narrowed by IsAdReady. An interstitial
        // loaded inside the minimum interval is reported as false; CheckAdAvailableCo sends the
        // true later.
        source.OnAdAvailabilityChanged += (_, type, available) =>
            s_evOnAdAvailabilityChanged.Handlers?.Invoke(type, available && IsAdReady(type));
    }

    /// <summary>
    /// Static banners are requested again five seconds after a refresh, at the same position and
    /// without a result callback.
    /// </summary>
    private void OnSourceAutoRefreshed(MediationSource source, AdType type, AdViewPosition position, string id, AdLoadedInfo? info)
    {
        if (VantorSDK.IsStaticBannerAd(type))
            Common.Extension.DelayCall(this, 5f, () => ShowAd(type, null, position, BannerSize.NotDefined, -1, -1, -1, false));
    }

    private void OnSourceFailAutoRefresh(MediationSource source, AdType type, AdViewPosition position, string id, AdFailedToLoadInfo? info)
    {
        if (info is not null)
            VantorSDK.Log($"OnAdFailAutoRefesh {source} {type} {id} {info.errorCode} {info.errorMessage}");
        if (VantorSDK.IsStaticBannerAd(type))
            ShowAd(type, null, position, BannerSize.NotDefined, -1, -1, -1, false);
    }

    /// <summary>
    /// Logging and analytics need the error details, so a null info skips both, but the hide check
    /// below still runs.
    /// </summary>
    private void OnSourceFailToLoad(MediationSource source, AdType type, string id, AdFailedToLoadInfo? info)
    {
        if (info is not null)
        {
            VantorSDK.Log($"OnAdFailToLoad {source} {type} {id} {info.errorCode} {info.errorMessage}");
            VantorSDK.Tracking_AddEvent("Ad_Load_Failed",
            [
                new AnalyticParameter("ad_source", source.ToString()),
                new AnalyticParameter("ad_type", type.ToString()),
                new AnalyticParameter("ad_id", id),
                new AnalyticParameter("error_code", info.errorCode.ToString(CultureInfo.InvariantCulture)),
                new AnalyticParameter("error_message", info.errorMessage),
            ]);
        }
        if (!VantorSDK.IsFulScreenAd(type))
        {
            // The delay leaves time for another ad of this type to appear; IsAdShowing is asked
            // when it ends, not now.
            Common.Extension.DelayCall(this, 1f, () =>
            {
                if (!IsAdShowing(type))
                    s_evOnAdHidden.Handlers?.Invoke(type);
            });
        }
    }

    private void OnSourceDisplayed(MediationSource source, AdType type, string id, object? data)
    {
        s_evOnAdDisplayed.Handlers?.Invoke(source, type);
        // Only one source may show a given type at a time, so the source that has just displayed
        // makes the others hide theirs.
        foreach (var other in _mediationSources)
        {
            if (other.MediationSource != source)
                other.HideAd(type);
        }
    }

    private void OnSourceFullScreenDisplayed(MediationSource source, AdType type, string id, object? data)
    {
        if (VantorSDK.IsFulScreenAd(type))
            IsSkipResumeAd = true;
        s_evOnAdDisplayed.Handlers?.Invoke(source, type);
        s_evOnAdFullScreenDisplayed.Handlers?.Invoke(type);
    }

    /// <summary>
    /// Types that are not full screen only raise the event; they neither restart the interval nor
    /// block the resume ad.
    /// </summary>
    private void OnSourceHidden(MediationSource source, AdType type, string id, object? data)
    {
        s_evOnAdHidden.Handlers?.Invoke(type);
        if (!VantorSDK.IsFulScreenAd(type))
            return;
        IsSkipResumeAd = true;
        _lastFullScreenAdShowTime = Now;
        // Both types are watched whichever full-screen ad closed, because they share one interval
        // clock.
        foreach (var watched in (AdType[])[AdType.Interstitial, AdType.RewardedInterstitial])
        {
            // A running wait need not restart: it polls IsAdReady, which already tests against the
            // new close time.
            if (_checkAdAvailableCoDict[watched] is { IsRunning: true })
                continue;
            var handle = StartRoutine(CheckAdAvailableCo(_fullScreenAdMinimumInterval, watched));
            _checkAdAvailableCoDict[watched] = handle.IsRunning ? handle : null;
        }
    }

    /// <summary>
    /// Waits out the interval, then polls once a second until the type is ready and announces it
    /// once. A type that is disabled or not initialized at the start ends without an event.
    /// </summary>
    private IEnumerator CheckAdAvailableCo(float waitTime, AdType adType)
    {
        if (IsAdEnabled(adType) && IsAdInitialized(adType))
        {
            yield return new WaitForSecondsRealtime(waitTime);
            while (!IsAdReady(adType))
                yield return new WaitForSecondsRealtime(1f);
            s_evOnAdAvailabilityChanged.Handlers?.Invoke(adType, true);
        }
        _checkAdAvailableCoDict[adType] = null;
    }

    private void OnSourcePaid(MediationSource source, AdType type, string id, double revenue, string currency, string platform,
        string network, string format)
    {
        // The format keeps tiny revenues out of exponent notation: 0.0000012 is logged as written,
        // not as 1.2E-06.
        VantorSDK.Log(string.Format(CultureInfo.InvariantCulture, "OnAdPaid {0} {1} {2} {3:0.###############} {4} {5} {6} {7}",
            source, type, id, revenue, currency, platform, network, format));
        AnalyticParameter[] parameters =
        [
            new("ad_platform", platform),
            new("ad_source", network),
            new("ad_unit_name", id),
            new("ad_format", format),
            new("value", revenue),
            new("currency", currency),
        ];
        // Sources other than Google always send ad_impression; Google ones send it only when
        // logAdImpressionEvent was set. The extra event below depends on its own flag alone.
        if (_isAdImpressionTracked || !VantorSDK.IsGoogleAdSource(source))
            VantorSDK.Tracking_AddEvent("ad_impression", parameters);
        if (_isAdImpressionExtraTracked)
            VantorSDK.Tracking_AddEvent("ad_impression_extra", parameters);
        s_evOnAdPaid.Handlers?.Invoke(type, id, revenue, currency, platform, network, format);
    }
}
