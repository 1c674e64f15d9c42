namespace Vantor.Modules.Firebase.Scripts;

/// <summary>Where the run's remote-config fetch cycle stands.</summary>
public enum RemoteConfigFetchState
{
    /// <summary>Nothing asked yet, or waiting to ask again (offline, or before a retry).</summary>
    Idle,

    /// <summary>A fetch request is outstanding.</summary>
    Fetching,

    /// <summary>The fetch succeeded; the values are being activated and cached.</summary>
    Activating,

    /// <summary>A fetch has been activated in this run; only real-time updates change values now.</summary>
    Fetched,

    /// <summary>The service cancelled the fetch; no retry.</summary>
    Cancelled,

    /// <summary>Every retry was used (or the device went offline); only a return of connectivity asks again.</summary>
    GaveUp,
}
