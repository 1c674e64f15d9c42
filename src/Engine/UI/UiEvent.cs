using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// The actions of a button or other control. Actions wired when the scene or template is set up
/// (<see cref="AddPersistentListener"/>) always run before actions added at run time (<see cref="AddListener"/>),
/// each list in the order it was added. A copied template keeps its wired actions, rebound to the copy's
/// components where they pointed into the template; run-time actions are not copied.
/// </summary>
public sealed class UiEvent
{
    private readonly UiListeners<Action> listeners;

    public UiEvent() : this(new UiListeners<Action>())
    {
    }

    private UiEvent(UiListeners<Action> listeners) => this.listeners = listeners;

    public int PersistentCount => listeners.PersistentCount;

    public int RuntimeCount => listeners.RuntimeCount;

    public void AddPersistentListener(Action action) => listeners.AddPersistent(action);

    public void AddListener(Action action) => listeners.AddRuntime(action);

    /// <summary>Removes the last run-time registration of the action.</summary>
    public void RemoveListener(Action action) => listeners.RemoveRuntime(action);

    /// <summary>Removes every run-time action; the wired ones stay.</summary>
    public void RemoveAllListeners() => listeners.ClearRuntime();

    public void Invoke()
    {
        foreach (var action in listeners.PersistentSnapshot())
        {
            action();
        }
        foreach (var action in listeners.RuntimeSnapshot())
        {
            action();
        }
    }

    public UiEvent CloneFor(CloneMap map) => new(listeners.CloneFor(map));
}
