using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;

namespace Rubble.Bench.Physics;

/// <summary>
/// The kit's blast replayed on plain Jitter2, for comparison: the same city (what still stands as static boxes, the
/// ground), the same freed chunks with the same starting push, all made bodies at once, in a world with Jitter2's
/// default settings, and nothing of the kit's throttling, parking or clearing.
/// </summary>
internal sealed class RawJitterBlast
{
    private readonly record struct Piece(Vector3 Position, Quaternion Rotation, Vector3 Size, float Mass, PendingPush Push, Vector3 Nearest);

    private readonly List<Piece> _standing = [];
    private readonly List<Piece> _freed = [];
    private readonly Vector3 _groundPosition;
    private readonly Vector3 _groundSize;

    /// <summary>Takes the scene as the blast left it, before any step: call right after the kit's explosion.</summary>
    public RawJitterBlast(ReferenceCity city)
    {
        _groundPosition = city.Ground.Transform.Position;
        _groundSize = city.Ground.GetComponent<BoxCollider>()!.Size;
        foreach (var building in city.Buildings)
        foreach (var chunk in building.Chunks)
        {
            if (chunk.Collider is not { } collider) continue;
            var t = chunk.Transform;
            var mass = MathF.Max(0.05f, chunk.LocalBox.Volume * building.ChunkDensity);
            var piece = new Piece(t.Position, t.Rotation, collider.Size, mass, chunk.Push,
                chunk.Push.HasForce ? collider.ClosestPoint(chunk.Push.Center) : t.Position);
            (chunk.IsAttached ? _standing : _freed).Add(piece);
        }
    }

    public int FreedCount => _freed.Count;

    /// <summary>
    /// Steps the replay for <paramref name="frames"/> steps of <paramref name="dt"/> on <paramref name="threads"/>
    /// threads (0: Jitter2's default) and returns each step's wall time in ms.
    /// </summary>
    public double[] Run(int frames, float dt, FractureSettings settings, int threads)
    {
        // Jitter2's own thread count unless told otherwise; the kit's world uses fewer (PhysicsWorld.DefaultWorkerThreads).
        var kitThreads = PhysicsWorld.WorkerThreads;
        PhysicsWorld.WorkerThreads = threads > 0 ? threads : Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion;
        try { return Step(frames, dt, settings); }
        finally { PhysicsWorld.WorkerThreads = kitThreads; }
    }

    private double[] Step(int frames, float dt, FractureSettings settings)
    {
        using var world = new World { Gravity = PhysicsWorld.DefaultGravity.ToJitter() };
        AddStatic(world, _groundPosition, Quaternion.Identity, _groundSize);
        foreach (var piece in _standing) AddStatic(world, piece.Position, piece.Rotation, piece.Size);
        foreach (var piece in _freed) AddFreed(world, piece, dt, settings);

        var steps = new double[frames];
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(dt, true);
            steps[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (Environment.GetEnvironmentVariable("RUBBLE_BENCH_TRACE") == "1" && f % 30 == 0)
                Console.WriteLine($"  raw t={f * dt:F1}s step={steps[f]:F1} active={world.RigidBodies.ActiveCount} contacts={world.RawData.ActiveContacts.Length} pairs={world.DynamicTree.HashSetInfo.Count}");
        }
        return steps;
    }

    private static void AddStatic(World world, Vector3 position, Quaternion rotation, Vector3 size)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        body.MotionType = MotionType.Static;
    }

    // The push the kit gives a chunk when it becomes a body: an explosion impulse at its nearest point, a starting
    // speed away from the blast, capped.
    private static void AddFreed(World world, Piece piece, float dt, FractureSettings settings)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(piece.Size.X, piece.Size.Y, piece.Size.Z));
        body.Position = piece.Position.ToJitter();
        body.Orientation = piece.Rotation.ToJitter();
        body.SetMassInertia(piece.Mass);
        var push = piece.Push;
        var velocity = push.Velocity;
        if (push.HasForce)
        {
            var scale = ExplosionFalloff.Scale(Vector3.Distance(piece.Nearest, push.Center), push.Radius);
            var away = piece.Position - push.Center;
            if (away.LengthSquared() < 1e-12f) away = Vector3.UnitY;
            var impulse = Vector3.Normalize(away) * (push.Force * scale * dt);
            body.Velocity = velocity.ToJitter();
            body.ApplyImpulse(impulse.ToJitter(), piece.Nearest.ToJitter(), true);
            velocity = body.Velocity.ToNumerics();
            var direction = Vector3.Normalize(Vector3.Normalize(away) + new Vector3(0, 0.35f, 0));
            var along = Vector3.Dot(velocity, direction);
            if (along < settings.MinImpactSpeed) velocity += direction * (settings.MinImpactSpeed - along);
        }
        if (velocity.LengthSquared() > settings.MaxPushSpeed * settings.MaxPushSpeed)
            velocity = Vector3.Normalize(velocity) * settings.MaxPushSpeed;
        body.Velocity = velocity.ToJitter();
    }
}
