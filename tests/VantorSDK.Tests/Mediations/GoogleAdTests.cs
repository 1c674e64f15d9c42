/*
 * Tests the Google ad sources on a scripted library: start-up, full-screen ads, app-open expiry,
 * banners and their placement. AdsRig supplies the host and manager, and the constructor swaps in
 * the Google and consent libraries before a test calls Start. Tests then ask for an ad, raise a
 * payment, close or failure on the scripted ad or view, and compare the results and the calls
 * recorded.
 */
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Mediations.GoogleAd;
using Vantor.Modules.Mediations.GoogleAd.UMP;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Mediations;

public sealed class GoogleAdTests : IDisposable
{
    private readonly AdsRig _ads;
    private readonly ScriptedGoogleLibrary _google = new();

    public GoogleAdTests()
    {
        // Three price tiers are registered, but just the GoogleAd tier keeps its unit configs, so
        // a lookup with Single can't hit the same kind of ad in a second tier.
        _ads = new AdsRig([typeof(GoogleAdHighECPM), typeof(GoogleAdMediumECPM), typeof(GoogleAdAutoECPM), typeof(UMPManager)],
            c => c.ad_unit_configs.RemoveAll(u => u.ad_source != MediationSource.GoogleAd));
        GoogleAdsPlatform.Library = _google;
        ConsentPlatform.Library = new ScriptedConsentLibrary();
    }

    public void Dispose() => _ads.Dispose();

    private T Unit<T>(AdType type) where T : AdBase =>
        Assert.IsType<T>(_ads.Manager.Sources.OfType<GoogleAdAutoECPM>().Single().GetAdUnit(type));

    [Fact]
    public void Three_price_tiers_start_the_library_once_and_all_report()
    {
        var manager = _ads.Start();
        _ads.Sdk.RunFrames(2);

        Assert.Equal(1, _google.InitializeCount);
        Assert.Equal(3, manager.Sources.Count);
        Assert.Equal(3, SdkHost.Messages.Count(m => m.EndsWith(" Initialized True", StringComparison.Ordinal)));
        // The main-thread and pause settings have to be made before Initialize, so the order is
        // checked too.
        Assert.Equal(["MainThread True", "Pause True", "Initialize"], _google.Calls.Take(3));
    }

    [Fact]
    public void A_shown_interstitial_reports_every_step_and_revenue_in_currency_units()
    {
        _ads.Start(new() { ["logAdImpressionEvent"] = false });
        var results = _ads.Show(AdType.Interstitial, skipInterval: true);
        var ad = _google.Ads.Single(a => a.Shown);
        // Payments come in millionths of a currency unit: 12,345 becomes 0.012345 in the log.
        ad.Pay(12_345);
        ad.Close();

        Assert.Equal([ShowAdResultState.ShowSuccess, ShowAdResultState.ImpressionRecorded, ShowAdResultState.Paid,
            ShowAdResultState.FullScreenClosed, ShowAdResultState.Hidden, ShowAdResultState.Over], results);
        Assert.Equal(1, SdkHost.CountLines("OnAdPaid GoogleAd Interstitial debug 0.012345 USD admob Scripted network Interstitial"));
        // The second network's revenue goes to analytics only when the settings ask for it.
        Assert.DoesNotContain("ad_impression", _ads.Events);
    }

    [Fact]
    public void An_app_open_ad_expires_four_hours_after_its_load()
    {
        _ads.Start();
        var loads = _google.Calls.Count(c => c == "Load AppOpen");
        Assert.True(_ads.Manager.IsAdReady(AdType.AppOpenAd));

        // One frame of 14,401 s, a second past four hours, ages the ad in a single step.
        _ads.Sdk.Host.RunFrame(4 * 3600 + 1);

        Assert.False(_ads.Manager.IsAdReady(AdType.AppOpenAd));
        var results = _ads.Show(AdType.AppOpenAd);
        // Asking for the expired ad fails but also triggers one new load, which is answered in
        // time for the readiness check below.
        Assert.Equal(ShowAdResultState.Fail_Expired, results[0]);
        Assert.Equal(loads + 1, _google.Calls.Count(c => c == "Load AppOpen"));
        Assert.True(_ads.Manager.IsAdReady(AdType.AppOpenAd));
    }

