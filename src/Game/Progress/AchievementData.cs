namespace Rubble.Game.Progress;

/// <summary>The achievements asset: the live counts, changed in memory and mirrored to the achievements file.</summary>
public sealed class AchievementData
{
    public List<AchievementInfo> achievementInfos = [];
    public LevelInfo levelInfo = new();
    public List<SpriteAchievement> spriteAchievements = [];
}
