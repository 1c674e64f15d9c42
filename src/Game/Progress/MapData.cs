namespace Rubble.Game.Progress;

/// <summary>The built-in maps asset: unlock state and the menu picture of each map, in map order.</summary>
public sealed class MapData
{
    public List<MapEach> mapEaches = [];
    public List<MapSprite> mapSprites = [];
}