    [Fact]
    public void Banner_revenue_without_a_source_name_names_the_network_unknown()
    {
        _google.AdSourceName = "";
        _ads.Start(new() { ["logAdImpressionEvent"] = true });
        _ads.Show(AdType.Banner);
        _google.Views[0].Pay(500);

        Assert.Equal(1, SdkHost.CountLines("OnAdPaid GoogleAd Banner debug 0.0005 USD admob unknown Banner"));
        Assert.Contains("ad_impression", _ads.Events);
    }

    [Fact]
    public void A_collapsible_banner_gets_a_fresh_view_after_each_shown_ad_and_keeps_an_unshown_one()
    {
        _ads.Start();
        var unit = Unit<GACollapsible>(AdType.BannerCollapsible);
        // The collapsible view is told apart from other banner views by the extra on its request.
        var first = _google.Views.Single(v => v.Requests.Any(r => r.Extras.ContainsKey("collapsible")));
        Assert.Equal(GoogleAdPosition.Bottom, first.Position);
        Assert.Equal("bottom", first.Requests[0].Extras["collapsible"]);

        // Hiding a view that hasn't been shown keeps it, since its loaded ad is still unused.
        unit.HideAd();
        Assert.False(first.Destroyed);

        _ads.Show(AdType.BannerCollapsible);
        Assert.True(first.Visible);
        _ads.Manager.HideAd(AdType.BannerCollapsible);
        // Gives the replacement view time to load, past the 10 s spacing between loads.
        _ads.RunSeconds(11);

        Assert.True(first.Destroyed);
        Assert.Equal(1, SdkHost.CountLines("GACollapsible.HideAd called destroy banner!"));
        var second = _google.Views[^1];
        Assert.NotSame(first, second);
        Assert.Single(second.Requests);
    }

    [Fact]
    public void The_banner_is_placed_inside_the_safe_area()
    {
        _ads.Start();
        // The numbers fit an area 1080 wide and 1920 high with y counted from the bottom: (1080 -
        // 320) / 2 = 380 centres the banner, and the top right corner gives 1080 - 320 = 760 and
        // 1920 - 50 = 1870.
        Assert.Equal(new AdRect(380, 0, 320, 50), BannerBase.CalculateBannerSize(AdViewPosition.BottomCenter, 320, 50));
        Assert.Equal(new AdRect(760, 1870, 320, 50), BannerBase.CalculateBannerSize(AdViewPosition.TopRight, 320, 50));
        // Width and height are zeroed so that just x and y are compared; NotDefined yields the
        // origin and logs the warning below.
        Assert.Equal(AdRect.Zero, BannerBase.CalculateBannerSize(AdViewPosition.NotDefined, 320, 50) with { width = 0, height = 0 });
        Assert.Equal(1, SdkHost.CountLines("Custom AdPosition requires manual offsets."));
    }

    [Fact]
    public void A_failed_display_reports_the_failure_then_over_and_reloads()
    {
        _ads.Start();
        var results = _ads.Show(AdType.Rewarded);
        // Counted after the show and before the failure, so the one extra load at the end is the
        // reload that follows the failure.
        var loads = _google.Calls.Count(c => c == "Load Rewarded");
        _google.Ads.Single(a => a.Shown).Fail();
        _ads.RunSeconds(11);

        Assert.Equal([ShowAdResultState.ShowSuccess, ShowAdResultState.ImpressionRecorded, ShowAdResultState.Fail_ShowFailure,
            ShowAdResultState.Over], results);
        Assert.Equal(loads + 1, _google.Calls.Count(c => c == "Load Rewarded"));
    }
}
