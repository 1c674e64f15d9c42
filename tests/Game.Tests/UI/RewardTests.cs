/*
 * Plays the watch-an-ad unlock through a running city. A locked weapon's button opens the reward
 * panel, BtnWatchAds asks the scripted mediation for an ad, and the states it answers decide
 * whether the view counts, the record is saved and the lock falls. Scripted answers must be set
 * before the watch click, because ShowAd reads them as it is called. xUnit makes a new instance
 * for each test, so each gets its own UiRig and disposes it.
 */
using System.Text.Json;
using Rubble.Game.Core;
using Rubble.Game.UI.Buttons;
using Vantor;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class RewardTests : IDisposable
{
    private readonly UiRig _ui = new();

    public void Dispose() => _ui.Dispose();

    private RewardPanelController Panel => _ui.Ui.rewardPanel!.GetComponent<RewardPanelController>()!;

    /// <summary>Opens the category (a locked button leaves it open behind the reward panel) and clicks the weapon.</summary>
    private void OpenLocked(RocketType weapon, string category)
    {
        // Click fails on a button that is not showing, so the category is pressed only while the
        // weapon's button is out of sight. On a second visit the panel is still open and this step
        // is skipped.
        if (!_ui.Button("Btn" + weapon).IsActiveAndEnabled) _ui.Click(category);
        _ui.Click("Btn" + weapon);
        _ui.Rig.RunSeconds(0.4f);
    }

    /// <summary>
    /// Reads the weapon's record from disk, not from memory, so it proves the save was written. It
    /// gives null when there is no file or no matching record. Locked stays true until the last
    /// view: a two-view weapon reads (1, true) after one ad and (2, false) after the second.
    /// </summary>
    private (int Views, bool Locked)? Saved(RocketType weapon)
    {
        var path = GameManager.Instance.saveGame!.TrapDataPath;
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The type is accepted as the enum's name or as its number, so the check does not depend
        // on how the serializer writes enums.
        foreach (var record in doc.RootElement.GetProperty("trapInfos").EnumerateArray())
            if (record.GetProperty("rocketType").ToString() is var type && (type == weapon.ToString() || type == ((int)weapon).ToString()))
                return (record.GetProperty("currentViews").GetInt32(), record.GetProperty("haveReward").GetBoolean());
        return null;
    }

    [Fact]
    public void A_two_view_lock_counts_each_watched_ad_saves_it_and_unlocks_at_the_total()
    {
        OpenLocked(RocketType.Bus, "ChoosePlaneHolder");
        Assert.True(_ui.Ui.rewardPanel!.ActiveSelf);
        Assert.Equal("Falling Bus", Panel.Title!.Content);
        Assert.Equal("Watch Ads 2 times to Unlock", Panel.Description!.Content);
        Assert.Equal("0/2", Panel.timesTxt!.Content);

        _ui.Click("BtnWatchAds");
        _ui.Rig.RunSeconds(0.5f);
        var bus = _ui.WeaponButton(RocketType.Bus);
        Assert.Equal(1, bus.currentReward);
        Assert.True(bus.IsLocked);
        Assert.False(_ui.Ui.rewardPanel.ActiveSelf);
        Assert.Equal((1, true), Saved(RocketType.Bus));
        // Pressing a locked button only opens the reward panel; neither that press nor the first
        // ad selects the weapon.
        Assert.NotEqual(RocketType.Bus, _ui.Controller.rocketType);

        OpenLocked(RocketType.Bus, "ChoosePlaneHolder");
        Assert.Equal("1/2", Panel.timesTxt.Content);
        _ui.Click("BtnWatchAds");
        _ui.Rig.RunSeconds(0.5f);
        Assert.False(bus.IsLocked);
        Assert.Equal((2, false), Saved(RocketType.Bus));

        Assert.True(_ui.Button("BtnBus").IsActiveAndEnabled, "the panel stays open behind the reward panel");
        // Once unlocked, the same button selects the weapon and closes its category panel.
        _ui.Click("BtnBus");
        Assert.Equal(RocketType.Bus, _ui.Controller.rocketType);
        Assert.False(_ui.Ui.BtnPlaneHolder!.SceneObject.ActiveSelf);
        Assert.Equal(_ui.Ui.chooseSprites[1], bus.image!.Sprite);
    }

    /// <summary>
    /// No row contains Rewarded, and the second even reports ShowSuccess, so an ad that was merely
    /// shown must not count. Each row ends with Over, after which the button has to work again.
    /// </summary>
    public static TheoryData<ShowAdResultState[]> Unrewarded => new(
        [ShowAdResultState.Fail_NotReady, ShowAdResultState.Over],
        [ShowAdResultState.ShowSuccess, ShowAdResultState.FullScreenClosed, ShowAdResultState.Hidden, ShowAdResultState.Over],
        [ShowAdResultState.Fail_MediationNotInit, ShowAdResultState.Over]);

    [Theory]
    [MemberData(nameof(Unrewarded))]
    public void An_ad_that_fails_or_is_closed_early_counts_and_saves_nothing_and_the_panel_stays(ShowAdResultState[] answer)
    {
        ScriptedMediation.Answer = answer;
        OpenLocked(RocketType.Helicopter, "ChoosePlaneHolder");
        _ui.Click("BtnWatchAds");
        _ui.Rig.RunSeconds(0.5f);
        Assert.Equal(0, _ui.WeaponButton(RocketType.Helicopter).currentReward);
        // A missing file or record would give null and fail here, so the record must exist with
        // zero views and the lock still on.
        Assert.Equal((0, true), Saved(RocketType.Helicopter));
        Assert.True(_ui.Ui.rewardPanel!.ActiveSelf);
        Assert.True(_ui.Button("BtnWatchAds").Interactable, "the watch button is live again after the result is over");
    }

    [Fact]
    public void The_watch_button_asks_once_until_the_ad_is_over()
    {
        // Holding the answer keeps the first ad pending, so the second press and the direct Watch
        // call both arrive while it is unfinished. One request in the list means they were
        // ignored.
        ScriptedMediation.HoldAnswers = true;
        OpenLocked(RocketType.KingKong, "ChooseMonsterHolder");
        _ui.Button("BtnWatchAds").Press();
        _ui.Button("BtnWatchAds").Press();
        _ui.WeaponButton(RocketType.KingKong).Watch();
        Assert.Equal([AdType.Rewarded], ScriptedMediation.Requests);
        // Sends the default answer to the held callback: ShowSuccess, Rewarded, Over. That makes
        // one view.
        ScriptedMediation.Finish();
        Assert.Equal(1, _ui.WeaponButton(RocketType.KingKong).currentReward);
    }

    [Fact]
    public void Unlocking_a_weapon_without_a_trap_file_position_saves_nothing()
    {
        var path = GameManager.Instance.saveGame!.TrapDataPath;
        // Null stands for no file, so the last comparison also catches a file that was created by
        // the unlock.
        var before = File.Exists(path) ? File.ReadAllText(path) : null;
        var beam = _ui.WeaponButton(RocketType.GodzillaBeam);
        for (var i = 0; i < beam.totalRewards; i++)
        {
            // The panel closes after each rewarded view, so every pass has to open it again.
            OpenLocked(RocketType.GodzillaBeam, "ChooseMonsterHolder");
            _ui.Click("BtnWatchAds");
            _ui.Rig.RunSeconds(0.5f);
        }
        Assert.False(beam.IsLocked);
        Assert.Equal(before, File.Exists(path) ? File.ReadAllText(path) : null);
    }

    [Fact]
    public void Progress_is_saved_to_the_weapons_own_record_even_when_the_table_is_reordered()
    {
        var table = GameManager.Instance.saveGame!.trapData.trapInfos;
        // The list is reversed in place after the buttons were bound, so a position remembered
        // from binding would now lead to another weapon's record.
        table.Reverse();
        OpenLocked(RocketType.RainKick, "ChooseDisasterHolder");
        _ui.Click("BtnWatchAds");
        _ui.Rig.RunSeconds(0.5f);
        Assert.Equal(1, table.Single(t => t.rocketType == RocketType.RainKick).currentViews);
        Assert.All(table.Where(t => t.rocketType != RocketType.RainKick), t => Assert.Equal(0, t.currentViews));
    }

    [Fact]
    public void Views_and_unlocks_earned_in_one_city_hold_when_the_city_is_built_again()
    {
        // Two views unlock the bus, while the helicopter gets one and stays locked, so the reload
        // is checked for a finished and a partial unlock.
        for (var i = 0; i < 2; i++)
        {
            OpenLocked(RocketType.Bus, "ChoosePlaneHolder");
            _ui.Click("BtnWatchAds");
            _ui.Rig.RunSeconds(0.5f);
        }
        OpenLocked(RocketType.Helicopter, "ChoosePlaneHolder");
        _ui.Click("BtnWatchAds");
        _ui.Rig.RunSeconds(0.5f);

        _ui.Rig.Host.Scenes.LoadScene(1);
        _ui.Rig.RunFrames(2);
        // The buttons belong to the new scene and are usable only once bound, so they are looked
        // up after this wait and not carried over from before the load.
        _ui.Rig.RunUntil(() => _ui.Strip.IsBound, 600, "the rebuilt strip binds its buttons");

        _ui.Click("ChoosePlaneHolder");
        var bus = _ui.WeaponButton(RocketType.Bus);
        var helicopter = _ui.WeaponButton(RocketType.Helicopter);
        Assert.False(bus.IsLocked);
        Assert.False(bus.adBadge!.ActiveSelf);
        Assert.Equal(1, helicopter.currentReward);
        Assert.True(helicopter.IsLocked);
        _ui.Click("BtnBus");
        Assert.Equal(RocketType.Bus, _ui.Controller.rocketType);
    }
}
