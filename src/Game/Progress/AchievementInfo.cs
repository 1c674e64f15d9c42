namespace Rubble.Game.Progress;

/// <summary>One achievement and how far the player has come with it.</summary>
public sealed class AchievementInfo
{
    public string name = "";
    public string detail = "";
    public bool complete;
    public int missionCount;
    public int currentdone;
}
