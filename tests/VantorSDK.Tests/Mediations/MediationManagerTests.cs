/*
 * Tests the decisions MediationManager makes around the ad sources: which requests pass, how
 * sources rank, when remote settings apply and what callers and analytics hear. Most tests start
 * AdsRig's manager, advance time and compare the results of a show request; a refused one gives
 * its failure and then Over. Remote values sit in the static FakeFirebase.Values, which the rig's
 * constructor fills with defaults such as a 30 s interval. Overrides therefore come after the rig
 * is built, and before Start unless a later fetch is under test.
 */
using Rubble.Engine.Hosting;
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Mediations.GoogleAd;
using Vantor.Tests.Helpers;
using Answer = Vantor.Tests.Mediations.ScriptedMaxLibrary.Answer;

namespace Vantor.Tests.Mediations;

public sealed class MediationManagerTests : IDisposable
{
    private AdsRig _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Takes a factory and not a finished rig, because the old rig must be disposed before the new
    /// one's constructor sets up its host and static state.
    /// </summary>
    private void Use(Func<AdsRig> rig)
    {
        _ads.Dispose();
        _ads = rig();
    }

    [Fact]
    public void Interstitials_wait_out_the_interval_from_the_start_and_rewarded_ads_do_not()
    {
        _ads.Start();
        _ads.RunSeconds(10);

        Assert.Equal([ShowAdResultState.Fail_Interval, ShowAdResultState.Over], _ads.Show(AdType.Interstitial));
        Assert.Equal(1, SdkHost.CountLines("Interstitial check show Fail_IntervalNotStatify"));
        Assert.Equal(ShowAdResultState.ShowSuccess, _ads.Show(AdType.Rewarded).First());
        _ads.Max.Hide(MaxAdFormat.Rewarded);

        // The rewarded ad closed at 10 s: interstitials wait until 40 s now.
        _ads.RunSeconds(21);
        // 31 s since the start would satisfy the first interval; the refusal shows that the
        // rewarded ad's close restarted it.
        Assert.Equal(ShowAdResultState.Fail_Interval, _ads.Show(AdType.Interstitial).First());
        _ads.RunSeconds(10);
        Assert.Equal(ShowAdResultState.ShowSuccess, _ads.Show(AdType.Interstitial).First());
    }

    [Fact]
    public void A_negative_remote_interval_counts_as_none()
    {
        FakeFirebase.Values["fullScreen_ad_minimum_interval"] = -30;
        _ads.Start();

        Assert.Equal(ShowAdResultState.ShowSuccess, _ads.Show(AdType.Interstitial).First());
    }

    [Fact]
    public void Interstitials_are_announced_available_when_the_interval_after_a_close_has_passed()
    {
        var announced = new List<float>();
        MediationManager.EvOnAdAvailabilityChanged += (type, available) =>
        {
            if (type == AdType.Interstitial && available)
                announced.Add(Rubble.Engine.Timing.Time.RealTimeSinceStartup);
        };
        _ads.Start();
        _ads.Show(AdType.Rewarded);
        _ads.RunSeconds(2);
        _ads.Max.Hide(MaxAdFormat.Rewarded);
        var closedAt = Rubble.Engine.Timing.Time.RealTimeSinceStartup;
        // Drops announcements from start-up and from the show, so that the list holds just what
        // follows the close.
        announced.Clear();

        _ads.RunSeconds(35);

        var at = Assert.Single(announced);
        Assert.InRange(at - closedAt, 29.9f, 30.1f);
    }

    [Fact]
    public void The_resume_ad_ignores_the_interval_and_is_skipped_once_after_a_click()
    {
        _ads.Start();
        var host = (GameHost)_ads.Sdk.Host;

        host.OverrideFocus(false);
        // 2 s away is below the 5 s set in suspended_time_for_resume, so no ad is due.
        _ads.RunSeconds(2);
        host.OverrideFocus(true);
        _ads.Sdk.RunFrames(3);
        Assert.DoesNotContain("Show AppOpen", _ads.Max.Calls);

        // The click arms a one-time skip: the next return shows no ad, although 6 s away would be
        // long enough.
        _ads.Max.Click(MaxAdFormat.Banner);
        host.OverrideFocus(false);
        _ads.RunSeconds(6);
        host.OverrideFocus(true);
        _ads.Sdk.RunFrames(3);
        Assert.Equal(1, SdkHost.CountLines("ShowResumeAdRoutine skipped: True"));
        Assert.DoesNotContain("Show AppOpen", _ads.Max.Calls);
        // The skip is used up by that one return, which lets the next absence show its ad.
        Assert.False(MediationManager.IsSkipResumeAd);

        host.OverrideFocus(false);
        _ads.RunSeconds(6);
        host.OverrideFocus(true);
        _ads.Sdk.RunFrames(3);
        // About 14 s since the start, still inside the 30 s interval that would hold back an
        // interstitial.
        Assert.Contains("Show AppOpen", _ads.Max.Calls);
    }

