namespace Rubble.Game.Progress;

/// <summary>The player level and the experience gathered towards the next one.</summary>
public sealed class LevelInfo
{
    public int level;
    public float exp;
}
