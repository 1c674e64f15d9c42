using Rubble.Engine.Core;

namespace Rubble.Game.Core.Observer;

/// <summary>
/// The scene's publish/subscribe bus. Delivery is synchronous, in registration order; the payload is an untyped
/// value (a <see cref="System.Numerics.Vector3"/>, an int, a float, a <see cref="Transform"/>, or null when absent).
/// One bus per loaded scene: it is created on first use and cleared with its scene.
/// </summary>
public sealed class EventDispatcher : Component
{
    public const string ObjectName = "Singleton - EventDispatcher";

    private static EventDispatcher? s_instance;
    private readonly Dictionary<EventID, List<Action<object?>>> _listeners = new();

    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance is { Exists: true }) return s_instance;
            s_instance = null;
            var bus = new SceneObject(ObjectName).AddComponent<EventDispatcher>();
            s_instance ??= bus;
            return s_instance;
        }
    }

    public static bool HasInstance => s_instance is { Exists: true };

    protected override void Awake()
    {
        if (s_instance is null || !s_instance.Exists || s_instance == this)
        {
            s_instance = this;
            return;
        }
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (s_instance != this) return;
        ClearAllListener();
        s_instance = null;
    }

    public void RegisterListener(EventID id, Action<object?> callback)
    {
        if (!_listeners.TryGetValue(id, out var list))
        {
            list = new List<Action<object?>>();
            _listeners[id] = list;
        }
        list.Add(callback);
    }

    public void PostEvent(EventID id, object? payload = null)
    {
        if (!_listeners.TryGetValue(id, out var list)) return;
        if (list.Count == 0)
        {
            _listeners.Remove(id);
            return;
        }
        // A snapshot, so a callback that registers or removes during the post does not disturb this one.
        foreach (var callback in list.ToArray()) callback(payload);
    }

    public void RemoveListener(EventID id, Action<object?> callback)
    {
        if (!_listeners.TryGetValue(id, out var list)) return;
        var index = list.LastIndexOf(callback);
        if (index >= 0) list.RemoveAt(index);
    }

    public void ClearAllListener() => _listeners.Clear();

    /// <summary>How many callbacks are registered for <paramref name="id"/> (0 when there is no entry).</summary>
    public int ListenerCount(EventID id) => _listeners.TryGetValue(id, out var list) ? list.Count : 0;

    internal bool HasEntry(EventID id) => _listeners.ContainsKey(id);
}
