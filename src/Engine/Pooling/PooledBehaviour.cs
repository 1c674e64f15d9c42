using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Pooling;

/// <summary>
/// Base of behaviours whose objects the pool hands out again and again. Every spawn calls
/// <see cref="PrepareForUse"/> with the point the object was sent to, every return to the pool calls
/// <see cref="FreeAfterUse"/>, and <see cref="Finish"/> gives the object back. On the way back the base puts
/// the object's children as they were when it was copied from its template (switched on or off, and where
/// they sat), so a child that a use switched on or moved (a blast, a trail) never carries over into the next use.
/// </summary>
public abstract class PooledBehaviour : Component
{
    private ChildPose[] _children = [];

    /// <summary>The point handed to the last <see cref="PrepareForUse"/>.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>True from a spawn until the object is back in the pool.</summary>
    public bool InUse { get; private set; }

    /// <summary>Runs after the object is placed and switched on, on the first use as on every later one.</summary>
    protected virtual void PrepareForUse(Vector3 target) { }

    /// <summary>Runs once the object is back in the pool, switched off: put back what a use changed.</summary>
    protected virtual void FreeAfterUse() { }

    /// <summary>Gives the object back to the pool, now or after <paramref name="delay"/> seconds.</summary>
    public void Finish(float delay = 0f) => ObjectPool.Return(SceneObject, delay);

    internal void BeginUse(Vector3 target)
    {
        Target = target;
        InUse = true;
        PrepareForUse(target);
    }

    internal void EndUse()
    {
        if (!InUse) return;
        InUse = false;
        foreach (var child in _children) child.Restore();
        FreeAfterUse();
    }

    protected internal sealed override void OnCloned(CloneMap map)
    {
        var children = new List<ChildPose>();
        Collect(SceneObject, children);
        _children = children.ToArray();
        InUse = false;
    }

    private static void Collect(SceneObject parent, List<ChildPose> into)
    {
        foreach (var child in parent.Transform.Children)
        {
            into.Add(ChildPose.Of(child.SceneObject));
            Collect(child.SceneObject, into);
        }
    }
}
