/*
 * Checks that the static VantorSDK calls reach the right manager or component, and what they
 * answer when none is there. Each test gets a host with the fake components; WithoutComponents
 * swaps it for a bare one before the SDK is started. Results are collected in lists through
 * callbacks and compared in order, and warnings are counted in the log. The screen tests instead
 * write values to the host's fake device and read the rules that use them. The host is disposed
 * after each test.
 */
using Rubble.Engine.Logging;
using Vantor.Modules.Utilities;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Bridge;

public sealed class FacadeTests : IDisposable
{
    /// <summary>
    /// Not readonly because WithoutComponents replaces it; Dispose then releases whichever host is
    /// current.
    /// </summary>
    private SdkHost _sdk = new(FakeStart.ThisBuild);

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Disposes the first host before making the second, so the two do not overlap. Call it before
    /// StartSdk, since a start made earlier belongs to the host that is thrown away.
    /// </summary>
    private void WithoutComponents()
    {
        _sdk.Dispose();
        _sdk = new SdkHost();
    }

    [Fact]
    public void Show_calls_map_onto_the_mediation_manager_and_hiding_reports_nothing()
    {
        _sdk.StartSdk();
        var results = new List<ShowAdResultState>();

        VantorSDK.Ads_ShowRewardedAd(results.Add);
        VantorSDK.Ads_ShowBannerAd(true, results.Add, AdViewPosition.TopCenter);
        VantorSDK.Ads_ShowAudioIconAd(true, results.Add, AdViewPosition.BottomLeft, 10, 20, 64);
        // Drops what the three show calls reported, so that the list holds only what hiding adds.
        results.Clear();
        VantorSDK.Ads_ShowBannerAd(false, results.Add, AdViewPosition.TopCenter);

        Assert.Empty(results);
        // Where the caller gives no offsets or size, the manager receives -1 for each; the audio
        // icon's 10, 20 and 64 pass through unchanged.
        Assert.Equal(
        [
            "Show Rewarded NotDefined -1 -1 -1 False",
            "Show Banner TopCenter -1 -1 -1 False",
            "Show AudioIconAd BottomLeft 10 20 64 False",
            "Hide Banner",
        ], FakeMediation.Instance.Calls);
        // The rectangle has to come from the mediation manager; without one the same call gives
        // AdRect.Zero, as the next test shows.
        Assert.Equal(new AdRect(1, 2, 3, 4), VantorSDK.Ads_GetSize(AdType.Banner));
    }

    [Fact]
    public void Without_a_mediation_manager_ads_fail_and_end_with_Over()
    {
        WithoutComponents();
        _sdk.StartSdk();
        var results = new List<ShowAdResultState>();
        var failed = new List<AdType>();
        VantorSDK.OnAdFailToShow += failed.Add;
        try
        {
            VantorSDK.Ads_ShowInterstitialsAd(results.Add);
        }
        finally
        {
            // The event is static, so a handler left on it after an exception would still be
            // called during later tests.
            VantorSDK.OnAdFailToShow -= failed.Add;
        }

        // The reason for the failure comes first, then Over, so a caller that waits for Over is
        // released even though no ad was shown.
        Assert.Equal([ShowAdResultState.Fail_MediationNotInit, ShowAdResultState.Over], results);
        Assert.Equal([AdType.Interstitial], failed);
        Assert.False(VantorSDK.Ads_IsReady(AdType.Interstitial));
        Assert.Equal(AdRect.Zero, VantorSDK.Ads_GetSize(AdType.Banner));
        var consent = new List<bool>();
        VantorSDK.Consent_ShowForm(consent.Add);
        Assert.Equal([false], consent);
    }

    [Fact]
    public void Missing_optional_components_answer_the_documented_defaults_with_a_warning()
    {
        WithoutComponents();
        var manager = _sdk.StartSdk();
        var answers = new List<string>();

        Assert.False(manager.GooglePlayGames_IsAuthenticated());
        Assert.Null(manager.GooglePlayGames_GetUserId());
        VantorSDK.GooglePlayGames_ManuallyAuthenticate((ok, id) => answers.Add($"auth {ok} {id ?? "none"}"));
        manager.GooglePlayGames_CloudLoad("slot", (ok, data) => answers.Add($"load {ok} {data?.Length.ToString() ?? "none"}"));
        manager.GooglePlayGames_CloudSave("slot", [1], 10, ok => answers.Add($"save {ok}"));
        manager.GooglePlayGames_DeleteSave("slot", ok => answers.Add($"delete {ok}"));
        VantorSDK.GooglePlayGames_ReportScore("board", 5, null, ok => answers.Add($"report {ok}"));
        VantorSDK.GooglePlayGames_LoadTopScore("board", (ok, score) => answers.Add($"top {ok} {score}"));
        VantorSDK.GooglePlayGames_LoadPlayerScore("board", (ok, score) => answers.Add($"player {ok} {score}"));
        VantorSDK.GooglePlayGames_ShowLeaderboardUI("board", ok => answers.Add($"board {ok}"));
        VantorSDK.GooglePlayGames_Achieve("first");
        VantorSDK.GooglePlayGames_ShowAchievements(ok => answers.Add($"achievements {ok}"));
        manager.GoogleReview_Request((ok, message) => answers.Add($"review {ok} '{message}'"));
        VantorSDK.CheckForUpdate((available, type) => answers.Add($"update {available} {type}"));
        VantorSDK.AppReview_Request(ReviewAction.InAppReview, (ok, message) => answers.Add($"app review {ok} '{message}'"));

        // No frame runs between the calls and this check, so the callbacks must have fired inside
        // the calls themselves, in call order. Achieve takes no callback and adds no line.
        Assert.Equal(
        [
            "auth False none", "load False none", "save False", "delete False", "report False", "top False 0",
            "player False 0", "board False", "achievements False", "review False ''", "update False OpenStorePage",
            "app review False ''",
        ], answers);
        // Twelve Play Games calls are made above but eleven warnings are expected, so the number
        // of warnings is not simply the number of calls.
        Assert.Equal(11, SdkHost.CountLines("IPlayGamesComponent not Initialized"));
        // Two review requests are made above, one direct and one through AppReview_Request, yet
        // this warning appears once.
        Assert.Equal(1, SdkHost.CountLines("IGoogleReviewComponent not Initialized"));
        Assert.Equal(1, SdkHost.CountLines("IGoogleAppUpdateComponent not Initialized"));
    }

