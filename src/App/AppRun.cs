/*
 * Runs the application once, from parsed options to exit code. Execute reads the script, creates
 * and initialises the host, registers the scenes, starts the loading screen and hands over to
 * RunLoop, which steps frames until something ends the run. It returns 0 after a loop that ended
 * normally, 1 when no window can be had, and 2 for an unusable script, scene, data folder or log
 * file. Exceptions during the run are reported and then leave Execute unchanged.
 */
using System.Diagnostics;
using System.Globalization;
using Rubble.App.CommandLine;
using Rubble.App.Scripting;
using Rubble.Engine.Desktop.Hosting;
using Rubble.Engine.Desktop.Windowing;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content;
using Rubble.Game.Progress;

namespace Rubble.App;

/// <summary>One run of the executable: host, scenes, optional script, frame loop, statistics.</summary>
public static class AppRun
{
    public static int Execute(AppOptions options, TextWriter stdout, TextWriter stderr)
    {
        // Parsed before the host exists, so a bad script ends the run without opening a window.
        // Null means that no script was asked for.
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.Script is { } scriptPath)
        {
            try
            {
                script = ScriptParser.ParseFile(scriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ScriptParseException)
            {
                stderr.WriteLine($"rubble: cannot use script {Printable.Escape(scriptPath)}: {Printable.Escape(e.Message)}");
                return 2;
            }
        }

        var hostOptions = new HostOptions
        {
            DataDirectory = options.DataDirectory,
            LogFile = options.LogFile,
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            VerboseConsole = options.Verbose,
        };
        // Declared outside the try so that these catches cover start-up only; the using block
        // below then owns the host and disposes it on every way out.
        GameHost host;
        try
        {
            host = options.Headless ? new HeadlessHost(hostOptions with { LogToStdout = true }) : new DesktopHost(hostOptions);
            // A headless run keeps its plain size whatever the player stored, so a script's taps land where they did.
            if (!options.Headless)
                host.InitialWindow = DisplaySettings.StartWindow(host.InitialWindow, options.WindowSizeGiven, options.Fullscreen);
            // The starting window has to be chosen before this call; the log line after it reads
            // the size the window really has.
            host.EnsureInitialized();
            Log.Info($"Window: {host.Window.Width} x {host.Window.Height}{(host.Window.IsFullscreen ? ", full screen" : "")}" +
                $"{(options.WindowSizeGiven ? " (from the command line)" : "")}.");
        }
        catch (WindowUnavailableException e)
        {
            stderr.WriteLine($"rubble: {e.Message}; run with --headless, or under xvfb-run.");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"rubble: cannot use the data folder or the log file: {Printable.Escape(e.Message)}");
            return 2;
        }

