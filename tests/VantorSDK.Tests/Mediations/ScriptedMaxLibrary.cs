/*
 * Implements the MAX library interface in memory and answers inside the call, without threads or
 * delays. A load is noted in Loads and then answered as OnLoad says; a fill marks its format and
 * ad unit as ready, which IsAdReady reports and ShowAd takes away. The library's own answers and
 * the test's Reward, Hide, Pay and Click go through the same MaxCallbacks object of the format.
 * Handlers therefore have to be in place before a load, because a fill is reported before LoadAd
 * returns.
 */
using Rubble.Engine.Timing;
using Vantor.Modules.Mediations.Applovin;

namespace Vantor.Tests.Mediations;

/// <summary>
/// The first network's library under a test's control: it records every request with the real time it came,
/// answers loads the way <see cref="OnLoad"/> says, and lets the test raise any callback.
/// </summary>
public sealed class ScriptedMaxLibrary : IMaxLibrary
{
    /// <summary>
    /// Built up front for every format the enum defines, so the lookups by format find an entry and
    /// Callbacks hands out the same object each time.
    /// </summary>
    private readonly Dictionary<MaxAdFormat, MaxCallbacks> _callbacks = Enum.GetValues<MaxAdFormat>().ToDictionary(f => f, _ => new MaxCallbacks());
    /// <summary>
    /// A set, not a counter: two fills of the same format and unit still allow only one show before
    /// IsAdReady turns false.
    /// </summary>
    private readonly HashSet<(MaxAdFormat, string)> _ready = [];

    public enum Answer { Fill, Fail, Silent }

    /// <summary>How a load is answered, at once; Silent never answers.</summary>
    public Func<MaxAdFormat, Answer> OnLoad { get; set; } = _ => Answer.Fill;

    public bool StartSucceeds { get; set; } = true;
    /// <summary>
    /// Holds failed and silent loads as well as filled ones, full-screen and banner alike. The
    /// times let a test measure the gap between two attempts.
    /// </summary>
    public List<(MaxAdFormat Format, float Time)> Loads { get; } = [];
    public List<string> Calls { get; } = [];
    public bool? HasUserConsent { get; private set; }

    public event Action<bool>? OnSdkInitializedEvent;

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
    public void SetDoNotSell(bool doNotSell) => Calls.Add("DoNotSell " + doNotSell);
    public void SetUserId(string userId) => Calls.Add("UserId");
    /// <summary>
    /// Raises the event before returning, with StartSucceeds as it stands at that moment. A handler
    /// added later hears nothing.
    /// </summary>
    public void InitializeSdk() => OnSdkInitializedEvent?.Invoke(StartSucceeds);
    public void ShowMediationDebugger() => Calls.Add("Debugger");
    public MaxCallbacks Callbacks(MaxAdFormat format) => _callbacks[format];

    public void LoadAd(MaxAdFormat format, string adUnitId) => Answered(format, adUnitId);

    public bool IsAdReady(MaxAdFormat format, string adUnitId) => _ready.Contains((format, adUnitId));

    public void ShowAd(MaxAdFormat format, string adUnitId)
    {
        Calls.Add($"Show {format}");
        // Taken away before Displayed is raised: a handler that loads the next ad at once sets the
        // mark again, and removing it afterwards would lose that ad. Readiness is not checked
        // first, so a show succeeds even without a load.
        _ready.Remove((format, adUnitId));
        _callbacks[format].Displayed(adUnitId, Info(format, adUnitId));
    }

    public void CreateBanner(MaxAdFormat format, string adUnitId, AdViewPosition position, bool isAdaptive) =>
        Calls.Add($"Create {format} {position} {isAdaptive}");

    public void DestroyBanner(MaxAdFormat format, string adUnitId) => Calls.Add($"Destroy {format}");
    public void LoadBanner(MaxAdFormat format, string adUnitId) => Answered(format, adUnitId);
    public void ShowBanner(MaxAdFormat format, string adUnitId) => Calls.Add($"ShowBanner {format}");
    public void HideBanner(MaxAdFormat format, string adUnitId) => Calls.Add($"HideBanner {format}");
    public void UpdateBannerPosition(MaxAdFormat format, string adUnitId, AdViewPosition position) => Calls.Add($"Move {format} {position}");
    public void SetBannerBackgroundColor(string adUnitId, uint argb) { }
    public void SetBannerWidth(string adUnitId, float width) => Calls.Add($"Width {width}");
    public AdRect GetBannerLayout(MaxAdFormat format, string adUnitId) => new(0, 0, 320, 50);
    public float ScreenDensity => 2f;

    public void Reward(MaxAdFormat format, string adUnitId = "debug") =>
        _callbacks[format].ReceivedReward(adUnitId, new MaxReward("coins", 1), Info(format, adUnitId));

    public void Hide(MaxAdFormat format, string adUnitId = "debug") => _callbacks[format].Hidden(adUnitId, Info(format, adUnitId));

    /// <summary>
    /// Copies the usual info and replaces only its revenue, which is otherwise 0.01.
    /// </summary>
    public void Pay(MaxAdFormat format, double revenue, string adUnitId = "debug") =>
        _callbacks[format].RevenuePaid(adUnitId, Info(format, adUnitId) with { Revenue = revenue });

    public void Click(MaxAdFormat format, string adUnitId = "debug") => _callbacks[format].Clicked(adUnitId, Info(format, adUnitId));

    public int LoadCount(MaxAdFormat format) => Loads.Count(l => l.Format == format);

    private void Answered(MaxAdFormat format, string adUnitId)
    {
        Loads.Add((format, Time.RealTimeSinceStartup));
        // Silent matches no case, so the load stays in Loads but raises no callback and marks
        // nothing ready.
        switch (OnLoad(format))
        {
            case Answer.Fill:
                // Marked ready before Loaded is raised, so a handler that asks IsAdReady gets
                // true.
                _ready.Add((format, adUnitId));
                _callbacks[format].Loaded(adUnitId, Info(format, adUnitId));
                break;
            case Answer.Fail:
                _callbacks[format].LoadFailed(adUnitId, new MaxErrorInfo(-1, "scripted failure"));
                break;
        }
    }

    private static MaxAdInfo Info(MaxAdFormat format, string adUnitId) => new(adUnitId, "Scripted", format.ToString(), 0.01);
}
