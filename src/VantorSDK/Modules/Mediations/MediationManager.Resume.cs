using System.Collections;
using Rubble.Engine.Routines;
using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations;

// The resume ad: an app-open ad (or an interstitial) when the game comes back from the background.
public sealed partial class MediationManager
{
    private double _startSuspendTime;
    private RoutineHandle? _resumeAdRoutine;
    private bool _lastFocusState = true;

    private static readonly HostStatic<bool> s_isSkipResumeAd = new();

    /// <summary>The next resume-ad attempt is skipped (an ad caused the trip to the background).</summary>
    public static bool IsSkipResumeAd
    {
        get => s_isSkipResumeAd.Value;
        set => s_isSkipResumeAd.Value = value;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus == _lastFocusState)
            return;
        if (!hasFocus)
            _startSuspendTime = Now;
        else if (_mediationInitState == MediationInitState.Initialized
                 && Now - _startSuspendTime >= _timeSuspendedForShowResume
                 && _resumeAdRoutine is not { IsRunning: true })
            _resumeAdRoutine = StartRoutine(ShowResumeAdRoutine());
        _lastFocusState = hasFocus;
    }

    private IEnumerator ShowResumeAdRoutine()
    {
        // Two frames, so the hide and click callbacks of the ad that sent the game away arrive first.
        yield return null;
        yield return null;
        VantorSDK.Log($"ShowResumeAdRoutine skipped: {IsSkipResumeAd}");
        if (!IsSkipResumeAd)
            ShowResumeAd();
        IsSkipResumeAd = false;
        _resumeAdRoutine = null;
    }

    public void ShowResumeAd()
    {
        VantorSDK.Log($"ShowResumeAd use Inter {_showInterForResume}");
        var type = _showInterForResume ? AdType.Interstitial : AdType.AppOpenAd;
        ShowAd(type, state =>
        {
            if (VantorSDK.IsFailed(state))
                VantorSDK.Log($"ShowResumeAd {type} {state}");
        }, AdViewPosition.NotDefined, BannerSize.NotDefined, -1, -1, -1, skipCheckInterval: true);
    }
}
