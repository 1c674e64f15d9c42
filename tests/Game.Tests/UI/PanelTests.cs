/*
 * Exercises the in-game interface through clicks, keys and direct calls on a UiRig that is built
 * anew for every test. Showing and Open turn the category panels into a list of the open ones,
 * which the tests compare as a whole, so a second open panel also fails. The later tests cover the
 * weapon bar, the reward and exit popups, a scene reload and a paused game, where animations need
 * time to run before the result can be read.
 */
using System.Numerics;
using Rubble.Engine.InputSystem;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI;
using Rubble.Game.UI.Panels;
using Vantor;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class PanelTests : IDisposable
{
    private readonly UiRig _ui = new();

    public void Dispose() => _ui.Dispose();

    private bool Showing(ChooseHolderType holder) => _ui.Ui.PanelOf(holder)!.SceneObject.ActiveSelf;

    /// <summary>
    /// None is filtered out first because it stands for no panel, and Showing would otherwise look
    /// one up for it.
    /// </summary>
    private ChooseHolderType[] Open() =>
        Enum.GetValues<ChooseHolderType>().Where(h => h != ChooseHolderType.None && Showing(h)).ToArray();

    [Fact]
    public void One_category_panel_is_open_at_a_time_and_its_toggle_closes_it()
    {
        _ui.Click("ChooseMonsterHolder");
        Assert.Equal([ChooseHolderType.ChooseMonsterHolder], Open());
        _ui.Click("ChooseMonsterHolder");
        Assert.Empty(Open());
        Assert.Equal(ChooseHolderType.None, _ui.Ui.chooseHolder);

        // Opening a second category must close the first: the rocket button is back at startPos at
        // once, while the plane button needs its slide of up to 0.4 s to reach endPos.
        _ui.Click("ChooseRocketHolder");
        _ui.Click("ChoosePlaneHolder");
        Assert.Equal([ChooseHolderType.ChoosePlaneHolder], Open());
        Assert.Equal(_ui.Ui.startPos, _ui.Ui.BtnRocketHolder!.AnchoredPosition);
        _ui.Rig.RunSeconds(0.4f);
        Assert.Equal(_ui.Ui.endPos, _ui.Ui.BtnPlaneHolder!.AnchoredPosition);
    }

    [Fact]
    public void With_the_panels_closed_the_middle_of_the_city_takes_taps()
    {
        // Points in the open city, to be extended when the layout changes. A null TopMost means no
        // interface element would swallow a tap there.
        Vector2[] cityPoints = [new(640, 360), new(700, 450), new(1000, 380), new(440, 330), new(840, 330), new(640, 520), new(300, 490), new(290, 470), new(425, 455), new(565, 475)];
        Assert.All(cityPoints, p => Assert.True(Engine.UI.EventSystem.TopMost(p) is null,
            $"{p} is covered by {Engine.UI.EventSystem.TopMost(p)?.Name}"));
    }

    [Fact]
    public void Picking_a_weapon_selects_it_hides_its_panel_and_every_weapon_click_clears_the_open_category()
    {
        _ui.Click("ChooseDisasterHolder");
        _ui.Click("BtnTornado");
        Assert.Equal(RocketType.Tornado, _ui.Controller.rocketType);
        Assert.Empty(Open());
        Assert.Equal(ChooseHolderType.None, _ui.Ui.chooseHolder);
        // Sprite 1 marks the chosen weapon and sprite 0 an unselected button, so the category
        // button must have lost its highlight along with the panel.
        Assert.Equal(_ui.Ui.chooseSprites[1], _ui.WeaponButton(RocketType.Tornado).image!.Sprite);
        Assert.Equal(_ui.Ui.chooseSprites[0], _ui.Button("ChooseDisasterHolder").GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void The_sixth_counted_pick_asks_for_an_interstitial_and_hero_and_space_sun_ray_picks_do_not_count()
    {
        var rockets = _ui.Panel<RocketHolderController>();
        // Five counted picks bring the counter to 5 without a request. The hero and the universe
        // panel's sun ray leave it there, and the disaster panel's sun ray is the sixth, which
        // asks for the ad and resets the counter to 0.
        for (var i = 0; i < 5; i++) rockets.ChoseBomb();
        _ui.Panel<TransformerHolderController>().ChoseHulk();
        _ui.Panel<UniverseHolderController>().ChoseSunRay();
        Assert.Empty(ScriptedMediation.Requests);
        Assert.Equal(5, _ui.Ui.currentUseTrap);

        _ui.Panel<DisasterHolderController>().ChoseSunRay();
        Assert.Equal([AdType.Interstitial], ScriptedMediation.Requests);
        Assert.Equal(0, _ui.Ui.currentUseTrap);
    }

    [Fact]
    public void Keys_open_a_category_then_pick_its_nth_weapon_and_escape_closes_before_it_asks_to_leave()
    {
        // A digit means a category while no panel is open and a weapon while one is: 2 opens the
        // monsters, and further down 1 then 3 opens the rockets and picks the third, Nuclear.
        _ui.Rig.Press(Key.Digit2);
        Assert.Equal([ChooseHolderType.ChooseMonsterHolder], Open());
        _ui.Rig.Press(Key.Escape);
        Assert.Empty(Open());
        Assert.False(_ui.Ui.ExitPanel!.ActiveSelf);

        _ui.Rig.Press(Key.Digit1);
        _ui.Rig.Press(Key.Digit3);
        Assert.Equal(RocketType.Nuclear, _ui.Controller.rocketType);

        // Picking the weapon closed its panel, so this Escape has nothing left to close and opens
        // the exit question instead.
        _ui.Rig.Press(Key.Escape);
        Assert.True(_ui.Ui.ExitPanel.ActiveSelf);
        _ui.Rig.Press(Key.Escape);
        _ui.Rig.RunSeconds(0.5f);
        Assert.False(_ui.Ui.ExitPanel.ActiveSelf);
    }

    [Fact]
    public void Tab_slides_the_weapon_bar_away_and_back()
    {
        var eye = _ui.Ui.GetComponent<EyeController>()!;
        _ui.Rig.Press(Key.Tab);
        _ui.Rig.RunSeconds(0.5f);
        // The bar is deactivated once it has slid down to -200, and the second Tab has to activate
        // it again before it returns to 244.
        Assert.False(eye.ChooseTrapHolder!.SceneObject.ActiveSelf);
        Assert.Equal(-200f, eye.ChooseTrapHolder.AnchoredPosition.Y, 1);
        _ui.Rig.Press(Key.Tab);
        _ui.Rig.RunSeconds(0.5f);
        Assert.True(eye.ChooseTrapHolder.SceneObject.ActiveSelf);
        Assert.Equal(244f, eye.ChooseTrapHolder.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_panel_reopened_while_closing_stays_open_and_the_exit_panel_pops_every_time()
    {
        _ui.Ui.RewardPanelOn();
        _ui.Rig.RunSeconds(0.5f);
        // Two frames into the close, the panel is opened again. The pending close must be dropped,
        // or it would hide the panel during the 0.6 s that follow.
        _ui.Ui.RewardPanelOff();
        _ui.Rig.RunFrames(2);
        _ui.Ui.RewardPanelOn();
        _ui.Rig.RunSeconds(0.6f);
        Assert.True(_ui.Ui.rewardPanel!.ActiveSelf);
        Assert.Equal(1f, _ui.Ui.rewardRect!.Transform.LocalScale.X, 2);

        // The second round catches a scale left at 1 by the first, which would make the panel
        // appear without growing.
        for (var round = 0; round < 2; round++)
        {
            _ui.Ui.ExitPanelOn();
            _ui.Rig.RunFrame(0.05f);
            var early = _ui.Ui.ExitRect!.Transform.LocalScale.X;
            Assert.True(early is > 0f and < 1f, $"round {round}: the exit panel should be growing, scale {early}");
            _ui.Rig.RunSeconds(0.4f);
            _ui.Ui.ExitPanelOff();
            _ui.Rig.RunSeconds(0.5f);
            Assert.False(_ui.Ui.ExitPanel!.ActiveSelf);
            Assert.Equal(0f, _ui.Ui.ExitRect.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_reloaded_city_gets_a_fresh_interface_that_works_as_the_first()
    {
        _ui.Click("ChooseRocketHolder");
        _ui.Click("BtnNuclear");
        // Starts a cooldown and leaves a pick counted before the reload, so the checks for a
        // cleared flag and a zero counter have something to disprove.
        EventDispatcher.Instance.PostEvent(EventID.CooldownNuclearAction);

        _ui.Ui.ReloadScene();
        _ui.Rig.RunFrames(2);
        // The strip binds some frames after the scene is loaded; until then its buttons and
        // overlays can't be relied on. The wait gives up after 600 frames.
        _ui.Rig.RunUntil(() => _ui.Strip.IsBound, 600, "the reloaded strip binds");
        Assert.False(_ui.Ui.isNuclearCooldown, "cooldowns start afresh");
        Assert.Equal(0, _ui.Ui.currentUseTrap);

        _ui.Click("ChooseRocketHolder");
        _ui.Click("BtnNuclear");
        Assert.Equal(RocketType.Nuclear, _ui.Controller.rocketType);
        Assert.Equal(1, _ui.Ui.currentUseTrap);
        // Shows that the new interface listens to the dispatcher, which outlives the reload.
        EventDispatcher.Instance.PostEvent(EventID.CooldownNuclearAction);
        Assert.True(_ui.Ui.isNuclearCooldown);
        // The panel button and the strip button.
        var overlays = _ui.Ui.GetComponent<RocketHolderController>()!.CooldownImages(RocketType.Nuclear);
        Assert.Equal(2, overlays.Count);
        Assert.All(overlays, o => Assert.True(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Popup_tweens_finish_while_the_game_is_paused()
    {
        // TimeScale is static, so the finally block puts it back even when an assert fails;
        // otherwise later tests would run with game time stopped.
        Engine.Timing.Time.TimeScale = 0f;
        try
        {
            _ui.Ui.RewardPanelOn();
            _ui.Rig.RunSeconds(0.5f);
            Assert.Equal(1f, _ui.Ui.rewardRect!.Transform.LocalScale.X, 2);
            _ui.Ui.RewardPanelOff();
            _ui.Rig.RunSeconds(0.5f);
            Assert.False(_ui.Ui.rewardPanel!.ActiveSelf);
        }
        finally
        {
            Engine.Timing.Time.TimeScale = 1f;
        }
    }
}
