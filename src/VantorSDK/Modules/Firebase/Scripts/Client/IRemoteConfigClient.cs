namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>
/// The remote-configuration service: fetched values wait until <see cref="ActivateAsync"/> makes them the ones
/// <see cref="GetValue"/> reads. Tasks complete on any thread; callers move back to the main thread themselves.
/// </summary>
public interface IRemoteConfigClient
{
    /// <summary>Asks the server; a cache expiry of zero always asks. Faults when the fetch fails, is cancelled when cancelled.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    LastFetchStatus LastFetchStatus { get; }

    /// <summary>True when the fetched values differed from the active ones.</summary>
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);

    /// <summary>Real-time updates, raised on any thread: null when new values were fetched, else an error code.</summary>
    event Action<string?>? OnConfigUpdate;
}
