using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// The two action lists behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>: the wired (persistent) ones
/// and the run-time ones, each in the order they were added.
/// </summary>
internal sealed class UiListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> persistent = [];
    private readonly List<TDelegate> runtime = [];

    public int PersistentCount => persistent.Count;

    public int RuntimeCount => runtime.Count;

    public void AddPersistent(TDelegate action) => persistent.Add(action);

    public void AddRuntime(TDelegate action) => runtime.Add(action);

    /// <summary>Removes the last run-time registration of the action.</summary>
    public void RemoveRuntime(TDelegate action)
    {
        var i = runtime.LastIndexOf(action);
        if (i >= 0)
        {
            runtime.RemoveAt(i);
        }
    }

    public void ClearRuntime() => runtime.Clear();

    // Snapshots, so actions that add or remove actions do not change the call under way.
    public TDelegate[] PersistentSnapshot() => persistent.ToArray();

    public TDelegate[] RuntimeSnapshot() => runtime.ToArray();

    /// <summary>The wired actions rebound to a copy's components; run-time actions are not copied.</summary>
    public UiListeners<TDelegate> CloneFor(CloneMap map)
    {
        var copy = new UiListeners<TDelegate>();
        foreach (var action in persistent)
        {
            copy.persistent.Add(ListenerRebinding.Rebind(action, map));
        }
        return copy;
    }
}
