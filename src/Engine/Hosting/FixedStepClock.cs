namespace Rubble.Engine.Hosting;

/// <summary>The same real delta every frame, so headless runs are repeatable.</summary>
internal sealed class FixedStepClock(double step) : IFrameClock
{
    public double NextDelta() => step;
}