    [Fact]
    public void Store_page_update_opens_the_store_without_an_update_component()
    {
        WithoutComponents();
        _sdk.StartSdk();
        // Opening the store page works without a component. The flexible request and the undefined
        // value 9 open nothing, and together they log a single warning.
        VantorSDK.RequestUpdate(UpdateType.OpenStorePage);
        VantorSDK.RequestUpdate(UpdateType.Flexible);
        VantorSDK.RequestUpdate((UpdateType)9);

        Assert.Equal(["market://details?id=test.app"], _sdk.Device.Opened);
        Assert.Equal(1, SdkHost.CountLines("IGoogleAppUpdateComponent not Initialized"));
    }

    /// <summary>
    /// A size class of 3 is enough for a tablet, even with no dpi. At class 2 the diagonal decides:
    /// 1080 by 1920 at 420 dpi is about 5.2 inches, a phone, while 1536 by 2048 at 264 dpi is about
    /// 9.7 inches, a tablet. With a dpi of 0 no diagonal can be worked out, and the answer is no.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 2, false)]
    [InlineData(1080, 1920, 420f, 2, false)]
    [InlineData(1536, 2048, 264f, 2, true)]
    [InlineData(800, 600, 0f, 3, true)]
    public void Tablet_rule_uses_the_size_class_then_the_diagonal(int width, int height, float dpi, int layout, bool tablet)
    {
        _sdk.Device.ScreenWidth = width;
        _sdk.Device.ScreenHeight = height;
        _sdk.Device.Dpi = dpi;
        _sdk.Device.ScreenLayoutSize = layout;
        Assert.Equal(tablet, VantorSDK.IsDeviceTablet());
    }

    [Fact]
    public void Screen_rules_for_width_in_dp_and_landscape()
    {
        _sdk.Device.ScreenWidth = 1080;
        _sdk.Device.ScreenHeight = 1920;
        _sdk.Device.Dpi = 480;
        // Dp are pixels times 160 / dpi, so 1080 * 160 / 480 = 360. With a dpi of 0 the plain
        // pixel width is returned, which avoids a division by zero.
        Assert.Equal(360, Utilities.GetScreenWidthInDP());
        _sdk.Device.Dpi = 0;
        Assert.Equal(1080, Utilities.GetScreenWidthInDP());
        Assert.False(VantorSDK.IsLandscape());
        _sdk.Device.IsLandscapeOrientation = true;
        Assert.True(VantorSDK.IsLandscape());
    }

    [Fact]
    public void Desktop_bridge_reads_the_engine_window()
    {
        var bridge = new DesktopDeviceBridge();
        Assert.Equal(1280, bridge.ScreenWidth);
        Assert.Equal(720, bridge.ScreenHeight);
        Assert.Equal(96f, bridge.Dpi);
        Assert.Equal(4, bridge.ScreenLayoutSize);
        Assert.False(string.IsNullOrEmpty(bridge.GetApplicationVersion()));
        // From here the static calls read the engine window through this bridge, and 1280 by 720
        // counts as landscape.
        Utilities.Bridge = bridge;
        Assert.True(VantorSDK.IsLandscape());
        Assert.True(Log.Contains("Version ") || VantorSDK.Utility_GetAppVersion().Length > 0);
    }

    [Fact]
    public void Connectivity_without_a_checker_counts_as_online()
    {
        WithoutComponents();
        var states = new List<bool>();
        VantorSDK.OnInternetReachabilityChange += states.Add;
        Assert.True(VantorSDK.Internet_IsConnected());
        // One true reaches the handler, but the check does not tell whether subscribing or the
        // query delivered it.
        Assert.Equal([true], states);
    }
}
