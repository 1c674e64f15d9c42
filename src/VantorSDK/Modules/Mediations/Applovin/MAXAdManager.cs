/*
 * Starts the first network's library, keeps its consent flag up to date and builds its ad units.
 * Initialize subscribes to the start event, passes the privacy settings and only then starts the
 * library; the event's handler reports the result through onComplete. Units report the library's
 * raw objects, and the AdUnit_ overrides wrap them into the SDK's records before the base class
 * passes them on.
 */
using Vantor.Modules.Common;
using Vantor.Modules.Common.Settings;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.Mediations.Applovin;

/// <summary>The first network as a mediation source: five formats, result objects wrapped into the SDK's records.</summary>
public sealed class MAXAdManager : MediationSourceBase<MAXAdManager>
{
    private IGoogleAdConsentComponent? _consent;

    public override MediationSource MediationSource => MediationSource.Applovin;

    protected override void Initialize(Action<bool> onComplete, Dictionary<string, object?> args)
    {
        VantorSDK.Log("MAXAdManager Initializing");
        var library = MaxPlatform.Library;
        // Without a library the start ends here with false, so onComplete still gets its answer.
        if (library is null)
        {
            VantorSDK.LogWarning("MAXAdManager: no ad library on this platform");
            onComplete(false);
            return;
        }
        void OnStarted(bool success)
        {
            // Unsubscribes first, so a repeated start event cannot call onComplete twice.
            library.OnSdkInitializedEvent -= OnStarted;
            if (_useAdTest)
                library.ShowMediationDebugger();
            VantorSDK.Log("MAXAdManager Initialized");
            onComplete(success);
        }
        library.OnSdkInitializedEvent += OnStarted;
        // The network is told what the player answered on the consent form, and follows later answers.
        _consent = FindConsent();
        // With no consent component the answer counts as not given, so false is sent.
        library.SetHasUserConsent(_consent?.HasUserConsent ?? false);
        if (_consent is not null)
            _consent.OnUserConsentChanged += library.SetHasUserConsent;
        library.SetDoNotSell(false);
        library.SetUserId(DeviceUtilities.Bridge.DeviceIdentifier);
        library.InitializeSdk();
    }

    protected override void OnSingletonDestroy()
    {
        // Removal matches on the same library object and method, so it undoes the subscription
        // made in Initialize.
        if (_consent is not null && MaxPlatform.Library is { } library)
            _consent.OnUserConsentChanged -= library.SetHasUserConsent;
    }

    private static IGoogleAdConsentComponent? FindConsent()
    {
        // Takes the first implementation found; null when the build has none, which callers must
        // handle.
        var type = Extension.GetAllType<IGoogleAdConsentComponent>().FirstOrDefault();
        return type is null ? null : SDKFactory.CreateOrGetInstance<IGoogleAdConsentComponent>(type);
    }

    protected override AdBase? CreateAdUnit(AdType adType, AdUnitConfig config) => adType switch
    {
        AdType.Banner => NewUnitObject<MAXBannerAd>(adType),
        AdType.BannerMediumRect => NewUnitObject<MAXMrecAd>(adType),
        AdType.Interstitial => NewUnitObject<MAXInterstitialAd>(adType),
        AdType.Rewarded => NewUnitObject<MAXRewardedAd>(adType),
        AdType.AppOpenAd => NewUnitObject<MAXAppOpenAd>(adType),
        _ => null,
    };

    protected override void AdUnit_OnAdLoaded(AdType type, string id, object? data) =>
        base.AdUnit_OnAdLoaded(type, id, new AdLoadedInfo(data as MaxAdInfo));

    /// <summary>
    /// Data that is not a MaxErrorInfo is passed on as null, so listeners must accept a failure
    /// without details.
    /// </summary>
    protected override void AdUnit_OnAdFailToLoad(AdType type, string id, object? data) =>
        base.AdUnit_OnAdFailToLoad(type, id, data is MaxErrorInfo e ? new AdFailedToLoadInfo(e.Code, e.Message, e) : null);

    protected override void AdUnit_OnAdFailToDisplay(AdType type, string id, object? data) =>
        base.AdUnit_OnAdFailToDisplay(type, id, data is MaxErrorInfo e ? new AdFailToDisplayInfo(e.Code, e.Message, e) : null);
}
