namespace Rubble.Game.Progress;

/// <summary>One achievement and how far the player has come with it. Field order is the order in the file.</summary>
public sealed class AchievementInfo
{
    public string name = "";
    public string detail = "";
    public bool complete;
    public int missionCount;
    public int currentdone;
}
