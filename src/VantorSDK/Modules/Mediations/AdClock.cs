using Rubble.Engine.Hosting;
using Rubble.Engine.Timing;

namespace Vantor.Modules.Mediations;

/// <summary>Real time for the ads code, from the engine clock (0 when no host runs).</summary>
internal static class AdClock
{
    public static double Now => GameHost.CurrentOrNull?.Clock.RealTimeExact ?? 0;

    public static TimeProvider Provider => GameHost.HasCurrent ? Time.Provider : TimeProvider.System;
}
