using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Menu;
using Rubble.Game.Content.UI;
using Rubble.Game.Core;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The in-game user interface root, "CanvasInGame": the UI controller with its cooldown flags and panels, the
/// weapon bar, the C4 detonate button (hidden until a charge is planted) and the menus of the top-right corner.
/// </summary>
public static class CanvasInGameTemplate
{
    public const string DetonateButtonName = "BtnC4Bomb";
    public const string HomeButtonName = InGameUi.HomeButtonName;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("CanvasInGame");
        root.AddComponent<Canvas>().SortingOrder = 6;
        root.GetComponent<RectTransform>()?.Stretch();
        var controller = root.AddComponent<UIController>();

        var canvas = root.GetComponent<Canvas>()!;
        var button = UiBuild.Button(canvas, DetonateButtonName, "DETONATE", new Vector2(1f, 0f), new Vector2(-170, 230),
            new Vector2(280, 110), Color.FromHex("#D3362B"), () => UIController.Instance?.ActivateC4(), 40f);
        button.SceneObject.SetActive(false);
        controller.btnC4Bomb = button.SceneObject;
        InGameUi.Build(root, controller);
        InGameMenus.Attach(canvas, controller);
        var keys = root.AddComponent<CheatKeys>();
        keys.cheats = root.AddComponent<CheatManager>();
        keys.cooldownKey = true;
        return root;
    }
}
