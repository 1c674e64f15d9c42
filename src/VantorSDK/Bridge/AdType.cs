/*
 * Lists the ad formats that VantorSDK's calls pass to the mediation service and that SdkRecords
 * assigns to ad units.
 */
namespace Vantor;

public enum AdType
{
    Banner = 0,
    BannerMediumRect = 1,
    BannerCollapsible = 2,
    NativeOverlay = 3,
    Interstitial = 4,
    Rewarded = 5,
    AppOpenAd = 6,
    RewardedInterstitial = 7,
    AudioBannerAd = 8,
    RewardedAudioBannerAd = 9,
    AudioIconAd = 10,
    RewardedAudioIconAd = 11,
}
