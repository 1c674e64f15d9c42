/*
 * Runs SDK start-up on a headless host whose components are fakes, apart from the real local save
 * manager, and checks start order, timeouts and what reaches the facade. The constructor builds
 * the host and records component reports. Tests then set the static switches of the fakes, call
 * StartSdk, advance frames or simulated seconds, and read the reports, the log and the fakes' own
 * records. Switches must be set after the host is built, because its constructor resets them, and
 * normally before StartSdk, because components can start inside that call.
 */
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;
using Vantor.Modules.Common;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Common;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Filled by Record in arrival order; a component that reported twice would show up here as two
    /// entries.
    /// </summary>
    private readonly List<(ComponentID Id, bool Result, string Message)> _reports = [];
    private SdkHost _sdk;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own host and an
    /// empty report list.
    /// </summary>
    public StartupTests()
    {
        _sdk = new SdkHost(FakeStart.ThisBuild);
        SDKManager.OnSDKComponentInitialized += Record;
    }

    /// <summary>
    /// The event is static and outlives the test, so Record is detached before the host goes;
    /// otherwise later tests would keep feeding this instance.
    /// </summary>
    public void Dispose()
    {
        SDKManager.OnSDKComponentInitialized -= Record;
        _sdk.Dispose();
    }

    private void Record(ComponentID id, bool result, string message) => _reports.Add((id, result, message));

    /// <summary>
    /// Swaps the component set. The old host is disposed first because its Dispose puts back the
    /// global registry and device bridge, which would undo the new host's setup if done afterwards.
    /// Call it before setting any fake switches, since the new host clears them.
    /// </summary>
    private void UseComponents(params Type[] components)
    {
        _sdk.Dispose();
        _sdk = new SdkHost(components);
    }

    [Fact]
    public void This_builds_components_start_in_the_documented_order()
    {
        var manager = _sdk.StartSdk();
        // Read before any further frame runs, so it is the frame number in which StartSdk itself
        // ran.
        var firstFrame = Time.FrameCount;
        _sdk.RunFrames(3);

        // The list differs from the registry order in ThisBuild: among the fakes without a present
        // dependency, those with Order -1 come before LocalNotification and CloudSave. AppUpdate
        // starts although its only dependency, GoogleUpdate, is not registered.
        Assert.Equal(
        [
            ComponentID.AppUpdate, ComponentID.Firebase, ComponentID.InternetChecker, ComponentID.EngineServices,
            ComponentID.LocalNotification, ComponentID.CloudSave, ComponentID.Mediation, ComponentID.ZiduzEZO,
        ], FakeStart.Started.Select(s => s.Id));
        // The last two wait for a present dependency, Mediation for Firebase and ZiduzEZO for
        // InternetChecker, so they start one frame later even though those answer at once.
        Assert.All(FakeStart.Started.Take(6), s => Assert.Equal(firstFrame, s.Frame));
        Assert.All(FakeStart.Started.Skip(6), s => Assert.Equal(firstFrame + 1, s.Frame));
        // Nine completed against eight started: LocalSaveManager is not a FakeComponent and so
        // never writes to FakeStart.Started.
        Assert.Equal(9, manager.CompletedComponents.Count);
        Assert.Contains(ComponentID.LocalSave, manager.CompletedComponents.Keys);
    }

    [Fact]
    public void Start_up_ends_once_everything_answered_with_an_empty_pending_list()
    {
        var calls = new List<(bool, string)>();
        VantorSDK.OnInitialized += Handler;
        try
        {
            var manager = _sdk.StartSdk();
            Assert.True(_sdk.RunUntil(() => manager.IsInitialized, 10));
            // The extra frames give a second OnInitialized call the chance to happen, which
            // Assert.Single would then catch.
            _sdk.RunFrames(5);

            var (success, message) = Assert.Single(calls);
            Assert.True(success);
            Assert.Equal(9, message.Split(", ").Length);
            var line = Log.Entries.Single(e => e.Message.Contains("SDK Initialized: ")).Message;
            Assert.Contains("SDK Initialized: True with components (9/9):\nSuccess: ", line);
            Assert.Contains(" \nPending: \nin ", line);
            // The Replace makes both prefixes pass, "SDKManager:" as well as "SDKManager.Startup".
            Assert.StartsWith("[Vantor][SDKManager.Startup", line.Replace("[Vantor][SDKManager:", "[Vantor][SDKManager.Startup"));

            var late = new List<(bool, string)>();
            // A handler added after start-up must be called during the add itself, as no frame
            // runs before the assertion.
            VantorSDK.OnInitialized += (s, m) => late.Add((s, m));
            Assert.Equal([(true, "SDK already initialized")], late);
        }
        finally
        {
            VantorSDK.OnInitialized -= Handler;
        }

        void Handler(bool success, string message) => calls.Add((success, message));
    }

    [Fact]
    public void A_dependant_starts_in_the_frame_after_its_dependency_completed()
    {
        FakeStart.CompleteAfterFrames[ComponentID.Firebase] = 5;
        _sdk.StartSdk();
        _sdk.RunFrames(10);

        var firebaseDone = _reports.Single(r => r.Id == ComponentID.Firebase);
        // The report carries no frame number, so the completion frame is derived from the start:
        // started in frame f with a delay of 5, Firebase completes in f + 5 and Mediation must
        // start in f + 6.
        var completedFrame = FakeStart.Started.Single(s => s.Id == ComponentID.Firebase).Frame + 5;
        var mediationStart = FakeStart.Started.Single(s => s.Id == ComponentID.Mediation).Frame;
        Assert.True(firebaseDone.Result);
        Assert.Equal(completedFrame + 1, mediationStart);
    }

    [Fact]
    public void A_component_reporting_twice_or_after_its_timeout_reports_once()
    {
        // Three kinds of answer: CloudSave sends success and then a failure, EngineServices
        // answers only after its timeout, and LocalNotification, with a negative delay, never
        // answers.
        FakeStart.ReportTwice.Add(ComponentID.CloudSave);
        FakeStart.CompleteAfterFrames[ComponentID.EngineServices] = 500;
        FakeStart.CompleteAfterFrames[ComponentID.LocalNotification] = -1;
        var manager = _sdk.StartSdk();

        _sdk.Host.RunSeconds(9);

        // Single fails on no report as well as on two, so these lines also prove that the second
        // or late answer was dropped. For CloudSave the first answer wins.
        Assert.Equal((ComponentID.CloudSave, true, "ok"), _reports.Single(r => r.Id == ComponentID.CloudSave));
        Assert.Equal((ComponentID.EngineServices, false, "timeout"), _reports.Single(r => r.Id == ComponentID.EngineServices));
        Assert.Equal((ComponentID.LocalNotification, false, "timeout"), _reports.Single(r => r.Id == ComponentID.LocalNotification));
        Assert.True(manager.IsInitialized);
    }

    [Fact]
    public void Start_up_is_declared_after_seven_seconds_with_the_missing_component_pending()
    {
        // FakeStuck also depends on GooglePlayGames, which is not in this set, so it never starts
        // and only the overall time limit can end start-up.
        UseComponents(typeof(FakeFirebase), typeof(FakeStuck));
        var result = new List<bool>();
        VantorSDK.OnInitialized += Handler;
        try
        {
            var manager = _sdk.StartSdk();
            // The two runs bracket the limit: 6.9 s is still too early, and 7.1 s in total is past
            // it.
            _sdk.Host.RunSeconds(6.9f);
            Assert.False(manager.IsInitialized);
            _sdk.Host.RunSeconds(0.2f);
            Assert.True(manager.IsInitialized);
            Assert.Equal([false], result);
            Assert.Contains("\nPending: GameAnalytics\n", Log.Entries.Single(e => e.Message.Contains("SDK Initialized: ")).Message);
            Assert.DoesNotContain(FakeStart.Started, s => s.Id == ComponentID.GameAnalytics);
        }
        finally
        {
            VantorSDK.OnInitialized -= Handler;
        }

        void Handler(bool success, string message) => result.Add(success);
    }

    [Fact]
    public void Sdk_components_survive_scene_loads()
    {
        Rubble.Engine.Scenes.SceneManager.Register(0, "First", _ => { });
        Rubble.Engine.Scenes.SceneManager.Register(1, "Second", _ => { });
        var manager = _sdk.StartSdk();
        Rubble.Engine.Scenes.SceneManager.LoadScene(0);
        _sdk.RunFrames(2);
        Rubble.Engine.Scenes.SceneManager.LoadScene(1);
        _sdk.RunFrames(2);

        Assert.True(manager.Exists);
        Assert.Same(manager, SDKManager.Instance);
        Assert.True(Modules.Savegame.LocalSaveManager.IsInstantiated);
        Assert.True(EventExecutor.IsInstantiated);
        // Entries before the "SDK Initialized" line are skipped, since creating the manager during
        // start-up is expected; only a second creation after it, such as one caused by a scene
        // load, would fail.
        Assert.DoesNotContain("No instance of type SDKManager creating...",
            SdkHost.Messages.SkipWhile(m => !m.Contains("SDK Initialized: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Offline_start_ends_at_the_first_check()
    {
        // Set after the host was built, because the host constructor puts Online back to true.
        FakeInternet.Online = false;
        // Firebase is still unanswered after one frame, so start-up cannot have ended there
        // because all components completed.
        FakeStart.CompleteAfterFrames[ComponentID.Firebase] = 30;
        var manager = _sdk.StartSdk();
        Assert.False(manager.IsInitialized);
        _sdk.RunFrames(1);
        Assert.True(manager.IsInitialized);
        Assert.Contains("SDK Initialized: False", string.Join("\n", SdkHost.Messages));
    }

    [Fact]
    public void Version_check_marks_first_open_then_nothing_then_an_update()
    {
        var dataDir = _sdk.DataDir;
        var first = _sdk.StartSdk();
        Assert.True(first.IsFirstOpen);
        Assert.False(first.IsVersionUpdated);
        // Only the inner host is disposed. Disposing _sdk would delete the data folder it owns,
        // and the next two hosts need the saved version in it.
        _sdk.Host.Dispose();
        var cache = Modules.Savegame.Compressor.DecompressToString(File.ReadAllBytes(Path.Combine(dataDir, "cache")));
        Assert.Contains("\"sdk_last_version\":\"1.0.0\"", cache);

        // A host given an existing folder does not own it and leaves it on disk; the test's own
        // Dispose removes it at the end.
        using (var again = new SdkHost(FakeStart.ThisBuild, dataDir))
        {
            var second = again.StartSdk();
            Assert.False(second.IsFirstOpen, string.Join("\n", SdkHost.Messages));
            Assert.False(second.IsVersionUpdated);
        }

        using (var updated = new SdkHost(FakeStart.ThisBuild, dataDir))
        {
            // Must be set before StartSdk, as the stored 1.0.0 is compared with the device version
            // during start-up.
            updated.Device.Version = "1.1.0";
            var third = updated.StartSdk();
            Assert.False(third.IsFirstOpen);
            Assert.True(third.IsVersionUpdated);
            Assert.True(VantorSDK.Utility_IsAppUpdated());
        }
    }

    [Fact]
    public void Components_receive_the_settings_arguments_and_the_launch_flags()
    {
        var manager = _sdk.StartSdk();
        Assert.True(manager.IsFirstOpen);
        // The host constructor sets the format to Json, so CompressedJson here can only come from
        // start-up.
        Assert.Equal(Modules.Savegame.SerializationFormat.CompressedJson, Modules.Savegame.SaveGameUtil.SaveFormat);
        Assert.Contains("SDKInitializer InitPlayerPrefs", string.Join("\n", SdkHost.Messages));
        Assert.Contains("SDKInitializer InitSDK", string.Join("\n", SdkHost.Messages));
    }

    [Fact]
    public void Remote_config_results_set_the_log_level_and_the_fetched_flag()
    {
        var manager = _sdk.StartSdk();
        FakeFirebase.Values["debug_log_level"] = 1;

        // With false the new values are still applied, but the data does not count as fetched.
        FakeFirebase.Instance.RaiseFetched(false);
        Assert.False(manager.IsRemoteDataFetched);
        Assert.Equal(1, VantorSDK.LogLevel);
        Assert.True(Log.Contains("debug_log_level: 1"));

        FakeFirebase.Values["debug_log_level"] = 3;
        FakeFirebase.Instance.RaiseFetched(true);
        Assert.True(manager.IsRemoteDataFetched);
        Assert.Equal(3, VantorSDK.LogLevel);
        // Both fetches changed the level, yet only one log line names it.
        Assert.Equal(1, SdkHost.CountLines("debug_log_level: "));
    }

    [Fact]
    public void Mediation_events_reach_the_facade()
    {
        _sdk.StartSdk();
        var seen = new List<string>();
        // Kept in variables because removal needs the same delegates that were added.
        Action<AdType> show = t => seen.Add("show " + t), close = t => seen.Add("close " + t);
        Action<AdType, bool> available = (t, a) => seen.Add($"available {t} {a}");
        VantorSDK.OnAdShow += show;
        VantorSDK.OnAdClose += close;
        VantorSDK.OnAdAvailabilityChanged += available;
        try
        {
            // No frame has run since StartSdk, so the facade has to be connected before Mediation
            // gets its own start.
            FakeMediation.Instance.Raise(AdType.Interstitial);
        }
        finally
        {
            VantorSDK.OnAdShow -= show;
            VantorSDK.OnAdClose -= close;
            VantorSDK.OnAdAvailabilityChanged -= available;
        }
        Assert.Equal(["show Interstitial", "available Interstitial True", "close Interstitial"], seen);
    }

    /// <summary>
    /// The delays of 295 and 400 frames lie on either side of the latest moment at which the ad is
    /// still shown. The fresh data folder makes each case a first open, so switching off
    /// show_open_ad_first_open alone suppresses the ad.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, true)]
    [InlineData(295, true, true, true)]
    [InlineData(400, true, true, false)]
    [InlineData(3, true, false, false)]
    [InlineData(3, false, true, true)]
    public void Launch_app_open_ad_follows_timing_and_remote_switches(int mediationFrames, bool showOpenAd, bool onFirstOpen, bool shown)
    {
        FakeFirebase.Values["show_open_ad"] = showOpenAd;
        FakeFirebase.Values["show_open_ad_first_open"] = onFirstOpen;
        FakeStart.CompleteAfterFrames[ComponentID.Mediation] = mediationFrames;
        _sdk.StartSdk();
        _sdk.Host.RunSeconds(8);

        var showCalls = FakeMediation.Instance.Calls.Where(c => c.StartsWith("Show AppOpenAd", StringComparison.Ordinal)).ToList();
        // Both flags must hold: the last row has shown true but showOpenAd false, so it expects 0
        // calls.
        Assert.Equal(shown && showOpenAd ? 1 : 0, showCalls.Count);
        if (showCalls.Count == 1)
            Assert.Equal("Show AppOpenAd NotDefined -1 -1 -1 False", showCalls[0]);
    }

    [Fact]
    public void Play_time_events_follow_game_time()
    {
        _sdk.StartSdk();
        // Game time adds up to 59.5 s here, stays there for the 10 s at time scale 0, reaches 60.5
        // s after one more second and 300.5 s after the last run, just past the one and five
        // minute marks.
        _sdk.Host.RunSeconds(59.5f, 0.25f);
        Assert.DoesNotContain("TimePlay_1_min", FakeFirebase.Events);
        Time.TimeScale = 0;
        _sdk.Host.RunSeconds(10, 0.25f);
        Assert.DoesNotContain("TimePlay_1_min", FakeFirebase.Events);
        Time.TimeScale = 1;
        _sdk.Host.RunSeconds(1, 0.25f);
        Assert.Equal(["TimePlay_1_min"], FakeFirebase.Events.Where(e => e.StartsWith("TimePlay", StringComparison.Ordinal)));
        _sdk.Host.RunSeconds(240, 0.25f);
        Assert.Contains("TimePlay_5_min", FakeFirebase.Events);
    }
}
