/*
 * Measures what the physics and the fracture kit cost on the reference city and prints the figures
 * to the console. Run restarts itself in a child process if the compilation setting is wrong, then
 * sets up a headless host, warms up, times ray casts and integrity checks, sets off the blast and
 * steps the simulation frame by frame. The order matters: the warm-up frees chunks of its own, so
 * counters are read after it, and the plain Jitter2 copy must be taken between the blast and the
 * first frame. The helpers below supply the warm-up, the two micro-measurements, percentiles and
 * option parsing.
 */
using System.Diagnostics;
using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics;
using Rubble.Engine.Timing;

namespace Rubble.Bench.Physics;

/// <summary>
/// The reference city (16 buildings of about 1,000 chunks), one blast at t = 0 that brings the middle of the city
/// down, then 60 s at 60 Hz; then the same blast on plain Jitter2 (<see cref="RawJitterBlast"/>) for the ratios.
/// Options: --buildings N, --chunks N, --seconds S, --radius R, --threads N (the kit's), --sweep-from N (pairs), --raw 0 (skip the plain
/// run), --raw-threads N (the plain run's; Jitter2's default otherwise), --tiered (tiered compilation on, unlike the
/// game).
/// </summary>
internal static class PhysicsBenchmark
{
    private const float Hz = 60;
    /// <summary>
    /// Seconds of the fracture system's time between a chunk being freed and its being judged
    /// settled or not.
    /// </summary>
    private const float SettleWindow = 10;

