/*
 * Runs the ad type, show result and mediation source predicates over all values of their enums, so
 * a newly added value that lands in the wrong class makes a test fail.
 */
namespace Vantor.Tests.Bridge;

public sealed class PredicateTests
{
    [Fact]
    public void Ad_type_classes_cover_the_documented_ranges()
    {
        var all = Enum.GetValues<AdType>();
        // The comparison is ordered, and Enum.GetValues sorts by numeric value, so the expected
        // lists must follow the enum's numbers.
        Assert.Equal([AdType.Interstitial, AdType.Rewarded, AdType.AppOpenAd, AdType.RewardedInterstitial],
            all.Where(VantorSDK.IsFulScreenAd));
        Assert.Equal([AdType.Banner, AdType.BannerMediumRect, AdType.BannerCollapsible], all.Where(VantorSDK.IsBannerAd));
        Assert.Equal([AdType.Banner, AdType.BannerMediumRect], all.Where(VantorSDK.IsStaticBannerAd));
        Assert.Equal([AdType.AudioBannerAd, AdType.RewardedAudioBannerAd, AdType.AudioIconAd, AdType.RewardedAudioIconAd],
            all.Where(VantorSDK.IsAudioAd));
        Assert.Equal([AdType.AudioIconAd, AdType.RewardedAudioIconAd], all.Where(VantorSDK.IsAudioIconAd));
    }

    [Fact]
    public void Results_below_success_are_failures_and_only_success_is_success()
    {
        foreach (var result in Enum.GetValues<ShowAdResultState>())
        {
            // The border is 10: a result numbered below it is a failure. Over, at 16, therefore
            // does not count as one, although it also follows a failed show.
            Assert.Equal((int)result < 10, VantorSDK.IsFailed(result));
            Assert.Equal(result == ShowAdResultState.ShowSuccess, VantorSDK.IsSuccess(result));
        }
        Assert.Equal(16, (int)ShowAdResultState.Over);
    }

    [Fact]
    public void Google_sources_are_the_three_google_values()
    {
        Assert.Equal([MediationSource.GoogleAd, MediationSource.GoogleAd_High, MediationSource.GoogleAd_Medium],
            Enum.GetValues<MediationSource>().Where(VantorSDK.IsGoogleAdSource));
    }
}
