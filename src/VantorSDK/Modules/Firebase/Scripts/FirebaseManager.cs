/*
 * Runs the start-up sequence of the service and forwards the facade's reads and events to its
 * sub-services. InitializeImpl asks the client for its dependency status, the answer is queued for
 * an update, and OnDependencyStatus starts the sub-services only when the status is Available.
 * Each sub-service is a singleton component that Service finds or creates as a child of this
 * object.
 */
using Rubble.Engine.Core;
using Vantor.Modules.Common;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Vantor.Modules.Firebase.Scripts;

/// <summary>
/// The SDK component of the analytics-and-configuration service: checks the client, then starts remote config,
/// analytics, crash reporting and messaging, and completes when remote config does. It owns the typed remote
/// reads and the event entry point of the facade.
/// </summary>
public sealed class FirebaseManager : ComponentBase<FirebaseManager>, IRemoteConfigService, IAnalyticsService
{
    private FirebaseRemoteConfigManager? _remoteConfig;
    private FirebaseAnalyticManager? _analytics;

    public override ComponentID ComponentID => ComponentID.Firebase;

    public override int Order => -1;

    /// <summary>
    /// Resolved on first use and then kept, so a caller may arrive before or after
    /// OnSingletonAwake.
    /// </summary>
    public FirebaseRemoteConfigManager RemoteConfig => _remoteConfig ??= Service<FirebaseRemoteConfigManager>();

    public FirebaseAnalyticManager Analytics => _analytics ??= Service<FirebaseAnalyticManager>();

    public event Action<bool>? OnRemoteConfigFetched
    {
        // Handlers are held by the remote config manager, which may call a new one during this
        // very call if values are already available.
        add => RemoteConfig.OnRemoteConfigFetched += value;
        remove => RemoteConfig.OnRemoteConfigFetched -= value;
    }

    protected override void OnSingletonAwake()
    {
        // Sub-services live under this object, so they share its life across scene loads.
        _ = RemoteConfig;
        _ = Analytics;
    }

    public T? GetData<T>(string name) => RemoteConfig.GetData<T>(name);

    public void AddTrackingEvent(string eventName, AnalyticParameter[]? parameters) =>
        Analytics.AddTrackingEvent(eventName, parameters);

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        VantorSDK.Log("Initializing");
        if (PlatformServices.Firebase is not { } client)
        {
            VantorSDK.Log("DependencyStatus: " + DependencyStatus.UnavailableMissing);
            InvokeCompleteCallback(false, DependencyStatus.UnavailableMissing.ToString());
            return;
        }
        Task<DependencyStatus> check;
        try
        {
            // A synchronous throw becomes a faulted task below, so both kinds of failure take the
            // same path and end as UnavailableOther.
            check = client.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            check = Task.FromException<DependencyStatus>(e);
        }
        // The default scheduler runs the continuation without depending on the caller's; the
        // queued part then does the work that touches components.
        check.ContinueWith(task => EventExecutor.ExecuteInUpdate(() =>
        {
            if (!SceneObject.Exists(SceneObject))
                return;
            // Result would throw on a faulted or cancelled task, so success is tested first.
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            OnDependencyStatus(status, args);
        }), TaskScheduler.Default);
    }

    private void OnDependencyStatus(DependencyStatus status, Dictionary<string, object?> args)
    {
        VantorSDK.Log("DependencyStatus: " + status);
        if (status != DependencyStatus.Available)
        {
            InvokeCompleteCallback(false, status.ToString());
            return;
        }
        // Remote config alone decides completion. It normally reports at once, but when args hold
        // "firstOpen" as true it reports only after the first activation.
        RemoteConfig.Initialize((success, _) => InvokeCompleteCallback(success, "Success"), args);
        // No callback is passed, so disabled analytics does not fail the component.
        Analytics.Initialize(null, args);
        Service<FirebaseCrashlyticsManager>().Initialize(null, null);
        Service<FirebaseMessagingManager>().Initialize(null, null);
    }

    /// <summary>
    /// Reuses an existing instance, which keeps a second object from being made; otherwise it adds
    /// the component to a new child named after the type.
    /// </summary>
    private T Service<T>() where T : SingletonBehaviour<T>
    {
        if (SingletonBehaviour<T>.IsInstantiated)
            return SingletonBehaviour<T>.Instance;
        return (T)new SceneObject(typeof(T).Name, Transform).AddComponent(typeof(T));
    }
}
