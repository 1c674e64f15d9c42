using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Menu;
using Rubble.Game.Content.Progress;
using Rubble.Game.Content.Settings;
using Rubble.Game.Content.UI;
using Rubble.Game.UI;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The panels the in-game canvas opens from its top-right corner: settings, achievements and rating; the weather
/// column folds out under the settings button. Each gets its own button here and opens as a popup; the UI
/// controller keeps the panel objects.
/// </summary>
public static class InGameMenus
{
    public const string SettingsButtonName = "BtnSettings";
    public const string AchievementsButtonName = "BtnAchievements";
    public const string RateButtonName = "BtnRateUs";

    private static readonly Color ButtonColour = Color.FromHex("#3B4456");

    public static void Attach(Canvas canvas, UIController controller)
    {
        var desktop = DesktopSettingsPanel.Create(canvas);
        ScenePopups.WithBackdrop(desktop.SceneObject, MenuStyle.Dim);
        controller.desktopSettings = desktop;
        var settings = SettingsPanel.Create(canvas, desktop.Open);
        ScenePopups.WithBackdrop(settings.SceneObject, MenuStyle.Dim);
        controller.settingsPanel = settings.SceneObject;
        MenuButton(canvas, SettingsButtonName, "Settings", 0, settings.SceneObject);
        var achievements = AchievementPanel.Create(canvas);
        ScenePopups.WithBackdrop(achievements.SceneObject, MenuStyle.Dim);
        controller.achievementPanel = achievements.SceneObject;
        MenuButton(canvas, AchievementsButtonName, "Achievements", 1, achievements.SceneObject);
        WeatherMenu.Create(canvas);

        var rate = RatePopup.Create(canvas);
        controller.RatePopup = rate;
        var offer = UiBuild.Button(canvas, RateButtonName, "Rate us", new Vector2(1f, 1f), new Vector2(-30 - 300 * 2, -30),
            new Vector2(280, 90), ButtonColour, null, 38f);
        var rateOffer = offer.SceneObject.AddComponent<RateOffer>();
        rateOffer.popup = rate;
        rate.offer = offer.SceneObject;
        offer.OnClick.AddPersistentListener(rateOffer.Open);

        PlayKeys(canvas);
    }

    /// <summary>The play keys with their paused and slow-motion badges and the keys overlay (F1).</summary>
    private static void PlayKeys(Canvas canvas)
    {
        var controls = canvas.SceneObject.AddComponent<PlayControls>();
        controls.pausedLabel = Badge(canvas, "PausedBadge", "PAUSED  (P to resume, N to step)", new Vector2(0, -140), 760);
        controls.slowLabel = Badge(canvas, "SlowBadge", "SLOW MOTION", new Vector2(0, -230), 400);
        var help = UiBuild.Panel(canvas, "KeysHelp", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 760),
            Color.FromHex("#1B1F29").WithAlpha(0.94f), 30f);
        help.RaycastTarget = false;
        UiBuild.Label(help, string.Join("\n",
            "KEYS", "",
            "Left click   strike with the chosen weapon",
            "1 - 6   open a weapon category; 1 - 9 pick in it",
            "Tab   hide or show the weapon bar",
            "P   pause or resume the world",
            "T   slow motion on or off",
            "N   step one frame while paused",
            "H   hide or show the interface (photo mode)",
            "F11   full screen on or off",
            "F12   save a screenshot",
            "Esc   close a panel, or leave the city",
            "F1   show or hide this help"), 36f, TextAnchor.MiddleLeft, inset: 50f);
        // A popup without a backdrop: the city stays in play under it, and Escape closes it as any popup.
        var helpPopUp = help.SceneObject.AddComponent<UIScene>();
        helpPopUp.isPopUp = true;
        ScenePopups.Register(helpPopUp);
        help.SceneObject.SetActive(false);
        controls.helpOverlay = help.SceneObject;
    }

    private static SceneObject Badge(Canvas canvas, string name, string text, Vector2 position, float width)
    {
        var badge = UiBuild.Panel(canvas, name, new Vector2(0.5f, 1f), position, new Vector2(width, 70), Color.FromHex("#D3362B").WithAlpha(0.9f), 20f);
        badge.RaycastTarget = false;
        UiBuild.Label(badge, text, 36f, bold: true);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>The <paramref name="slot"/>-th button of the top-right row, opening and closing its panel.</summary>
    private static Button MenuButton(Canvas canvas, string name, string label, int slot, SceneObject panel)
    {
        var button = UiBuild.Button(canvas, name, label, new Vector2(1f, 1f), new Vector2(-30 - 300 * slot, -30), new Vector2(280, 90),
            ButtonColour, null, 38f);
        button.OnClick.AddPersistentListener(PanelSwitch.On(button.SceneObject, panel).Toggle);
        return button;
    }
}
