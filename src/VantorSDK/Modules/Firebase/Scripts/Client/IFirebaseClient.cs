namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>The analytics-and-configuration service as the Firebase component sees it.</summary>
public interface IFirebaseClient
{
    /// <summary>Completes (on any thread) with the client's status; only <see cref="DependencyStatus.Available"/> may be used.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    IRemoteConfigClient RemoteConfig { get; }
    IAnalyticsClient Analytics { get; }
    ICrashReportClient Crashlytics { get; }
    IMessagingClient Messaging { get; }
}
