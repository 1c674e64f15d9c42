using System.Numerics;

namespace Rubble.Engine.Physics;

/// <summary>
/// The running host's physics world as static calls: ray casts and overlaps, world gravity, and which layers
/// collide. Each host's world keeps its own settings, so nothing here outlives a host.
/// </summary>
public static class WorldPhysics
{
    public const int DefaultRaycastLayers = Layers.DefaultRaycastLayers;
    public const int AllLayers = Layers.AllLayers;
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;

    // Nothing below calls back in, so one scratch list serves every call on a thread (hosts on different
    // threads, as in parallel tests, query at the same time).
    [ThreadStatic] private static List<Collider>? t_found;

    /// <summary>Whether queries report triggers when they are not told (true, as for solid colliders).</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsWorld.Current.QueriesHitTriggers;
        set => PhysicsWorld.Current.QueriesHitTriggers = value;
    }

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), null, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, layerMask, HitsTriggers(triggers));

    /// <summary>Every collider whose volume overlaps the sphere, with or without a body.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        var found = t_found ??= [];
        found.Clear();
        PhysicsWorld.Current.OverlapSphere(center, radius, layerMask, HitsTriggers(triggers), found);
        var result = found.ToArray();
        found.Clear();
        return result;
    }

    /// <summary>As <see cref="OverlapSphere(Vector3,float,int,QueryTriggers)"/>, appending to a list the caller keeps.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        PhysicsWorld.Current.OverlapSphere(center, radius, layerMask, HitsTriggers(triggers), results);

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.Current.LayerCollisions.Ignore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.Current.LayerCollisions.IsIgnored(layer1, layer2);

    private static bool HitsTriggers(QueryTriggers triggers) => triggers switch
    {
        QueryTriggers.Collide => true,
        QueryTriggers.Ignore => false,
        _ => QueriesHitTriggers,
    };
}
