namespace Rubble.Engine.Fracture;

/// <summary>
/// How the fracture kit keeps loose debris bounded. Defaults suit a 60 Hz step with a few thousand chunks in play.
/// </summary>
public sealed class FractureSettings
{
    /// <summary>Freed chunks that become bodies per physics step; the rest wait in place for later steps.</summary>
    public int ActivationsPerStep { get; set; } = 80;

    /// <summary>
    /// Contacts between awake bodies a physics step may carry: the count that tracks a step's cost once the awake
    /// bodies are capped. Past it, fewer chunks become bodies in the next step; past one and a half times it, none
    /// do, and slow debris that has been awake a while is parked to shed load. A count, never the step's measured
    /// time, so a script gives the same outcome on a busy machine as on an idle one.
    /// </summary>
    public int StepBudgetContacts { get; set; } = 1000;

    /// <summary>No chunk becomes a body while this many loose chunks are awake.</summary>
    public int MaxActiveBodies { get; set; } = 1200;

    /// <summary>
    /// Most chunks that start on their way out in one step: debris over the cap drains a few at a time, a handful
    /// of chunks sinking here and there, never a whole pile vanishing at once.
    /// </summary>
    public int ClearsPerStep { get; set; } = 4;

    /// <summary>Seconds a cleared chunk takes to sink out of sight into the ground before it is removed.</summary>
    public float SinkSeconds { get; set; } = 2;

    /// <summary>
    /// Seconds after breaking loose before a chunk that has still not come to rest is cleared. Rubble at rest stays
    /// (it is static and cheap, and the wrecked city is the player's work); only the cap clears it.
    /// </summary>
    public float DebrisLifeTime { get; set; } = 45;

    /// <summary>
    /// Most loose chunks kept at once; beyond it the oldest are cleared first. The physics world creates this many
    /// bodies ahead when the first fractured object appears, so freeing chunks during play does not allocate them.
    /// </summary>
    public int MaxLooseChunks { get; set; } = 5000;

    /// <summary>
    /// Seconds a loose chunk may stay awake before it is parked once slower than <see cref="ForceSleepSpeed"/>; at
    /// twice this it is parked when it touches anything, at four times in any case. Keep it above the time a
    /// chunk thrown up at <see cref="MaxPushSpeed"/> takes to reach the top of its arc (1.8 s at 18 m/s).
    /// </summary>
    public float MaxAwakeSeconds { get; set; } = 2;

    public float ForceSleepSpeed { get; set; } = 2;

    /// <summary>A chunk slower than this (m/s, and a little spin) for <see cref="SettleSeconds"/> is parked.</summary>
    public float SettleSpeed { get; set; } = 0.8f;

    public float SettleSeconds { get; set; } = 0.3f;

    /// <summary>Seconds asleep before a chunk is parked as static, so later blasts do not wake whole piles at once.</summary>
    public float ParkAfterSleepSeconds { get; set; } = 0.2f;

    /// <summary>Seconds at rest before a loose chunk falls asleep.</summary>
    public float SleepDelay { get; set; } = 0.4f;

    /// <summary>
    /// Seconds a chunk that lost its support may fall as a shape only while it waits to become a body (0: it waits
    /// in place). Long enough to cover the wait after a collapse, short enough not to fall through the ground.
    /// </summary>
    public float FallWhileWaitingSeconds { get; set; } = 0.5f;

    /// <summary>
    /// Slowest a chunk broken loose by a forced impact starts out (m/s), away from the impact point and a little
    /// upwards: a light strike still knocks its chunks out of the wall instead of letting them slide down it.
    /// </summary>
    public float MinImpactSpeed { get; set; } = 4;

    /// <summary>Fastest a freed chunk starts out (m/s), however hard the blast; keeps debris from tunnelling through walls.</summary>
    public float MaxPushSpeed { get; set; } = 18;

    public float DebrisDrag { get; set; } = 0.1f;
    public float DebrisAngularDrag { get; set; } = 1.5f;
}
