/*
 * Checks the trap, achievement and map assets built by their Create methods for the order and
 * completeness that lookups by position or by type depend on. Each test makes fresh assets and
 * needs no host. A failure here points to the authored content, which must be changed together
 * with any code that relies on its positions.
 */
using Rubble.Game.Content.Progress;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Xunit;

namespace Rubble.Game.Tests.Progress;

/// <summary>Lints the authored progress assets: the shapes other code indexes into.</summary>
public sealed class ProgressContentTests
{
    [Fact]
    public void The_trap_table_holds_every_weapon_once_with_the_saved_rewards_at_their_fixed_positions()
    {
        var traps = TrapContent.Create().trapInfos;

        Assert.True(traps.Count >= 30, $"{traps.Count} trap records");
        // Positions 24 to 29 are fixed: saved files list traps in this order, with Bus at 24 and
        // Godzilla at 28.
        Assert.Equal(
            [RocketType.Bus, RocketType.Helicopter, RocketType.UFOShoot, RocketType.RainKick, RocketType.Godzilla, RocketType.KingKong],
            traps.Skip(24).Take(6).Select(t => t.rocketType));
        Assert.All(traps.Skip(24).Take(6), t => Assert.True(t.haveReward && t.viewRewards > 0 && t.currentViews == 0, t.name));
        // One record per weapon, so a search by rocketType has a single answer.
        Assert.Equal(traps.Count, traps.Select(t => t.rocketType).Distinct().Count());
        Assert.DoesNotContain(traps, t => t.rocketType == RocketType.none);
        Assert.All(traps, t => Assert.False(string.IsNullOrWhiteSpace(t.name)));
        Assert.All(traps, t => Assert.NotNull(t.icon));
        // A view count above 0 and the reward flag go together, in both directions.
        Assert.All(traps, t => Assert.Equal(t.viewRewards > 0, t.haveReward));
    }

    [Fact]
    public void The_achievements_and_maps_are_complete()
    {
        var achievements = AchievementContent.Create();
        Assert.True(achievements.achievementInfos.Count >= 10);
        Assert.All(achievements.achievementInfos, a =>
        {
            Assert.False(string.IsNullOrWhiteSpace(a.name));
            Assert.False(string.IsNullOrWhiteSpace(a.detail));
            Assert.True(a.missionCount > 0 && a.currentdone == 0 && !a.complete, a.name);
        });
        // One picture for each achievement, and below one for each map, so an index into one list
        // also fits the other.
        Assert.Equal(achievements.achievementInfos.Count, achievements.spriteAchievements.Count);
        Assert.Equal(achievements.achievementInfos.Count, achievements.achievementInfos.Select(a => a.name).Distinct().Count());

        var maps = MapContent.Create();
        Assert.Equal(CityDefinitions.All.Count, maps.mapEaches.Count);
        Assert.True(maps.mapEaches[0].isPlayable, "the first map is always open");
        Assert.All(maps.mapEaches.Skip(1), m => Assert.False(m.isPlayable));
        Assert.All(maps.mapEaches, m => Assert.True(m.totalPlayToUnlock > 0));
        Assert.Equal(maps.mapEaches.Count, maps.mapSprites.Count);
    }
}
