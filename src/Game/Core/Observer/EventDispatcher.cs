using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Game.Core.Observer;

/// <summary>
/// The scene's publish/subscribe bus. Delivery is synchronous, in registration order; the payload is an untyped
/// value (a <see cref="System.Numerics.Vector3"/>, an int, a float, a <see cref="Transform"/>, or null when absent).
/// One bus per loaded scene: it is created on first use and cleared with its scene.
/// </summary>
public sealed class EventDispatcher : Component
{
    public const string ObjectName = "Singleton - EventDispatcher";

    // Each host has its own bus, so a bus left by another host is never handed out.
    private static readonly HostLocal<StrongBox<EventDispatcher?>> Buses = new(() => new StrongBox<EventDispatcher?>());

    private static EventDispatcher? Stored
    {
        get => Buses.Value.Value;
        set => Buses.Value.Value = value;
    }
    private readonly Dictionary<EventID, List<Action<object?>>> _listeners = new();

    public static EventDispatcher Instance
    {
        get
        {
            if (Stored is { Exists: true }) return Stored;
            Stored = null;
            var bus = new SceneObject(ObjectName).AddComponent<EventDispatcher>();
            Stored ??= bus;
            return Stored;
        }
    }

    public static bool HasInstance => Stored is { Exists: true };

    protected override void Awake()
    {
        if (Stored is null || !Stored.Exists || Stored == this)
        {
            Stored = this;
            return;
        }
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Stored != this) return;
        ClearAllListener();
        Stored = null;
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
