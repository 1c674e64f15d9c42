namespace Rubble.Engine.Hosting;

/// <summary>Where real frame deltas come from: a stopwatch on the desktop, a fixed step on the headless host.</summary>
public interface IFrameClock
{
    /// <summary>Real seconds since the previous call.</summary>
    double NextDelta();
}
