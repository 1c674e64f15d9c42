namespace Vantor.Modules.Common;

public interface IAnalyticsService
{
    void AddTrackingEvent(string eventName, AnalyticParameter[]? parameters);
}
