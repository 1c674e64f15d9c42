using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Physics;

/// <summary>
/// The physics of one host, stepped as a fixed-step system after the FixedUpdate calls: transforms that code moved
/// are pushed into their bodies, Jitter2 steps, dynamic bodies move their transforms, and then collision and
/// trigger callbacks reach components on the main thread.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    private static readonly ConditionalWeakTable<GameHost, PhysicsWorld> Worlds = new();
    private readonly World _world;
    private readonly List<IPhysicsStepListener> _listeners = new();
    private readonly Action<Arbiter> _onBeginCollide;
    private float _lastDelta = 1 / 60f;

    private PhysicsWorld()
    {
        _world = new World { BroadPhaseFilter = new CollisionFilter(this) };
        _world.Gravity = DefaultGravity.ToJitter();
        _onBeginCollide = OnBeginCollide;
        _world.SolverIterations = (6, 2);
        _world.ThreadModel = World.ThreadModelType.Regular;
    }

    public static readonly System.Numerics.Vector3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>The physics world of the running host, created and registered on first use.</summary>
    public static PhysicsWorld Current => Worlds.GetValue(GameHost.Current, static host =>
    {
        var world = new PhysicsWorld();
        host.AddFixedStepSystem(world);
        return world;
    });

    /// <summary>The running host's world if it has one already.</summary>
    internal static PhysicsWorld? CurrentOrNull =>
        GameHost.CurrentOrNull is { } host && Worlds.TryGetValue(host, out var world) ? world : null;

    /// <summary>Step on Jitter2's worker threads (true by default); tests may turn it off for a single thread.</summary>
    public bool Multithreaded { get; set; } = true;

    public System.Numerics.Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Bodies awake after the last step.</summary>
    public int ActiveBodyCount => _world.RigidBodies.ActiveCount;

    public int BodyCount => _world.RigidBodies.Count;

    /// <summary>Wall-clock milliseconds of the last Jitter2 step alone.</summary>
    public double LastStepMilliseconds { get; private set; }

    internal World Jitter => _world;
    internal float LastDelta => _lastDelta;

    internal void AddListener(IPhysicsStepListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal T GetListener<T>(Func<PhysicsWorld, T> create) where T : class, IPhysicsStepListener
    {
        foreach (var l in _listeners)
            if (l is T found) return found;
        var made = create(this);
        _listeners.Add(made);
        return made;
    }

    public void Step(float fixedDelta)
    {
        if (fixedDelta <= 0 || _world.IsDisposed) return;
        _lastDelta = fixedDelta;
        for (var i = 0; i < _listeners.Count; i++) _listeners[i].BeforeStep(fixedDelta);
        SyncTransformsToBodies(fixedDelta);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _world.Step(fixedDelta, Multithreaded);
        LastStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        SyncBodiesToTransforms();
        DeliverContacts();
        UpdateTriggers();
        for (var i = 0; i < _listeners.Count; i++) _listeners[i].AfterStep(fixedDelta);
    }

    public void Dispose()
    {
        if (!_world.IsDisposed) _world.Dispose();
    }
}
