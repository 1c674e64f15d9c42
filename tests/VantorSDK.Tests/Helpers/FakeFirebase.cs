/*
 * Serves remote config and analytics from memory: tests fill Values, read Events and call
 * RaiseFetched to play the end of a fetch.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeFirebase : FakeComponent<FakeFirebase>, IRemoteConfigService, IAnalyticsService
{
    private static readonly HostStatic<Dictionary<string, object>> s_values = new(static () => []);
    private static readonly HostStatic<List<string>> s_events = new(static () => []);

    /// <summary>The running host's remote values and tracked event names.</summary>
    public static Dictionary<string, object> Values => s_values.Value;
    public static List<string> Events => s_events.Value;

    public override ComponentID ComponentID => ComponentID.Firebase;
    public override int Order => -1;

    public event Action<bool>? OnRemoteConfigFetched;

    /// <summary>
    /// A missing key gives the default of T. A present value is cast, not converted, so a boxed int
    /// read as long throws.
    /// </summary>
    public T? GetData<T>(string key) => Values.TryGetValue(key, out var value) ? (T)value : default;

    /// <summary>
    /// Keeps the name only; parameters are dropped.
    /// </summary>
    public void AddTrackingEvent(string eventName, AnalyticParameter[]? parameters) => Events.Add(eventName);

    public void RaiseFetched(bool isLatest) => OnRemoteConfigFetched?.Invoke(isLatest);
}
