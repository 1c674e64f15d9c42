namespace Rubble.Game.Maps;

/// <summary>Per built-in city: entry i belongs to the scene with build index i + 1.</summary>
public sealed class BuildingDataSO
{
    public List<BuildingPositions> PositionsBuildingsData = [];
}
