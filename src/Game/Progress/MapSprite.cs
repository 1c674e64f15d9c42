using Rubble.Engine.UI;

namespace Rubble.Game.Progress;

/// <summary>The menu picture of one built-in map.</summary>
public sealed class MapSprite
{
    public Sprite? sprites;
}
