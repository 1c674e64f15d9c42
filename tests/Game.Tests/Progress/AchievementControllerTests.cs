/*
 * Tests the achievement panel in a running city: what a claim pays, which rows can be claimed,
 * when the data file is written and how the bars follow the counts. City supplies the rig, the
 * panel and the GameManager's achievement data; a test then edits the counts directly and opens
 * the panel to see the result. Row states are refreshed by opening, so a change to a button is
 * checked only after Open or Reopen. The caller disposes the rig.
 */
using Rubble.Engine.Core;
using Rubble.Game.Core;
using Rubble.Game.Progress;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Progress;

public sealed class AchievementControllerTests
{
    /// <summary>
    /// The panel starts inactive in the scene, so the search has to include inactive objects or it
    /// would return null.
    /// </summary>
    private static (GameRig rig, AchievementController panel, AchievementData data) City()
    {
        var rig = GameRig.City(1);
        var panel = SceneObject.FindObjectOfType<AchievementController>(includeInactive: true)!;
        return (rig, panel, GameManager.Instance!.achievementData);
    }

    private static void Open(GameRig rig, AchievementController panel)
    {
        panel.SceneObject.SetActive(true);
        rig.RunFrames(2);
    }

    /// <summary>
    /// Switching the panel off first is essential: activating an object that is already active
    /// would not repeat the work done on opening.
    /// </summary>
    private static void Reopen(GameRig rig, AchievementController panel)
    {
        panel.SceneObject.SetActive(false);
        Open(rig, panel);
    }

    /// <summary>
    /// A claim is worth 500 and reaching 1000 gives a level and sets experience to 0. From 800 one
    /// claim makes 1300, which ends as level 2 with 0, so the surplus 300 is not carried over.
    /// Three claims from level 3 pass through 500 and 0 and end at level 4 with 500.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1, 1, 500f)]
    [InlineData(1, 0f, 2, 2, 0f)]
    [InlineData(1, 800f, 1, 2, 0f)]
    [InlineData(3, 0f, 3, 4, 500f)]
    public void Claims_give_500_experience_and_a_level_per_1000(int level, float exp, int claims, int expectedLevel, float expectedExp)
    {
        var (rig, panel, data) = City();
        using var _ = rig;
        data.levelInfo.level = level;
        data.levelInfo.exp = exp;
        for (var i = 0; i < claims; i++) data.achievementInfos[i].currentdone = data.achievementInfos[i].missionCount;
        Open(rig, panel);
        for (var i = 0; i < claims; i++) panel.Claim(i);

        Assert.Equal((expectedLevel, expectedExp), (data.levelInfo.level, data.levelInfo.exp));
        Assert.Equal(expectedLevel.ToString(), panel.levelText!.Content);
        Assert.Equal(expectedExp / 1000f, panel.sliderLevel!.Value, 3);
        // Read straight from the disk with no further step, so a claim must save by itself.
        Assert.Contains($"\"level\": {expectedLevel}", File.ReadAllText(rig.PathOf("AchievementData.json")));
    }

    [Fact]
    public void A_claim_on_a_row_not_reached_or_already_claimed_gives_nothing()
    {
        var (rig, panel, data) = City();
        using var _ = rig;
        data.achievementInfos[3].currentdone = data.achievementInfos[3].missionCount;
        Open(rig, panel);
        // Row 0 has not reached its target, row 3 pays once and refuses the second time, and 99 is
        // past the last row. Only one payment of 500 may remain.
        panel.Claim(0);
        panel.Claim(3);
        panel.Claim(3);
        panel.Claim(99);
        Assert.Equal((1, 500f), (data.levelInfo.level, data.levelInfo.exp));
        Assert.False(data.achievementInfos[0].complete);

        Reopen(rig, panel);
        Assert.False(panel.achievebuttons[3].Interactable);
        // A claimed row hides its bar, which sets it apart from row 0, whose button is disabled
        // only because its target is not reached.
        Assert.False(panel.achievebuttonsscript[3].slider!.SceneObject.ActiveSelf);
        Assert.False(panel.achievebuttons[0].Interactable);
    }

    [Fact]
    public void A_count_past_its_target_shows_claimable_with_a_full_bar_and_every_opening_saves()
    {
        var (rig, panel, data) = City();
        using var _ = rig;
        Open(rig, panel);
        var file = rig.PathOf("AchievementData.json");
        // Removing the file first means that its presence afterwards can only come from the new
        // opening.
        File.Delete(file);
        Reopen(rig, panel);
        Assert.True(File.Exists(file), "an opening with nothing claimable still writes the file");

        data.achievementInfos[7].currentdone = data.achievementInfos[7].missionCount + 5;
        Reopen(rig, panel);
        Assert.True(panel.achievebuttons[7].Interactable);
        // The count is five past the target, yet the bar stops at 1, while the file keeps the full
        // count.
        Assert.Equal(1f, panel.achievebuttonsscript[7].slider!.Value);
        Assert.Same(data.spriteAchievements[7].sprite, panel.achievebuttonsscript[7].iconImg!.Sprite);
        Assert.Contains($"\"currentdone\": {data.achievementInfos[7].missionCount + 5}", File.ReadAllText(file));
    }

    [Fact]
    public void Counts_raised_while_the_panel_is_open_move_the_bars()
    {
        var (rig, panel, data) = City();
        using var _ = rig;
        Open(rig, panel);
        // The panel is not reopened here, so a single frame has to be enough for the bar to show
        // one step out of missionCount.
        data.achievementInfos[3].currentdone++;
        rig.RunFrame();
        Assert.Equal(1f / data.achievementInfos[3].missionCount, panel.achievebuttonsscript[3].slider!.Value, 3);
    }
}
