namespace Rubble.Game.Progress;

/// <summary>What is read back from the achievements file.</summary>
public sealed class AchievementDataTemp
{
    public LevelInfo? levelInfo;
    public List<AchievementInfo> achievementInfos = [];
}
