using Rubble.Engine.Hosting;

namespace Rubble.Engine.Timing;

/// <summary>Static access to the current host's clock.</summary>
public static class Time
{
    private static FrameClock Clock => GameHost.Current.Clock;

    /// <summary>Seconds of game time since start; stops while the time scale is 0.</summary>
    public static float GameTime => (float)Clock.GameTimeExact;

    /// <summary>This frame's game delta, or the fixed delta inside FixedUpdate.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float RealTimeSinceStartup => (float)Clock.RealTimeExact;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float MaximumDeltaTime => Clock.MaximumDeltaTime;

    /// <summary>The current host's real-time clock as a <see cref="System.TimeProvider"/>.</summary>
    public static EngineTimeProvider Provider => GameHost.Current.TimeProvider;
}
