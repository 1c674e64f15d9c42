using System.Numerics;
using System.Runtime.ExceptionServices;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Scenes;
using Rubble.Engine.Storage;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Engine.Hosting;

/// <summary>
/// Runs the engine: owns the clock, scenes, components, routines, tweens, pool, resources, preferences and log,
/// and steps frames in a fixed order. The headless and desktop hosts differ only by their factories.
/// </summary>
public abstract class GameHost : IDisposable
{
    // The running host follows the flow of control, not the process: a host is current on the thread that made
    // or steps it and in everything that thread starts (async locals flow into Task.Run, Parallel.For, timers,
    // new threads and await continuations), so the city plans fractured on the thread pool and the SDK's file
    // work see the host that asked for them, and hosts run side by side in one process (parallel tests) never
    // see each other's state. A thread no host's flow started (a native audio callback) sees none.
    private static readonly AsyncLocal<GameHost?> s_current = new();
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private IFrameClock? _frameClock;
    private bool _initialized;
    private bool _focused = true;
    private bool? _focusOverride;

    protected GameHost(HostOptions options)
    {
        Options = options;
        if (s_current.Value is { } previous && !previous._disposed)
            Console.Error.WriteLine("A second game host replaces one that was not disposed.");
        s_current.Value = this;
        PersistentDataPath = Path.GetFullPath(options.DataDirectory ?? DataFolder.DefaultPersistent());
        var unwritable = DataFolder.Prepare(PersistentDataPath);
        DataFolderWritable = unwritable is null;
        Clock = new FrameClock();
        TimeProvider = new EngineTimeProvider(Clock);
        // An asked-for log file that cannot be opened stops the start; the default one is simply left out.
        Log = new ConsoleLog(() => Clock.RealTimeExact, options.LogToStdout,
            options.LogFile ?? (DataFolderWritable ? Path.Combine(PersistentDataPath, "rubble.log") : null))
        {
            ConsoleMinimumLevel = options.VerboseConsole ? LogLevel.Debug : LogLevel.Info,
        };
        if (unwritable is not null)
        {
            var warning = $"The data folder {PersistentDataPath} cannot be written ({unwritable}): playing without saving.";
            Log.Write(LogLevel.Warning, warning);
            Console.Error.WriteLine(warning);
            ShowNotice("Progress and settings will not be saved: the data folder cannot be written.", 10);
        }
        else
        {
            var leftovers = AtomicFile.RemoveLeftovers(PersistentDataPath);
            if (leftovers > 0) Log.Write(LogLevel.Info, $"Removed {leftovers} temporary file(s) left by an interrupted write.");
        }
        Preferences = new PreferenceStore(PersistentDataPath, persist: DataFolderWritable);
        Scenes = new SceneRegistry();
        Resources = new ResourceRegistry();
        Pool = new PoolService();
        Scenes.SceneUnloaded += _ => Pool.ForgetDestroyed();
        Tweens = new TweenRunner();
        Routines = new RoutineScheduler(this, Clock);
        Components = new ComponentRegistry(this);
        Destroyer = new Destroyer(this);
        Input = new InputState();
        SimulationRandom = new Random(options.Seed);
        CosmeticRandom = new Random(options.Seed ^ 0x5EED);
        _initialWindow = new WindowSetup(options.Width, options.Height, options.Fullscreen);
    }

    public static GameHost Current => s_current.Value ?? throw new InvalidOperationException("No game host is running.");
    public static GameHost? CurrentOrNull => s_current.Value;
    public static bool HasCurrent => s_current.Value is not null;

    /// <summary>
    /// Makes this host the running one on the calling flow until the returned scope ends, then puts the one
    /// before back: each frame runs inside one, and so can code that reaches a host from outside its frames.
    /// </summary>
    public HostScope Enter()
    {
        var previous = s_current.Value;
        s_current.Value = this;
        return new HostScope(previous);
    }

    internal static void Restore(GameHost? previous) => s_current.Value = previous;

    public HostOptions Options { get; }
    public string PersistentDataPath { get; }

