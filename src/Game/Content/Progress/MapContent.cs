using Rubble.Game.Progress;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// The built-in maps, in build order (entry i is the city of build index i + 1). The first is open; each later
/// one opens after the one before it was started the given number of times.
/// </summary>
public static class MapContent
{
    private static readonly int[] PlaysToUnlockNext = [2, 3, 4];

    public static int Count => PlaysToUnlockNext.Length;

    public static MapData Create() => new()
    {
        mapEaches = PlaysToUnlockNext.Select((plays, i) => new MapEach
        {
            isPlayable = i == 0,
            totalPlayToUnlock = plays,
            currentPlayTimes = 0,
        }).ToList(),
        mapSprites = PlaysToUnlockNext.Select((_, i) => new MapSprite { sprites = ProgressPictures.Map(i) }).ToList(),
    };
}
