/*
 * Converts the SDK's loosely typed event parameters into service parameters and hands events to
 * the analytics client. AddTrackingEvent converts first, then queues the event while the service
 * is not started, or drains the queue and sends. Initialize settles whether analytics is enabled,
 * prepares the client, and sends the app-open event, which also flushes whatever had waited. The
 * queue and flags are shared without a lock, so calls belong on one thread.
 */
using Vantor.Modules.Common;
using Vantor.Modules.Firebase.Scripts.Client;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.Firebase.Scripts;

/// <summary>
/// Event analytics: events sent before the service starts wait in a queue (at most <see cref="MaxQueuedEvents"/>,
/// the oldest dropped first) and go out in order, before the event that finds the service started.
/// </summary>
public sealed class FirebaseAnalyticManager : SingletonBehaviour<FirebaseAnalyticManager>, IFirebaseService
{
    public const int MaxEventNameLength = 40;
    public const int MaxQueuedEvents = 1000;
    public const string AppOpenEvent = "app_open";

    private readonly Queue<TrackingEventInfo> evenQueue = new();
    /// <summary>
    /// True until Initialize reads the settings, so that events sent earlier are queued and not
    /// dropped.
    /// </summary>
    private bool _isEnabled = true;
    private bool _queueOverflowReported;
    private IAnalyticsClient? _client;

    public bool Initialized { get; private set; }

    public bool IsEnabled => _isEnabled;

    public int QueuedCount => evenQueue.Count;

    public void Initialize(Action<bool, string>? onComplete, Dictionary<string, object?>? args)
    {
        // When args are given, only a boolean true enables analytics: a missing key, null or the
        // text "true" all disable it. Null args keep the current setting.
        if (args is not null)
            _isEnabled = args.TryGetValue("firebaseAnalyticsEnabled", out var enabled) && enabled is true;
        if (!_isEnabled)
        {
            VantorSDK.Log("FirebaseAnalyticManager Disabled in settings: events are dropped");
            // Discards events queued while the setting was still unknown; later ones stop at the
            // first check of AddTrackingEvent.
            evenQueue.Clear();
            onComplete?.Invoke(false, "Disabled in settings");
            return;
        }
        _client = PlatformServices.Firebase?.Analytics;
        // Initialized stays false here, so events go on queuing up to the cap.
        if (_client is null)
        {
            onComplete?.Invoke(false, "No analytics service");
            return;
        }
        var id = DeviceUtilities.GetDeviceUniqueIdentifier();
        _client.SetUserId(id);
        _client.SetSessionTimeoutDuration(TimeSpan.FromHours(1));
        // Set before the app-open event below, which would otherwise be queued and not sent.
        Initialized = true;
        VantorSDK.Log("FirebaseAnalyticManager Initialized " + id);
        onComplete?.Invoke(true, "Instant Initialize");
        // Sends the waiting events first, then this one. An event added inside the callback above
        // goes out even earlier, as the service already counts as started.
        AddTrackingEvent(AppOpenEvent, null);
    }

    public void AddTrackingEvent(string eventKey, AnalyticParameter[]? parameters)
    {
        if (!_isEnabled || string.IsNullOrEmpty(eventKey))
            return;
        // Keeps the first 40 characters, so a 45-character key loses its last five.
        if (eventKey.Length > MaxEventNameLength)
            eventKey = eventKey[..MaxEventNameLength];
        // Converted even when the event will only be queued, so unsupported values are warned
        // about at the call and later changes to the caller's array have no effect.
        var info = new TrackingEventInfo(eventKey, Convert(parameters));
        if (!Initialized)
        {
            VantorSDK.Log("Queued until analytics starts: " + eventKey);
            Enqueue(info);
            return;
        }
        while (evenQueue.TryDequeue(out var queued))
            Send(queued);
        Send(info);
    }

    private void Enqueue(TrackingEventInfo info)
    {
        // Makes room before adding, so the count stays at 1000 once reached; the warning is logged
        // once per instance, not per dropped event.
        if (evenQueue.Count >= MaxQueuedEvents)
        {
            evenQueue.Dequeue();
            if (!_queueOverflowReported)
            {
                _queueOverflowReported = true;
                VantorSDK.LogWarning($"Analytics not started: more than {MaxQueuedEvents} events waiting, the oldest are dropped");
            }
        }
        evenQueue.Enqueue(info);
    }

    private void Send(TrackingEventInfo info)
    {
        VantorSDK.Log("LogEvent " + info.eventKey);
        // Null and empty arrays both use the overload without parameters, for example when no
        // given value was of a supported type.
        if (info.parameters is { Length: > 0 } parameters)
            _client!.LogEvent(info.eventKey, parameters);
        else
            _client!.LogEvent(info.eventKey);
    }

    /// <summary>
    /// Keeps null as null and otherwise leaves out null entries and unsupported values, so one bad
    /// parameter does not cost the whole event.
    /// </summary>
    private static AnalyticsServiceParameter[]? Convert(AnalyticParameter[]? parameters)
    {
        if (parameters is null)
            return null;
        var converted = new List<AnalyticsServiceParameter>(parameters.Length);
        foreach (var parameter in parameters)
        {
            if (parameter is null)
                continue;
            if (ToServiceParameter(parameter) is { } serviceParameter)
                converted.Add(serviceParameter);
            else
                VantorSDK.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Unsupported parameter type: {0} for {1}", parameter.value?.GetType().Name ?? "null", parameter.name));
        }
        return converted.ToArray();
    }

    /// <summary>
    /// Picks the kind from the runtime type. Smaller integers widen to long, while ulong is
    /// reinterpreted without a range check, so ulong.MaxValue goes out as -1 and does not throw. A
    /// null value matches no typed arm and yields null, which Convert reports as unsupported.
    /// </summary>
    private static AnalyticsServiceParameter? ToServiceParameter(AnalyticParameter parameter) => parameter.value switch
    {
        string text => AnalyticsServiceParameter.Text(parameter.name, text),
        sbyte or byte or short or ushort or int or uint or long => AnalyticsServiceParameter.Long(parameter.name,
            System.Convert.ToInt64(parameter.value, System.Globalization.CultureInfo.InvariantCulture)),
        ulong unsigned => AnalyticsServiceParameter.Long(parameter.name, unchecked((long)unsigned)),
        float or double or decimal => AnalyticsServiceParameter.Real(parameter.name,
            System.Convert.ToDouble(parameter.value, System.Globalization.CultureInfo.InvariantCulture)),
        IDictionary<string, object> map => AnalyticsServiceParameter.Map(parameter.name, map),
        IEnumerable<IDictionary<string, object>> maps => AnalyticsServiceParameter.MapList(parameter.name, maps),
        _ => null,
    };
}