    /// <summary>False when the data folder could not be made or written: the game plays on and saves nothing.</summary>
    public bool DataFolderWritable { get; }

    /// <summary>A line the window shows over the game until <see cref="NoticeUntil"/> (real time), or null.</summary>
    public string? Notice { get; private set; }
    public double NoticeUntil { get; private set; }

    public void ShowNotice(string text, double seconds)
    {
        Notice = text;
        NoticeUntil = Clock.RealTimeExact + seconds;
    }
    public FrameClock Clock { get; }

    /// <summary>The clock as a <see cref="System.TimeProvider"/> for time-outs and timers that must follow the frames.</summary>
    public EngineTimeProvider TimeProvider { get; }
    public ConsoleLog Log { get; }
    public PreferenceStore Preferences { get; }
    public SceneRegistry Scenes { get; }
    public ResourceRegistry Resources { get; }
    public PoolService Pool { get; }
    public TweenRunner Tweens { get; }
    public RoutineScheduler Routines { get; }
    public ComponentRegistry Components { get; }
    internal Destroyer Destroyer { get; }
    public InputState Input { get; }
    public Random SimulationRandom { get; }
    public Random CosmeticRandom { get; }

    /// <summary>Shadow and particle quality; the renderer and the particle systems read it every frame.</summary>
    public Rendering.GraphicsOptions Graphics { get; } = new();

    /// <summary>
    /// How the window opens: the options' size and full screen, vertical sync on, no frame cap. A caller may change
    /// it (to stored settings, say) until the backends are created; after that the window itself is changed.
    /// </summary>
    public WindowSetup InitialWindow
    {
        get => _initialWindow;
        set
        {
            if (_initialized) throw new InvalidOperationException("The window is already open: change it through Window.");
            _initialWindow = value;
        }
    }
    private WindowSetup _initialWindow;
    public bool QuitRequested { get; private set; }
    public bool HasFocus => _focused;

    public IWindow Window { get { EnsureInitialized(); return _window!; } }
    public IRenderer Renderer { get { EnsureInitialized(); return _renderer!; } }
    public IAudioBackend Audio { get { EnsureInitialized(); return _audio!; } }
    public IInputBackend InputBackend { get { EnsureInitialized(); return _inputBackend!; } }
    private IWindow? _window;
    private IRenderer? _renderer;
    private IAudioBackend? _audio;
    private IInputBackend? _inputBackend;

    protected abstract IWindow CreateWindow();
    protected abstract IRenderer CreateRenderer();
    protected abstract IInputBackend CreateInput();
    protected abstract IAudioBackend CreateAudio();
    protected abstract IFrameClock CreateClock();

    /// <summary>Whether physics uses worker threads when <see cref="HostOptions.MultithreadedPhysics"/> does not say.</summary>
    protected virtual bool MultithreadedPhysicsByDefault => true;

    /// <summary>Whether this host's physics steps on worker threads.</summary>
    public bool MultithreadedPhysics => Options.MultithreadedPhysics ?? MultithreadedPhysicsByDefault;

    /// <summary>Whether physics solves in a repeatable order when <see cref="HostOptions.DeterministicPhysics"/> does not say.</summary>
    protected virtual bool DeterministicPhysicsByDefault => false;

    /// <summary>Whether this host's physics gives the same result for the same input in every process.</summary>
    public bool DeterministicPhysics => Options.DeterministicPhysics ?? DeterministicPhysicsByDefault;

