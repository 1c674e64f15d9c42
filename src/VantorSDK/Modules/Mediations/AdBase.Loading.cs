/*
 * Decides when an ad unit sends a load request and what follows when it brings no ad. Loads enter
 * through the two-argument LoadAd, which either queues itself behind a spacing wait or sends the
 * request and starts its time-out. The time-out reloads directly, a reported failure reloads after
 * a delay, and both draw on the same retry budget. Three routine handles mark what is pending, and
 * each routine clears its own before calling LoadAd again.
 */
using System.Collections;
using System.Globalization;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;

namespace Vantor.Modules.Mediations;

public abstract partial class AdBase
{
    /// <summary>The scheduling front of loading: spacing, one request in flight, the time-out.</summary>
    protected void LoadAd(bool showOnLoaded, bool createNew)
    {
        if (_state.IsDestroyed)
            return;
        if (string.IsNullOrEmpty(AdUnitId))
        {
            VantorSDK.Log($"{Prefix} load fail because AdUnitId is null or empty");
            return;
        }
        if (_loadAdDelayRoutine is not null)
        {
            VantorSDK.Log($"{Prefix} load delayed in schedule");
            return;
        }
        var wait = _state.SecondsUntilLoadAllowed();
        if (wait > 0)
        {
            _loadAdDelayRoutine = StartRoutine(ScheduledLoad((float)wait, showOnLoaded));
            return;
        }
        if (_state.IsLoading)
            return;
        VantorSDK.Log($"{Prefix} loading ad");
        _state.LoadRequested();
        _loadAdTimeoutRoutine ??= StartRoutine(LoadTimeout(showOnLoaded));
        LoadAd(AdUnitId, createNew, showOnLoaded);
    }

    private IEnumerator ScheduledLoad(float wait, bool showOnLoaded)
    {
        VantorSDK.Log(string.Create(CultureInfo.InvariantCulture, $"{Prefix} load ad after {wait}s"));
        // Game time, so the wait stands still while the game is paused (a full-screen ad is up).
        while (wait > 0)
        {
            yield return null;
            wait -= Time.DeltaTime;
        }
        while (!VantorSDK.Internet_IsConnected())
            yield return null;
        // Cleared first, because LoadAd returns early while this handle is set. That call checks
        // the spacing again and may queue once more.
        _loadAdDelayRoutine = null;
        LoadAd(showOnLoaded, false);
    }

    private IEnumerator LoadTimeout(bool showOnLoaded)
    {
        VantorSDK.Log(string.Create(CultureInfo.InvariantCulture, $"{Prefix} load ad time out set for {_loadAdTimeout}s"));
        yield return new WaitForSeconds(_loadAdTimeout);
        // Clearing the handle and ending the load let the retry below through: LoadAd refuses
        // while a load is running and starts a time-out only when the handle is null.
        _loadAdTimeoutRoutine = null;
        _state.LoadEnded();
        VantorSDK.Log($"{Prefix} loading ad timed out, reload!");
        if (_state.TryTakeRetry())
        {
            VantorSDK.Log($"{Prefix} reload ad tryCount {_loadRetryCount}");
            LoadAd(showOnLoaded, true);
        }
    }

    private void StopLoadTimeout()
    {
        if (_loadAdTimeoutRoutine is null)
            return;
        StopRoutine(_loadAdTimeoutRoutine);
        _loadAdTimeoutRoutine = null;
    }

    private void RetryAfterFailure()
    {
        // The handle is tested first, so a failure that arrives while a retry is waiting spends no
        // budget.
        if (_delayLoadOnFailRoutine is not null || !_state.TryTakeRetry())
            return;
        _delayLoadOnFailRoutine = StartRoutine(RetryLater());
    }

    private IEnumerator RetryLater()
    {
        yield return new WaitForSeconds(_state.Options.RetryDelay);
        _delayLoadOnFailRoutine = null;
        VantorSDK.Log($"{Prefix} reload ad tryCount {_loadRetryCount}");
        LoadAd(false, false);
    }
}
