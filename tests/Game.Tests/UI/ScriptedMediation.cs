using Rubble.Engine.Hosting;
using Vantor;
using Vantor.Modules.Common;
using Xunit;

namespace Rubble.Game.Tests.UI;

/// <summary>
/// A mediation service that answers every show request with the scripted results (by default a rewarded view),
/// or holds the answer back until <see cref="Finish"/> is called. Registered as the only SDK service while a
/// test's <see cref="Use"/> scope lasts (on the running host); its state is the host's, not the instance's,
/// because the facade makes a new one per look-up.
/// </summary>
public sealed class ScriptedMediation : IMediationService
{
    private sealed class Script
    {
        public readonly List<AdType> Requests = [];
        public readonly List<Action<ShowAdResultState>?> Held = [];
        public ShowAdResultState[] Answer = [ShowAdResultState.ShowSuccess, ShowAdResultState.Rewarded, ShowAdResultState.Over];
        public bool HoldAnswers;
    }

    private static readonly HostLocal<Script> Scripts = new(() => new Script());

    public static List<AdType> Requests => Scripts.Value.Requests;

    public static ShowAdResultState[] Answer
    {
        get => Scripts.Value.Answer;
        set => Scripts.Value.Answer = value;
    }

    public static bool HoldAnswers
    {
        get => Scripts.Value.HoldAnswers;
        set => Scripts.Value.HoldAnswers = value;
    }

    private static List<Action<ShowAdResultState>?> Held => Scripts.Value.Held;

    public static IDisposable Use() => SDKTypeRegistry.Replace([typeof(ScriptedMediation)]);

    /// <summary>Answers the held requests.</summary>
    public static void Finish()
    {
        var held = Held.ToList();
        Held.Clear();
        foreach (var result in held)
            foreach (var state in Answer) result?.Invoke(state);
    }

    public event Action<AdType>? EvOnAdHidden { add { } remove { } }
    public event Action<MediationSource, AdType>? EvOnAdDisplayed { add { } remove { } }
    public event Action<AdType, bool>? EvOnAdAvailabilityChanged { add { } remove { } }

    public void ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition adViewPosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize, bool skipCheckInterval = false)
    {
        Requests.Add(adType);
        if (HoldAnswers)
        {
            Held.Add(result);
            return;
        }
        foreach (var state in Answer) result?.Invoke(state);
    }

    public void HideAd(AdType adType) { }
    public bool IsAdReady(AdType adType) => true;
    public bool IsAdShowing(AdType adType) => false;
    public bool IsAdInitialized(AdType adType) => true;
    public AdRect GetAdSize(AdType adType) => default;
    public void SetAdEnabled(AdType adType, bool enabled) { }
    public bool IsConsentFormAvailable() => false;
    public void ShowConsentForm(Action<bool>? onShowResult) => onShowResult?.Invoke(false);
}
