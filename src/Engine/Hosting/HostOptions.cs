namespace Rubble.Engine.Hosting;

/// <summary>How a host is set up. Every value has a working default.</summary>
public sealed record HostOptions
{
    /// <summary>The persistent data folder; the per-user folder when null.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The log file; "rubble.log" in the data folder when null.</summary>
    public string? LogFile { get; init; }

    public bool LogToStdout { get; init; } = true;

    /// <summary>Show debug lines on the console too; the log file always has every line.</summary>
    public bool VerboseConsole { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public int Seed { get; init; } = 20261222;

    /// <summary>The real delta of a headless frame when none is given.</summary>
    public double HeadlessFrameDelta { get; init; } = 1.0 / 60.0;

    /// <summary>Rethrow exceptions from components instead of logging them (tests want to see them).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>
    /// Whether physics steps spread over worker threads. Null takes the host's default: on for the window, off
    /// headless, so a headless run (a test, a script) gives the same result on every machine and every run.
    /// </summary>
    public bool? MultithreadedPhysics { get; init; }

    /// <summary>
    /// Whether physics solves contacts in a repeatable order, so the same input gives the same result in every
    /// process (the quicker solver's order changes from one process to the next, even on one thread). Null takes
    /// the host's default: off for the window, on headless.
    /// </summary>
    public bool? DeterministicPhysics { get; init; }

    /// <summary>Maximum fixed steps in one frame, so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;

    /// <summary>
    /// When set, a frame longer than <see cref="MaxFixedStepsPerFrame"/> fixed steps advances game time by only that
    /// much: the game slows down with its physics instead of running ahead of it. Real time still advances in full.
    /// The window sets it; headless runs step long deltas on purpose and keep the plain cap.
    /// </summary>
    public bool SlowDownWhenBehind { get; init; }
}
