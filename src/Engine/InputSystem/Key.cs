/*
 * Names the keys that InputState tracks as held, pressed or released.
 */
namespace Rubble.Engine.InputSystem;

public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Q,
    E,
    F1,
    F11,
    F12,
    LeftShift,
    LeftControl,
}
