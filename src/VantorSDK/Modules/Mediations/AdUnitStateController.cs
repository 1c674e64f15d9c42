namespace Vantor.Modules.Mediations;

/// <summary>
/// Owns one unit's state, its pacing options and its time source: whether a load is in flight or an ad is held,
/// whether it shows, the spacing of load requests and the retry budget that each show request renews.
/// </summary>
internal sealed class AdUnitStateController(AdUnitOptions options, TimeProvider time)
{
    private double _lastLoadRequestTime = double.NegativeInfinity;

    public AdUnitOptions Options { get; set; } = options;
    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsDestroyed { get; private set; }
    public int RetryCount { get; private set; }

    public AdUnitState State =>
        IsDestroyed ? AdUnitState.Destroyed
        : IsShowing ? AdUnitState.Showing
        : IsLoading ? AdUnitState.Loading
        : IsLoaded ? AdUnitState.Loaded
        : IsInitialized ? AdUnitState.Idle
        : AdUnitState.Created;

    public double Now => time.GetTimestamp() / (double)time.TimestampFrequency;

    /// <summary>Real seconds to wait before the next load request may go out; 0 when it may go now.</summary>
    public double SecondsUntilLoadAllowed() => Math.Max(0, Options.MinimumLoadInterval - (Now - _lastLoadRequestTime));

    public void Initialized() => IsInitialized = true;

    public void LoadRequested()
    {
        _lastLoadRequestTime = Now;
        IsLoading = true;
    }

    public void LoadSucceeded()
    {
        IsLoading = false;
        IsLoaded = true;
    }

    /// <summary>A failure or a time-out: nothing in flight, nothing held.</summary>
    public void LoadEnded()
    {
        IsLoading = false;
        IsLoaded = false;
    }

    public void Shown() => IsShowing = true;

    public void Closed() => IsShowing = false;

    public void Destroyed() => IsDestroyed = true;

    public void ResetRetries() => RetryCount = 0;

    /// <summary>Takes one reload from the budget; false when it is spent.</summary>
    public bool TryTakeRetry()
    {
        if (RetryCount >= Options.MaxRetryTime)
            return false;
        RetryCount++;
        return true;
    }
}
