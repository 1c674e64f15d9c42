namespace Rubble.Engine.Routines;

/// <summary>A started routine; yield it from another routine to wait for it to finish.</summary>
public sealed class RoutineHandle : IWait
{
    private readonly Routine _routine;

    internal RoutineHandle(Routine routine) => _routine = routine;

    public bool IsRunning => !_routine.Finished;
    bool IWait.KeepWaiting => !_routine.Finished;

    public void Stop() => _routine.Stop();
}
