namespace Rubble.Engine.Fracture;

/// <summary>
/// How the fracture kit keeps loose debris bounded. Defaults suit a 60 Hz step with a few thousand chunks in play.
/// </summary>
public sealed class FractureSettings
{
    /// <summary>Freed chunks that become bodies per physics step; the rest wait in place for later steps.</summary>
    public int ActivationsPerStep { get; set; } = 150;

    /// <summary>No chunk becomes a body while this many bodies are awake.</summary>
    public int MaxActiveBodies { get; set; } = 1800;

    /// <summary>Seconds after breaking loose before a chunk is cleared.</summary>
    public float DebrisLifeTime { get; set; } = 45;

    /// <summary>Most loose chunks kept at once; beyond it the oldest are cleared first.</summary>
    public int MaxLooseChunks { get; set; } = 5000;

    /// <summary>Seconds a loose chunk may stay awake before it is put to sleep once slow.</summary>
    public float MaxAwakeSeconds { get; set; } = 4;

    /// <summary>Speed below which a chunk awake for too long is put to sleep.</summary>
    public float ForceSleepSpeed { get; set; } = 2;

    /// <summary>Seconds asleep before a chunk is parked as static, so later blasts do not wake whole piles at once.</summary>
    public float ParkAfterSleepSeconds { get; set; } = 0.5f;

    /// <summary>Seconds at rest before a loose chunk falls asleep.</summary>
    public float SleepDelay { get; set; } = 0.4f;

    public float DebrisDrag { get; set; } = 0.1f;
    public float DebrisAngularDrag { get; set; } = 1.5f;
}