    /// <summary>Creates the backends; runs once, on first use.</summary>
    public void EnsureInitialized()
    {
        // The flag is raised before the factories run, so a factory that reads Window or Renderer
        // does not start initialization again. It sees only backends made earlier in the order
        // below: the renderer factory can use the window, but not the reverse.
        if (_initialized) return;
        _initialized = true;
        _window = CreateWindow();
        _renderer = CreateRenderer();
        _inputBackend = CreateInput();
        _audio = CreateAudio();
        _frameClock = CreateClock();
    }

    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        // A system added twice is still stepped once per fixed step. Systems step in the order
        // they were added, and Dispose disposes those that are disposable.
        if (!_fixedSystems.Contains(system)) _fixedSystems.Add(system);
    }

    public void RemoveFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Remove(system);

    /// <summary>Wall time the last frame spent in its fixed steps (physics and fixed updates), for frame statistics.</summary>
    public double LastFixedStepsMilliseconds { get; private set; }

    /// <summary>Runs frames until the window closes or quit is asked for.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        EnsureInitialized();
        // The stop conditions are tested between frames, so a Quit call during a frame lets that
        // frame finish.
        for (var i = 0; i < maxFrames && !QuitRequested && !_window!.ShouldClose; i++) RunFrame();
    }

    /// <summary>One frame; <paramref name="delta"/> is the real time since the last frame (measured when null).</summary>
    public void RunFrame(float? delta = null)
    {
        using var running = Enter();
        EnsureInitialized();
        var realDelta = delta.HasValue ? (double)delta.Value : _frameClock!.NextDelta();
        Clock.BeginFrame(Math.Max(0.0, realDelta),
            Options.SlowDownWhenBehind ? Options.MaxFixedStepsPerFrame * Clock.FixedDeltaTime : float.PositiveInfinity);
        TimeProvider.Tick();
        Scenes.InFrame = true;
        try
        {
            Input.BeginFrame();
            _inputBackend!.Poll(Input);
            Input.SettleTouch();
            Input.PointerOverUI = EventSystem.IsPointerOverUI(EventSystem.PointerPosition(Input));
            var windowFocus = _focusOverride ?? _window!.IsFocused;
            if (windowFocus != _focused) SetFocus(windowFocus);

            Components.RunStarts();
            var physicsStarted = System.Diagnostics.Stopwatch.GetTimestamp();
            RunFixedSteps();
            LastFixedStepsMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(physicsStarted).TotalMilliseconds;
            Components.RunUpdate();
            Routines.RunFramePhase();
            Pool.Tick();
            Tweens.Tick(Clock.DeltaTime, Clock.UnscaledDeltaTime);
            Components.RunLateUpdate();
            Scenes.AdvanceAsync();
            _renderer!.Render();
            _audio!.Tick();
            Routines.RunEndOfFramePhase();
            Destroyer.Flush();
            Components.Compact();
        }
        finally
        {
            Scenes.InFrame = false;
        }
        Scenes.ApplyPendingLoads();
        Log.Flush();
    }

    /// <summary>
    /// Spends the accumulated time in whole steps and leaves the rest for later frames: with a step
    /// of 0.02 and 0.05 accumulated, two steps run and about 0.01 remains.
    /// </summary>
    private void RunFixedSteps()
    {
        var step = Clock.FixedDeltaTime;
        var steps = 0;
        // The tolerance accepts an accumulator that falls just short of a step through rounding,
        // so it can end very slightly below zero.
        while (Clock.FixedAccumulator + 1e-7 >= step)
        {
            // With the default limit of 8, eight steps run; if a ninth is still due, the whole
            // backlog is dropped and simulated time falls behind real time.
            if (steps++ >= Options.MaxFixedStepsPerFrame)
            {
                Clock.FixedAccumulator = 0;
                break;
            }
            Clock.FixedAccumulator -= step;
            Clock.InFixedStep = true;
            try
            {
                Components.RunFixedUpdate();
                // This walks the live list, so a system must not add or remove fixed-step systems
                // from inside Step.
                foreach (var system in _fixedSystems) system.Step(step);
            }
            finally
            {
                // Lowered even when a step throws, and before the fixed time advances and the
                // fixed-phase routines run.
                Clock.InFixedStep = false;
            }
            Clock.AdvanceFixed();
            Routines.RunFixedPhase();
        }
    }

    public void RunFrames(int count, float? delta = null)
    {
        for (var i = 0; i < count; i++) RunFrame(delta);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float? delta = null)
    {
        // The condition is tested before each frame and once more after the last, so a maxFrames
        // of zero only tests it.
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame(delta);
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time at the headless delta.</summary>
    public void RunSeconds(float seconds, float? delta = null)
    {
        var d = delta ?? (float)Options.HeadlessFrameDelta;
        // A partial frame rounds up: 0.05 seconds at 0.02 gives 3 frames. The small subtraction
        // stops a quotient such as 60.00001 from adding a 61st.
        RunFrames((int)MathF.Ceiling(seconds / d - 1e-4f), d);
    }

    /// <summary>Sets the touch the next frame sees (touch 0; the left mouse button on the desktop).</summary>
    public void InjectTouch(TouchPhase phase, Vector2 position, Vector2? delta = null) =>
        Input.ReportTouch(phase, position, delta ?? Vector2.Zero);

    public void InjectKey(Key key, bool down) => Input.ReportKey(key, down);

    /// <summary>Wheel steps the next frame sees (positive zooms in).</summary>
    public void InjectWheel(float steps) => Input.ReportWheel(steps);

    /// <summary>A drag of <paramref name="delta"/> pixels with the look button, seen by the next frame.</summary>
    public void InjectLook(Vector2 delta) => Input.ReportLookDrag(delta);

    public void InjectText(string text) => Input.ReportText(text);

    /// <summary>Tells every active component that the application gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        // Components hear only of changes. RunFrame compares the window's focus with this value
        // every frame, so a value set by hand lasts only until the window is next found to
        // disagree.
        if (_focused == focused) return;
        _focused = focused;
        Broadcast(c => c.OnApplicationFocus(focused));
    }

    /// <summary>
    /// No paused state is kept, so repeating the same value notifies components again.
    /// </summary>
    public void SetPaused(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    /// <summary>
    /// Holds the focus at a value whatever the window says (scripts send the game to the background this way);
    /// null follows the window again.
    /// </summary>
    public void OverrideFocus(bool? focused)
    {
        _focusOverride = focused;
        if (focused is { } value) SetFocus(value);
    }

    /// <summary>
    /// Only Run looks at this flag; RunFrame, RunFrames and RunUntil carry on regardless.
    /// </summary>
    public void Quit() => QuitRequested = true;

    private void Broadcast(Action<Component> call)
    {
        // Both levels are copied first, since a callback may create or destroy objects and
        // components. EnabledCalled is read just before each call, so it reflects what earlier
        // callbacks did.
        foreach (var o in SceneObject.FindAll(o => o.ActiveInHierarchy).ToArray())
            foreach (var c in o.Components.ToArray())
                if (c.EnabledCalled) Guard(c, call);
    }

    /// <summary>
    /// Keeps one component's exception from stopping the rest of a broadcast, unless
    /// RethrowExceptions makes Report throw it again.
    /// </summary>
    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Report(e, c); }
    }

    internal void Report(Exception e, Component? source)
    {
        // Throwing through the captured info keeps the original stack trace. It does not return,
        // so a rethrown exception is not logged here.
        if (Options.RethrowExceptions) ExceptionDispatchInfo.Capture(e).Throw();
        Log.Write(LogLevel.Exception, $"{source?.GetType().Name}({source?.SceneObject?.Name}): {e}");
    }

    private bool _disposed;

    /// <summary>Sends the quit notification, destroys every object and releases the backends.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        var previous = s_current.Value;
        s_current.Value = this;
        try
        {
            Broadcast(c => c.OnApplicationQuit());
            foreach (var scene in Scenes.LoadedScenes.ToArray())
                foreach (var root in scene.RootObjects.ToArray()) Lifecycle.DestroyNow(root);
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Exception, e.ToString());
        }
        finally
        {
            _disposed = true;
            foreach (var system in _fixedSystems) (system as IDisposable)?.Dispose();
            if (_initialized)
            {
                _audio?.Dispose();
                _renderer?.Dispose();
                _window?.Dispose();
            }
            Log.Dispose();
            s_current.Value = previous == this ? null : previous;
            GC.SuppressFinalize(this);
        }
    }
}
