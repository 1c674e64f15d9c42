/*
 * Turns what a network library reports into load-state changes, unit events and results for
 * whoever asked for the show. A handler that changes the state does so before raising its event,
 * and results go to the pending show callback through InvokeCallBack. That callback stays in place
 * until Over, which a hide or a display failure sends last, before asking for the next ad. Rewards
 * depend on order: two flags and a saved callback keep one reward from reaching the caller twice,
 * whether it comes before or after the hide.
 */
using System.Globalization;

namespace Vantor.Modules.Mediations;

// What network units call when their library reports something; each is a no-op once the unit is destroyed.
public abstract partial class AdBase
{
    /// <summary>A reward that arrived after its ad was hidden goes to the request it belongs to, once.</summary>
    private Action<ShowAdResultState>? _lateRewardCallback;

    protected internal virtual void OnAdUnitCreatedEvent(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} unit created");
        OnAdUnitCreated?.Invoke(adType, adUnitId, data);
    }

    protected internal virtual void OnLoaded(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view loaded");
        _state.LoadSucceeded();
        // Without this the pending routine would later treat the finished load as timed out and
        // reload.
        StopLoadTimeout();
        OnAdAvailabilityChanged?.Invoke(adType, true);
        OnAdLoaded?.Invoke(adType, adUnitId, data);
    }

    protected internal virtual void OnFailToLoad(AdType adType, string adUnitId, object? error)
    {
        if (IsDestroyed) return;
        _state.LoadEnded();
        StopLoadTimeout();
        OnAdFailToLoad?.Invoke(adType, adUnitId, error);
        RetryAfterFailure();
    }

    /// <summary>
    /// Apart from the log line this only raises the event: the load state, the retry budget and the
    /// show callback stay as they are.
    /// </summary>
    protected internal virtual void OnAutoRefreshFail(AdType adType, AdViewPosition position, string adUnitId, object? error)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view auto refresh failed.");
        OnAdFailAutoRefresh?.Invoke(adType, position, adUnitId, error);
    }

    protected internal virtual void OnAutoRefreshed(AdType adType, AdViewPosition position, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view auto refreshed");
        OnAdAutoRefreshed?.Invoke(adType, position, adUnitId, data);
    }

    protected internal virtual void OnDisplayed(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view opened.");
        _state.Shown();
        OnAdDisplayed?.Invoke(adType, adUnitId, data);
        // Passing false keeps the callback, since paid, reward and hide results may still come.
        InvokeCallBack(ShowAdResultState.ShowSuccess, false);
    }

    protected internal virtual void OnFullScreenDisplayed(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view full screen content opened.");
        _state.Shown();
        OnAdFullScreenDisplayed?.Invoke(adType, adUnitId, data);
        InvokeCallBack(ShowAdResultState.ShowSuccess, false);
    }

    protected internal void OnImpressionRecorded(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view recorded an impression.");
        OnAdImpressionRecorded?.Invoke(adType, adUnitId, data);
        InvokeCallBack(ShowAdResultState.ImpressionRecorded, false);
    }

    protected internal virtual void OnPaid(AdType adType, string adUnitId, double revenue, string currency, string platform,
        string networkName, string adFormat)
    {
        if (IsDestroyed) return;
        // Fixed notation with up to 15 decimals, so 0.000012 is logged as 0.000012 and not as
        // 1.2E-05.
        VantorSDK.Log(string.Format(CultureInfo.InvariantCulture, "{0} view paid {1:0.###############} {2}.", Prefix, revenue, currency));
        OnAdPaid?.Invoke(adType, adUnitId, revenue, currency, platform, networkName, adFormat);
        InvokeCallBack(ShowAdResultState.Paid, false);
    }

    protected internal virtual void OnClicked(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view was clicked.");
        OnAdClicked?.Invoke(adType, adUnitId, data);
    }

    protected internal virtual void OnFullScreenClosed(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view full screen content closed.");
        OnAdFullScreenClosed?.Invoke(adType, adUnitId, data);
        InvokeCallBack(ShowAdResultState.FullScreenClosed, false);
    }

    /// <summary>
    /// A reward is reported once: with the hide while the ad shows, at once when it does not, and to the finished
    /// request when it arrives after the hide.
    /// </summary>
    protected internal virtual void OnRewarded(AdType adType, string adUnitId, object? reward)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} reward granted");
        // While the ad shows, the reward is only noted and its event raised; the caller gets the
        // result from OnHidden. A second report in the same showing is dropped.
        if (IsShowing)
        {
            if (_isRewarded)
                return;
            _isRewarded = true;
            OnAdRewarded?.Invoke(adType, adUnitId, reward);
            return;
        }
        // With no request waiting and none that closed without its reward, nobody is owed this
        // one, so no event is raised either.
        if (_callShowResultCallback is null && _lateRewardCallback is null)
            return;
        OnAdRewarded?.Invoke(adType, adUnitId, reward);
        if (_callShowResultCallback is not null)
        {
            _isRewarded = true;
            InvokeCallBack(ShowAdResultState.Rewarded, false);
            // Counted now; the hide must not report it a second time.
            _rewardReported = true;
            return;
        }
        var late = _lateRewardCallback!;
        // Cleared before the call, so another late reward, even one raised from inside the
        // callback, finds no late callback left.
        _lateRewardCallback = null;
        VantorSDK.Log($"{Prefix} InvokeCallBack with result {ShowAdResultState.Rewarded}");
        late(ShowAdResultState.Rewarded);
    }

    /// <summary>
    /// True from a reward passed on before the hide until that hide or the next show request.
    /// </summary>
    private bool _rewardReported;

    protected internal virtual void OnHidden(AdType adType, string adUnitId, object? data)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} view hidden.");
        _state.Closed();
        OnAdHidden?.Invoke(adType, adUnitId, data);
        // True for a reward noted while showing, which makes the caller receive Rewarded, Hidden,
        // Over. A reward unit that closes without one sends Hidden, Over and keeps the callback
        // for a late reward until the next show request.
        var rewardPending = _isRewarded && !_rewardReported;
        if (rewardPending)
            InvokeCallBack(ShowAdResultState.Rewarded, false);
        // A rewarded format that closed without its reward may still receive it late, once.
        _lateRewardCallback = _isRewarded || this is not RewardBase ? null : _callShowResultCallback;
        _isRewarded = false;
        _rewardReported = false;
        InvokeCallBack(ShowAdResultState.Hidden, false);
        // The callback is dropped here, which is why the late copy is taken above. InvokeCallBack
        // clears the field before calling, so a show requested from this result keeps its own
        // callback.
        InvokeCallBack(ShowAdResultState.Over, true);
        LoadAd(false, false);
    }

    protected internal virtual void OnFailToDisplay(AdType adType, string adUnitId, object? info)
    {
        if (IsDestroyed) return;
        VantorSDK.Log($"{Prefix} fail to display {info}.");
        _state.Closed();
        OnAdFailToDisplay?.Invoke(adType, adUnitId, info);
        InvokeCallBack(ShowAdResultState.Fail_ShowFailure, false);
        InvokeCallBack(ShowAdResultState.Over, true);
        LoadAd(false, false);
    }
}
