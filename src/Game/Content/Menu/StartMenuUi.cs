using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Content.Settings;
using Rubble.Game.Content.UI;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Menu;

/// <summary>
/// The start menu's screen: the title, "tap to start" over the whole view, the buttons for the map chooser, the
/// map editor and the settings screen, and their panels.
/// </summary>
public static class StartMenuUi
{
    public const string TapToStartName = "TapToStart";
    public const string SettingsButtonName = "BtnMenuSettings";

    public static void Create(MenuController menu)
    {
        var canvas = UiBuild.Canvas("Menu Canvas", sortingOrder: 10);
        var start = canvas.SceneObject.AddComponent<UIStartScene>();

        // Clear, but it catches the pointer: a tap anywhere outside the buttons starts the game.
        var tapArea = UiBuild.Stretched(canvas, TapToStartName).SceneObject.AddComponent<Image>();
        tapArea.Color = Color.Clear;
        tapArea.CatchesWhenClear = true;
        tapArea.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(menu.TapToStart);

        var title = MenuStyle.Caption(canvas, "Title", "RUBBLE", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1400, 180), 150f);
        title.Bold = true;
        var subtitle = MenuStyle.Caption(canvas, "Subtitle", "Wreck the city", new Vector2(0.5f, 1f), new Vector2(0, -300),
            new Vector2(1400, 70), 52f, new Color(1f, 0.92f, 0.75f));
        // It stands over the towers of the city behind: bold, with a dark shadow, to stay legible on any facade.
        subtitle.Bold = true;
        subtitle.ShadowColor = new Color(0f, 0f, 0f, 0.85f);
        var hint = MenuStyle.Caption(canvas, "TapHint", "TAP TO START", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1200, 90),
            64f);
        hint.Bold = true;
        hint.TweenAlpha(0.35f, 0.9f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetRealTime().SetLink(hint.SceneObject);

        UiBuild.Button(canvas, "Maps", "Maps", new Vector2(1f, 0.5f), new Vector2(-60, 80), new Vector2(360, 110), MenuStyle.Accent,
            start.SelectMapEnable, 46f);
        UiBuild.Button(canvas, "MapEditor", "Map editor", new Vector2(1f, 0.5f), new Vector2(-60, -60), new Vector2(360, 110),
            MenuStyle.Calm, menu.ChooseEditorBtn, 46f);
        var settings = DesktopSettingsPanel.Create(canvas);
        ScenePopups.WithBackdrop(settings.SceneObject, MenuStyle.Dim);
        UiBuild.Button(canvas, SettingsButtonName, "Settings", new Vector2(1f, 0.5f), new Vector2(-60, -200), new Vector2(360, 110),
            MenuStyle.Quiet, settings.Open, 46f);

        var chooser = MapChooserPanel.Create(canvas, start);
        var keys = canvas.SceneObject.AddComponent<CheatKeys>();
        keys.cheats = canvas.SceneObject.AddComponent<CheatManager>();
        keys.chooser = chooser;
        EditorMenuPanel.Create(canvas, menu);
    }
}
