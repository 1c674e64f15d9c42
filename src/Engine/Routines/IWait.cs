namespace Rubble.Engine.Routines;

/// <summary>Anything a routine can yield to wait on; polled once per frame in the routine phase.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
