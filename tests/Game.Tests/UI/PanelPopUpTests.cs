/*
 * Runs the game's panels through open, grow, Escape and shrink, in the city and in the start menu.
 * OpensAndClosesTwice is the shared path: it takes a panel and the action that opens it, and
 * checks scale, active state, the claim on Escape and the backdrop at each stage. The remaining
 * tests cover what one panel can't show: the order in which Escape closes stacked popups, a
 * reloaded interface, and the editor menu scene that starts with its list open.
 */
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Maps;
using Rubble.Game.UI.Popups;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.UI;

/// <summary>The game's panels as popups: each grows open, Escape shrinks it away, and it does the same the second time.</summary>
public sealed class PanelPopUpTests
{
    /// <summary>What a popup's box looks like now: its scale and whether the panel is up.</summary>
    private static (float Scale, bool Active) State(SceneObject panel) =>
        (panel.GetComponent<UIScene>()!.ChoosePopUpTarget().LocalScale.X, panel.ActiveSelf);

    /// <summary>What the window asks before Escape quits the game: does anything on screen claim the key?</summary>
    private static bool EscapeClaimed() =>
        SceneObject.FindObjectsOfType<IClaimsEscape>().Any(c => c is Component { IsActiveAndEnabled: true });

    /// <summary>A point of the city beside every panel's box.</summary>
    private static readonly System.Numerics.Vector2 BesideTheBox = new(1240, 400);

    /// <summary>
    /// The hit is tested for null first, so a panel without a backdrop gives false when nothing is
    /// under the point, instead of null matching null.
    /// </summary>
    private static bool BackdropTakesTaps(SceneObject panel) =>
        Engine.UI.EventSystem.TopMost(BesideTheBox) is { } hit && hit == panel.GetComponent<UIScene>()!.bgMask;

    /// <summary>
    /// Expects the panel closed on entry and leaves it closed, so calls can follow one another. The
    /// open action runs once per round and must work from that closed state.
    /// </summary>
    private static void OpensAndClosesTwice(TestRig rig, SceneObject panel, Action open)
    {
        for (var round = 0; round < 2; round++)
        {
            open();
            // One 0.05 s frame lands inside the animation: a scale of 0 would mean it hasn't
            // started, and 1 that it jumped open.
            rig.RunFrame(0.05f);
            var growing = State(panel);
            Assert.True(growing is { Active: true, Scale: > 0f and < 1f }, $"round {round}: {panel.Name} should be growing, {growing}");
            rig.RunSeconds(0.5f);
            Assert.Equal((1f, true), State(panel));
            Assert.True(EscapeClaimed(), $"round {round}: Escape would leave the game with {panel.Name} open");
            // The backdrop is optional, so the tap check applies only to panels that have one.
            if (panel.GetComponent<UIScene>()!.bgMask is not null)
                Assert.True(BackdropTakesTaps(panel), $"round {round}: a tap beside {panel.Name} reaches the game");

            rig.Press(Key.Escape);
            Assert.True(panel.ActiveSelf, $"round {round}: {panel.Name} vanished without its animation");
            rig.RunSeconds(0.5f);
            // Exact equality is meant: the shrink has to end on 0 and then deactivate the panel,
            // or the next round would not start from the closed state.
            Assert.Equal((0f, false), State(panel));
            Assert.False(BackdropTakesTaps(panel), $"round {round}: {panel.Name}'s backdrop stayed behind");
        }
    }

    [Theory]
    [InlineData("RewardPanel")]
    [InlineData("ExitPanel")]
    [InlineData("SettingsPanel")]
    [InlineData("AchievementPanel")]
    [InlineData("DesktopSettingsPanel")]
    [InlineData("KeysHelp")]
    [InlineData("RatePopup")]
    public void An_in_game_panel_pops_open_and_escape_shrinks_it_away_twice(string name)
    {
        using var ui = new UiRig();
        // Closed panels are inactive, so the search has to include them; Single also demands that
        // the name is unique among the popups.
        var panel = SceneObject.FindObjectsOfType<UIScene>(includeInactive: true).Single(s => s.Name == name).SceneObject;
        // Each panel is opened by the route a player would use where there is a button or key for
        // it. ExitPanel opens with the same Escape that later closes it, because nothing else
        // claims the key at that moment.
        Action open = name switch
        {
            "RewardPanel" => ui.Ui.RewardPanelOn,
            "ExitPanel" => () => ui.Rig.Press(Key.Escape),
            "SettingsPanel" => () => ui.Click(InGameMenus.SettingsButtonName),
            "AchievementPanel" => () => ui.Click(InGameMenus.AchievementsButtonName),
            "KeysHelp" => () => ui.Rig.Press(Key.F1),
            "RatePopup" => () => ui.Click(InGameMenus.RateButtonName),
            _ => panel.GetComponent<Game.Progress.DesktopSettingsController>()!.Open,
        };
        OpensAndClosesTwice(ui.Rig, panel, open);
        // One key press must have one effect: an Escape that shrinks a popup may not also reach
        // the exit question.
        Assert.False(ui.Ui.ExitPanel!.ActiveSelf, "Escape that closed a popup also asked to leave");
    }

