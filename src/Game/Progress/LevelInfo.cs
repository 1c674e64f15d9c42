namespace Rubble.Game.Progress;

public sealed class LevelInfo
{
    public int level;
    public float exp;
}
