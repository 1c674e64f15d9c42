namespace Vantor.Modules.Common;

/// <summary>What the facade and the start-up manager ask of the mediation manager.</summary>
public interface IMediationService
{
    event Action<AdType>? EvOnAdHidden;
    event Action<MediationSource, AdType>? EvOnAdDisplayed;
    event Action<AdType, bool>? EvOnAdAvailabilityChanged;

    void ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition adViewPosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize, bool skipCheckInterval = false);
    void HideAd(AdType adType);
    bool IsAdReady(AdType adType);
    bool IsAdShowing(AdType adType);
    bool IsAdInitialized(AdType adType);
    AdRect GetAdSize(AdType adType);
    void SetAdEnabled(AdType adType, bool enabled);
    bool IsConsentFormAvailable();
    void ShowConsentForm(Action<bool>? onShowResult);
}
