using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Maps;

/// <summary>The editor's background list: a click shows that background.</summary>
public sealed class BackgroundEditor_GridItemEvent : GridItemEvent
{
    public override bool ClickAction(PointerEventData eventData, SceneObject clicked)
    {
        MapEditorController.Instance?.SetBackGround(ChildNumber(clicked));
        return true;
    }
}
