using System.Numerics;
using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Pooling;

/// <summary>
/// Hands out copies of templates and takes them back. Returned copies wait, inactive, under a holder object of the
/// active scene, so a scene load clears them with the scene; copies destroyed meanwhile are skipped. Behaviours
/// derived from <see cref="PooledBehaviour"/> are prepared on every spawn and freed on every return.
/// </summary>
public sealed class PoolService
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<SceneObject, SceneObject> _templateOf = new();
    private readonly List<(double At, SceneObject Obj, int Serial)> _delayed = new();
    private readonly ConditionalWeakTable<SceneObject, StrongBox<int>> _serials = new();
    private SceneObject? _holder;

    private Transform HolderTransform() => Holder().Transform;

    /// <summary>
    /// An active copy of <paramref name="template"/>; without a position or rotation it takes the template's own.
    /// Its pooled behaviours are prepared for <paramref name="target"/>, or for where the copy stands.
    /// </summary>
    public SceneObject Spawn(SceneObject template, Vector3? position = null, Quaternion? rotation = null,
        Transform? parent = null, Vector3? target = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = TakeFree(template);
        if (copy is null)
        {
            copy = SceneObject.Instantiate(template, position, rotation, parent);
            _templateOf.AddOrUpdate(copy, template);
            if (!copy.ActiveSelf) copy.SetActive(true);
        }
        else Reuse(copy, template, position, rotation, parent);
        foreach (var pooled in copy.GetComponentsInChildren<PooledBehaviour>())
            pooled.BeginUse(target ?? copy.Transform.Position);
        return copy;
    }

    /// <summary>Makes copies of <paramref name="template"/>, switched off in the pool, until it holds <paramref name="count"/>.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<SceneObject>();
        while (stack.Count > 0 && stack.Peek().IsDestroyed) stack.Pop();
        for (var i = stack.Count; i < count; i++)
        {
            // Copied under the switched-off holder, so no copy wakes until it is spawned.
            var copy = SceneObject.Instantiate(template, parent: HolderTransform());
            copy.SetActive(false);
            _templateOf.AddOrUpdate(copy, template);
            stack.Push(copy);
        }
    }

    /// <summary>How many copies of <paramref name="template"/> wait in the pool.</summary>
    public int FreeCount(SceneObject template) =>
        _free.TryGetValue(template, out var stack) ? stack.Count(c => !c.IsDestroyed) : 0;

    private void Reuse(SceneObject copy, SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        Serial(copy).Value++;
        copy.Transform.SetParent(parent, worldPositionStays: false);
        if (parent is null) copy.MoveToScene(GameHost.Current.Scenes.ActiveScene);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        if (position.HasValue) copy.Transform.Position = position.Value;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        copy.SetActive(true);
    }

    /// <summary>Takes a copy back now, or after <paramref name="delay"/> seconds; an object the pool never made is destroyed.</summary>
    public void Return(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f)
        {
            _delayed.Add((GameHost.Current.Clock.GameTimeExact + delay, obj, Serial(obj).Value));
            return;
        }
        if (!_templateOf.TryGetValue(obj, out var template))
        {
            SceneObject.Destroy(obj);
            return;
        }
        if (!obj.ActiveSelf && obj.Transform.Parent?.SceneObject == _holder) return;
        obj.SetActive(false);
        obj.Transform.SetParent(HolderTransform(), worldPositionStays: true);
        foreach (var pooled in obj.GetComponentsInChildren<PooledBehaviour>(includeInactive: true)) pooled.EndUse();
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<SceneObject>();
        stack.Push(obj);
    }

    public bool IsPooled(SceneObject obj) => _templateOf.TryGetValue(obj, out _);

    /// <summary>
    /// Drops the free copies and delayed returns that a scene unload destroyed, and the templates left with no free
    /// copy: cities build their templates anew, so a kept stack would hold the old city alive through its copies.
    /// </summary>
    internal void ForgetDestroyed()
    {
        foreach (var (template, stack) in _free.ToArray())
        {
            if (stack.Count > 0 && !template.IsDestroyed && stack.All(o => !o.IsDestroyed)) continue;
            var alive = stack.Where(o => !o.IsDestroyed).Reverse().ToArray();
            if (alive.Length == 0 || template.IsDestroyed) _free.Remove(template);
            else _free[template] = new Stack<SceneObject>(alive);
        }
        _delayed.RemoveAll(d => d.Obj.IsDestroyed);
        // The old holder still lists its destroyed copies as children, and each copy keeps its template alive.
        if (_holder is { IsDestroyed: true }) _holder = null;
    }

    /// <summary>Returns copies whose delay has run out; called once per frame.</summary>
    internal void Tick()
    {
        if (_delayed.Count == 0) return;
        var now = GameHost.Current.Clock.GameTimeExact;
        for (var i = 0; i < _delayed.Count; i++)
        {
            var (at, obj, serial) = _delayed[i];
            if (at > now + 1e-6) continue;
            _delayed.RemoveAt(i--);
            // A copy handed out again since the delayed return was asked for is not taken back by it.
            if (!obj.IsDestroyed && Serial(obj).Value == serial) Return(obj);
        }
    }

    private SceneObject? TakeFree(SceneObject template)
    {
        if (!_free.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var candidate = stack.Pop();
            if (!candidate.IsDestroyed) return candidate;
        }
        return null;
    }

    private SceneObject Holder()
    {
        if (_holder is { IsDestroyed: false } && _holder.Scene == GameHost.Current.Scenes.ActiveScene) return _holder;
        _holder = new SceneObject("[Pool]");
        _holder.SetActive(false);
        return _holder;
    }

    private StrongBox<int> Serial(SceneObject obj) => _serials.GetValue(obj, _ => new StrongBox<int>());
}
