/*
 * Plays maps made in code through the edited map scene and checks what the loader builds from
 * them. Play stores the map in GameFlowData, loads the scene and runs a few frames; the tests then
 * read the placed buildings from GameController and the layout from the holders of
 * EditorLoadFractures. The cases cover a valid map, one with values out of range, and a strike
 * that breaks a placed building.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Logging;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.Maps;
using Rubble.Game.Core;
using Rubble.Game.Destruction;
using Rubble.Game.Maps;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>Playing an edited map: its buildings stand in their slots, register with the game and break.</summary>
public sealed class EditedMapTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static Rubble.Engine.Hosting.HeadlessHost Play(Map map)
    {
        var host = MapHost.Create();
        // Must be set before the scene loads, because the scene takes the map to build from here.
        GameFlowData.Instance.currentMapEditor = map;
        host.Scenes.LoadScene(EditedMapScene.Name);
        host.RunFrames(3);
        return host;
    }

    [Fact]
    public void Three_saved_buildings_become_three_breakable_buildings_in_saved_order_on_the_chosen_layout()
    {
        var map = new Map("Three", 3) { cityType = 1, backGroundImage = 2 };
        // The first number is the slot and the second the building kind: slot 5 gets kind 7.
        map.buildingPositions[0] = new BuildingPos(5, 7);
        map.buildingPositions[1] = new BuildingPos(0, 0);
        map.buildingPositions[2] = new BuildingPos(9, 3);
        using var host = Play(map);
        var loader = SceneObject.FindObjectOfType<EditorLoadFractures>()!;

        var placed = GameController.Instance.m_aFracturedBuildings;
        Assert.Equal(3, placed.Length);
        // Kinds are expected as 7, 0, 3, the order of the map's entries; ordering by slot would
        // give 0, 7, 3.
        Assert.Equal([EditorBuildings.Kinds[7].Label, EditorBuildings.Kinds[0].Label, EditorBuildings.Kinds[3].Label],
            placed.Select(b => b.Name).ToArray());
        Assert.Equal(loader.positions[5].Transform.Position, placed[0].Transform.Position);
        Assert.All(placed, b => Assert.NotNull(b.GetComponent<FracturedObject>()));
        // cityType 1 means that the child at index 1 is the only active one under the city holder;
        // the background works the same way with index 2.
        Assert.Equal(OnlyOn(1, loader.cityHolder!), Children(loader.cityHolder!));
        Assert.Equal(OnlyOn(2, loader.bgHolder!), Children(loader.bgHolder!));
    }

    [Fact]
    public void An_empty_map_shows_its_city_and_background_only_and_bad_entries_are_skipped()
    {
        // Both values are out of range, one too high and one negative, and both should fall back
        // to child 0.
        var map = new Map("Hand edited", 3) { cityType = 7, backGroundImage = -1 };
        // Slot -1 and kind 42 do not exist. The third entry is valid and uses slot 1 as well, so a
        // rejected entry must not leave its slot taken.
        map.buildingPositions[0] = new BuildingPos(-1, 0);
        map.buildingPositions[1] = new BuildingPos(1, 42);
        map.buildingPositions[2] = new BuildingPos(1, 2);
        using var host = Play(map);
        var loader = SceneObject.FindObjectOfType<EditorLoadFractures>()!;

        Assert.Single(GameController.Instance.m_aFracturedBuildings);
        Assert.Equal(OnlyOn(0, loader.cityHolder!), Children(loader.cityHolder!));
        Assert.Equal(OnlyOn(0, loader.bgHolder!), Children(loader.bgHolder!));
        // One warning for each of the two skipped entries; the city and background fallbacks add
        // none that start with the map's name.
        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Map 'Hand edited'")));
    }

    [Fact]
    public void A_bomb_on_an_edited_building_breaks_chunks_loose()
    {
        var map = new Map("Target", 1);
        map.buildingPositions[0] = new BuildingPos(4, 2);
        using var host = Play(map);
        var building = GameController.Instance.m_aFracturedBuildings[0].GetComponent<FracturedObject>()!;
        var attached = building.AttachedCount;
        // Starts 60 units in front of the building and 5 above its base, so a strike along +z runs
        // into it.
        var from = building.Transform.Position + new System.Numerics.Vector3(0, 5, -60);

        Assert.True(ChunkStrike.Strike(from, System.Numerics.Vector3.UnitZ, 40f, 6f), "the strike should hit the building");
        host.RunSeconds(1f);

        Assert.True(building.AttachedCount < attached, $"still {building.AttachedCount} of {attached} chunks attached");
        // Breaking chunks must not end the level or change the scene within that second.
        Assert.Equal(EditedMapScene.Name, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The expected pattern, true at one index only: index 1 of three children gives false, true,
    /// false.
    /// </summary>
    private static bool[] OnlyOn(int index, Transform holder) => Enumerable.Range(0, holder.ChildCount).Select(i => i == index).ToArray();

    /// <summary>
    /// Reads ActiveSelf, each child's own switch, so an inactive parent does not affect the result.
    /// </summary>
    private static bool[] Children(Transform holder) =>
        Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).SceneObject.ActiveSelf).ToArray();
}
