namespace Rubble.Game.Maps;

/// <summary>
/// Per built-in city: entry i belongs to the scene with build index i + 1. Building records are map data, so they
/// sit with the map files; the built-in maps' unlock progress is a progress record (Progress).
/// </summary>
public sealed class BuildingDataSO
{
    public List<BuildingPositions> PositionsBuildingsData = [];
}
