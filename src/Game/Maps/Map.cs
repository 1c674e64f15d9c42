namespace Rubble.Game.Maps;

/// <summary>
/// A player-made map: a city layout, a background and the buildings placed in the layout's slots. Written as one
/// compact JSON object with these fields as members, in this order.
/// </summary>
public sealed class Map
{
    public string name = "";
    public int cityType;
    public int backGroundImage;
    public BuildingPos[] buildingPositions = [];

    public Map()
    {
    }

    /// <summary>A map of that name with <paramref name="size"/> empty building entries, city and background 0.</summary>
    public Map(string name, int size)
    {
        this.name = name;
        buildingPositions = new BuildingPos[size];
        for (var i = 0; i < size; i++) buildingPositions[i] = new BuildingPos();
    }
}
