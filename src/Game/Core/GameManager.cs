using Rubble.Game.Core.GameCommon;
using Rubble.Game.Progress;

namespace Rubble.Game.Core;

/// <summary>The persistent holder of the progress records; it survives every scene load.</summary>
public sealed class GameManager : SingletonBindAlive<GameManager>
{
    public SaveGameControl? saveGame;
    public AchievementData achievementData = new();
    public MapData mapData = new();
}
