/*
 * Names the phases of a game; GameController enters Playing in Start.
 */
namespace Rubble.Game.Core;

public enum GameState
{
    None = 0,
    Opening = 1,
    LevelChose = 2,
    Playing = 3,
    Win = 4,
    Lose = 5,
    Pausing = 6,
}
