using Rubble.Game.Content.Scenes;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// The built-in maps, one per built-in city in build order (entry i is the city of build index i + 1). The first
/// is open; each later one opens after the one before it was started a few more times than the last.
/// </summary>
public static class MapContent
{
    public const int FirstPlaysToUnlock = 2;

    public static int Count => CityDefinitions.All.Count;

    public static int PlaysToUnlockNext(int index) => FirstPlaysToUnlock + index;

    public static MapData Create() => new()
    {
        mapEaches = Enumerable.Range(0, Count).Select(i => new MapEach
        {
            isPlayable = i == 0,
            totalPlayToUnlock = PlaysToUnlockNext(i),
            currentPlayTimes = 0,
        }).ToList(),
        mapSprites = Enumerable.Range(0, Count).Select(i => new MapSprite { sprites = ProgressPictures.Map(i) }).ToList(),
    };
}
