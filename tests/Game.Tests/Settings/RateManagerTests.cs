/*
 * Checks the rating popup's timing, its star choice and where a rating leads. Some tests call the
 * popup's methods directly, the last one goes through the buttons and the prompt as a player
 * would. Time is advanced through the rig in steps placed around the popup's delays, so changing
 * those delays means changing the steps as well.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Settings;
using Rubble.Game.Tests.UI;
using Rubble.Game.UI;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Settings;

public sealed class RateManagerTests
{
    /// <summary>
    /// Ownership of the rig passes to the caller, which has to dispose it.
    /// </summary>
    private static (GameRig rig, RateManager popup) OpenPopup()
    {
        var rig = GameRig.City(1);
        var popup = SceneObject.FindObjectOfType<RateManager>(includeInactive: true)!;
        popup.Setup(true);
        rig.RunFrame();
        return (rig, popup);
    }

    [Fact]
    public void The_later_button_waits_three_seconds_and_rate_waits_for_a_star()
    {
        var (rig, popup) = OpenPopup();
        using var _ = rig;
        Assert.True(popup.rate!.SceneObject.ActiveSelf);
        Assert.False(popup.rate.Interactable);
        // The two runs add up to 3.2 seconds, placing one check just before the 3-second mark and
        // one just after it.
        rig.RunSeconds(2.8f);
        Assert.False(popup.later!.SceneObject.ActiveSelf);
        rig.RunSeconds(0.4f);
        Assert.True(popup.later.SceneObject.ActiveSelf);
        Assert.True(Log.Contains("ShowRateBtn"));

        popup.OnStar(2);
        Assert.True(popup.rate.Interactable);
        // Choosing two stars lights the first two; a star's lit picture is its first child.
        Assert.Equal([true, true, false, false, false], popup.stars.Select(s => s.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The border lies between 3 and 4: all three ratings are stored and close the popup, but 3
    /// does not open the store page.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Any_rating_marks_the_player_rated_and_four_or_five_stars_reach_the_store(int stars, bool reachesStore)
    {
        var (rig, popup) = OpenPopup();
        using var _ = rig;
        popup.OnStar(stars);
        popup.OnRate();
        // Gives the popup time to finish its closing animation before its state is read.
        rig.RunSeconds(0.5f);

        Assert.Equal(1, Preferences.GetInt(RateManager.IsRatedKey, 0));
        // No review service runs in the rig, so a review request falls back to the store page.
        Assert.Equal(reachesStore, Log.Contains("market://details?id="));
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.offer!.ActiveSelf);
    }

    [Fact]
    public void Rate_us_and_the_prompt_open_the_popup_and_its_buttons_shrink_it_away_each_time_with_later_waiting_again()
    {
        using var ui = new UiRig();
        var popup = SceneObject.FindObjectOfType<RateManager>(includeInactive: true)!;
        // The two ways in, the menu button and the prompt, go through the same checks. The second
        // pass also shows that the wait starts again on a popup that has been used before.
        Action[] opens = [() => ui.Click(InGameMenus.RateButtonName), ui.Ui.ShowRateUs];
        foreach (var open in opens)
        {
            open();
            ui.Rig.RunSeconds(0.5f);
            Assert.True(popup.SceneObject.ActiveSelf);
            Assert.False(popup.later!.SceneObject.ActiveSelf, "later showed before its 3 s");
            // Together with the first half second this makes 3.3 seconds, so the later button is
            // up and can be clicked.
            ui.Rig.RunSeconds(2.8f);
            ui.Click(RatePopup.LaterButtonName);
            // Right after the click the popup is still active, as it is switched off only when the
            // shrinking ends.
            Assert.True(popup.SceneObject.ActiveSelf, "the popup vanished without its animation");
            ui.Rig.RunSeconds(0.5f);
            Assert.False(popup.SceneObject.ActiveSelf);
        }
        ui.Click(InGameMenus.RateButtonName);
        ui.Rig.RunSeconds(0.5f);
        // Index 4 is the fifth star; a choice is needed first because the rate button does not
        // react without one.
        ui.Click(RatePopup.StarNames[4]);
        ui.Click(RatePopup.RateButtonName);
        ui.Rig.RunSeconds(0.5f);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.offer!.ActiveSelf);
    }
}