    [Fact]
    public void A_reloaded_citys_fresh_interface_has_popups_that_work_as_the_first_ones_did()
    {
        using var ui = new UiRig();
        OpensAndClosesTwice(ui.Rig, ui.Ui.ExitPanel!, () => ui.Rig.Press(Key.Escape));
        ui.Ui.ReloadScene();
        ui.Rig.RunFrames(2);
        // Read again after the reload, because the panel used above belonged to the interface that
        // was replaced; the Exists check confirms this one is live.
        var fresh = ui.Ui.ExitPanel!;
        Assert.True(SceneObject.Exists(fresh));
        OpensAndClosesTwice(ui.Rig, fresh, () => ui.Rig.Press(Key.Escape));
        OpensAndClosesTwice(ui.Rig, ui.Ui.rewardPanel!, ui.Ui.RewardPanelOn);
    }

    [Fact]
    public void Escape_closes_the_newest_popup_then_the_category_panel_and_only_then_asks_to_leave()
    {
        using var ui = new UiRig();
        // Builds a stack of three: category panel, settings, reward. Escape then has to take it
        // down from the newest to the oldest.
        ui.Click("ChooseRocketHolder");
        ui.Click(InGameMenus.SettingsButtonName);
        ui.Rig.RunSeconds(0.5f);
        ui.Ui.RewardPanelOn();
        ui.Rig.RunSeconds(0.5f);

        ui.Rig.Press(Key.Escape);
        // The shrink takes time, so the half second is needed before the panel reads as inactive.
        ui.Rig.RunSeconds(0.5f);
        Assert.False(ui.Ui.rewardPanel!.ActiveSelf);
        Assert.True(ui.Ui.settingsPanel!.ActiveSelf, "one Escape closed two popups");

        ui.Rig.Press(Key.Escape);
        ui.Rig.RunSeconds(0.5f);
        Assert.False(ui.Ui.settingsPanel.ActiveSelf);
        // OpenPanel is the category panel, which must outlast both popups.
        Assert.NotNull(ui.Ui.OpenPanel);

        ui.Rig.Press(Key.Escape);
        // The category panel closes within the key press, so no time is run before this check, and
        // the exit question must still be closed.
        Assert.Null(ui.Ui.OpenPanel);
        Assert.False(ui.Ui.ExitPanel!.ActiveSelf);
        ui.Rig.Press(Key.Escape);
        Assert.True(ui.Ui.IsOpen(ui.Ui.ExitPanel));
    }

    [Fact]
    public void The_start_menus_map_chooser_and_editor_list_pop_open_and_escape_closes_the_name_pop_up_before_the_list()
    {
        using var rig = GameRig.City(StartMenuScene.BuildIndex);
        var start = SceneObject.FindObjectOfType<UIStartScene>()!;
        var menu = SceneObject.FindObjectOfType<MenuController>()!;
        // With nothing open Escape must be unclaimed, otherwise the player could not leave from
        // the start menu. The same check is repeated after the panels have closed.
        Assert.False(EscapeClaimed());
        OpensAndClosesTwice(rig, start.SelectMapPanel!, start.SelectMapEnable);
        OpensAndClosesTwice(rig, menu.EditorUI!, menu.ChooseEditorBtn);
        Assert.False(EscapeClaimed(), "with every panel closed Escape leaves the game");

        // The list sits in the editor panel, closed at this point, hence the search through
        // inactive objects.
        var list = SceneObject.FindObjectOfType<MapEditor_GridItemEvent>(includeInactive: true)!;
        menu.ChooseEditorBtn();
        rig.RunSeconds(0.5f);
        list.OpenNamePopUp();
        rig.RunSeconds(0.5f);
        Assert.True(list.enterNamePopUp!.ActiveSelf);

        rig.Press(Key.Escape);
        rig.RunSeconds(0.5f);
        Assert.False(list.enterNamePopUp.ActiveSelf);
        // The name pop-up lies over the list, so the first Escape must leave the list at full
        // scale and only the second closes it.
        Assert.Equal((1f, true), State(menu.EditorUI!));
        rig.Press(Key.Escape);
        rig.RunSeconds(0.5f);
        Assert.False(menu.EditorUI!.ActiveSelf);
    }

    [Fact]
    public void The_editor_menu_scene_starts_with_its_list_open_and_no_weapon_bar()
    {
        using var rig = new GameRig();
        rig.Host.Scenes.LoadScene(StartMenuScene.EditorMenuName);
        rig.RunFrames(2);
        var menu = SceneObject.FindObjectOfType<MenuController>()!;
        // No open call is made: two frames after loading, the list must already be active at full
        // scale.
        Assert.Equal((1f, true), State(menu.EditorUI!));
        Assert.Null(SceneObject.FindObjectOfType<Game.UI.UIController>());
    }
}
