using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Progress;
using Rubble.Game.Content.Settings;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The panels the in-game canvas opens from its top-right corner: settings, achievements and rating; the weather
/// column folds out under the home button. Each gets its own button here; the UI controller keeps the panel objects.
/// </summary>
public static class InGameMenus
{
    public const string SettingsButtonName = "BtnSettings";
    public const string AchievementsButtonName = "BtnAchievements";
    public const string RateButtonName = "BtnRateUs";

    private static readonly Color ButtonColour = Color.FromHex("#3B4456");

    public static void Attach(Canvas canvas, UIController controller)
    {
        var settings = SettingsPanel.Create(canvas);
        controller.settingsPanel = settings.SceneObject;
        MenuButton(canvas, SettingsButtonName, "Settings", 0, settings.SceneObject);
        var achievements = AchievementPanel.Create(canvas);
        controller.achievementPanel = achievements.SceneObject;
        MenuButton(canvas, AchievementsButtonName, "Achievements", 1, achievements.SceneObject);
        WeatherMenu.Create(canvas);

        var rate = RatePopup.Create(canvas);
        var offer = UiBuild.Button(canvas, RateButtonName, "Rate us", new Vector2(1f, 1f), new Vector2(-30 - 300 * 2, -30),
            new Vector2(280, 90), ButtonColour, null, 38f);
        var rateOffer = offer.SceneObject.AddComponent<RateOffer>();
        rateOffer.popup = rate;
        rate.offer = offer.SceneObject;
        offer.OnClick.AddPersistentListener(rateOffer.Open);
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
