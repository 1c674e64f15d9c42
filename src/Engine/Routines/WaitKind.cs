namespace Rubble.Engine.Routines;

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Condition,
}
