using Rubble.Engine.Core;

namespace Rubble.Game.Core.Observer;

/// <summary>The shorthands every game component uses to reach the current scene's bus.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component component, EventID id, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(id, callback);

    public static void PostEvent(this Component component, EventID id, object? payload) =>
        EventDispatcher.Instance.PostEvent(id, payload);

    public static void PostEvent(this Component component, EventID id) =>
        EventDispatcher.Instance.PostEvent(id, null);
}
