/*
 * Decides whether an ad may be shown and which source shows it. ShowAd runs CheckCanShowAd, then
 * sends full-screen, audio and banner types down their own paths, which end in ShowAdImpl; that
 * asks one forced source or walks the sources in rank order until one accepts. Refusals are
 * reported as a failure value followed by Over. The readiness, enable, size and consent queries
 * work on the same source list and settings, and IsAdReady shares the checks with ShowAd.
 */
using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations;

// Show requests: the checks, the source walk, banners.
public sealed partial class MediationManager
{
    /// <summary>The last refusal logged per type, so a caller polling readiness does not flood the log.</summary>
    private readonly Dictionary<AdType, ShowAdResultState?> _lastRefusal = [];

    public void ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition adViewPosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize, bool skipCheckInterval = false)
    {
        if (VantorSDK.IsBannerAd(adType) && _preventMultipleBannerAds)
        {
            foreach (var other in OtherBanners(adType))
                HideAd(other);
        }
        // Failures reach the SDK-wide hook before the caller's own callback, which may be null.
        Action<ShowAdResultState> wrapper = state =>
        {
            if (VantorSDK.IsFailed(state))
                VantorSDK.OnAdFailToShowInvoke(adType);
            result?.Invoke(state);
        };
        // CheckCanShowAd has already given the callback its reason and Over, so only the manager
        // event is left to raise.
        if (!CheckCanShowAd(adType, wrapper, skipCheckInterval, logEveryTime: true))
        {
            s_evOnAdFailedToDisplay.Handlers?.Invoke(MediationSource.None, adType, null);
            return;
        }
        if (VantorSDK.IsFulScreenAd(adType))
        {
            // Position, size and offsets do not apply to full-screen ads. A forced source of None
            // means walking all sources.
            ShowAdImpl(adType, wrapper, AdViewPosition.NotDefined, _adEnableConfigRemote.ForcedSource(adType),
                BannerSize.NotDefined, -1, -1, -1);
        }
        else if (VantorSDK.IsAudioAd(adType))
        {
            // The configuration fills only what the caller left open, marked by NotDefined or -1.
            // An explicit offset of 0 is kept.
            var config = _adUnitConfigs.FirstOrDefault(c => c.ad_type == adType && c.ad_source == MediationSource.Odeeo);
            if (config is not null)
            {
                if (adViewPosition == AdViewPosition.NotDefined)
                    adViewPosition = config.ad_position;
                if (offsetX == -1) offsetX = config.offset_x;
                if (offsetY == -1) offsetY = config.offset_y;
                if (iconSize == -1) iconSize = config.icon_size;
            }
            ShowAdImpl(adType, result, adViewPosition, MediationSource.Odeeo, bannerSize, offsetX, offsetY, iconSize);
        }
        else if (VantorSDK.IsBannerAd(adType))
        {
            ShowBannerTypeAd(adType, wrapper, adViewPosition, bannerSize);
        }
    }

    /// <summary>
    /// The last arm serves BannerCollapsible; ShowAd calls this only for banner types.
    /// </summary>
    private static AdType[] OtherBanners(AdType adType) => adType switch
    {
        AdType.Banner => [AdType.BannerCollapsible, AdType.BannerMediumRect],
        AdType.BannerMediumRect => [AdType.Banner, AdType.BannerCollapsible],
        _ => [AdType.Banner, AdType.BannerMediumRect],
    };

    /// <summary>
    /// The show checks in order. A refusal reports its value and Over; its log line is written when asked for
    /// every time (a show request), else once until the answer for that type changes (readiness polls).
    /// </summary>
    private bool CheckCanShowAd(AdType adType, Action<ShowAdResultState>? result, bool skipCheckInterval, bool logEveryTime)
    {
        ShowAdResultState? refusal = null;
        string? line = null;
        // The first failing check wins. With an interval of 30 and the last close at 100, an
        // interstitial asked for at 120 is refused and one at 130 passes. Other types, and callers
        // that set skipCheckInterval, such as the resume ad, skip this test.
        if (_mediationInitState != MediationInitState.Initialized)
            (refusal, line) = (ShowAdResultState.Fail_MediationNotInit, "Fail_MediationNotInit");
        else if (!IsAdEnabled(adType))
            (refusal, line) = (ShowAdResultState.Fail_NotEnabled, "Fail_NotEnabled");
        else if (!IsAdInitialized(adType))
            (refusal, line) = (ShowAdResultState.Fail_NotInit, "Fail_NotInit");
        else if (!skipCheckInterval && adType is AdType.Interstitial or AdType.RewardedInterstitial
                                    && Now - _lastFullScreenAdShowTime < _fullScreenAdMinimumInterval)
            (refusal, line) = (ShowAdResultState.Fail_Interval, "Fail_IntervalNotStatify");

        // Compare before storing, or no change would ever be seen. A missing entry equals null,
        // which means allowed, so the first refusal counts as a change. Polls answering interval,
        // interval, allowed, interval write a line for the first and the fourth.
        var changed = _lastRefusal.GetValueOrDefault(adType) != refusal;
        _lastRefusal[adType] = refusal;
        if (refusal is null)
            return true;
        if (logEveryTime || changed)
        {
            VantorSDK.Log($"{adType} check show {line}");
            // This analytics event sits under the logging condition so that readiness polls do not
            // send it on each call.
            if (refusal == ShowAdResultState.Fail_NotInit)
                AdBase.SendShowEvent(adType, ShowAdResultState.Fail_NotInit);
        }
        // Over follows the reason so that a caller can treat it as the end of the request.
        result?.Invoke(refusal.Value);
        result?.Invoke(ShowAdResultState.Over);
        return false;
    }

    /// <summary>
    /// A source answers null when it has nothing to show; any other answer means it took the
    /// request, and the walk stops there so that only one ad appears.
    /// </summary>
    private void ShowAdImpl(AdType adType, Action<ShowAdResultState>? result, AdViewPosition position, MediationSource forceSource,
        BannerSize bannerSize, int offsetX, int offsetY, int iconSize)
    {
        if (forceSource == MediationSource.None)
        {
            foreach (var source in _mediationSources)
            {
                if (source.ShowAd(adType, result, position, bannerSize, offsetX, offsetY, iconSize) is not null)
                    return;
            }
            NoAdReady(adType, result);
            return;
        }
        // A forced source is binding: if it is missing or has no ad, the request fails instead of
        // falling back to the others.
        var forced = _mediationSources.FirstOrDefault(s => s.MediationSource == forceSource);
        if (forced is null)
        {
            s_evOnAdFailedToDisplay.Handlers?.Invoke(forceSource, adType, null);
            VantorSDK.LogWarning($"ShowAdImpl {adType} force source {forceSource} not found");
            result?.Invoke(ShowAdResultState.Fail_NoAdSource);
            result?.Invoke(ShowAdResultState.Over);
            return;
        }
        if (forced.ShowAd(adType, result, position, bannerSize, offsetX, offsetY, iconSize) is null)
            NoAdReady(adType, result);
    }

    /// <summary>
    /// Ends a request that no source took, and is called once per request, after the walk or the
    /// forced attempt.
    /// </summary>
    private void NoAdReady(AdType adType, Action<ShowAdResultState>? result)
    {
        VantorSDK.Log($"ShowAdImpl for {adType} no ad ready!");
        s_evOnAdFailedToDisplay.Handlers?.Invoke(MediationSource.None, adType, null);
        result?.Invoke(ShowAdResultState.Fail_NotReady);
        result?.Invoke(ShowAdResultState.Over);
    }

    private void ShowBannerTypeAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition overridePosition, BannerSize bannerSize)
    {
        var forced = _adEnableConfigRemote.ForcedSource(adType);
        if (forced != MediationSource.None)
        {
            // The forced source's own configuration fills an open position and size; is_adaptive
            // picks BannerAdaptive over Banner.
            var config = _adUnitConfigs.FirstOrDefault(c => c.ad_type == adType && c.ad_source == forced);
            if (config is not null)
            {
                if (overridePosition == AdViewPosition.NotDefined)
                    overridePosition = config.ad_position;
                if (bannerSize == BannerSize.NotDefined)
                    bannerSize = config.is_adaptive ? BannerSize.BannerAdaptive : BannerSize.Banner;
            }
            ShowAdImpl(adType, result, overridePosition, forced, bannerSize, -1, -1, -1);
            return;
        }
        // Placements are ranked by their source's priority. The best one only supplies the
        // position, and any source may still serve the ad.
        var first = _adUnitConfigs.Where(c => c.ad_type == adType).OrderBy(c => Rank(c.ad_source)).FirstOrDefault();
        if (first is null)
            return;
        // One walk over every source, at the best-ranked placement: a walk per placement would ask each source
        // again (renewing its retry budget each time) and end the one request with Over several times.
        var position = overridePosition != AdViewPosition.NotDefined ? overridePosition : first.ad_position;
        ShowAdImpl(adType, result, position, MediationSource.None, BannerSize.NotDefined, -1, -1, -1);
    }

    /// <summary>
    /// Every source is told, since the caller does not know which one is showing.
    /// </summary>
    public void HideAd(AdType adType)
    {
        foreach (var source in _mediationSources)
            source.HideAd(adType);
    }

    /// <summary>
    /// Made for polling: no callback is passed and repeated refusals stay out of the log. It still
    /// updates _lastRefusal, and it answers false during the minimum interval even when an ad is
    /// loaded.
    /// </summary>
    public bool IsAdReady(AdType adType) =>
        CheckCanShowAd(adType, null, skipCheckInterval: false, logEveryTime: false) && _mediationSources.Any(s => s.IsAdReady(adType));

    public bool IsAdShowing(AdType adType) => _mediationSources.Any(s => s.IsAdShowing(adType));

    public bool IsAdInitialized(AdType adType) => _mediationSources.Any(s => s.IsAdInitialized(adType));

    /// <summary>
    /// Three switches must agree: the remote master switch, the remote switch for this type on at
    /// least one source, and the user's switch.
    /// </summary>
    public bool IsAdEnabled(AdType adType) =>
        _adEnableConfigRemote.IsAdEnabled()
        && _mediationSources.Any(s => _adEnableConfigRemote.IsAdEnabled(adType, s.MediationSource))
        && _userAdEnableConfig.IsAdEnabled(adType);

    /// <summary>
    /// Disabling destroys the unit on all sources, while enabling adds it only where the remote
    /// settings allow that type. The choice is stored first, so a later ReapplyWhenInitialized
    /// respects it.
    /// </summary>
    public void SetAdEnabled(AdType adType, bool enabled)
    {
        VantorSDK.Log($"SetAdEnabled {adType} {enabled}");
        _userAdEnableConfig.SetAdEnabled(adType, enabled);
        foreach (var source in _mediationSources)
        {
            if (!enabled)
                source.DestroyAdUnit(adType);
            else if (_adEnableConfigRemote.IsAdEnabled(adType, source.MediationSource))
                source.AddAdUnit(adType);
        }
    }

    /// <summary>
    /// The first source in rank order that knows a size answers; Zero means none did.
    /// </summary>
    public AdRect GetAdSize(AdType adType)
    {
        foreach (var source in _mediationSources)
        {
            if (source.GetAdSize(adType, out var rect))
                return rect;
        }
        return AdRect.Zero;
    }

    /// <summary>
    /// The component is looked up only once the sources have answered, so before that this returns
    /// false.
    /// </summary>
    public bool IsConsentFormAvailable()
    {
        if (_consentComponent is not null)
            return _consentComponent.IsConsentFormAvailable();
        VantorSDK.Log("IsConsentFormAvailable _consentComponent is not ready");
        return false;
    }

    /// <summary>
    /// Without a component the callback gets false at once, so a caller waiting for it is not left
    /// hanging.
    /// </summary>
    public void ShowConsentForm(Action<bool>? onShowResult)
    {
        if (_consentComponent is not null)
        {
            _consentComponent.ShowConsentForm(onShowResult);
            return;
        }
        VantorSDK.Log("IsConsentFormAvailable _consentComponent is not ready");
        onShowResult?.Invoke(false);
    }
}
