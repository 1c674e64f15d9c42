/*
 * Loads the built-in cities through the game rig and inspects the live scene: the buildings and
 * their damage reactions, the controller's references and the prefabs of the strike spawner. Other
 * tests stay outside the cities and check the building records, the resource registry and the
 * start menu. City build indices start at 1 because index 0 is the menu, which matters wherever a
 * build index is turned into a list position.
 */
using Rubble.Testing;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;
using Rubble.Engine.Scripting;
using Rubble.Game.Content.Scripting;
using Rubble.Game.Content;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Destruction;
using Rubble.Game.Maps;
using Rubble.Game.Tests.Core;
using Rubble.Game.UI;
using Xunit;

namespace Rubble.Game.Tests.Content;

/// <summary>Checks the authored cities the way a level designer would: every lot built, wired and reachable.</summary>
public sealed class BuiltInCityTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_city_has_at_least_25_varied_buildings_each_wired_to_react_to_damage(int buildIndex)
    {
        using var rig = GameRig.City(buildIndex);

        var buildings = SceneObject.FindObjectsOfType<FracturedObject>();
        Assert.True(buildings.Length >= 25, $"only {buildings.Length} buildings");
        foreach (var building in buildings)
        {
            // The method is called by name, so a misspelt name or a missing component would only
            // show at run time. Either pair is enough: the material change with its component, or
            // the fire spawn with its own.
            var method = building.OnDetachMethodName;
            var wired = method == nameof(MaterialBuildingC.ChangeMat) && building.GetComponent<MaterialBuildingC>() is not null
                || method == nameof(FireBuildingSpawn.SpawnFire) && building.GetComponent<FireBuildingSpawn>() is not null;
            Assert.True(wired, $"{building.Name} calls '{method}' on detach but has no matching reaction");
            // A building without a chunked renderer yields null here, which also fails the
            // comparison with 3.
            Assert.Equal(3, building.GetComponent<ChunkedMeshRenderer>()?.Materials.Count);
        }
        var heights = buildings.Select(b => b.Layout.BoundsMax.Y - b.Layout.BoundsMin.Y).ToArray();
        // The ratio keeps the skyline uneven: if the lowest building is 20 high, the tallest must
        // be over 50.
        Assert.True(heights.Max() > 2.5f * heights.Min(), $"heights {heights.Min():F0} to {heights.Max():F0} are too even");
        Assert.True(buildings.Select(b => b.Layout.Name).Distinct().Count() >= 4, "fewer than four building shapes");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_city_starts_with_its_ground_canvas_sun_skies_and_the_plain_bomb(int buildIndex)
    {
        using var rig = GameRig.City(buildIndex);

        var controller = GameController.Instance;
        Assert.Equal(RocketType.Bomb, controller.rocketType);
        Assert.NotNull(controller.basedGroundTrf);
        Assert.NotNull(UIController.Instance);
        Assert.NotNull(controller.nuclearP);
        Assert.Equal(2, controller.BG.Count);
        // Index 0 of the sky list is night and index 1 is day, so the order of the list is part of
        // the contract.
        Assert.True(controller.BG[1].ActiveSelf && !controller.BG[0].ActiveSelf, "the day sky should be on");
        // The pattern also fails on a null light, so no separate null check is needed.
        Assert.True(controller.lightt is { Enabled: true, Type: LightType.Directional });
        var mistle = SceneObject.FindObjectOfType<SpawnMistle>()!;
        Assert.NotNull(mistle.nuclearPrefab);
        Assert.NotNull(mistle.dinasaurPrefab);
        Assert.NotNull(mistle.explodeP);
    }

    [Fact]
    public void Every_city_has_a_building_record_naming_a_ground_that_exists()
    {
        using var rig = new GameRig();
        var data = Resources.Load<BuildingDataSO>(ResourceNames.BuildingData)!;
        foreach (var city in CityDefinitions.All)
        {
            // Records are stored from 0 while cities count from build index 1, so city 1 reads
            // record 0.
            var record = data.PositionsBuildingsData[city.BuildIndex - 1];
            Assert.True(Resources.Has(ResourceNames.Ground(record.BackGroundId)), $"{city.Name} has no ground");
            Assert.True(record.Positions.Count >= 25, $"{city.Name} records {record.Positions.Count} positions");
        }
        // Together with the lookups above, equal counts rule out a leftover record that no city
        // uses.
        Assert.Equal(CityDefinitions.All.Count, data.PositionsBuildingsData.Count);
    }

    [Fact]
    public void The_start_menu_sits_at_build_index_0_and_the_weapon_command_is_registered()
    {
        using var rig = new GameRig();
        var host = rig.Host;
        // The scene is looked up by its index written as text; if none is found the name is null
        // and the comparison fails.
        Assert.Equal(StartMenuScene.Name, host.Scenes.Find("0")?.Name);
        Assert.True(ScriptCommands.Has(WeaponCommand.Name));

        host.Scenes.LoadScene(0);
        host.RunFrames(2);
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        // A controller exists in the menu too, but without the in-game canvas, so code that runs
        // there must cope with null.
        Assert.Null(GameController.Instance.canvasInGame);
    }

    [Fact]
    public void The_third_city_is_seen_at_sunset_with_its_own_street_grid()
    {
        using var rig = GameRig.City(CityDefinitions.OldTown.BuildIndex);

        var settings = Rubble.Engine.Rendering.RenderWorld.Current.Settings;
        Assert.Equal(BackdropLooks.Sunset.SkyHorizon, settings.SkyHorizon);
        Assert.Equal(BackdropLooks.Sunset.SunIntensity, GameController.Instance.lightt!.Intensity);
        var layouts = CityDefinitions.All.Select(c => Rubble.Game.Content.City.CityLayouts.For(c.GroundId)).ToArray();
        // Columns, rows and block size are compared as one tuple: two cities may share one or two
        // of these values, but not all three.
        Assert.Equal(layouts.Length, layouts.Select(l => (l.Columns, l.Rows, l.BlockSize)).Distinct().Count());
    }
}