    public static int Run(string[] args)
    {
        // The child is started with the variable IsCurrent looks for, so it goes past this line
        // instead of starting another child. The parent does no measuring and only passes on the
        // exit code.
        if (!GameRuntime.IsCurrent(args)) return GameRuntime.RunAgain("physics", args);
        var buildings = Option(args, "--buildings", ReferenceCity.DefaultBuildings);
        var chunksPer = Option(args, "--chunks", ReferenceCity.DefaultChunksPerBuilding);
        var seconds = Option(args, "--seconds", 60);
        var radius = Option(args, "--radius", 30);
        // A game frame cannot afford a blocking full collection; the desktop app runs the same way.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        // The process ID keeps runs that overlap on one machine out of each other's data folder.
        var folder = Path.Combine(Path.GetTempPath(), "rubble-bench-physics-" + Environment.ProcessId);
        // Physics as in the window: on worker threads and in Jitter2's regular solve order (a headless host steps on
        // one thread in a fixed order by default, for repeatable tests), so the kit is measured as the game runs it.
        using var host = new HeadlessHost(new HostOptions
        {
            DataDirectory = folder, LogToStdout = false, HeadlessFrameDelta = 1 / Hz,
            MultithreadedPhysics = true, DeterministicPhysics = false,
        });
        // The fixed step equals the frame delta given to the host, because the loop below reads
        // the world's last step once per frame.
        Time.FixedDeltaTime = 1 / Hz;
        var world = PhysicsWorld.Current;
        // Zero, the fallback, leaves the engine's own choice alone; the same pattern guards most
        // options below. One thread also turns multithreading off.
        if (Option(args, "--threads", 0) is > 0 and var threads)
        {
            PhysicsWorld.WorkerThreads = threads;
            world.Multithreaded = threads > 1;
        }
        // Without --relax, the second number is a third of the first, rounded down but at least 1:
        // 8 iterations give (8, 2), and 2 give (2, 1).
        if (Option(args, "--iterations", 0) is > 0 and var iterations) world.SolverIterations = (iterations, Option(args, "--relax", Math.Max(1, iterations / 3)));
        var trace = Environment.GetEnvironmentVariable("RUBBLE_BENCH_TRACE") == "1";
        world.TraceTimings = trace;
        world.MeasureSteps = true;
        // Only steps longer than this many milliseconds are printed as slow when tracing is on.
        var traceFrom = double.TryParse(Environment.GetEnvironmentVariable("RUBBLE_BENCH_TRACE_MS"), out var fromMs) ? fromMs : 10;
        if (Option(args, "--aux", 1) == 0) world.AuxiliaryContactPoints = false;
        if (Option(args, "--sweep-from", 0) is > 0 and var sweepFrom) world.StalePairSweepFrom = sweepFrom;
        if (Option(args, "--active", 0) is > 0 and var active) FractureKit.Settings.MaxActiveBodies = active;
        // The option is a whole number of tenths, since Option parses only integers: 25 means 2.5
        // s.
        if (Option(args, "--awake-ds", 0) is > 0 and var awakeTenths) FractureKit.Settings.MaxAwakeSeconds = awakeTenths / 10f;
        if (Option(args, "--per-step", 0) is > 0 and var perStep) FractureKit.Settings.ActivationsPerStep = perStep;
        if (Option(args, "--contacts", 0) is > 0 and var contacts) FractureKit.Settings.StepBudgetContacts = contacts;
        Console.WriteLine($"jitter2 worker threads: {PhysicsWorld.WorkerThreads} ({(world.Multithreaded ? "on" : "off")} for the kit), solver {world.SolverIterations}, " +
                          $"max active {FractureKit.Settings.MaxActiveBodies}, activations per step {FractureKit.Settings.ActivationsPerStep}");

        var build = Stopwatch.StartNew();
        var city = ReferenceCity.Build(buildings, chunksPer, seed: 1);
        var chunks = city.ChunkCount;
        Console.WriteLine($"city: {buildings} buildings, {chunks} chunks, built in {build.Elapsed.TotalMilliseconds:F0} ms");
        WarmUp(host);

        // Both measurements run while the city still stands, before the blast changes its chunks.
        var rayUs = MeasureChunkRayCast(city);
        var integrityUs = MeasureIntegrityCheck(city);
        Console.WriteLine($"chunk ray cast: {rayUs:F2} us per ray; integrity check: {integrityUs:F1} us per 1,000-chunk building");

        // FreedTotal is cumulative and already holds the warm-up building's chunks, so this
        // reading is subtracted from later ones. With 200 here and 4,200 after the blast, 4,000
        // were freed by it.
        var warmUpFreed = FractureKit.FreedTotal;
        var blastWatch = Stopwatch.StartNew();
        var struck = FractureKit.Explode(new Vector3(0, 2, 0), radius, 4000);
        var blastMs = blastWatch.Elapsed.TotalMilliseconds;
        var freed = (int)(FractureKit.FreedTotal - warmUpFreed);
        Console.WriteLine($"blast: {struck} chunks struck, {freed} freed with what lost support, in {blastMs:F1} ms");
        // Copies positions, sizes and pushes as the blast left them, so no frame may run before
        // it. The replay itself waits until the kit's frames are done and does not compete with
        // them for the processor.
        var raw = Option(args, "--raw", 1) == 0 ? null : new RawJitterBlast(city);

        var frames = (int)(seconds * Hz);
        var steps = new double[frames];
        var overheads = new double[frames];
        var frameTimes = new double[frames];
        var activePeak = 0;
        long ourAllocated = 0, churnAllocated = 0, quietAllocated = 0;
        var quietFrames = 0;
        // Chunks already judged, compared by identity, so that each one counts once.
        var evaluated = new HashSet<FracturedChunk>(ReferenceEqualityComparer.Instance);
        int settledCount = 0, evaluatedCount = 0;
        var allChunks = city.Buildings.SelectMany(b => b.Chunks).ToArray();
        var frameWatch = new Stopwatch();

        for (var f = 0; f < frames; f++)
        {
            // One number that shows whether chunks were waiting or cleared differently after the
            // frame. The weight stops a simple swap from cancelling out: one fewer pending and one
            // more cleared moves it by 6, where a plain sum would stay the same.
            var churnBefore = FractureKit.PendingChunks + FractureKit.ClearedTotal * 7;
            var before = GC.GetTotalAllocatedBytes(false);
            frameWatch.Restart();
            host.RunFrame(1 / Hz);
            // The blast ran outside RunFrame, so its time is added to the first frame, as a player
            // would feel it: a 5 ms blast and a 9 ms frame count as 14 ms.
            frameTimes[f] = frameWatch.Elapsed.TotalMilliseconds + (f == 0 ? blastMs : 0);
            // The count covers the whole process, all threads included; taking off the world's own
            // figure for its step leaves what the rest of the frame allocated.
            var ours = GC.GetTotalAllocatedBytes(false) - before - world.LastStepAllocatedBytes;
            ourAllocated += ours;
            if (FractureKit.PendingChunks + FractureKit.ClearedTotal * 7 != churnBefore) churnAllocated += ours;
            else { quietAllocated += ours; quietFrames++; }
            steps[f] = world.LastFullStepMilliseconds;
            // The part of the full step that lies outside Jitter2's own step.
            overheads[f] = world.LastFullStepMilliseconds - world.LastStepMilliseconds;
            if (trace && steps[f] > traceFrom)
                Console.WriteLine($"  slow step t={f / Hz:F2}s full={steps[f]:F1} jitter={world.LastStepMilliseconds:F1} active={world.ActiveBodyCount} contacts={world.ActiveContactCount} pairs={world.PotentialPairCount} pending={FractureKit.PendingChunks} awake={FractureKit.AwakeDebris} parks={string.Join("/", FractureSystem.For(world).ParkReasons)} gc0={GC.CollectionCount(0)} gc1={GC.CollectionCount(1)} gc2={GC.CollectionCount(2)} {world.DebugTimings} | {world.OverheadTimings}");
            activePeak = Math.Max(activePeak, world.ActiveBodyCount);

            // Chunk ages are measured on the fracture system's clock, the one compared with
            // FreedAt, not in wall time.
            var now = FractureSystem.For(world).Time;
            foreach (var chunk in allChunks)
            {
                // Chunks freed too near the end of the run never reach this age and stay out of
                // the settled share.
                if (chunk.State == ChunkState.Attached || now - chunk.FreedAt < SettleWindow) continue;
                // Add returns false for a chunk seen before, so the verdict is the one from the
                // first frame past the window, even if the chunk moves again later.
                if (!evaluated.Add(chunk)) continue;
                evaluatedCount++;
                // A removed chunk counts as settled, as does one whose body sleeps. A chunk in
                // another state with no body does not match the pattern and counts as unsettled.
                if (chunk.State is ChunkState.Settled or ChunkState.Removed || chunk.Body is { IsSleeping: true }) settledCount++;
            }
            // Prints every 600 frames; f + 1 is the number of frames done, so f = 599 reports t =
            // 10 s.
            if ((f + 1) % (int)(10 * Hz) == 0)
                Console.WriteLine($"t={(f + 1) / Hz,4:F0}s active={world.ActiveBodyCount} bodies={world.BodyCount} pending={FractureKit.PendingChunks} " +
                                  $"loose={FractureKit.LooseChunks.Count} freed={FractureKit.FreedTotal} cleared={FractureKit.ClearedTotal} " +
                                  $"last_step_ms={world.LastFullStepMilliseconds:F2}");
        }

        // Sorted into a copy because Percentile reads by rank and the last element is the worst
        // step.
        var sorted = steps.Order().ToArray();
        var reasons = FractureSystem.For(world).ParkReasons;
        Console.WriteLine($"debris parked: {reasons[0]} asleep, {reasons[1]} slow, {reasons[2]} awake too long");
        var overheadSorted = overheads.Order().ToArray();
        Console.WriteLine($"outside Jitter2's step (syncs, callbacks, fracture kit): p50 {Percentile(overheadSorted, 0.5):F2} ms, " +
                          $"p99 {Percentile(overheadSorted, 0.99):F2} ms, worst {overheadSorted[^1]:F2} ms");
        var p50 = Percentile(sorted, 0.50);
        var p99 = Percentile(sorted, 0.99);
        var worst = sorted[^1];
        // Counts whole frames, the blast included, against 1000 / 60 = 16.67 ms, whereas the
        // percentiles above cover the physics step alone.
        var over = frameTimes.Count(t => t > 1000 / Hz);
        // With no chunk old enough to judge, the share is reported as 1, which avoids dividing by
        // zero.
        var settled = evaluatedCount == 0 ? 1 : settledCount / (double)evaluatedCount;
        var allocPerFrame = ourAllocated / (double)frames;
        // Read again because chunks can also come loose during the frames after the blast.
        freed = (int)(FractureKit.FreedTotal - warmUpFreed);
        Console.WriteLine($"managed allocation: {churnAllocated / Math.Max(1.0, FractureKit.FreedTotal - warmUpFreed + FractureKit.ClearedTotal):F0} B per chunk made a body or cleared; " +
                          $"{quietAllocated / Math.Max(1.0, quietFrames):F0} B per frame in the {quietFrames} frames without either");
        Console.WriteLine($"frames over 16.7 ms: {over} of {frames} (worst frame {frameTimes.Max():F1} ms, the blast's own frame {frameTimes[0]:F1} ms); " +
                          $"chunks judged 10 s after freeing: {evaluatedCount}; machine load {LoadAverage()}; worker threads at the end {PhysicsWorld.WorkerThreads}");
        var comparison = "";
        if (raw is not null)
        {
            var rawThreads = Option(args, "--raw-threads", 0);
            // Same number of steps and same step length as the kit's run, so the percentiles can
            // be compared directly.
            var rawSteps = raw.Run(frames, 1 / Hz, FractureKit.Settings, rawThreads).Order().ToArray();
            var rawP99 = Percentile(rawSteps, 0.99);
            var rawWorst = rawSteps[^1];
            Console.WriteLine($"plain Jitter2 on {(rawThreads > 0 ? rawThreads : Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion)} threads, {raw.FreedCount} bodies at once: step p50 {Percentile(rawSteps, 0.5):F2} ms, p99 {rawP99:F2} ms, worst {rawWorst:F2} ms");
            // The ratios are kit over plain: 5 ms against 10 ms gives 0.50, so below 1 the kit is
            // faster.
            comparison = FormattableString.Invariant(
                $" raw_p99_ms={rawP99:F2} raw_worst_ms={rawWorst:F2} ratio_p99={p99 / rawP99:F2} ratio_worst={worst / rawWorst:F2}");
        }
        // The invariant culture keeps a decimal point in this key=value line whatever the
        // machine's language.
        Console.WriteLine(FormattableString.Invariant(
            $"physics: chunks={chunks} freed={freed} active_peak={activePeak} step_p50_ms={p50:F2} step_p99_ms={p99:F2} worst_ms={worst:F2} settled_10s={settled:F3} alloc_per_frame_b={allocPerFrame:F0}{comparison}"));
        // A folder that cannot be deleted because of an I/O error is left behind and does not
        // change the exit code.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>
    /// A pile-up far from the city, so the measured minute does not pay for JIT compilation and tier-up: enough
    /// boxes that the step runs on the worker threads, dropped hard enough onto a floor and each other that deep
    /// contacts, new and broken contact pairs and sleeping all happen, for long enough that the hot paths reach
    /// their optimised code.
    /// </summary>
    private static void WarmUp(HeadlessHost host)
    {
        // Everything created here is collected so that it can be destroyed before the city is
        // measured.
        var objects = new List<Rubble.Engine.Core.SceneObject>();
        var floor = new Rubble.Engine.Core.SceneObject("warm-up floor");
        floor.Transform.Position = new Vector3(1000, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        objects.Add(floor);
        // A small building blown up the same way, for the fracture kit's own first calls.
        var layout = BuildingGenerator.Generate(BuildingTemplate.Random(new Random(9), 300), 9);
        var building = FracturedObject.Create(layout, "warm-up building", new Vector3(1000, 0, 30), Quaternion.Identity);
        objects.Add(building.SceneObject);
        FractureKit.Explode(new Vector3(1000, 2, 30), 8, 4000);
        var random = new Random(3);
        // Ten by ten boxes a layer, seven layers, 1.6 apart sideways and 2.5 in height. Box 345
        // has column 5, row 4, layer 3, so it starts at (1000, 8.5, -1.6). Boxes are 1 to 2 wide,
        // so neighbours can overlap from the start.
        for (var i = 0; i < 700; i++)
        {
            var box = new Rubble.Engine.Core.SceneObject("warm-up");
            box.Transform.Position = new Vector3(1000 + i % 10 * 1.6f - 8, 1 + i / 100 * 2.5f, i / 10 % 10 * 1.6f - 8);
            box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle(), random.NextSingle(), 0);
            box.AddComponent<BoxCollider>().Size = new Vector3(1 + random.NextSingle(), 0.6f + random.NextSingle(), 1);
            box.AddComponent<Rigidbody>().Velocity = new Vector3(random.NextSingle() * 8 - 4, -12, random.NextSingle() * 8 - 4);
            objects.Add(box);
        }
        for (var i = 0; i < 180; i++) host.RunFrame(1 / Hz);
        WaitForTierUp();
        foreach (var obj in objects) Rubble.Engine.Core.SceneObject.Destroy(obj);
        // Whatever work the destruction leaves for later frames is done here, outside the
        // measurement.
        for (var i = 0; i < 5; i++) host.RunFrame(1 / Hz);
    }

    /// <summary>
    /// The warm-up's steps run faster than real time, so the runtime is often still compiling the optimised code of
    /// the hot paths in the background when it ends: wait until it stops compiling new methods (at most 5 s), so the
    /// kit's minute runs on the same settled code as the plain replay after it.
    /// </summary>
    private static void WaitForTierUp()
    {
        var waited = Stopwatch.StartNew();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        while (waited.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(250);
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            // Two equal readings 250 ms apart count as settled, so the wait takes at least one
            // sleep.
            if (now == compiled) break;
            compiled = now;
        }
        Console.WriteLine($"warm-up: {compiled} methods compiled, settled after {waited.Elapsed.TotalSeconds:F2} s");
    }

    /// <summary>
    /// Average microseconds per ray over fixed pseudo-random rays from one side of the city towards
    /// points up to 30 above a building's position. The rays are made before the clock starts, so
    /// only the casts are timed.
    /// </summary>
    private static double MeasureChunkRayCast(ReferenceCity city)
    {
        var random = new Random(5);
        const int rays = 20000;
        var origins = new Vector3[rays];
        var directions = new Vector3[rays];
        for (var i = 0; i < rays; i++)
        {
            var target = city.Buildings[random.Next(city.Buildings.Count)].Transform.Position + new Vector3(0, random.NextSingle() * 30, 0);
            origins[i] = new Vector3(random.NextSingle() * 200 - 100, 60, 160);
            // Not normalised: its length is the distance to the target.
            directions[i] = target - origins[i];
        }
        var hits = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < rays; i++)
            if (FractureKit.ChunkRayCast(origins[i], directions[i], out _) is not null) hits++;
        // Milliseconds times 1,000 over the ray count: 40 ms for 20,000 rays is 2 us. The hits
        // term adds zero.
        return watch.Elapsed.TotalMilliseconds * 1000 / rays + hits * 0;
    }

