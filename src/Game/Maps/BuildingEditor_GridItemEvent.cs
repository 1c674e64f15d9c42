using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Maps;

/// <summary>The editor's building list: a click places a copy of that building in the first free slot.</summary>
public sealed class BuildingEditor_GridItemEvent : GridItemEvent
{
    public override bool ClickAction(PointerEventData eventData, SceneObject clicked)
    {
        MapEditorController.Instance?.SpawnBuildingAtDefaultPosition(ChildNumber(clicked));
        return true;
    }
}
