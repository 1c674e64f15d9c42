/*
 * Holds the fixed settings of the two cities and derives their building records from the same
 * layouts. The menu scene borrows Downtown's ground and seed, and its keys load the cities by
 * their build index.
 */
using System.Numerics;
using Rubble.Game.Content.City;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Scenes;

/// <summary>The built-in cities, in build order after the start menu.</summary>
public static class CityDefinitions
{
    public static readonly CityDefinition Downtown = new(1, "Downtown", CityLayouts.Downtown, 1207,
        CameraPosition: new Vector3(0, 135, 170), CameraTarget: new Vector3(0, 0, -66),
        DinosaurStart: new Vector3(-150, 0, -40), DinosaurExit: new Vector3(170, 0, -80));

    public static readonly CityDefinition Harbour = new(2, "Harbour", CityLayouts.Harbour, 4421,
        CameraPosition: new Vector3(-8, 125, 160), CameraTarget: new Vector3(2, 0, -50),
        DinosaurStart: new Vector3(150, 0, -30), DinosaurExit: new Vector3(-170, 0, -60));

    /// <summary>
    /// Must stay below the cities: static initialisers run in textual order, so higher up it would
    /// capture nulls.
    /// </summary>
    public static IReadOnlyList<CityDefinition> All { get; } = [Downtown, Harbour];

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
