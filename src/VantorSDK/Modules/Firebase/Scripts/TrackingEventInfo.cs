using Vantor.Modules.Firebase.Scripts.Client;

namespace Vantor.Modules.Firebase.Scripts;

/// <summary>An event waiting for analytics to start: its name (at most 40 characters) and converted parameters.</summary>
public sealed class TrackingEventInfo(string eventKey, AnalyticsServiceParameter[]? parameters)
{
    public string eventKey = eventKey;
    public AnalyticsServiceParameter[]? parameters = parameters;
}
