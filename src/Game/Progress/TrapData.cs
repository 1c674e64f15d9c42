namespace Rubble.Game.Progress;

/// <summary>The trap table: one record per weapon. Positions 24 to 29 hold the six weapons whose reward progress is saved.</summary>
public sealed class TrapData
{
    public List<TrapInfo> trapInfos = [];
}
