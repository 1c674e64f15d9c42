using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Game.Core;

namespace Rubble.Game.Maps;

/// <summary>
/// Builds an edited map in its gameplay scene: shows the map's city layout and background and puts a destructible
/// copy of each saved building into its slot, registered with the game controller as the scene's buildings.
/// Entries a hand-edited file points outside the authored lists are skipped with a warning.
/// </summary>
public sealed class EditorLoadFractures : Component
{
    public List<SceneObject> fractures = [];
    public Transform? fractureHolding;
    public Transform? bgHolder;
    public Transform? cityHolder;
    public List<EditedPosition> positions = [];

    protected override void Start()
    {
        if (GameFlowData.Instance.currentMapEditor is { } map) LoadFractures(map);
        else Log.Warning("Edited map scene started with no map chosen; it stays empty");
    }

    public void LoadFractures(Map map)
    {
        var city = Clamp(cityHolder, map.cityType, "city layout");
        positions = cityHolder is not null && city >= 0
            ? [.. cityHolder.GetChild(city).SceneObject.GetComponentsInChildren<EditedPosition>(includeInactive: true)]
            : [];
        var placed = new List<SceneObject>();
        var used = new HashSet<int>();
        foreach (var entry in map.buildingPositions)
        {
            if (entry.buildingId < 0 || entry.buildingId >= fractures.Count
                || entry.positionId < 0 || entry.positionId >= positions.Count || !used.Add(entry.positionId))
            {
                Log.Warning($"Map '{map.name}': building {entry.buildingId} at slot {entry.positionId} does not exist here; skipped");
                continue;
            }
            var copy = SceneObject.Instantiate(fractures[entry.buildingId], positions[entry.positionId].Transform.Position,
                Quaternion.Identity, fractureHolding);
            copy.SetActive(true);
            placed.Add(copy);
        }
        if (GameController.Instance is { } controller)
        {
            controller.m_aFracturedBuildings = [.. placed];
            controller.buildings = placed;
        }
        ShowOnly(bgHolder, Clamp(bgHolder, map.backGroundImage, "background"));
        ShowOnly(cityHolder, city);
    }

    private static int Clamp(Transform? holder, int index, string what)
    {
        var count = holder?.ChildCount ?? 0;
        if (index >= 0 && index < count) return index;
        if (count == 0) return -1;
        Log.Warning($"Edited map: {what} {index} does not exist; showing {what} 0");
        return 0;
    }

    private static void ShowOnly(Transform? holder, int index)
    {
        if (holder is null) return;
        for (var i = 0; i < holder.ChildCount; i++) holder.GetChild(i).SceneObject.SetActive(i == index);
    }
}
