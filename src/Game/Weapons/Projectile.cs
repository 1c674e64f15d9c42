using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Timing;
using Rubble.Game.Destruction;

namespace Rubble.Game.Weapons;

/// <summary>
/// The falling-projectile family (missile, bomblet, meteor, falling bomb): a body that flies along its forward,
/// chunk-strikes what lies just ahead of it, and explodes once, at its first touch of <see cref="layerMask"/>,
/// going back to the pool <see cref="timeDestroy"/> seconds later. The launcher places and turns it as it is
/// spawned; the body takes its velocity on its first frame, so a launcher that turns it right after the spawn
/// is obeyed too.
/// </summary>
public abstract class Projectile : PooledBehaviour
{
    public Rigidbody? rb;
    public float speed;
    public LayerMask layerMask = new(WorldPhysics.DefaultRaycastLayers);
    public float ExplosionForce = 10000f;
    public float ExplosionRadius = 1f;
    public SceneObject? explodeGO;
    public float radius = 0.06f;
    public float timeDestroy = 3f;
    public bool once;

    /// <summary>Seconds a copy that touches nothing flies before it goes back to the pool; 0 for no limit.</summary>
    public float lifeSeconds;

    private readonly List<Collider> _touching = [];
    private bool _aimPending;
    private float _flown;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void PrepareForUse(Vector3 target)
    {
        once = false;
        _aimPending = true;
        _flown = 0f;
        if (rb is not null) rb.IsKinematic = false;
    }

    protected override void Update()
    {
        if (_aimPending)
        {
            _aimPending = false;
            Launch();
        }
        if (StrikesAhead && ForwardProbe.Hits(Transform)
            && ChunkStrike.Strike(Transform.Position, Transform.Forward, ExplosionForce, ExplosionRadius, out var hit)
            && explodeGO is not null)
            ObjectPool.Spawn(explodeGO, hit);

        if (!once && lifeSeconds > 0f && (_flown += Time.DeltaTime) >= lifeSeconds)
        {
            // Off the map or into nothing: it stops counting as in flight, for whoever waits on it.
            once = true;
            Finish();
            return;
        }
        if (once || !Touches()) return;
        once = true;
        Finish(timeDestroy);
        Explode();
    }

    /// <summary>Whether the forward probe and chunk strike run each frame.</summary>
    protected virtual bool StrikesAhead => true;

    /// <summary>Sets the body off along its forward at <see cref="speed"/>.</summary>
    protected virtual void Launch()
    {
        if (rb is not null) rb.Velocity = Transform.Forward * speed;
    }

    /// <summary>The one explosion of a use; the return to the pool is already scheduled.</summary>
    protected abstract void Explode();

    /// <summary>Stops the body where it blew, so what is left of it stays at the blast.</summary>
    protected void Halt()
    {
        if (rb is null) return;
        rb.Velocity = Vector3.Zero;
        rb.IsKinematic = true;
    }

    private bool Touches()
    {
        _touching.Clear();
        return WorldPhysics.OverlapSphere(Transform.Position, radius, _touching, layerMask.Value) > 0;
    }
}
