/*
 * Feeds usable and unusable JSON to AdEnableConfigJson.Parse and reads the outcome back through
 * the config's own queries. A document that can't be used must not throw: it leaves ads on, with
 * nothing forced or ranked. Inside a usable document a bad entry is dropped alone, and its
 * neighbours still count.
 */
using Vantor.Modules.Mediations;

namespace Vantor.Tests.Mediations;

public sealed class AdEnableConfigTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[true]")]
    [InlineData("""{"adEnabled": "yes", "adEnabledByType": [], "mediationSourcesPriority": {}}""")]
    public void Unusable_documents_give_the_defaults(string? json)
    {
        var config = AdEnableConfigJson.Parse(json);

        Assert.True(config.IsAdEnabled());
        Assert.True(config.IsAdEnabled(AdType.Interstitial, MediationSource.Applovin));
        Assert.Empty(config.mediationSourcesPriority);
        Assert.Empty(config.adTypeForceSource);
    }

    [Fact]
    public void Names_and_numbers_are_read_and_unknown_values_left_out()
    {
        var config = AdEnableConfigJson.Parse("""
            {"adEnabled": true,
             "adEnabledByType": {"Banner": false, "5": false, "42": false, "Nothing": false, "Interstitial": "no"},
             "adTypeForceSource": {"AppOpenAd": "GoogleAd", "Rewarded": 77},
             "adTypeDisableSource": {"4": ["Applovin", 99, 5]},
             "mediationSourcesPriority": ["Applovin", 6, -1, "applovin"]}
            """);

        Assert.False(config.IsAdEnabled(AdType.Banner));
        // The key "5" is Rewarded by number, so this false comes from a numeric key.
        Assert.False(config.IsAdEnabled(AdType.Rewarded));
        Assert.True(config.IsAdEnabled(AdType.Interstitial));
        Assert.Equal(MediationSource.GoogleAd, config.ForcedSource(AdType.AppOpenAd));
        // 77 matches no source, so the lookup falls back to None.
        Assert.Equal(MediationSource.None, config.ForcedSource(AdType.Rewarded));
        Assert.False(config.IsAdEnabled(AdType.Interstitial, MediationSource.Applovin));
        // Key "4" is Interstitial and 5 is GoogleAd_High; the unknown 99 between them doesn't end
        // the list.
        Assert.False(config.IsAdEnabled(AdType.Interstitial, MediationSource.GoogleAd_High));
        Assert.True(config.IsAdEnabled(AdType.Interstitial, MediationSource.GoogleAd));
        Assert.Equal([MediationSource.Applovin, MediationSource.GoogleAd_Medium], config.mediationSourcesPriority);
        // Banner and Rewarded remain: "42" and "Nothing" name no type, and Interstitial's "no"
        // isn't a boolean.
        Assert.Equal(2, config.adEnabledByType.Count);
    }
}
