/*
 * Holds destruction requests until Flush, which the host calls near the end of a frame. Delayed
 * objects wait in their own list and join the main queue once due; components are destroyed first,
 * then objects in passes.
 */
using Rubble.Engine.Core;

namespace Rubble.Engine.Hosting;

/// <summary>Destruction requests, carried out at the end of the frame or when their delay has run out.</summary>
internal sealed class Destroyer
{
    private readonly GameHost _host;
    private List<SceneObject> _queue = new(), _queueNext = new();
    private readonly List<Component> _components = new();
    private readonly List<(double At, SceneObject Obj)> _delayed = new();

    public Destroyer(GameHost host) => _host = host;

    public void Destroy(SceneObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((_host.Clock.GameTimeExact + delay, obj));
            return;
        }
        // The flag keeps an object from being queued twice.
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _queue.Add(obj);
    }

    public void Destroy(Component c) => _components.Add(c);

    public void Flush()
    {
        if (_delayed.Count > 0)
        {
            // The small tolerance lets a request that misses its time only by rounding count as
            // due in this frame.
            var now = _host.Clock.GameTimeExact + 1e-6;
            for (var i = 0; i < _delayed.Count; i++)
            {
                if (_delayed[i].At > now) continue;
                Destroy(_delayed[i].Obj, 0f);
                // Stepping the index back after the removal keeps the next entry from being
                // skipped.
                _delayed.RemoveAt(i--);
            }
        }
        for (var i = 0; i < _components.Count; i++) Lifecycle.DestroyNow(_components[i]);
        _components.Clear();
        // Swapping the lists lets destroy callbacks queue more objects without changing the list
        // being walked; those go in the next pass. Whatever is left after eight passes waits for
        // the next Flush.
        for (var pass = 0; pass < 8 && _queue.Count > 0; pass++)
        {
            var walking = _queue;
            _queue = _queueNext;
            foreach (var obj in walking) Lifecycle.DestroyNow(obj);
            walking.Clear();
            _queueNext = walking;
        }
    }
}
