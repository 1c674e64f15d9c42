using System.Diagnostics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;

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
        _world = new World();
        _world.BroadPhaseFilter = new CollisionFilter(LayerCollisions, new BoxContactDetector(_world));
        _world.DynamicTree.Filter = CollisionFilter.KeepsPair;
        _world.Gravity = DefaultGravity.ToJitter();
        _onBeginCollide = OnBeginCollide;
        // Four passes hold a pile of box chunks (they are parked as soon as they rest); each pass is a parallel phase
        // over every awake contact, a sixth of a busy step after a blast.
        _world.SolverIterations = (4, 2);
        _world.ThreadModel = World.ThreadModelType.Regular;
    }

    public static readonly System.Numerics.Vector3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>Which layers of this world pass through each other.</summary>
    public LayerCollisions LayerCollisions { get; } = new();

    /// <summary>Whether queries of this world report triggers when they are not told (true, as for solid colliders).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The physics world of the running host, created and registered on first use.</summary>
    public static PhysicsWorld Current => Worlds.GetValue(GameHost.Current, static host =>
    {
        var world = new PhysicsWorld { Multithreaded = host.MultithreadedPhysics, Deterministic = host.DeterministicPhysics };
        host.AddFixedStepSystem(world);
        return world;
    });

    /// <summary>The running host's world if it has one already.</summary>
    internal static PhysicsWorld? CurrentOrNull =>
        GameHost.CurrentOrNull is { } host && Worlds.TryGetValue(host, out var world) ? world : null;

    /// <summary>Step on Jitter2's worker threads; the host's <see cref="GameHost.MultithreadedPhysics"/> sets it at first.</summary>
    public bool Multithreaded { get; set; } = true;

    /// <summary>
    /// Solve contacts in a repeatable order (slower): the same input then gives the same result in any process.
    /// The host's <see cref="GameHost.DeterministicPhysics"/> sets it at first.
    /// </summary>
    public bool Deterministic
    {
        get => _world.SolveMode == SolveMode.Deterministic;
        set => _world.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>
    /// Awake bodies from which a step is worth spreading over worker threads; below it the step runs on the calling
    /// thread, which is quicker than waking the workers and never waits on one the OS has parked.
    /// </summary>
    public int MultithreadFrom { get; set; } = 400;

    public System.Numerics.Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Extra contact points between flat faces: steadier stacks, more work per contact (on by default).</summary>
    public bool AuxiliaryContactPoints
    {
        get => _world.EnableAuxiliaryContactPoints;
        set => _world.EnableAuxiliaryContactPoints = value;
    }

    /// <summary>Solver iterations and relaxation iterations per step.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _world.SolverIterations;
        set => _world.SolverIterations = value;
    }

    /// <summary>
    /// Threads of Jitter2's pool, the calling thread included (shared by every world in the process): set to
    /// <see cref="DefaultWorkerThreads"/> when the first world is made, then fitted to the free cores
    /// (<see cref="WorkerThreadGovernor"/>) while a world steps on worker threads. Setting it fixes the count.
    /// </summary>
    public static int WorkerThreads
    {
        get => Jitter2.Parallelization.ThreadPool.Instance.ThreadCount;
        set
        {
            _threadsFixed = true;
            SetPoolThreads(value);
        }
    }

    private static bool _threadsFixed;
    private static readonly Stopwatch Uptime = Stopwatch.StartNew();
    private static readonly WorkerThreadGovernor Governor =
        new(ProcCpuReader.Read, Environment.ProcessorCount, DefaultWorkerThreads);

    private static void SetPoolThreads(int count) => Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(Math.Max(1, count));

    /// <summary>Between steps on the stepping thread, so no step is using the pool while it changes.</summary>
    private void FitWorkerThreads()
    {
        if (_threadsFixed || !Multithreaded || Deterministic) return;
        var current = WorkerThreads;
        var wanted = Governor.Decide(current, Uptime.Elapsed.TotalSeconds);
        if (wanted == current) return;
        SetPoolThreads(wanted);
        Log.Debug($"Physics: {wanted} worker thread(s), fitted to the cores other programs leave free.");
    }

    /// <summary>
    /// Half the cores, at least four and at most eight (never more than Jitter2's own nine tenths of the cores). A
    /// busy step after a blast is a few milliseconds of work, mostly the narrow phase, which spreads well over idle
    /// cores; but every phase of a step waits for its slowest thread, and with a thread on nearly every core one of
    /// them is often parked behind other work (the renderer, the mixer, other programs) for a whole time slice, so
    /// half the cores stay free for those. The starting count, from the core count alone; while physics steps on
    /// worker threads the pool follows the cores other programs leave free (never a measured step time).
    /// Measured on 15 cores: on a quiet machine p99 step 5.4-6.0 ms with four threads, about 4 ms with eight; at a
    /// load of 25, worst step 11-13 ms with four threads, 14-44 ms with thirteen.
    /// </summary>
    public static int DefaultWorkerThreads => ThreadsFor(Environment.ProcessorCount, Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion);

    internal static int ThreadsFor(int cores, int suggested) => Math.Max(1, Math.Min(suggested, Math.Clamp((cores + 1) / 2, 4, 8)));

    static PhysicsWorld() => SetPoolThreads(DefaultWorkerThreads);

    /// <summary>Bodies awake after the last step.</summary>
    public int ActiveBodyCount => _world.RigidBodies.ActiveCount;

    public int BodyCount => _world.RigidBodies.Count;

    /// <summary>Contacts between awake bodies after the last step: with <see cref="ActiveBodyCount"/>, what the next step costs.</summary>
    public int ActiveContactCount => _world.RawData.ActiveContacts.Length;

    /// <summary>Shape pairs whose bounding boxes overlap: what the narrow phase tests each step.</summary>
    public int PotentialPairCount => _world.DynamicTree.HashSetInfo.Count;

    /// <summary>
    /// Time each step and count what Jitter2 allocates in it (<see cref="LastStepMilliseconds"/>,
    /// <see cref="LastFullStepMilliseconds"/>, <see cref="LastStepAllocatedBytes"/>). Off by default: the game
    /// itself reads none of it, and benchmarks turn it on.
    /// </summary>
    public bool MeasureSteps { get; set; }

    /// <summary>Wall-clock milliseconds of the last Jitter2 step alone, when <see cref="MeasureSteps"/> is on.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>Wall-clock milliseconds of the last whole step (syncs, Jitter2, callbacks, the fracture kit), when <see cref="MeasureSteps"/> is on.</summary>
    public double LastFullStepMilliseconds { get; private set; }

    /// <summary>Fill <see cref="OverheadTimings"/> each step (it allocates; benchmarks only; implies <see cref="MeasureSteps"/>).</summary>
    public bool TraceTimings { get; set; }

    /// <summary>Where the last step spent its time outside Jitter2, when <see cref="TraceTimings"/> is on.</summary>
    public string OverheadTimings { get; private set; } = "";

    /// <summary>Managed bytes allocated (on any thread) inside Jitter2's last step, when <see cref="MeasureSteps"/> is on.</summary>
    public long LastStepAllocatedBytes { get; private set; }

    internal World Jitter => _world;

    /// <summary>Jitter2's own timings of the last step by phase, for benchmarks.</summary>
    public string DebugTimings
    {
        get
        {
            var t = _world.DebugTimings;
            var names = Enum.GetNames<World.Timings>();
            var parts = new List<string>();
            for (var i = 0; i < t.Length && i < names.Length; i++)
                if (t[i] > 0.02) parts.Add($"{names[i]}={t[i]:F2}");
            var tree = _world.DynamicTree.DebugTimings;
            var treeNames = Enum.GetNames<Jitter2.Collision.DynamicTree.Timings>();
            for (var i = 0; i < tree.Length && i < treeNames.Length; i++)
                if (tree[i] > 0.02) parts.Add($"tree.{treeNames[i]}={tree[i]:F2}");
            return string.Join(' ', parts);
        }
    }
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
        var measure = MeasureSteps || TraceTimings;
        var begin = measure ? Stopwatch.GetTimestamp() : 0;
        _lastDelta = fixedDelta;
        FitWorkerThreads();
        for (var i = 0; i < _listeners.Count; i++) _listeners[i].BeforeStep(fixedDelta);
        var t1 = measure ? Stopwatch.GetTimestamp() : 0;
        SyncTransformsToBodies(fixedDelta);
        var t2 = measure ? Stopwatch.GetTimestamp() : 0;
        var allocated = measure ? GC.GetTotalAllocatedBytes(false) : 0;
        _world.Step(fixedDelta, Multithreaded && _world.RigidBodies.ActiveCount >= MultithreadFrom);
        if (measure)
        {
            LastStepAllocatedBytes = GC.GetTotalAllocatedBytes(false) - allocated;
            LastStepMilliseconds = Stopwatch.GetElapsedTime(t2).TotalMilliseconds;
        }
        var t2b = measure ? Stopwatch.GetTimestamp() : 0;
        SweepStalePairs();
        var t2c = measure ? Stopwatch.GetTimestamp() : 0;
        SettleFreshSpares();
        CheckWaking();
        var t3 = measure ? Stopwatch.GetTimestamp() : 0;
        SyncBodiesToTransforms();
        var t4 = measure ? Stopwatch.GetTimestamp() : 0;
        DeliverContacts();
        UpdateTriggers();
        var t5 = measure ? Stopwatch.GetTimestamp() : 0;
        for (var i = 0; i < _listeners.Count; i++) _listeners[i].AfterStep(fixedDelta);
        var t6 = measure ? Stopwatch.GetTimestamp() : 0;
        static double Ms(long a, long b) => (b - a) * 1000.0 / Stopwatch.Frequency;
        if (TraceTimings)
            OverheadTimings = $"before={Ms(begin, t1):F2} sync_in={Ms(t1, t2):F2} sweep={Ms(t2b, t2c):F2} spares={Ms(t2c, t3):F2} sync_out={Ms(t3, t4):F2} contacts={Ms(t4, t5):F2} after={Ms(t5, t6):F2}";
        if (measure) LastFullStepMilliseconds = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
    }

    /// <summary>Broad-phase pairs from which <see cref="SweepStalePairs"/> sweeps more than Jitter2 does.</summary>
    public int StalePairSweepFrom { get; set; } = 8192;

    /// <summary>
    /// Jitter2 keeps a broad-phase pair until its sweep, 1/128 of the pair table a step, comes round (about two
    /// seconds), and the narrow phase walks every kept pair each step. After a blast that is tens of thousands of
    /// pairs between debris that flew on or came to rest (parked debris, static, never makes a contact with other
    /// static debris). Past <see cref="StalePairSweepFrom"/> pairs (a count, so every machine does the same),
    /// seven more sweeps run after the step, each over another 1/128: a stale pair goes within 16 steps.
    /// </summary>
    private void SweepStalePairs()
    {
        var tree = _world.DynamicTree;
        if (tree.HashSetInfo.Count < StalePairSweepFrom) return;
        StalePairPruner.Sweep(tree, 7, _lastDelta);
    }

    public void Dispose()
    {
        if (!_world.IsDisposed) _world.Dispose();
    }
}
