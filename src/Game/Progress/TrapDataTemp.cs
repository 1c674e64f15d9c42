namespace Rubble.Game.Progress;

/// <summary>What is read back from the trap file.</summary>
public sealed class TrapDataTemp
{
    public List<TrapInfo> trapInfos = [];
}