    [Fact]
    public void Showing_one_banner_kind_hides_the_others_even_when_it_is_refused()
    {
        var manager = _ads.Start(new() { ["preventMultipleBannerAds"] = true });
        _ads.Show(AdType.Banner);
        Assert.True(manager.IsAdShowing(AdType.Banner));
        // Switched off so that its request is bound to be refused; the visible banner must be
        // hidden all the same.
        manager.SetAdEnabled(AdType.BannerMediumRect, false);

        Assert.Equal([ShowAdResultState.Fail_NotEnabled, ShowAdResultState.Over], _ads.Show(AdType.BannerMediumRect));
        Assert.False(manager.IsAdShowing(AdType.Banner));
        Assert.Contains("HideBanner Banner", _ads.Max.Calls);
    }

    /// <summary>
    /// Forcing a missing source fails and doesn't fall back to Applovin. Numbers work like names:
    /// "4" is Interstitial and 1 is Applovin. A type that is switched off, barred from its one
    /// source or stopped by the global switch gives the same Fail_NotEnabled.
    /// </summary>
    [Theory]
    [InlineData("""{"adTypeForceSource": {"Interstitial": "IronSource"}}""", ShowAdResultState.Fail_NoAdSource)]
    [InlineData("""{"adTypeForceSource": {"4": 1}}""", ShowAdResultState.ShowSuccess)]
    [InlineData("""{"adEnabledByType": {"Interstitial": false}}""", ShowAdResultState.Fail_NotEnabled)]
    [InlineData("""{"adTypeDisableSource": {"Interstitial": ["Applovin"]}}""", ShowAdResultState.Fail_NotEnabled)]
    [InlineData("""{"adEnabled": false}""", ShowAdResultState.Fail_NotEnabled)]
    public void Remote_switches_decide_what_a_request_gets(string json, ShowAdResultState first)
    {
        FakeFirebase.Values["ad_enable_config"] = json;
        _ads.Start();
        var results = _ads.Show(AdType.Interstitial, skipInterval: true);

        Assert.Equal(first, results[0]);
        if (first == ShowAdResultState.Fail_NoAdSource)
        {
            Assert.Equal(ShowAdResultState.Over, results[1]);
            Assert.Equal(1, SdkHost.CountLines("ShowAdImpl Interstitial force source IronSource not found"));
        }
    }

    /// <summary>
    /// In the second case 1 is Applovin, 99 and "Nobody" are dropped, and the two sources not
    /// listed follow in the fixed order, GoogleAd_High before GoogleAd_Medium.
    /// </summary>
    [Theory]
    [InlineData("", "GoogleAd_High, Applovin, GoogleAd_Medium, GoogleAd")]
    [InlineData("""{"mediationSourcesPriority": ["GoogleAd", 1, 99, "Nobody"]}""", "GoogleAd, Applovin, GoogleAd_High, GoogleAd_Medium")]
    public void Sources_are_ranked_by_the_remote_list_filled_with_the_fixed_order(string json, string ranked)
    {
        // The sources are registered in an order unlike either expected ranking, so a match can't
        // come from registration.
        Use(() => new AdsRig([typeof(GoogleAdAutoECPM), typeof(MAXAdManager), typeof(GoogleAdMediumECPM), typeof(GoogleAdHighECPM)]));
        FakeFirebase.Values["ad_enable_config"] = json;
        _ads.Start();

        Assert.Equal(ranked, string.Join(", ", _ads.Manager.Sources.Select(s => s.MediationSource)));
        Assert.Equal(1, SdkHost.CountLines("Initialized with sources: " + ranked));
    }

    [Fact]
    public void The_first_latest_remote_values_are_applied_once_to_the_running_sources()
    {
        var manager = _ads.Start();
        Assert.True(manager.IsAdInitialized(AdType.Interstitial));

        FakeFirebase.Values["ad_enable_config"] = """{"adTypeDisableSource": {"Interstitial": ["Applovin"]}}""";
        // false marks values that aren't the latest; they must leave the running units alone.
        FakeFirebase.Instance.RaiseFetched(false);
        Assert.True(manager.IsAdInitialized(AdType.Interstitial));
        FakeFirebase.Instance.RaiseFetched(true);
        _ads.Sdk.RunFrames(2);
        Assert.False(manager.IsAdInitialized(AdType.Interstitial));
        Assert.Equal(1, SdkHost.CountLines("loaded latest config"));

        // Applied, this would lift the block; the unit staying uninitialized shows that a second
        // latest fetch changes nothing.
        FakeFirebase.Values["ad_enable_config"] = "{}";
        FakeFirebase.Instance.RaiseFetched(true);
        _ads.Sdk.RunFrames(2);
        Assert.False(manager.IsAdInitialized(AdType.Interstitial));
        Assert.Equal(1, SdkHost.CountLines("loaded latest config"));
    }

