namespace Rubble.Game.Progress;

/// <summary>What is read back from the maps file.</summary>
public sealed class MapDataTemp
{
    public List<MapEach> mapEaches = [];
}
