/*
 * Picks which physics callback is looked up, collected and delivered.
 */
namespace Rubble.Engine.Physics;

internal enum CallbackKind
{
    Collision,
    TriggerEnter,
    TriggerExit,
}
