/*
 * Translates between the live map editor and a Map, where a building is just two indexes: its slot
 * and its template in the controller's lists. Start rebuilds the map held in GameFlowData, so
 * currentMapEditor has to be set before this component starts. Save goes the other way, gathering
 * the filled slots and handing the result to MapFiles. Saved indexes keep their meaning only while
 * the order of those lists stays the same.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Game.Core;

namespace Rubble.Game.Maps;

/// <summary>Writes the edited map to its file, and rebuilds a saved map when the editor opens.</summary>
public sealed class MapSave : Component
{
    public MapEditorController? controller;

    /// <summary>True once the last press of save reached the disk.</summary>
    public bool LastSaveSucceeded { get; private set; }

    protected override void Start()
    {
        controller ??= MapEditorController.Instance;
        if (GameFlowData.Instance.currentMapEditor is { } map) EditorLoadSaveMap(map);
    }

    public bool Save()
    {
        // Cleared first, so an early return below leaves it false.
        LastSaveSucceeded = false;
        var flow = GameFlowData.Instance;
        if (controller is null || flow.currentMapEditor is null)
        {
            Log.Warning("Map editor: nothing to save (no map is open)");
            return false;
        }
        // Empty slots are left out: with 10 slots and 3 filled, the map gets 3 entries, each
        // keeping its slot in IndexPosition.
        var placed = controller.mapData.Where(p => p.HasBuilding).ToList();
        var map = new Map(flow.currentMapEditor.name, placed.Count)
        {
            cityType = controller.cityIndex,
            backGroundImage = controller.bgIndex,
        };
        for (var i = 0; i < placed.Count; i++)
            map.buildingPositions[i] = new BuildingPos(placed[i].IndexPosition, placed[i].Building!.IndexBuilding);
        if (!MapFiles.Write(map)) return false;
        // Reached only after a successful write, so a failed save leaves the earlier list in
        // place.
        flow.editedPositionList = [.. controller.editedPositionInfos];
        Log.Info($"Map '{map.name}' saved with {placed.Count} buildings");
        LastSaveSucceeded = true;
        return true;
    }

    /// <summary>Puts a saved map's city, background and buildings back into the editor; bad entries are skipped.</summary>
    public void EditorLoadSaveMap(Map map)
    {
        if (controller is null) return;
        controller.SetCity(map.cityType);
        controller.SetBackGround(map.backGroundImage);
        foreach (var entry in map.buildingPositions)
        {
            var template = entry.buildingId >= 0 && entry.buildingId < controller.editedBuildingInfos.Count
                ? controller.editedBuildingInfos[entry.buildingId] : null;
            var slots = controller.editedPositionInfos;
            // An occupied slot is refused too, so of two entries naming one slot the first stays.
            if (template is null || entry.positionId < 0 || entry.positionId >= slots.Count || slots[entry.positionId].HasBuilding)
            {
                Log.Warning($"Map '{map.name}': building {entry.buildingId} at slot {entry.positionId} is not in this editor; skipped");
                continue;
            }
            // The template itself stays in the list, ready for later entries with the same id.
            var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<EditedBuilding>()!;
            copy.SceneObject.SetActive(true);
            controller.SetBuildingPosition(copy, slots[entry.positionId]);
        }
    }
}
