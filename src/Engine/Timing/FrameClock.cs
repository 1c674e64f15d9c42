namespace Rubble.Engine.Timing;

/// <summary>The host's frame clock: game time under a time scale, real time, and the fixed step.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    public double GameTimeExact { get; private set; }
    public double RealTimeExact { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public double FixedTime { get; private set; }
    internal bool InFixedStep { get; set; }
    internal double FixedAccumulator { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = MathF.Max(0f, value);
    }

    /// <summary>
    /// Starts a new frame after <paramref name="realDelta"/> seconds of real time; game time advances by at most
    /// <paramref name="maxGameDelta"/>.
    /// </summary>
    internal void BeginFrame(double realDelta, float maxGameDelta = float.PositiveInfinity)
    {
        FrameCount++;
        RealTimeExact += realDelta;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaximumDeltaTime);
        DeltaTime = MathF.Min(UnscaledDeltaTime * _timeScale, maxGameDelta);
        GameTimeExact += DeltaTime;
        FixedAccumulator += DeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
