/*
 * Measures what the engine's frame loop itself costs when the components do almost nothing. Run
 * registers and loads a scene full of Idle and Spinner components, lets it settle, then times each
 * RunFrame separately and prints one result line. The host works in a temporary folder that is
 * deleted at the end.
 */
using System.Collections;
using System.Diagnostics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Bench.Frame;

/// <summary>
/// Steps the headless frame loop with 10,000 components whose Update is empty and 1,000 routines that yield
/// every frame, and reports the mean and p99 frame cost and the managed allocation per frame in steady state.
/// </summary>
public static class FrameLoopBenchmark
{
    private sealed class Idle : Component
    {
        protected internal override void Update() { }
    }

    private sealed class Spinner : Component
    {
        protected internal override void Start() => StartRoutine(Spin());

        private static IEnumerator Spin()
        {
            while (true) yield return null;
        }
    }

    public static int Run(string[] args)
    {
        var components = 10_000;
        var routines = 1_000;
        // The first argument replaces the frame count; a missing or non-numeric one gives 5,000.
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 5_000;
        var folder = Directory.CreateTempSubdirectory("rubble-bench-").FullName;
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder, LogToStdout = false });
        host.Scenes.Register(0, "Bench", _ =>
        {
            for (var i = 0; i < components; i++) new SceneObject("idle").AddComponent<Idle>();
            for (var i = 0; i < routines; i++) new SceneObject("spinner").AddComponent<Spinner>();
        });
        host.Scenes.LoadScene(0);
        // These 300 frames go unmeasured, so start-up work such as Spinner.Start launching its
        // routines stays out of the samples.
        host.RunFrames(300);

        // Allocated before the counter is read, so the array does not count towards the frames.
        var samples = new double[frames];
        GC.Collect();
        // This counter covers the calling thread only; allocations on other threads are not in the
        // result.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        var mean = samples.Average();
        // Relies on the sort above: with 5,000 frames this reads index 4,950.
        var p99 = samples[(int)(frames * 0.99)];
        Console.WriteLine($"frame: components={components} routines={host.Routines.Count} frames={frames} " +
                          $"mean_ms={mean:0.000} p99_ms={p99:0.000} alloc_per_frame_b={allocated / (double)frames:0.0}");
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
