using Rubble.Engine.UI;

namespace Rubble.Game.Progress;

/// <summary>The picture of one achievement (display only, not progress).</summary>
public sealed class SpriteAchievement
{
    public Sprite? sprite;
}
