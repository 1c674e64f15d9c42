using System.Numerics;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Scenes;

/// <summary>The built-in cities, in build order after the start menu.</summary>
public static class CityDefinitions
{
    // Places are offsets in the city frame (across, up, away from the camera); see CityFrame.
    public static readonly CityDefinition Downtown = new(1, "Downtown", CityLayouts.Downtown, 1207,
        CameraPosition: CityFrame.At(0, 135, -232), CameraTarget: CityFrame.CameraTarget,
        DinosaurStart: CityFrame.At(-150, 0, -22), DinosaurExit: CityFrame.At(170, 0, 18));

    public static readonly CityDefinition Harbour = new(2, "Harbour", CityLayouts.Harbour, 4421,
        CameraPosition: CityFrame.At(-8, 125, -206), CameraTarget: CityFrame.At(2, 0, 4),
        DinosaurStart: CityFrame.At(150, 0, -16), DinosaurExit: CityFrame.At(-170, 0, 14))
    {
        Ambience = SoundNames.AmbienceHarbour,
    };

    public static readonly CityDefinition OldTown = new(3, "Old Town", CityLayouts.OldTown, 7703,
        CameraPosition: CityFrame.At(6, 120, -200), CameraTarget: CityFrame.At(0, 0, 2),
        DinosaurStart: CityFrame.At(-160, 0, -10), DinosaurExit: CityFrame.At(170, 0, 20))
    {
        Sky = BackdropLooks.Sunset,
    };

    public static IReadOnlyList<CityDefinition> All { get; } = [Downtown, Harbour, OldTown];

    /// <summary>The building records of the cities: entry i belongs to build index i + 1.</summary>
    public static BuildingDataSO CreateBuildingData()
    {
        var data = new BuildingDataSO();
        // Sorting makes list position follow build index, provided the indices run from 1 without
        // gaps: Harbour, index 2, becomes entry 1.
        foreach (var city in All.OrderBy(c => c.BuildIndex))
        {
            var layout = CityLayouts.For(city.GroundId);
            data.PositionsBuildingsData.Add(new BuildingPositions
            {
                basedGround = Vector3.Zero,
                BackGroundId = city.GroundId,
                LightScene = true,
                Positions = layout.BuildingLots().Select(l => layout.BlockCentre(l.Column, l.Row)).ToList(),
            });
        }
        return data;
    }
}
