/*
 * Turns raylib's polled mouse and keyboard state into engine input reports. Poll copies keys,
 * wheel and look state directly, then runs a small press state machine that turns the left button
 * into Began, Moved and Ended touches. The fields carry the press from one call to the next, so
 * Poll has to run once per frame on the same instance.
 */
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;

namespace Rubble.Engine.Desktop.Input;

/// <summary>
/// Keyboard, wheel and right-button look state from raylib, and the left button as touch 0 with a small slop
/// so that a click stays a tap. A stand-in until the input backend of the UI work is wired here.
/// </summary>
internal sealed class DesktopInput : IInputBackend
{
    private const float SlopPixels = 6f;
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Q, KeyboardKey.Q), (Key.E, KeyboardKey.E), (Key.F1, KeyboardKey.F1), (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12), (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
    ];

    private Vector2 _pressAt;
    /// <summary>
    /// Last position reported for the touch; the next delta is measured from here.
    /// </summary>
    private Vector2 _last;
    private bool _pressed;
    private bool _moving;

    public void Poll(InputState state)
    {
        foreach (var (key, rl) in Keys) state.ReportKey(key, Raylib.IsKeyDown(rl));
        var mouse = Raylib.GetMousePosition();
        state.PointerPosition = mouse;
        state.Wheel = Raylib.GetMouseWheelMove();
        state.LookButtonDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        state.LookDelta = state.LookButtonDown ? Raylib.GetMouseDelta() : Vector2.Zero;

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _pressed = true;
            _moving = false;
            _pressAt = _last = mouse;
            state.ReportTouch(TouchPhase.Began, mouse, Vector2.Zero);
        }
        else if (_pressed && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _pressed = false;
            // A press that stayed within the slop ends exactly where it began with zero delta; a
            // drag ends at the mouse with the movement not yet reported.
            state.ReportTouch(TouchPhase.Ended, _moving ? mouse : _pressAt, _moving ? mouse - _last : Vector2.Zero);
        }
        else if (_pressed)
        {
            // From a press at (100, 100), (104, 103) is 5 pixels away and stays a tap, while (106,
            // 104) is about 7.2 away and starts a drag. Once set, _moving holds until the next
            // press, even if the mouse returns.
            if (!_moving && Vector2.Distance(mouse, _pressAt) > SlopPixels) _moving = true;
            if (_moving && mouse != _last)
            {
                // The first Moved delta still counts from the press point, here (6, 4), so the
                // slop distance is not lost.
                state.ReportTouch(TouchPhase.Moved, mouse, mouse - _last);
                _last = mouse;
            }
        }
    }
}