    /// <summary>
    /// Times the search for unsupported chunks on a connectivity built here from the first
    /// building's graph. The list is cleared and reused, so its growth is paid for only in early
    /// runs.
    /// </summary>
    private static double MeasureIntegrityCheck(ReferenceCity city)
    {
        var connectivity = new ChunkConnectivity(city.Buildings[0].Layout.Graph);
        var scratch = new List<int>();
        const int runs = 2000;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            scratch.Clear();
            connectivity.CollectUnsupported(scratch);
        }
        // Scales the time per run to 1,000 chunks: 20 ms over 2,000 runs is 10 us, which for a
        // 500-chunk building is reported as 20.
        return watch.Elapsed.TotalMilliseconds * 1000 / runs * 1000 / Math.Max(1, connectivity.Count);
    }

    /// <summary>
    /// The first field of the Linux load file is the one-minute average. Where the file does not
    /// exist, the exception is an IOException and the result is "unknown".
    /// </summary>
    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0] + $" on {Environment.ProcessorCount} cores"; }
        catch (IOException) { return "unknown"; }
    }

    /// <summary>
    /// Takes an element by rank without interpolating, from a non-empty array in ascending order: p
    /// = 0.5 of 3,600 values reads index 1800. The Min keeps p = 1 inside the array.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    /// <summary>
    /// Reads the integer after the first exact match of the name. A missing name, a name with
    /// nothing after it, or a value such as 12.5 gives the fallback without a message.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
