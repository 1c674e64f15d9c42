namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>The analytics service: events with optional typed parameters.</summary>
public interface IAnalyticsClient
{
    void SetUserId(string userId);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    void LogEvent(string name);

    void LogEvent(string name, params AnalyticsServiceParameter[] parameters);
}
