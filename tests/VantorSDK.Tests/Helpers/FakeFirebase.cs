/*
 * Plays Firebase as remote config and analytics source: tests fill Values, trigger
 * OnRemoteConfigFetched through RaiseFetched, and read tracked event names from Events.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeFirebase : FakeComponent<FakeFirebase>, IRemoteConfigService, IAnalyticsService
{
    public static readonly Dictionary<string, object> Values = [];
    public static readonly List<string> Events = [];

    public override ComponentID ComponentID => ComponentID.Firebase;
    public override int Order => -1;

    public event Action<bool>? OnRemoteConfigFetched;

    /// <summary>
    /// An unknown key gives the default; a stored value must have exactly the requested type or the
    /// cast throws.
    /// </summary>
    public T? GetData<T>(string key) => Values.TryGetValue(key, out var value) ? (T)value : default;

    public void AddTrackingEvent(string eventName, AnalyticParameter[]? parameters) => Events.Add(eventName);

    public void RaiseFetched(bool isLatest) => OnRemoteConfigFetched?.Invoke(isLatest);
}
