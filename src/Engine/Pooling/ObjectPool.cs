/*
 * Forwards each call to the pool of whichever host is current at that moment, so callers hold no
 * PoolService themselves.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Pooling;

/// <summary>Static access to the current host's object pool.</summary>
public static class ObjectPool
{
    private static PoolService Pool => GameHost.Current.Pool;

    public static SceneObject Spawn(SceneObject template, Vector3? position = null, Quaternion? rotation = null,
        Transform? parent = null, Vector3? target = null) => Pool.Spawn(template, position, rotation, parent, target);

    /// <summary>
    /// The count is a total: with 3 copies already free, 5 makes 2 more.
    /// </summary>
    public static void Prewarm(SceneObject template, int count) => Pool.Prewarm(template, count);

    public static void Return(SceneObject? obj, float delay = 0f) => Pool.Return(obj, delay);
    /// <summary>
    /// True for copies out in use too, not only for those waiting.
    /// </summary>
    public static bool IsPooled(SceneObject obj) => Pool.IsPooled(obj);
}
