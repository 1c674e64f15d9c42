using Rubble.Engine.Core;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Scenes;

/// <summary>The in-game user interface root, "CanvasInGame": it carries the UI controller and its cooldown flags.</summary>
public static class CanvasInGameTemplate
{
    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("CanvasInGame");
        root.AddComponent<UIController>();
        return root;
    }
}
