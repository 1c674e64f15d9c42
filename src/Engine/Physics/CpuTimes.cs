namespace Rubble.Engine.Physics;

/// <summary>
/// Processor time since boot, in the system's clock ticks: what every core spent working, what they spent in all,
/// and what this process spent (all its threads).
/// </summary>
internal readonly record struct CpuTimes(long Busy, long All, long Process);
