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
    private readonly List<Action> persistent = [];
    private readonly List<Action> runtime = [];

    public int PersistentCount => persistent.Count;

    public int RuntimeCount => runtime.Count;

    public void AddPersistentListener(Action action) => persistent.Add(action);

    public void AddListener(Action action) => runtime.Add(action);

    /// <summary>Removes the last run-time registration of the action.</summary>
    public void RemoveListener(Action action)
    {
        var i = runtime.LastIndexOf(action);
        if (i >= 0)
        {
            runtime.RemoveAt(i);
        }
    }

    /// <summary>Removes every run-time action; the wired ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke()
    {
        // A snapshot, so actions that add or remove actions do not change this call.
        foreach (var action in persistent.ToArray())
        {
            action();
        }
        foreach (var action in runtime.ToArray())
        {
            action();
        }
    }

    internal UiEvent CloneFor(CloneMap map)
    {
        var copy = new UiEvent();
        foreach (var action in persistent)
        {
            copy.persistent.Add(ListenerRebinding.Rebind(action, map));
        }
        return copy;
    }
}
