/*
 * Lets the price tiers act as mediation sources that share one library start and one set of ad
 * units. Initialization goes to GoogleAdInitializer, CreateAdUnit picks the unit class for an ad
 * type, and the event overrides turn the library's untyped data into the mediation layer's info
 * objects before passing it on.
 */
using Vantor.Modules.Common.Settings;

namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>
/// The second network as a mediation source; three price tiers derive from it and differ only in their
/// identifier, sharing one library start.
/// </summary>
public abstract class GoogleAdBase<T> : MediationSourceBase<T> where T : GoogleAdBase<T>
{
    /// <summary>
    /// The initializer is shared, so a second tier calling during the start waits for its end, and
    /// a later one is answered at once with the stored result.
    /// </summary>
    protected override void Initialize(Action<bool> onComplete, Dictionary<string, object?> args) =>
        GoogleAdInitializer.Instance.Initialize(onComplete, args);

    /// <summary>
    /// An ad type outside this list yields null, meaning no unit.
    /// </summary>
    protected override AdBase? CreateAdUnit(AdType adType, AdUnitConfig config) => adType switch
    {
        AdType.Banner => NewUnitObject<GABanner>(adType),
        AdType.BannerMediumRect => NewUnitObject<GAMrec>(adType),
        AdType.BannerCollapsible => NewUnitObject<GACollapsible>(adType),
        AdType.NativeOverlay => NewUnitObject<GANativeOverlay>(adType),
        AdType.Interstitial => NewUnitObject<GAIntertisial>(adType),
        AdType.Rewarded => NewUnitObject<GARewarded>(adType),
        AdType.AppOpenAd => NewUnitObject<GAAppOpen>(adType),
        AdType.RewardedInterstitial => NewUnitObject<GARewardedInterstitial>(adType),
        _ => null,
    };

    /// <summary>
    /// The info object is created even when data is not a GoogleResponseInfo; only its content is
    /// then null.
    /// </summary>
    protected override void AdUnit_OnAdLoaded(AdType type, string id, object? data) =>
        base.AdUnit_OnAdLoaded(type, id, new AdLoadedInfo(data as GoogleResponseInfo));

    /// <summary>
    /// Data of another type becomes null, so listeners must accept a failure without details.
    /// </summary>
    protected override void AdUnit_OnAdFailToLoad(AdType type, string id, object? data) =>
        base.AdUnit_OnAdFailToLoad(type, id, data is GoogleAdError e ? new AdFailedToLoadInfo(e.Code, e.Message, e) : null);

    protected override void AdUnit_OnAdFailToDisplay(AdType type, string id, object? data) =>
        base.AdUnit_OnAdFailToDisplay(type, id, data is GoogleAdError e ? new AdFailToDisplayInfo(e.Code, e.Message, e) : null);

    /// <summary>The library's position for an ad position; anything unknown goes to the bottom.</summary>
    public static GoogleAdPosition ConvertPosition(AdViewPosition position) => position switch
    {
        AdViewPosition.TopLeft => GoogleAdPosition.TopLeft,
        AdViewPosition.TopCenter => GoogleAdPosition.Top,
        AdViewPosition.TopRight => GoogleAdPosition.TopRight,
        AdViewPosition.Centered or AdViewPosition.CenterLeft or AdViewPosition.CenterRight => GoogleAdPosition.Center,
        AdViewPosition.BottomLeft => GoogleAdPosition.BottomLeft,
        AdViewPosition.BottomRight => GoogleAdPosition.BottomRight,
        _ => GoogleAdPosition.Bottom,
    };
}
