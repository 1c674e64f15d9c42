/*
 * Forwards the game's ad and consent calls to whichever IMediationService is registered, and gives
 * a defined outcome when there is none. Full-screen formats go straight to ShowAd, while banner
 * and audio formats pass through ShowOrHide, which picks ShowAd or HideAd by the show argument.
 * Operations find the service through Mediation, which logs a warning if it is missing; queries
 * look it up themselves and quietly return false or a zero rectangle. The service is looked up on
 * every call, so none of these methods holds on to an old one.
 */
using Vantor.Modules.Common;

namespace Vantor;

public static partial class VantorSDK
{
    /// <summary>
    /// The callback may run more than once for a request, so callers must check the state they are
    /// given. With no service it has already received both the failure and Over when this call
    /// returns.
    /// </summary>
    public static void Ads_ShowRewardedAd(Action<ShowAdResultState>? onResult) =>
        ShowAd(AdType.Rewarded, onResult, AdViewPosition.NotDefined);

    public static void Ads_ShowInterstitialsAd(Action<ShowAdResultState>? onResult) =>
        ShowAd(AdType.Interstitial, onResult, AdViewPosition.NotDefined);

    public static void Ads_ShowRewardedInterstitialsAd(Action<ShowAdResultState>? onResult) =>
        ShowAd(AdType.RewardedInterstitial, onResult, AdViewPosition.NotDefined);

    public static void Ads_ShowAppOpenAd(Action<ShowAdResultState>? onResult) =>
        ShowAd(AdType.AppOpenAd, onResult, AdViewPosition.NotDefined);

    /// <summary>
    /// With show false, onResult and overridePosition are ignored and the callback is not called
    /// from here, so do not wait on it after hiding.
    /// </summary>
    public static void Ads_ShowBannerAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition = AdViewPosition.NotDefined) =>
        ShowOrHide(AdType.Banner, show, onResult, overridePosition);

    public static void Ads_ShowBannerMediumRectAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition = AdViewPosition.NotDefined) =>
        ShowOrHide(AdType.BannerMediumRect, show, onResult, overridePosition);

    public static void Ads_ShowCollapsibleAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition = AdViewPosition.NotDefined) =>
        ShowOrHide(AdType.BannerCollapsible, show, onResult, overridePosition);

    public static void Ads_ShowAudioBannerAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition = AdViewPosition.NotDefined) =>
        ShowOrHide(AdType.AudioBannerAd, show, onResult, overridePosition);

    public static void Ads_ShowRewardedAudioBannerAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition = AdViewPosition.NotDefined) =>
        ShowOrHide(AdType.RewardedAudioBannerAd, show, onResult, overridePosition);

    /// <summary>
    /// Offsets and icon size have no defaults here, unlike in ShowOrHide, so the caller has to
    /// supply all three.
    /// </summary>
    public static void Ads_ShowAudioIconAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition, int offsetX, int offsetY, int iconSize) =>
        ShowOrHide(AdType.AudioIconAd, show, onResult, overridePosition, offsetX, offsetY, iconSize);

    public static void Ads_ShowRewardedAudioIconAd(bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition overridePosition, int offsetX, int offsetY, int iconSize) =>
        ShowOrHide(AdType.RewardedAudioIconAd, show, onResult, overridePosition, offsetX, offsetY, iconSize);

    /// <summary>
    /// False also covers a missing service, so it does not tell "not loaded yet" from "no mediation
    /// at all".
    /// </summary>
    public static bool Ads_IsReady(AdType adType) => SDKServices.Find<IMediationService>()?.IsAdReady(adType) ?? false;

    public static bool Ads_IsShowing(AdType adType) => SDKServices.Find<IMediationService>()?.IsAdShowing(adType) ?? false;

    public static bool Ads_IsInitialized(AdType adType) => SDKServices.Find<IMediationService>()?.IsAdInitialized(adType) ?? false;

    /// <summary>
    /// A missing service gives the same zero rectangle as an ad that is not showing, so layout code
    /// can use the result without a null check.
    /// </summary>
    public static AdRect Ads_GetSize(AdType adType) => SDKServices.Find<IMediationService>()?.GetAdSize(adType) ?? AdRect.Zero;

    /// <summary>
    /// Without a service the setting is dropped after the warning; it is not kept for a service
    /// registered later.
    /// </summary>
    public static void Ads_SetEnabled(AdType adType, bool enabled) => Mediation()?.SetAdEnabled(adType, enabled);

    public static bool Consent_IsFormAvailable() => SDKServices.Find<IMediationService>()?.IsConsentFormAvailable() ?? false;

    /// <summary>
    /// With no service the callback gets false at once, so a caller that waits for the answer
    /// before going on is not left hanging.
    /// </summary>
    public static void Consent_ShowForm(Action<bool>? onShowResult)
    {
        if (Mediation() is { } mediation)
            mediation.ShowConsentForm(onShowResult);
        else
            onShowResult?.Invoke(false);
    }

    /// <summary>
    /// The -1 defaults stand for formats that take no offsets or icon size; only the two audio icon
    /// calls pass their own values.
    /// </summary>
    private static void ShowOrHide(AdType adType, bool show, Action<ShowAdResultState>? onResult,
        AdViewPosition position, int offsetX = -1, int offsetY = -1, int iconSize = -1)
    {
        if (show)
            ShowAd(adType, onResult, position, offsetX, offsetY, iconSize);
        else
            Mediation()?.HideAd(adType);
    }

    private static void ShowAd(AdType adType, Action<ShowAdResultState>? onResult, AdViewPosition position,
        int offsetX = -1, int offsetY = -1, int iconSize = -1)
    {
        if (Mediation() is { } mediation)
        {
            // Banner size is fixed to NotDefined and the interval check stays on for every request
            // made through this class, as no public method here offers either choice.
            mediation.ShowAd(adType, onResult, position, BannerSize.NotDefined, offsetX, offsetY, iconSize, skipCheckInterval: false);
            return;
        }
        // Without a mediation manager a show request still ends the way every request ends: a failure, then Over.
        onResult?.Invoke(ShowAdResultState.Fail_MediationNotInit);
        // Callers that clean up on Over rely on it arriving after a failure too, so it must stay
        // the last state sent.
        onResult?.Invoke(ShowAdResultState.Over);
        // Runs after both callbacks, and also when onResult is null, so the failure is signalled
        // even for a caller that passed no callback.
        OnAdFailToShowInvoke(adType);
    }

    /// <summary>The mediation manager for an operation; queries skip the warning, since callers poll them.</summary>
    private static IMediationService? Mediation()
    {
        // Logs on each failed lookup, so code that runs every frame should use the query methods'
        // direct lookup instead.
        var mediation = SDKServices.Find<IMediationService>();
        if (mediation is null)
            LogWarning("MediationManager not available");
        return mediation;
    }
}