        using (host)
        {
            try
            {
                // The game registers first: AppScenes.Register skips a name or index already
                // taken, so the game's scenes win. Both must come before ResolveFirstScene, which
                // searches the registered scenes.
                GameSetup.Register(host);
                AppScenes.Register(host);
                DefaultScriptCommands.Register();
                if (ResolveFirstScene(options.Scene, stderr) is not { } first) return 2;
                // The loading screen is up from the first frame; the services and the first scene come behind it.
                Rubble.Platform.SdkStartup.OpenedNotificationId = options.OpenNotification;
                // The scene's loader is passed on here, not called; IsRunning later tells the loop
                // when start-up is over.
                var startup = StartupScreen.Begin(first, [new StartupStep("Starting services", Run: Rubble.Platform.SdkStartup.Run)]);
                // A blocking full collection would stall a frame (and the mixer's thread with it) for tens of milliseconds.
                if (!options.Headless) System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
                // Both are filled by RunLoop and read here after it returns.
                var renderStats = new FrameStats();
                var split = new FrameSplit();
                if (options.Stats && host is DesktopHost measured) measured.DesktopRenderer.SynchronousTimings = true;
                var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
                var stats = RunLoop(host, options, script, renderStats, split, () => !startup.IsRunning);
                // Processor time adds up all threads, so it can exceed the frame time: 12 s over
                // 1,200 frames is 10 ms each. The Max covers a loop that ended before its first
                // frame.
                var cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / Math.Max(1, stats.Frames);
                if (options.Stats && host is DesktopHost desktop)
                {
                    var r = desktop.DesktopRenderer;
                    Log.Info(string.Create(CultureInfo.InvariantCulture,
                        $"Renderer: drawing p50 {renderStats.Percentile(50):F2} ms, p99 {renderStats.Percentile(99):F2} ms; {cpuPerFrame:F1} ms of CPU (all threads) a frame; last frame {r.LastDrawCalls} draw calls, {r.LastTriangles} triangles, {r.LastDebris} instanced boxes, {r.LastParticles} particles."));
                }
                if (options.Stats)
                {
                    stdout.WriteLine(stats.Line());
                    stdout.WriteLine(split.Line());
                }
            }
            // The filter runs before the stack unwinds: the report is written while the host and its log live.
            catch (Exception e) when (ReportFatal(e))
            {
                throw;
            }
        }
        return 0;
    }

    /// <summary>Called after every frame with the number of frames run: a test hook (a forced crash, say).</summary>
    internal static Action<int>? AfterFrame;

    /// <summary>
    /// Always returns false, so the catch that uses it as a filter never takes the exception. The
    /// search for a handler goes on and the using block disposes the host only afterwards.
    /// </summary>
    private static bool ReportFatal(Exception e)
    {
        Rubble.Platform.SdkStartup.ReportFatal(e);
        return false;
    }

    /// <summary>What loads the scene asked for (the start menu by default), or null with a message when there is no such scene.</summary>
    private static Action? ResolveFirstScene(string? scene, TextWriter stderr)
    {
        var scenes = GameHost.Current.Scenes;
        if (scene is null)
        {
            // The index is chosen now, but the scene loads only when the returned action is
            // called.
            var index = AppScenes.DefaultScene();
            return () => SceneManager.LoadScene(index);
        }
        // Text that parses as a number is taken as a build index only; an unregistered one goes to
        // the message below and is not tried as a name.
        if (int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var buildIndex))
        {
            if (scenes.IsRegistered(buildIndex)) return () => SceneManager.LoadScene(buildIndex);
        }
        else if (AppScenes.ResolveName(scene) is var name && scenes.IsRegistered(name))
        {
            return () => SceneManager.LoadScene(name);
        }
        stderr.WriteLine($"rubble: no scene '{Printable.Escape(scene)}'. Known scenes: {string.Join(", ", AppScenes.KnownScenes())}");
        return null;
    }

    /// <summary>
    /// Runs frames until the frame limit, a quit request, a closing window or, in a headless run
    /// without a limit, the end of the script. Fills renderStats and split as it goes and returns
    /// the whole-frame times.
    /// </summary>
    private static FrameStats RunLoop(GameHost host, AppOptions options, IReadOnlyList<ScriptCommand>? script, FrameStats renderStats,
        FrameSplit split, Func<bool> firstSceneIn)
    {
        // Null in a headless run, which then adds nothing to renderStats and puts zeros in the
        // drawing columns of split.
        var renderer = (host as DesktopHost)?.DesktopRenderer;
        var stats = new FrameStats();
        var runner = script is null ? null : new ScriptRunner(host, script, firstSceneIn);
        var maxFrames = options.Frames ?? int.MaxValue;
        var sawFirstScene = false;
        while (stats.Frames < maxFrames)
        {
            // Comes before the checks below, so a quit request raised by the script ends the loop
            // without another frame.
            runner?.BeforeFrame();
            if (host.QuitRequested || host.Window.ShouldClose) break;
            // A headless run with nothing left to do ends: there is no window to close.
            if (options.Headless && options.Frames is null && (runner is null || runner.Finished)) break;
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            // Logged once. This frame is not in stats yet, hence the + 1 in the message.
            if (!sawFirstScene && firstSceneIn())
            {
                sawFirstScene = true;
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"Start-up: first scene on screen {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the process started ({stats.Frames + 1} frames)."));
            }
            // True in the first frame only, because stats.Add comes further down; moving that call
            // above this test would silence the message.
            if (stats.Frames == 0)
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"Start-up: first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the process started."));
            var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            stats.Add(frame);
            if (renderer is not null) renderStats.Add(renderer.LastRenderMilliseconds);
            split.Add(frame, renderer?.LastRenderMilliseconds ?? 0, renderer?.LastScreenPassMilliseconds ?? 0, host.LastFixedStepsMilliseconds);
            // Runs after the frame is counted, so the first call passes 1. An exception thrown
            // here passes through Execute's fatal report like one from the frame itself.
            AfterFrame?.Invoke(stats.Frames);
        }
        // Matches only when a script was given, has not finished and has a current command, for
        // example when the frame limit cut it short. The exit code stays 0.
        if (runner is { Finished: false, Current: { } pending })
            Log.Info($"Script stopped before line {pending.Line} ({pending}).");
        Log.Info(RunOutcome.Describe(stats.Frames));
        return stats;
    }
}
