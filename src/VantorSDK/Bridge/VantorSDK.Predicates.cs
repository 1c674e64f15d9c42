namespace Vantor;

public static partial class VantorSDK
{
    public static bool IsFailed(ShowAdResultState result) => (int)result < (int)ShowAdResultState.ShowSuccess;

    public static bool IsSuccess(ShowAdResultState result) => result == ShowAdResultState.ShowSuccess;

    public static bool IsFulScreenAd(AdType adType) => adType is >= AdType.Interstitial and <= AdType.RewardedInterstitial;

    public static bool IsAudioAd(AdType adType) => adType is >= AdType.AudioBannerAd and <= AdType.RewardedAudioIconAd;

    public static bool IsAudioIconAd(AdType adType) => adType is AdType.AudioIconAd or AdType.RewardedAudioIconAd;

    public static bool IsBannerAd(AdType adType) => adType is >= AdType.Banner and <= AdType.BannerCollapsible;

    public static bool IsStaticBannerAd(AdType adType) => adType is AdType.Banner or AdType.BannerMediumRect;

    public static bool IsGoogleAdSource(MediationSource source) =>
        source is MediationSource.GoogleAd or MediationSource.GoogleAd_High or MediationSource.GoogleAd_Medium;
}
