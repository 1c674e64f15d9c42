/*
 * Plays the ad mediation component, which starts after Firebase. Calls to show, hide or enable ads
 * are written to Calls as text for tests to compare, and Raise fires the ad events as a real ad
 * would.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeMediation : FakeComponent<FakeMediation>, IMediationService
{
    public readonly List<string> Calls = [];
    public bool AppOpenReady = true;

    public override ComponentID ComponentID => ComponentID.Mediation;
    public override int Order => -1;
    public override ComponentID[] Dependencies => [ComponentID.Firebase];

    public event Action<AdType>? EvOnAdHidden;
    public event Action<MediationSource, AdType>? EvOnAdDisplayed;
    public event Action<AdType, bool>? EvOnAdAvailabilityChanged;

    /// <summary>
    /// Order matters to tests that compare the whole sequence: displayed, availability, hidden.
    /// </summary>
    public void Raise(AdType type)
    {
        EvOnAdDisplayed?.Invoke(MediationSource.GoogleAd, type);
        EvOnAdAvailabilityChanged?.Invoke(type, true);
        EvOnAdHidden?.Invoke(type);
    }

    public void ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition adViewPosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize, bool skipCheckInterval = false)
    {
        // bannerSize is not part of the text, so tests cannot check it here.
        Calls.Add($"Show {adType} {adViewPosition} {offsetX} {offsetY} {iconSize} {skipCheckInterval}");
        // Both results arrive before ShowAd returns, so the ad is over at once.
        result?.Invoke(ShowAdResultState.ShowSuccess);
        result?.Invoke(ShowAdResultState.Over);
    }

    public void HideAd(AdType adType) => Calls.Add("Hide " + adType);
    /// <summary>
    /// Only AppOpenAd can be made unready, through AppOpenReady; other types are always ready.
    /// </summary>
    public bool IsAdReady(AdType adType) => adType != AdType.AppOpenAd || AppOpenReady;
    public bool IsAdShowing(AdType adType) => false;
    public bool IsAdInitialized(AdType adType) => true;
    public AdRect GetAdSize(AdType adType) => new(1, 2, 3, 4);
    public void SetAdEnabled(AdType adType, bool enabled) => Calls.Add($"Enable {adType} {enabled}");
    public bool IsConsentFormAvailable() => true;
    public void ShowConsentForm(Action<bool>? onShowResult) => onShowResult?.Invoke(true);
}
