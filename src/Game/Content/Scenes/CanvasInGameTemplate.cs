using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The in-game user interface root, "CanvasInGame": it carries the UI controller with its cooldown flags, and the
/// C4 detonate button, hidden until a charge is planted, and the button home to the start menu.
/// </summary>
public static class CanvasInGameTemplate
{
    public const string DetonateButtonName = "BtnC4Bomb";
    public const string HomeButtonName = "BtnHome";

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
        UiBuild.Button(canvas, HomeButtonName, "Home", new Vector2(0f, 1f), new Vector2(30, -30), new Vector2(220, 90),
            Color.FromHex("#5A6270"), () => UIController.Instance?.HomeButton(), 40f);
        InGameMenus.Attach(canvas, controller);
        return root;
    }
}
