namespace Vantor.Modules.Savegame;

/// <summary>
/// The lock of one file path and the order of the writes asked for it. Every save or delete takes a ticket on the
/// calling thread; a worker that gets the lock after a later ticket was already written drops its stale snapshot,
/// so the file ends with the state of the last call, whatever order the workers run in.
/// </summary>
internal sealed class FileSlot
{
    public readonly SemaphoreSlim Lock = new(1, 1);
    private long _issued;
    private long _applied;

    public long TakeTicket() => Interlocked.Increment(ref _issued);

    /// <summary>Called under <see cref="Lock"/>: true when a later call has already reached the disk.</summary>
    public bool IsStale(long ticket) => ticket < _applied;

    /// <summary>Called under <see cref="Lock"/> once the call's effect is on disk.</summary>
    public void MarkApplied(long ticket)
    {
        if (ticket > _applied)
            _applied = ticket;
    }
}
