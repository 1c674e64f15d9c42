using Rubble.Engine.Core;

namespace Rubble.Game.Content.City;

/// <summary>Fills every building lot of a city with a building: towers downtown, low blocks towards the edges.</summary>
public static class CityBuildings
{
    public static List<SceneObject> Create(CityLayout layout, int seed, Transform? parent = null)
    {
        var styles = FacadeStyles.Create();
        return [.. CityPlans.For(layout, seed).Select(lot => CityBuilding.Create(parent, lot, styles[lot.StyleIndex % styles.Length]))];
    }
}
