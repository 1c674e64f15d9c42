/*
 * Holds the achievement table and turns it into a fresh AchievementData on each Create call. Every
 * row yields one info entry and one picture at the same index, so the two lists stay in step.
 * Progress starts at StartLevel with no experience.
 */
using Rubble.Game.Content.Scenes;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// The authored achievements. The strike code raises fixed list positions: 0 for every big strike, 3 nuclear,
/// 4 walking dinosaur, 5 flying dinosaur, 6 sun ray, 7 tornado; the others are milestones for the panel.
/// </summary>
public static class AchievementContent
{
    public const int StartLevel = 1;

    /// <summary>
    /// Row order is part of the contract, because strikes are counted by position. Add new rows at
    /// the end: one inserted at the top would make nuclear strikes count for Sightseer's successor,
    /// Architect.
    /// </summary>
    private static readonly (string Name, string Detail, int Target)[] Table =
    [
        ("City Wrecker", "Unleash 50 nuclear bombs, monsters or tornadoes", 50),
        ("Sightseer", "Play every built-in city", CityDefinitions.All.Count),
        ("Architect", "Build and play a city of your own", 1),
        ("Mushroom Cloud", "Drop 10 nuclear bombs", 10),
        ("Lizard Walk", "Send the giant lizard into the city 10 times", 10),
        ("Sky Terror", "Call the flying lizard 10 times", 10),
        ("Focused Light", "Burn the city with the sun ray 5 times", 5),
        ("Twister", "Spin up 10 tornadoes", 10),
        ("Demolition Expert", "Drop 100 nuclear bombs, monsters or tornadoes", 100),
        ("Atomic Age", "Drop 50 nuclear bombs", 50),
        ("Lizard King", "Send the giant lizard 50 times", 50),
        ("Storm Chaser", "Spin up 50 tornadoes", 50),
    ];

    public static int Count => Table.Length;

    /// <summary>
    /// The index passed to ProgressPictures is the row's position, so moving a row also changes
    /// which picture it gets.
    /// </summary>
    public static AchievementData Create() => new()
    {
        achievementInfos = Table.Select(a => new AchievementInfo
        {
            name = a.Name,
            detail = a.Detail,
            missionCount = a.Target,
        }).ToList(),
        levelInfo = new LevelInfo { level = StartLevel, exp = 0f },
        spriteAchievements = Table.Select((_, i) => new SpriteAchievement { sprite = ProgressPictures.Achievement(i) }).ToList(),
    };
}
