/*
 * Provides the fakes that replace the SDK's components and device in start-up tests. FakeStart
 * holds the shared script and the start log, and FakeComponent reads that script to decide when
 * and how often a component answers. The concrete fakes add an ID, order and dependencies, and
 * some also implement a service whose calls they record or whose events tests can raise. Much of
 * this state is static, so it must be reset between hosts.
 */
using Rubble.Engine.Timing;
using Vantor.Modules.Common;
using Vantor.Modules.Savegame;
using Vantor.Modules.Utilities;

namespace Vantor.Tests.Helpers;

/// <summary>How a fake component answers its start: at once, after some frames, never, or twice.</summary>
public static class FakeStart
{
    /// <summary>
    /// Delay in frames per component: no entry or 0 answers at once, 5 answers after five frames,
    /// and a negative number never answers.
    /// </summary>
    public static readonly Dictionary<ComponentID, int> CompleteAfterFrames = [];
    /// <summary>
    /// Components listed here follow their success with a failure report.
    /// </summary>
    public static readonly HashSet<ComponentID> ReportTwice = [];
    /// <summary>
    /// Appended in start order, with the frame in which each fake began.
    /// </summary>
    public static readonly List<(ComponentID Id, int Frame)> Started = [];

    /// <summary>
    /// ThisBuild is left alone, as it is a fixed list and not part of a test's script.
    /// </summary>
    public static void Reset()
    {
        CompleteAfterFrames.Clear();
        ReportTwice.Clear();
        Started.Clear();
    }

    /// <summary>This build's component set, in registry order, with the real local save manager.</summary>
    public static readonly Type[] ThisBuild =
    [
        typeof(FakeFirebase), typeof(FakeMediation), typeof(FakeInternet), typeof(FakeEngineServices),
        typeof(FakeNotifications), typeof(FakeCloudSave), typeof(LocalSaveManager), typeof(FakeAppUpdate),
        typeof(FakeZiduz),
    ];
}

/// <summary>
/// T is the concrete fake itself, which lets ComponentBase work with the exact type; it is also why
/// FakeFirebase.Instance can be used without a cast.
/// </summary>
public abstract class FakeComponent<T> : ComponentBase<T> where T : FakeComponent<T>
{
    /// <summary>
    /// The start is logged before any answer, so even a component that never answers appears in
    /// FakeStart.Started.
    /// </summary>
    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        FakeStart.Started.Add((ComponentID, Time.FrameCount));
        var frames = FakeStart.CompleteAfterFrames.GetValueOrDefault(ComponentID, 0);
        // Returning without a callback leaves the component unanswered, so the manager has to time
        // it out.
        if (frames < 0)
            return;
        // Completing here, not in a routine, puts the answer inside the start call, in the same
        // frame.
        if (frames == 0)
            Complete();
        else
            StartRoutine(CompleteLater(frames));
    }

    /// <summary>
    /// Each yield waits one frame: with frames = 5 it yields five times and completes when resumed
    /// after the fifth.
    /// </summary>
    private System.Collections.IEnumerator CompleteLater(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
        Complete();
    }

    /// <summary>
    /// ReportTwice is looked up at completion, not at start, so an entry added during the delay
    /// still counts.
    /// </summary>
    private void Complete()
    {
        InvokeCompleteCallback(true, "ok");
        if (FakeStart.ReportTwice.Contains(ComponentID))
            InvokeCompleteCallback(false, "again");
    }
}

public sealed class FakeFirebase : FakeComponent<FakeFirebase>, IRemoteConfigService, IAnalyticsService
{
    /// <summary>
    /// Static, so tests can set values before the component instance exists.
    /// </summary>
    public static readonly Dictionary<string, object> Values = [];
    public static readonly List<string> Events = [];

    public override ComponentID ComponentID => ComponentID.Firebase;
    public override int Order => -1;

    public event Action<bool>? OnRemoteConfigFetched;

    /// <summary>
    /// Values are unboxed by the cast, so an int stored for a key read as long would throw
    /// InvalidCastException; an unknown key gives default.
    /// </summary>
    public T? GetData<T>(string key) => Values.TryGetValue(key, out var value) ? (T)value : default;

    public void AddTrackingEvent(string eventName, AnalyticParameter[]? parameters) => Events.Add(eventName);

    /// <summary>
    /// Does nothing when nobody has subscribed.
    /// </summary>
    public void RaiseFetched(bool isLatest) => OnRemoteConfigFetched?.Invoke(isLatest);
}

public sealed class FakeMediation : FakeComponent<FakeMediation>, IMediationService
{
    /// <summary>
    /// Belongs to the instance, unlike FakeFirebase.Events, so a new component starts with an empty
    /// list.
    /// </summary>
    public readonly List<string> Calls = [];
    public bool AppOpenReady = true;

    public override ComponentID ComponentID => ComponentID.Mediation;
    public override int Order => -1;
    public override ComponentID[] Dependencies => [ComponentID.Firebase];

