/*
 * Decides whether to show an app-open ad and runs it as a coroutine. ShowAppOpenAd checks the
 * remote flags, and ShowAppOpenAdRoutine then waits for the ad and hands it to mediation. A skip
 * on either path calls onComplete straight away, while a requested ad calls it only on the Over
 * state.
 */
using System.Collections;
using Rubble.Engine.Timing;

namespace Vantor.Modules.Common;

public sealed partial class SDKManager
{
    private const float AppOpenReadyWait = 10f;

    /// <summary>The launch app-open ad, as remote config allows; onComplete runs once it is over or skipped.</summary>
    public void ShowAppOpenAd(Action? onComplete)
    {
        // Without a remote config service both flags read false, so the ad is skipped.
        if (!RemoteConfig_GetData<bool>("show_open_ad")
            || (IsFirstOpen && !RemoteConfig_GetData<bool>("show_open_ad_first_open")))
        {
            onComplete?.Invoke();
            return;
        }
        StartRoutine(ShowAppOpenAdRoutine(onComplete));
    }

    private IEnumerator ShowAppOpenAdRoutine(Action? onComplete)
    {
        var start = Time.RealTimeSinceStartup;
        var mediation = SDKServices.Find<IMediationService>();
        if (mediation is null || !mediation.IsAdInitialized(AdType.AppOpenAd))
        {
            onComplete?.Invoke();
            yield break;
        }
        // Real time keeps this 10 s limit running even when the time scale is 0.
        while (!mediation.IsAdReady(AdType.AppOpenAd) && Time.RealTimeSinceStartup - start <= AppOpenReadyWait)
            yield return null;
        if (!mediation.IsAdReady(AdType.AppOpenAd))
        {
            onComplete?.Invoke();
            yield break;
        }
        mediation.ShowAd(AdType.AppOpenAd, state =>
        {
            if (state == ShowAdResultState.Over)
                onComplete?.Invoke();
        }, AdViewPosition.NotDefined, BannerSize.NotDefined, -1, -1, -1, skipCheckInterval: false);
    }
}
