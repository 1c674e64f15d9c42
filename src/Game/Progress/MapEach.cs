namespace Rubble.Game.Progress;

/// <summary>Unlock state of one built-in map; list index i is the map of scene build index i + 1.</summary>
public sealed class MapEach
{
    public bool isPlayable;
    /// <summary>Times this map must be started before the next one unlocks.</summary>
    public int totalPlayToUnlock;
    public int currentPlayTimes;
}
