/*
 * Names the stages that DinasaurController.Phase works out on each read from its once flag and
 * wait deadline.
 */
namespace Rubble.Game.Weapons;

public enum DinosaurPhase
{
    WalkingIn,
    Attacking,
    WalkingOut,
}
