namespace Rubble.Game.Progress;

/// <summary>
/// The built-in maps asset: unlock state and the menu picture of each map, in map order. It is a progress record,
/// saved with the others ("/MapData.json"); the player's map files and the cities' building records are in Maps.
/// </summary>
public sealed class MapData
{
    public List<MapEach> mapEaches = [];
    public List<MapSprite> mapSprites = [];
}
