/*
 * Runs the mediation, the two ad networks and the consent manager together against simulated
 * networks, without a window. Each test passes its settings as JSON to Start, which replaces any
 * earlier host, installs the networks and waits until mediation is initialized. Tests then advance
 * the host's time in seconds, press overlay buttons by name and check the results or the log. The
 * data directory belongs to the test and not to one host, so a second Start acts as the next run
 * of the same installation.
 */
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.UI;
using Rubble.Platform;
using Rubble.Platform.Consent;
using Rubble.Platform.SdkConfiguration;
using Rubble.Platform.Settings;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Mediations.GoogleAd;
using Vantor.Modules.Mediations.GoogleAd.UMP;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Platform;

/// <summary>The SDK over the desktop's simulated networks and consent form, headless, from platform settings.</summary>
public sealed class SimulatedNetworksTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "vantor-tests", Guid.NewGuid().ToString("N"));
    private SdkHost? _sdk;

    /// <summary>
    /// The host is stopped before its directory is deleted. A directory that cannot be removed is
    /// left behind and does not fail the test.
    /// </summary>
    public void Dispose()
    {
        Stop();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    private void Stop()
    {
        _sdk?.Dispose();
        _sdk = null;
    }

    private MediationManager Start(string settings)
    {
        Stop();
        _sdk = new SdkHost([typeof(MediationManager), typeof(MAXAdManager), typeof(GoogleAdAutoECPM), typeof(UMPManager)], _dataDir);
        Resources.Register(MediationConfigSO.ResourceName, SdkRecords.Mediation());
        // The configuration and the simulated networks have to be in place before Initialize,
        // which starts the networks.
        DesktopAds.Install(PlatformSettings.Parse(settings));
        var manager = MediationManager.Instance;
        manager.Initialize((_, _) => { }, []);
        Assert.True(_sdk.RunUntil(() => manager.InitState == MediationInitState.Initialized, 1200), "mediation did not start");
        _sdk.Host.RunSeconds(2);
        return manager;
    }

    /// <summary>
    /// The first network always fills and the second never does, so an ad that is shown comes from
    /// the first. Rewarded ads last 8 seconds and interstitials 5.
    /// </summary>
    private const string Filled = """
        {"ads": {"seed": 4,
          "max": {"rewarded": {"fillRate": 1, "latencyMs": [0, 0], "adSeconds": 8}, "interstitial": {"fillRate": 1, "adSeconds": 5}},
          "google": {"rewarded": {"fillRate": 0}, "interstitial": {"fillRate": 0}}}}
        """;

    /// <summary>
    /// Single throws unless exactly one active button has the name, so each use also checks that
    /// the button is on screen once.
    /// </summary>
    private static Button Button(string name) =>
        SceneObject.FindObjectsOfType<Button>().Single(b => b.Name == name && b.IsActiveAndEnabled);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_ad_grants_one_reward_when_watched_to_the_end_and_none_when_closed_early(bool closeEarly)
    {
        Start(Filled);
        var results = new List<ShowAdResultState>();
        VantorSDK.Ads_ShowRewardedAd(results.Add);
        _sdk!.Host.RunSeconds(2);
        Assert.Equal([ShowAdResultState.ShowSuccess, ShowAdResultState.Paid], results);

        if (closeEarly)
            Button("AdClose").Press();
        // The ad has run for 2 of its 8 seconds. Eight more bring it to 10, past its end, so
        // without an early close the reward is granted and the ad goes away unaided.
        _sdk.Host.RunSeconds(8);

        Assert.Equal(closeEarly ? 0 : 1, results.Count(r => r == ShowAdResultState.Rewarded));
        Assert.Equal([ShowAdResultState.Hidden, ShowAdResultState.Over], results.TakeLast(2));
        Assert.Null(SceneObject.FindObjectOfType<Rubble.Platform.Ads.AdOverlay>()!.Current);
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_before_its_countdown_and_a_click_counts()
    {
        Start(Filled);
        _sdk!.Host.RunSeconds(30);
        var clicks = 0;
        MediationManager.EvOnClicked += _ => clicks++;
        var results = new List<ShowAdResultState>();
        VantorSDK.Ads_ShowInterstitialsAd(results.Add);
        _sdk.Host.RunSeconds(1);

        // Only 1 of the 5 seconds has passed, so the click counts but the close press has no
        // effect. After 7 seconds in total the ad is over.
        Button("AdClick").Press();
        Button("AdClose").Press();
        _sdk.Host.RunSeconds(1);
        Assert.DoesNotContain(ShowAdResultState.Over, results);

        _sdk.Host.RunSeconds(5);
        Assert.Equal(1, clicks);
        Assert.Equal(ShowAdResultState.Over, results[^1]);
    }

    [Fact]
    public void A_display_failure_ends_the_request_with_the_failure()
    {
        // Depends on the exact text in Filled: if that part is reworded, Replace changes nothing
        // and the ad is shown normally.
        Start(Filled.Replace("\"adSeconds\": 8}", "\"adSeconds\": 8, \"displayFailRate\": 1}"));
        var results = new List<ShowAdResultState>();
        VantorSDK.Ads_ShowRewardedAd(results.Add);
        _sdk!.Host.RunSeconds(1);

        Assert.Equal([ShowAdResultState.Fail_ShowFailure, ShowAdResultState.Over], results);
    }

    [Fact]
    public void The_same_seed_repeats_a_run_exactly()
    {
        const string settings = """{"ads": {"seed": 11, "max": {"interstitial": {"fillRate": 0.5, "failRate": 0.3}}}}""";
        List<string> Run()
        {
            Start(settings);
            _sdk!.Host.RunSeconds(120);
            // ToList copies the messages now; a lazy query would read the log only at the
            // comparison, after the second run.
            return Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Simulated ", StringComparison.Ordinal)).ToList();
        }

        var first = Run();
        var second = Run();
        // Two empty lists would also be equal, so the run must first have logged enough to
        // compare.
        Assert.True(first.Count > 10, string.Join("\n", first));
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_required_form_answers_itself_headless_and_the_answer_is_kept_for_the_next_run()
    {
        const string settings = """{"consent": {"status": "required", "autoAnswer": 0.5, "autoAnswerWith": "decline"}}""";
        Start(settings);

        Assert.Equal(1, SdkHost.CountLines("UMP OnConsentInfoUpdated status: Required privacy status: Required form available: True"));
        Assert.Contains("\"accepted\":false", File.ReadAllText(Path.Combine(_dataDir, ConsentAnswerStore.FileName)));
        Assert.False(UMPManager.Instance.HasUserConsent);

        Start(settings);
        // The settings still say required, but the stored answer from the first run turns the
        // status into Obtained.
        Assert.Equal(1, SdkHost.CountLines("UMP OnConsentInfoUpdated status: Obtained privacy status: Required form available: True"));
        // Passes both when no form view exists and when one exists but is hidden.
        Assert.Null(SceneObject.FindObjectOfType<ConsentFormView>() is { IsShowing: true } ? "showing" : null);
    }
}