    [Fact]
    public void Requests_nobody_can_serve_end_with_a_failure_and_over()
    {
        _ads.Max.OnLoad = _ => Answer.Fail;
        var failedToShow = new List<AdType>();
        VantorSDK.OnAdFailToShow += failedToShow.Add;
        try
        {
            Assert.Equal([ShowAdResultState.Fail_MediationNotInit, ShowAdResultState.Over], _ads.Show(AdType.Rewarded));
            _ads.Start();

            Assert.Equal([ShowAdResultState.Fail_NotReady, ShowAdResultState.Over], _ads.Show(AdType.Rewarded));
            Assert.Equal(1, SdkHost.CountLines("ShowAdImpl for Rewarded no ad ready!"));
            // The rig configures no RewardedInterstitial unit, so this request ends with NotInit,
            // whereas Rewarded has a unit but no loaded ad.
            Assert.Equal([ShowAdResultState.Fail_NotInit, ShowAdResultState.Over], _ads.Show(AdType.RewardedInterstitial));
            Assert.Contains("Show_Fail_RewardInter_NotInit", _ads.Events);
            Assert.Equal([AdType.Rewarded, AdType.Rewarded, AdType.RewardedInterstitial], failedToShow);
        }
        finally
        {
            // The event is static and would outlive the test; removal works because two delegates
            // made from the same list's Add compare equal.
            VantorSDK.OnAdFailToShow -= failedToShow.Add;
        }
    }

    [Fact]
    public void A_kind_no_source_serves_is_refused_by_the_checks_before_any_walk()
    {
        Use(() => new AdsRig(configure: c => c.ad_unit_configs.RemoveAll(u => u.ad_type == AdType.BannerCollapsible)));
        _ads.Start();

        Assert.Equal([ShowAdResultState.Fail_NotInit, ShowAdResultState.Over], _ads.Show(AdType.BannerCollapsible));
        Assert.Equal([ShowAdResultState.Fail_NotInit, ShowAdResultState.Over], _ads.Show(AdType.AudioIconAd));
        // A walk over the sources that found nothing would log this text; its absence shows that
        // both requests were refused earlier.
        Assert.Equal(0, SdkHost.CountLines("no ad ready"));
    }

    [Fact]
    public void Polling_readiness_logs_a_refusal_once_until_it_changes()
    {
        _ads.Start();
        for (var i = 0; i < 50; i++)
        {
            Assert.False(_ads.Manager.IsAdReady(AdType.Interstitial));
            _ads.Sdk.RunFrames(1);
        }
        _ads.RunSeconds(31);

        Assert.True(_ads.Manager.IsAdReady(AdType.Interstitial));
        Assert.Equal(1, SdkHost.CountLines("Interstitial check show Fail_IntervalNotStatify"));
    }

    [Fact]
    public void A_start_without_sources_or_configuration_fails_and_says_why()
    {
        // An empty list isn't null, so the rig adds no default source. Start still returns, since
        // InitializeFail also ends Initializing.
        Use(() => new AdsRig([]));
        Assert.Equal(MediationInitState.InitializeFail, _ads.Start().InitState);
        Assert.Contains(SdkHost.Messages, m => m.Contains("Mediation with result: False, message: No mediation sources", StringComparison.Ordinal));
    }

    [Fact]
    public void Revenue_is_logged_with_its_decimals_and_always_tracked_for_the_first_network()
    {
        _ads.Start();
        var paid = new List<double>();
        MediationManager.EvOnAdPaid += (_, _, revenue, _, _, _, _) => paid.Add(revenue);
        // Default formatting would print this value as 1.2345E-05; the log line must keep plain
        // decimals.
        _ads.Max.Pay(MaxAdFormat.Interstitial, 0.000012345);

        Assert.Equal([0.000012345], paid);
        Assert.Equal(1, SdkHost.CountLines("OnAdPaid Applovin Interstitial debug 0.000012345 USD AppLovin Scripted Interstitial"));
        // Start got no logAdImpressionEvent argument, yet MAX revenue is still tracked.
        Assert.Contains("ad_impression", _ads.Events);
        Assert.DoesNotContain("ad_impression_extra", _ads.Events);
    }
}
