/*
 * Plays the map editor headlessly and checks both the live controller state and the map file that
 * a save produces. Each test builds its own EditorRig and disposes it at the end, so the tests
 * share no map. Buildings go into slots in placement order, so the first one placed is in slot 0
 * and the next in slot 1, and later steps address them by slot number. Input is injected as taps,
 * drags or key events at screen points worked out from slot positions, and frames must run before
 * its effect can be read. Expected save entries are pairs of slot id and building index, in file
 * order.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Game.Content.Maps;
using Rubble.Game.Core;
using Rubble.Game.Maps;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>The map editor as a player uses it: place, pick, drag, swap, delete, tilt and save.</summary>
public sealed class MapEditorTests
{
    /// <summary>
    /// Fills the layout completely and then adds one building more. The surplus building still
    /// comes back as an object, but it gets no entry in mapData, so the save holds exactly one
    /// entry per slot.
    /// </summary>
    [Fact]
    public void Buildings_fill_the_free_slots_in_order_and_one_with_no_slot_left_is_not_saved()
    {
        using var rig = new EditorRig();
        var slots = rig.Controller.editedPositionInfos.Count;
        Assert.True(slots >= 20, $"layout 0 has {slots} slots");
        // The modulo keeps the index inside the building list when there are more slots than
        // building kinds. Slot 5 therefore receives building 5, which the check on the saved entry
        // relies on.
        for (var i = 0; i < slots; i++) rig.Controller.SpawnBuildingAtDefaultPosition(i % EditorBuildings.Count);
        var extra = rig.Controller.SpawnBuildingAtDefaultPosition(2)!;

        Assert.DoesNotContain(rig.Controller.mapData, p => p.Building == extra);
        var map = rig.SaveAndRead();
        Assert.Equal(slots, map.buildingPositions.Length);
        Assert.Equal(Enumerable.Range(0, slots).ToArray(), map.buildingPositions.Select(b => b.positionId).ToArray());
        Assert.Equal(5, map.buildingPositions[5].buildingId);
        // Valid indices end at Count - 1, so Count itself is the first one refused, and the
        // refusal is a null result.
        Assert.Null(rig.Controller.SpawnBuildingAtDefaultPosition(EditorBuildings.Count));
    }

    /// <summary>
    /// Covers two drops on open ground: one near a different free slot, and one so short that the
    /// nearest free slot is the one the building just left.
    /// </summary>
    [Fact]
    public void A_building_dragged_onto_empty_ground_lands_in_the_nearest_free_slot_which_may_be_its_own()
    {
        using var rig = new EditorRig();
        var a = rig.Place(0);
        var b = rig.Place(1);

        // The drop point is 1.5 by 1 units off slot 8, so the position check after it passes only
        // if the building snaps to the slot and does not stay where the pointer let go.
        rig.Drag(rig.ScreenOfSlot(0), rig.ScreenOf(rig.Slot(8).Transform.Position + new Vector3(1.5f, 0, 1f)));
        Assert.True(rig.Slot(8).Building == a, $"the building was dropped at {a.Transform.Position}, slot 8 is at {rig.Slot(8).Transform.Position}");
        Assert.False(rig.Slot(0).HasBuilding);
        Assert.Equal(rig.Slot(8).Transform.Position, a.Transform.Position);

        // A drag of 12 by 6 pixels ends beside slot 8. The building's own slot has to count as
        // free during the drag, or it would be pushed to a neighbour.
        rig.Drag(rig.ScreenOfSlot(8), rig.ScreenOfSlot(8) + new Vector2(12, 6));
        Assert.Same(a, rig.Slot(8).Building);
        // The moved building is listed after the one that stayed, although it was placed first: a
        // move to a free slot puts its entry at the end.
        Assert.Equal([(1, 1), (8, 0)], EditorRig.Entries(rig.SaveAndRead()));
        Assert.Same(b, rig.Slot(1).Building);
    }

    /// <summary>
    /// Building 3 starts in slot 0 and building 5 in slot 1. After the drop each must hold the
    /// other's slot, and the displaced building must also have moved in the scene, not only in the
    /// data.
    /// </summary>
    [Fact]
    public void A_building_dropped_onto_another_swaps_their_slots_and_the_save_shows_the_swap()
    {
        using var rig = new EditorRig();
        var a = rig.Place(3);
        var b = rig.Place(5);

        rig.Drag(rig.ScreenOfSlot(0), rig.ScreenOfSlot(1));

        Assert.Same(a, rig.Slot(1).Building);
        Assert.Same(b, rig.Slot(0).Building);
        Assert.Equal(rig.Slot(0).Transform.Position, b.Transform.Position);
        // In a swap the entries keep their order and exchange slot ids: (0, 3), (1, 5) becomes (1,
        // 3), (0, 5).
        Assert.Equal([(1, 3), (0, 5)], EditorRig.Entries(rig.SaveAndRead()));
    }

    [Fact]
    public void A_tap_selects_and_delete_removes_the_selection_from_the_scene_and_the_save()
    {
        using var rig = new EditorRig();
        rig.Place(0);
        var b = rig.Place(4);

        // With nothing selected yet, delete only logs a message; the save at the end confirms that
        // the first building survived.
        rig.Controller.DeleteBuilding();
        Assert.True(Log.Contains("You must choose one"));

        rig.Tap(rig.ScreenOfSlot(1));
        Assert.Same(b, rig.Controller.holding);
        // The key is held for one whole frame before its release, so that the frame sees it go
        // down. The two frames after it give the removal time to finish before Exists is read.
        rig.Host.InjectKey(Key.Delete, true);
        rig.Host.RunFrame();
        rig.Host.InjectKey(Key.Delete, false);
        rig.Host.RunFrames(2);

        Assert.False(b.Exists);
        Assert.Null(rig.Controller.holding);
        Assert.Equal([(0, 0)], EditorRig.Entries(rig.SaveAndRead()));
    }

    /// <summary>
    /// A building without a slot must not disturb the slotted ones when it is dropped. The map is
    /// filled first, so the drop finds no free slot and the loose building is destroyed while every
    /// saved entry remains.
    /// </summary>
    [Fact]
    public void Picking_a_building_in_no_slot_and_dropping_it_leaves_the_other_buildings_in_the_save()
    {
        using var rig = new EditorRig();
        var slots = rig.Controller.editedPositionInfos.Count;
        for (var i = 0; i < slots; i++) rig.Controller.SpawnBuildingAtDefaultPosition(0);
        rig.Host.RunFrames(2);
        // Selecting slot 0's building first used to leave its slot behind as the "picked from" slot.
        rig.Tap(rig.ScreenOfSlot(0));
        var loose = rig.Controller.SpawnBuildingAtDefaultPosition(1)!;
        // Moved 60 units away from slot 0 so that the pointer can hit the loose building without
        // hitting a slotted one.
        loose.Transform.Position = rig.Slot(0).Transform.Position + new Vector3(0, 0, -60);
        rig.Host.RunFrames(3);

        // Aims 4 units above the building's position, so the ray meets its body and not the ground
        // at its foot.
        var at = rig.ScreenOf(loose.Transform.Position + new Vector3(0, 4, 0));
        rig.Drag(at, at + new Vector2(0, 40));

        Assert.False(loose.Exists, "with every slot taken the dropped building goes");
        Assert.Equal(slots, rig.SaveAndRead().buildingPositions.Length);
    }

    [Fact]
    public void Dragging_the_empty_view_tilts_the_camera_at_most_5_degrees_each_way()
    {
        using var rig = new EditorRig();
        // No building has been placed, so a press on slot 10 grabs nothing and the drag goes to
        // the camera.
        var empty = rig.ScreenOf(rig.Slot(10).Transform.Position);

        // The movement is far larger than the tilt range, so both angles must stop at their
        // limits. Dragging right raises rotationY to 5, while the vertical part drives rotationX
        // to -5.
        rig.Drag(empty, empty + new Vector2(600, 400), steps: 30);

        Assert.Equal(5f, rig.Controller.rotationY, 3);
        Assert.Equal(-5f, rig.Controller.rotationX, 3);
        rig.Drag(empty, empty - new Vector2(30, 0), steps: 3);
        // Dragging 30 pixels back may take off at most one degree, which shows that the angle
        // moves gently from the limit and does not jump.
        Assert.InRange(rig.Controller.rotationY, 4f, 5f);
    }

    /// <summary>
    /// The same button closes its own panel on a second press, and another panel's button replaces
    /// the open one. The state, the active objects, the resting position and the button colours
    /// must all agree afterwards.
    /// </summary>
    [Fact]
    public void The_side_panels_open_and_close_one_at_a_time()
    {
        using var rig = new EditorRig();
        var panels = SceneObject.FindObjectOfType<EditorUIController>()!;

        panels.ChooseBuilding();
        Assert.Equal(EditorState.Building, panels.editorState);
        Assert.True(panels.buildingHolder!.SceneObject.ActiveSelf);
        panels.ChooseBuilding();
        Assert.Equal(EditorState.None, panels.editorState);
        Assert.False(panels.buildingHolder.SceneObject.ActiveSelf);

        panels.ChooseBuilding();
        panels.ChooseCityType();
        Assert.Equal(EditorState.CityType, panels.editorState);
        Assert.False(panels.buildingHolder.SceneObject.ActiveSelf);
        Assert.True(panels.cityTypeHolder!.SceneObject.ActiveSelf);
        // The closed panel must be back at its start position at once, because no frame runs
        // between the two choices and this check.
        Assert.Equal(panels.startPos, panels.buildingHolder.AnchoredPosition);
        Assert.Equal(panels.chooseColor, panels.btnEditor[2].Color);
        Assert.Equal(panels.notChooseColor, panels.btnEditor[0].Color);
    }

    [Fact]
    public void A_list_item_acts_only_when_the_pointer_went_down_and_up_on_it()
    {
        using var rig = new EditorRig();
        SceneObject.FindObjectOfType<EditorUIController>()!.ChooseBuilding();
        rig.Host.RunSeconds(0.5f);
        var list = SceneObject.FindObjectOfType<BuildingEditor_GridItemEvent>()!;
        // Reads the item's rectangle at the moment of the call, so the result follows the list if
        // it has moved. The half second run before the first call lets the opened panel settle.
        Vector2 Centre(int item)
        {
            var r = list.items!.GetChild(item).SceneObject.GetComponent<Rubble.Engine.UI.RectTransform>()!.ScreenRect;
            return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        }

        // Going down on one item and up on another is a drag of the list: it scrolls and places nothing.
        rig.Host.InjectTouch(TouchPhase.Began, Centre(1));
        rig.Host.RunFrame();
        rig.Host.InjectTouch(TouchPhase.Ended, Centre(2));
        rig.Host.RunFrames(2);
        Assert.Empty(rig.Controller.mapData);

        // Down and up on the same item counts as a choice. Exactly one building appears, its index
        // equals the item's number, and the list lets go of the item afterwards.
        rig.Tap(Centre(2));
        Assert.Equal(2, Assert.Single(rig.Controller.mapData).Building!.IndexBuilding);
        Assert.Null(list.holding);
    }

    /// <summary>
    /// Saves under one name before and after changing the city and background, so the second save
    /// has to replace the first file and carry the new values.
    /// </summary>
    [Fact]
    public void Saving_twice_leaves_one_file_with_the_second_placement_and_city_and_background_come_back()
    {
        using var rig = new EditorRig();
        rig.Place(0);
        rig.SaveAndRead();
        rig.Controller.SetCity(1);
        rig.Controller.SetBackGround(2);
        rig.Place(7);

        var map = rig.SaveAndRead();

        // Listing the whole folder also proves that no temporary file is left beside the map.
        Assert.Equal(["Test map.txt"], Directory.GetFiles(MapHost.MapFolder(rig.Host)).Select(f => Path.GetFileName(f)!).ToArray());
        Assert.Equal((1, 2), (map.cityType, map.backGroundImage));
        // Both entries carry slot id 0: the building placed after the city change starts again at
        // slot 0, while the earlier one stays in the map.
        Assert.Equal([(0, 0), (0, 7)], EditorRig.Entries(map));
        Assert.False(rig.Controller.CityHolder!.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_saved_map_opens_in_the_editor_with_its_city_background_and_buildings_and_bad_entries_skipped()
    {
        // Only the first entry can be used. The second names slot 999, the third names building
        // 99, and the fourth asks for slot 3, which the first already fills. One building is
        // therefore placed and three warnings are logged.
        var map = new Map("Reopened", 4) { cityType = 1, backGroundImage = 2 };
        map.buildingPositions[0] = new BuildingPos(3, 6);
        map.buildingPositions[1] = new BuildingPos(999, 1);
        map.buildingPositions[2] = new BuildingPos(2, 99);
        map.buildingPositions[3] = new BuildingPos(3, 0);
        using var rig = new EditorRig(map);

        Assert.Equal((1, 2), (rig.Controller.cityIndex, rig.Controller.bgIndex));
        Assert.True(rig.Controller.CityHolder!.GetChild(1).SceneObject.ActiveSelf);
        Assert.Equal(6, Assert.Single(rig.Controller.mapData).Building!.IndexBuilding);
        Assert.Equal(3, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Map 'Reopened'")));
    }

    [Fact]
    public void Ctrl_s_saves_and_the_home_button_goes_back_to_the_menu()
    {
        using var rig = new EditorRig();
        rig.Place(2);
        // Control goes down before S and both are held during the same frame, which is what the
        // shortcut needs to be recognised.
        rig.Host.InjectKey(Key.LeftControl, true);
        rig.Host.InjectKey(Key.S, true);
        rig.Host.RunFrame();
        rig.Host.InjectKey(Key.S, false);
        rig.Host.InjectKey(Key.LeftControl, false);
        rig.Host.RunFrame();

        Assert.True(rig.Save.LastSaveSucceeded);
        SceneObject.FindObjectOfType<MapEditorUtility>()!.LoadHomeMenu();
        rig.Host.WaitFor(() => Rubble.Engine.Scenes.SceneManager.ActiveScene.Name == "MainMenu", 120, "the menu loads");
    }
}
