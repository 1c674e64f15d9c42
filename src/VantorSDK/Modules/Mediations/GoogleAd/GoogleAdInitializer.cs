using System.Collections;
using Vantor.Modules.Common;
using Vantor.Modules.Mediations.GoogleAd.UMP;

namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>Starts the second network's library once per process, after the consent flow, for all three sources.</summary>
public sealed class GoogleAdInitializer : SingletonBehaviour<GoogleAdInitializer>
{
    public bool isInitialized;
    public bool isInitializing;

    /// <summary>Whether the library could be started; false on a platform without it.</summary>
    private bool _started;

    public void Initialize(Action<bool> onComplete, Dictionary<string, object?> args)
    {
        if (isInitialized)
        {
            onComplete(_started);
            return;
        }
        if (isInitializing)
        {
            StartRoutine(AnswerWhenDone(onComplete));
            return;
        }
        isInitializing = true;
        var pause = args.GetValueOrDefault("pauseAction") as Action;
        var resume = args.GetValueOrDefault("resumeAction") as Action;
        var debug = args.GetValueOrDefault("debugUMP") is true;
        var library = GoogleAdsPlatform.Library;
        library?.SetRaiseAdEventsOnMainThread(true);
        library?.SetPauseAppInBackground(true);
        UMPManager.Instance.InitUMP(() =>
        {
            if (library is null)
            {
                VantorSDK.LogWarning("GoogleAdInitializer: no ad library on this platform");
                Done(false, onComplete);
                return;
            }
            // The library's own start status is not examined: a started library serves what it can.
            library.Initialize(() => Done(true, onComplete));
        }, pause, resume, debug);
    }

    private void Done(bool started, Action<bool> onComplete)
    {
        _started = started;
        isInitialized = true;
        isInitializing = false;
        onComplete(started);
    }

    private IEnumerator AnswerWhenDone(Action<bool> onComplete)
    {
        while (!isInitialized)
            yield return null;
        onComplete(_started);
    }
}
