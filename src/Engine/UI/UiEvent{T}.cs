using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> persistent = [];
    private readonly List<Action<T>> runtime = [];

    public int PersistentCount => persistent.Count;

    public int RuntimeCount => runtime.Count;

    public void AddPersistentListener(Action<T> action) => persistent.Add(action);

    public void AddListener(Action<T> action) => runtime.Add(action);

    public void RemoveListener(Action<T> action)
    {
        var i = runtime.LastIndexOf(action);
        if (i >= 0)
        {
            runtime.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        foreach (var action in persistent.ToArray())
        {
            action(value);
        }
        foreach (var action in runtime.ToArray())
        {
            action(value);
        }
    }

    internal UiEvent<T> CloneFor(CloneMap map)
    {
        var copy = new UiEvent<T>();
        foreach (var action in persistent)
        {
            copy.persistent.Add(ListenerRebinding.Rebind(action, map));
        }
        return copy;
    }
}
