using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Maps;

/// <summary>The editor's city list: a click switches to that city layout and its slots.</summary>
public sealed class CityEditor_GridItemEvent : GridItemEvent
{
    public override bool ClickAction(PointerEventData eventData, SceneObject clicked)
    {
        MapEditorController.Instance?.SetCity(ChildNumber(clicked));
        return true;
    }
}
