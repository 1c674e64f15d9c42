/*
 * Drives component callbacks for a GameHost: a queued component gets Start once, then joins the
 * lists for the per-frame methods its type overrides. RunStarts is the only way into those lists,
 * so Start comes before the first update. The per-frame walks hand exceptions to the host and
 * carry on with the next component. NoteDestroyed only raises a flag; Compact does the removal and
 * must not run during a walk, as shifting entries would make the index skip some.
 */
using System.Reflection;
using Rubble.Engine.Core;

namespace Rubble.Engine.Hosting;

/// <summary>
/// The components the frame loop calls: a start queue and one list per per-frame method, holding only the
/// components whose type overrides that method. Destroyed entries are skipped and compacted at the end of a frame.
/// </summary>
public sealed class ComponentRegistry
{
    private static readonly Dictionary<Type, (bool Update, bool Fixed, bool Late)> Overrides = new();
    private readonly GameHost _host;
    private List<Component> _starts = new(), _startsNext = new();
    private readonly List<Component> _update = new(), _fixed = new(), _late = new();
    private bool _dirty;

    internal ComponentRegistry(GameHost host) => _host = host;

    public int UpdateCount => _update.Count;
    public int PendingStarts => _starts.Count;

    internal void QueueStart(Component c) => _starts.Add(c);
    internal void NoteDestroyed() => _dirty = true;

    /// <summary>Starts queued components that are active and enabled; those started by a Start also start now.</summary>
    internal void RunStarts()
    {
        // The pass limit ends a chain of Starts that keep queuing new components; what is left
        // waits for the next call.
        for (var pass = 0; pass < 16 && _starts.Count > 0; pass++)
        {
            var walking = _starts;
            // Swapped before the walk, so a Start that queues a component adds to the other list;
            // adding to the one being enumerated would throw.
            _starts = _startsNext;
            var startedAny = false;
            foreach (var c in walking)
            {
                if (c.Destroyed || c.Started) continue;
                if (!c.EnabledCalled)
                {
                    // Not enabled yet, so it is queued again. This does not count as progress, and
                    // a pass with only such entries ends the loop.
                    _starts.Add(c);
                    continue;
                }
                // Set before the call, so a second queue entry for the same component is skipped.
                c.Started = true;
                c.StartQueued = false;
                startedAny = true;
                _host.Guard(c, static x => x.Start());
                Register(c);
            }
            walking.Clear();
            _startsNext = walking;
            if (!startedAny) break;
        }
    }

    private void Register(Component c)
    {
        // A component destroyed during its own Start stays out of the lists.
        if (c.Registered || c.Destroyed) return;
        c.Registered = true;
        var o = OverridesOf(c.GetType());
        if (o.Update) _update.Add(c);
        if (o.Fixed) _fixed.Add(c);
        if (o.Late) _late.Add(c);
    }

    internal void RunUpdate()
    {
        var list = _update;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.EnabledCalled) continue;
            try { c.Update(); }
            catch (Exception e) { _host.Report(e, c); }
        }
    }

    internal void RunFixedUpdate()
    {
        var list = _fixed;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.EnabledCalled) continue;
            try { c.FixedUpdate(); }
            catch (Exception e) { _host.Report(e, c); }
        }
    }

    internal void RunLateUpdate()
    {
        var list = _late;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.EnabledCalled) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { _host.Report(e, c); }
        }
    }

    internal void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        _update.RemoveAll(static c => c.Destroyed);
        _fixed.RemoveAll(static c => c.Destroyed);
        _late.RemoveAll(static c => c.Destroyed);
        _starts.RemoveAll(static c => c.Destroyed);
    }

    private static (bool Update, bool Fixed, bool Late) OverridesOf(Type type)
    {
        // The cache is static and shared by all registries, hence the lock; reflection runs once
        // per type.
        lock (Overrides)
        {
            if (Overrides.TryGetValue(type, out var o)) return o;
            o = (IsOverridden(type, nameof(Component.Update)), IsOverridden(type, nameof(Component.FixedUpdate)),
                IsOverridden(type, nameof(Component.LateUpdate)));
            Overrides[type] = o;
            return o;
        }

        // An override inherited from an intermediate base class counts too. A type overriding only
        // Update yields (true, false, false).
        static bool IsOverridden(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component);
    }
}