    public event Action<AdType>? EvOnAdHidden;
    public event Action<MediationSource, AdType>? EvOnAdDisplayed;
    public event Action<AdType, bool>? EvOnAdAvailabilityChanged;

    /// <summary>
    /// Imitates one complete ad, fired synchronously: displayed, then available again, then hidden.
    /// </summary>
    public void Raise(AdType type)
    {
        EvOnAdDisplayed?.Invoke(MediationSource.GoogleAd, type);
        EvOnAdAvailabilityChanged?.Invoke(type, true);
        EvOnAdHidden?.Invoke(type);
    }

    /// <summary>
    /// Records the request and reports success and then Over before returning. The text lists type,
    /// position, both offsets, icon size and the interval flag, for example "Show AppOpenAd
    /// NotDefined -1 -1 -1 False"; bannerSize is left out.
    /// </summary>
    public void ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition adViewPosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize, bool skipCheckInterval = false)
    {
        Calls.Add($"Show {adType} {adViewPosition} {offsetX} {offsetY} {iconSize} {skipCheckInterval}");
        result?.Invoke(ShowAdResultState.ShowSuccess);
        result?.Invoke(ShowAdResultState.Over);
    }

    public void HideAd(AdType adType) => Calls.Add("Hide " + adType);
    /// <summary>
    /// False only for AppOpenAd while AppOpenReady is false.
    /// </summary>
    public bool IsAdReady(AdType adType) => adType != AdType.AppOpenAd || AppOpenReady;
    public bool IsAdShowing(AdType adType) => false;
    public bool IsAdInitialized(AdType adType) => true;
    public AdRect GetAdSize(AdType adType) => new(1, 2, 3, 4);
    public void SetAdEnabled(AdType adType, bool enabled) => Calls.Add($"Enable {adType} {enabled}");
    public bool IsConsentFormAvailable() => true;
    public void ShowConsentForm(Action<bool>? onShowResult) => onShowResult?.Invoke(true);
}

public sealed class FakeInternet : FakeComponent<FakeInternet>, IInternetService
{
    /// <summary>
    /// Static, so it can be switched before start-up creates the component.
    /// </summary>
    public static bool Online = true;

    public override ComponentID ComponentID => ComponentID.InternetChecker;
    public override int Order => -1;
    public bool HasInternet => Online;

    /// <summary>
    /// The add accessor calls the handler at once with the current state and keeps no reference, so
    /// there is nothing to remove. Changing Online later raises no event and is visible only
    /// through HasInternet.
    /// </summary>
    public event Action<bool>? OnInternetReachabilityChange
    {
        add => value?.Invoke(Online);
        remove { }
    }
}

public sealed class FakeEngineServices : FakeComponent<FakeEngineServices>
{
    public override ComponentID ComponentID => ComponentID.EngineServices;
    public override int Order => -1;
}

public sealed class FakeNotifications : FakeComponent<FakeNotifications>
{
    public override ComponentID ComponentID => ComponentID.LocalNotification;
}

public sealed class FakeCloudSave : FakeComponent<FakeCloudSave>
{
    public override ComponentID ComponentID => ComponentID.CloudSave;
}

public sealed class FakeAppUpdate : FakeComponent<FakeAppUpdate>
{
    public override ComponentID ComponentID => ComponentID.AppUpdate;
    /// <summary>
    /// GoogleUpdate is not in ThisBuild, which makes this the case of a component whose only
    /// dependency is absent.
    /// </summary>
    public override ComponentID[] Dependencies => [ComponentID.GoogleUpdate];
}

public sealed class FakeZiduz : FakeComponent<FakeZiduz>
{
    public override ComponentID ComponentID => ComponentID.ZiduzEZO;
    /// <summary>
    /// InternetChecker is present in ThisBuild, so this component starts in the frame after that
    /// one completes.
    /// </summary>
    public override ComponentID[] Dependencies => [ComponentID.InternetChecker];
}

/// <summary>Waits for a present and an absent component: it never starts.</summary>
public sealed class FakeStuck : FakeComponent<FakeStuck>
{
    public override ComponentID ComponentID => ComponentID.GameAnalytics;
    /// <summary>
    /// Firebase can complete, but GooglePlayGames is in no set used here, so the wait has no end.
    /// </summary>
    public override ComponentID[] Dependencies => [ComponentID.Firebase, ComponentID.GooglePlayGames];
}

public sealed class FakeDevice : IDeviceBridge
{
    /// <summary>
    /// Read through GetApplicationVersion on each call, so a change takes effect immediately.
    /// </summary>
    public string Version = "1.0.0";
    /// <summary>
    /// Intent actions and URLs share this list in call order.
    /// </summary>
    public readonly List<string> Opened = [];

    public string GetApplicationVersion() => Version;
    public string GetApplicationIdentifier() => "test.app";
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public float Dpi { get; set; } = 420;
    public int ScreenLayoutSize { get; set; } = 2;
    public bool? IsLandscapeOrientation { get; set; }
    public void StartActivity(string intentAction) => Opened.Add(intentAction);
    public void OpenUrl(string url) => Opened.Add(url);
}
