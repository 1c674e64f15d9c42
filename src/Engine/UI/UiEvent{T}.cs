/*
 * Keeps wired and run-time callbacks that take a value in one UiListeners store and forwards each
 * operation to it. Invoke hands the value to the wired callbacks first, then to the run-time ones.
 */
using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T>
{
    private readonly UiListeners<Action<T>> listeners;

    public UiEvent() : this(new UiListeners<Action<T>>())
    {
    }

    private UiEvent(UiListeners<Action<T>> listeners) => this.listeners = listeners;

    public int PersistentCount => listeners.PersistentCount;

    public int RuntimeCount => listeners.RuntimeCount;

    public void AddPersistentListener(Action<T> action) => listeners.AddPersistent(action);

    public void AddListener(Action<T> action) => listeners.AddRuntime(action);

    /// <summary>
    /// Matches from the end of the list, so an action added twice needs two removals; one that was
    /// never added is ignored.
    /// </summary>
    public void RemoveListener(Action<T> action) => listeners.RemoveRuntime(action);

    public void RemoveAllListeners() => listeners.ClearRuntime();

    public void Invoke(T value)
    {
        foreach (var action in listeners.PersistentSnapshot())
        {
            action(value);
        }
        // Taken after the wired actions have run, so a run-time action added by one of them is
        // already called in this pass.
        foreach (var action in listeners.RuntimeSnapshot())
        {
            action(value);
        }
    }

    internal UiEvent<T> CloneFor(CloneMap map) => new(listeners.CloneFor(map));
}
