namespace Rubble.Game.Maps;

/// <summary>One placed building: the slot's child number in the city layout and the building template's index.</summary>
public sealed class BuildingPos
{
    public int positionId;
    public int buildingId;

    public BuildingPos()
    {
    }

    public BuildingPos(int positionId, int buildingId)
    {
        this.positionId = positionId;
        this.buildingId = buildingId;
    }
}
