/*
 * Sets how Tween repeats: Restart replays forward, Yoyo reverses every second pass.
 */
namespace Rubble.Engine.Tweening;

public enum LoopType
{
    Restart,
    Yoyo,
}
