using Rubble.Engine.Core;

namespace Rubble.Game.Content.City;

/// <summary>Fills every building lot of a city with a building: towers downtown, low blocks towards the edges.</summary>
public static class CityBuildings
{
    public static List<SceneObject> Create(CityLayout layout, int seed, Transform? parent = null)
    {
        var random = new Random(seed);
        var styles = FacadeStyles.Create();
        var buildings = new List<SceneObject>();
        var index = 0;
        foreach (var (column, row) in layout.BuildingLots())
        {
            var template = BuildingShapes.ForLot(random, layout.BlockSize, layout.Centrality(column, row));
            var style = styles[random.Next(styles.Length)];
            var yaw = random.Next(4) * 90f + CityFrame.YawDegrees;
            // Every fourth building only burns; the others also darken as they are hit.
            var burnsOnly = index % 4 == 3;
            var position = layout.BlockCentre(column, row) with { Y = 0.25f };
            buildings.Add(CityBuilding.Create(parent, $"Building {index} ({template.Name})", template, random.Next(),
                position, yaw, style, burnsOnly));
            index++;
        }
        return buildings;
    }
}
