/*
 * Bundles four ready-made clients and a fixed start status behind IFirebaseClient; DesktopServices
 * builds the parts first, then hands the bundle to the SDK.
 */
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.Analytics;

/// <summary>The analytics-and-configuration service on the desktop: its four parts and the configured start status.</summary>
public sealed class DesktopFirebaseClient(
    DependencyStatus status,
    IRemoteConfigClient remoteConfig,
    IAnalyticsClient analytics,
    ICrashReportClient crashlytics,
    IMessagingClient messaging) : IFirebaseClient
{
    /// <summary>
    /// No check or repair happens: the configured status comes back in an already completed task.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public IRemoteConfigClient RemoteConfig { get; } = remoteConfig;
    public IAnalyticsClient Analytics { get; } = analytics;
    public ICrashReportClient Crashlytics { get; } = crashlytics;
    public IMessagingClient Messaging { get; } = messaging;
}
