namespace Vantor.Modules.Firebase.Scripts;

/// <summary>
/// The fetch cycle as a state machine: one fetch and at most two retries per run; the retry count is never reset,
/// so a fetch started when connectivity returns gets no retries of its own once they are spent.
/// </summary>
internal sealed class RemoteConfigFetchCycle
{
    public const int MAX_FETCH_RETRY = 3;

    public RemoteConfigFetchState State { get; private set; } = RemoteConfigFetchState.Idle;

    public int RetryCount { get; private set; }

    public bool IsFetching => State == RemoteConfigFetchState.Fetching;

    /// <summary>False (and nothing changes) while a request is outstanding or the device is offline.</summary>
    public bool TryStart(bool online)
    {
        if (IsFetching || !online)
            return false;
        State = RemoteConfigFetchState.Fetching;
        return true;
    }

    public void OnCancelled() => State = RemoteConfigFetchState.Cancelled;

    public void OnSucceeded() => State = RemoteConfigFetchState.Activating;

    public void OnActivated() => State = RemoteConfigFetchState.Fetched;

    /// <summary>Counts the failure; true when a retry may be made now.</summary>
    public bool OnFailed(bool online)
    {
        RetryCount++;
        if (RetryCount < MAX_FETCH_RETRY && online)
        {
            State = RemoteConfigFetchState.Idle;
            return true;
        }
        State = RemoteConfigFetchState.GaveUp;
        return false;
    }
}
