namespace Vantor.Modules.Common;

/// <summary>Typed remote-config reads and the fetch-result event (with its replay on subscription).</summary>
public interface IRemoteConfigService
{
    /// <summary>Raised with isLatest; a new subscriber is called at once when values are already available.</summary>
    event Action<bool>? OnRemoteConfigFetched;

    T? GetData<T>(string key);
}
