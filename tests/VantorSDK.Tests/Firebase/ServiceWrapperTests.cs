/*
 * Runs the service wrappers against desktop platform services and checks what comes out the other
 * side: attribution impressions, log lines and crash report files. Each test builds a FirebaseRig,
 * starts the SDK, then runs frames until the managers it needs report that they are initialized,
 * because start-up finishes over several frames. Only then does it call a wrapper or service and
 * compare the recorded result. Calls made before that point check that early input leaves no
 * trace.
 */
using Rubble.Platform.Crash;
using Vantor.Modules.Common;
using Vantor.Modules.EngineServices;
using Vantor.Modules.Firebase.Scripts;
using Vantor.Modules.ZiduzEZO;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Firebase;

public sealed class ServiceWrapperTests
{
    /// <summary>
    /// Passed to the rig in place of its DefaultComponents, so LocalSaveManager is not registered
    /// in the tests that use this set.
    /// </summary>
    private static readonly Type[] AllWrappers =
        [typeof(FirebaseManager), typeof(EngineServicesManager), typeof(ZiduzEZOManager)];

    /// <summary>
    /// Codes are not unique: Banner and BannerCollapsible both give 5, so a code cannot be turned
    /// back into an ad type. The cast row checks that a value given only by number yields 0 instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, 5)]
    [InlineData(AdType.BannerMediumRect, 10)]
    [InlineData(AdType.BannerCollapsible, 5)]
    [InlineData(AdType.NativeOverlay, 0)]
    [InlineData(AdType.Interstitial, 3)]
    [InlineData(AdType.Rewarded, 1)]
    [InlineData(AdType.AppOpenAd, 2)]
    [InlineData(AdType.RewardedInterstitial, 1)]
    [InlineData((AdType)8, 0)]
    public void Ad_types_map_to_the_attribution_codes(AdType adType, int code) =>
        Assert.Equal(code, ZiduzEZOManager.AdTypeCode(adType));

    [Fact]
    public void Ad_revenue_reaches_attribution_after_its_start_with_the_app_id_of_the_platform()
    {
        using var rig = new FirebaseRig("{}", components: AllWrappers);
        var attribution = rig.Services.Attribution;
        rig.Start();
        // Sent before the test has run a frame. The empty list below, and the exact two-item list
        // at the end, show that this call is dropped and not held back for later delivery.
        ZiduzEZOManager.Instance.OnAdPaid(AdType.Banner, "early", 0.5, "USD", "AdMob", "net", "BANNER");
        Assert.True(rig.RunUntil(() => ZiduzEZOManager.Instance.IsAttributionInitialized));
        Assert.Empty(attribution.Impressions);

        ZiduzEZOManager.Instance.OnAdPaid(AdType.Interstitial, "inter-1", 0.002, "USD", "AdMob", "admob-net", "INTER");
        ZiduzEZOManager.Instance.OnAdPaid(AdType.Rewarded, "reward-1", 0.01, "EUR", "APPLOVIN", "max-net", "REWARD");

        var config = Rubble.Platform.SdkConfiguration.SdkRecords.Mediation();
        // Revenue arrives multiplied by 1000: 0.002 becomes 2.0 and 0.01 becomes 10.0. Rounding to
        // six digits removes floating-point noise before the records are compared. The network
        // name is lower-cased and also decides which configured id is sent.
        Assert.Equal(
        [
            new AdImpression("admob", "admob-net", config.google_app_id, "inter-1", 3, 0, 2.0, "USD", true, 0),
            new AdImpression("applovin", "max-net", config.max_sdk_key, "reward-1", 1, 0, 10.0, "EUR", true, 0),
        ], attribution.Impressions.Select(i => i with { Revenue = Math.Round(i.Revenue, 6) }));
        Assert.Contains(rig.Completed, c => c == (ComponentID.EngineServices, true, "Success"));
        Assert.Contains(rig.Completed, c => c == (ComponentID.ZiduzEZO, true, "Init code: 0"));
    }

    [Fact]
    public void No_log_line_holds_the_messaging_token_or_an_app_key()
    {
        using var rig = new FirebaseRig("{}", components: AllWrappers);
        rig.Start();
        // Both managers must be ready, as either may finish first. IsInstantiated is tested before
        // Instance, so the instance is not touched until it exists.
        Assert.True(rig.RunUntil(() => FirebaseMessagingManager.IsInstantiated && FirebaseMessagingManager.Instance.Initialized
                                       && ZiduzEZOManager.Instance.IsAttributionInitialized));
        string? token = null;
        // Captures the real token so the log can be searched for it; the null check below keeps
        // that search from running without one.
        rig.Services.Messaging.TokenReceived += t => token = t;
        rig.Services.Messaging.Deliver("sender-42");
        var attributionKey = Rubble.Platform.SdkConfiguration.SdkRecords.Attribution().solarAppKey;
        // Logs the key on purpose. The last assertion expects this line once with the mask in
        // place of the key, which shows that the line was rewritten and not discarded.
        VantorSDK.Log("echo " + attributionKey);
        rig.RunFrames(3);

        Assert.NotNull(token);
        Assert.True(SdkHost.CountLines("FirebaseMessagingManager Received Registration Token: ") >= 1);
        Assert.Equal(1, SdkHost.CountLines("FirebaseMessagingManager Received a new message from: sender-42"));
        var config = Rubble.Platform.SdkConfiguration.SdkRecords.Mediation();
        foreach (var secret in new[] { token!, attributionKey, config.max_sdk_key, config.google_app_id })
            Assert.DoesNotContain(SdkHost.Messages, m => m.Contains(secret, StringComparison.Ordinal));
        Assert.Equal(1, SdkHost.CountLines("echo " + LogSecrets.MaskOf(attributionKey)));
    }

    [Fact]
    public void A_fatal_exception_leaves_one_report_with_type_message_and_stack_once_reporting_started()
    {
        using var rig = new FirebaseRig("{}");
        var crashes = rig.Services.Crashes;
        var folder = rig.Sdk.PathOf(FileCrashReporter.FolderName);
        var exception = Thrown(new InvalidOperationException("boom", new FormatException("inner cause")));
        // Reporting has not started, so nothing is written. The same exception object is accepted
        // after the start, which shows that a refused report does not mark it as done.
        Assert.Null(crashes.ReportFatal(exception));

        rig.Start();
        Assert.True(rig.RunUntil(() => FirebaseCrashlyticsManager.IsInstantiated && FirebaseCrashlyticsManager.Instance.Initialized));
        var path = crashes.ReportFatal(exception);
        // A repeat of the same exception returns null, and the folder check below confirms that it
        // adds no second file.
        Assert.Null(crashes.ReportFatal(exception));

        Assert.NotNull(path);
        Assert.Equal([path!], Directory.GetFiles(folder));
        var report = File.ReadAllText(path!);
        foreach (var part in new[] { "System.InvalidOperationException", "boom", nameof(Thrown), "System.FormatException", "inner cause" })
            Assert.Contains(part, report);
        Assert.Equal(1, SdkHost.CountLines("Crash report written to " + path));
    }

    /// <summary>
    /// An exception has no stack trace until it is thrown. Throwing and catching it here puts this
    /// method's name in the trace, which is the text the report is searched for.
    /// </summary>
    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
