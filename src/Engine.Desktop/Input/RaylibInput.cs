using System.Numerics;
using System.Text;
using Raylib_cs;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;

namespace Rubble.Engine.Desktop.Input;

/// <summary>
/// Mouse and keyboard from raylib into the engine's input: the left button is touch 0 (with the emulator's
/// slop, so a click is a tap), the right button and mouse motion are the camera look, the wheel is the
/// wheel, keys are keys and typed characters go to text fields.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Q, KeyboardKey.Q), (Key.E, KeyboardKey.E), (Key.F1, KeyboardKey.F1), (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12), (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
        (Key.P, KeyboardKey.P), (Key.H, KeyboardKey.H), (Key.T, KeyboardKey.T), (Key.N, KeyboardKey.N),
        (Key.F2, KeyboardKey.F2),
    ];

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);
    private static readonly Dictionary<Key, KeyboardKey> ToRaylib = Keys.ToDictionary(k => k.Key, k => k.Raylib);
    private static readonly Key[] EngineKeys = [.. Keys.Select(k => k.Key)];

    private readonly List<Key> pressed = [];
    private readonly MouseTouchEmulator touch = new();
    private readonly StringBuilder typed = new();
    private bool wasFocused = true;

    public void Poll(InputState state)
    {
        // Raylib queues every press since the last poll; its down state alone misses a tap between two frames.
        pressed.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (ByRaylib.TryGetValue((KeyboardKey)code, out var key)) pressed.Add(key);
        }
        KeyboardReport.Apply(state, pressed, EngineKeys, key => Raylib.IsKeyDown(ToRaylib[key]));
        // Held Backspace repeats like in any text box.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            state.ReportKey(Key.Backspace, false);
            state.ReportKey(Key.Backspace, true);
        }

        var mouse = Raylib.GetMousePosition();
        state.PointerPosition = mouse;
        state.Wheel = Raylib.GetMouseWheelMove();
        state.LookButtonDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        state.LookDelta = state.LookButtonDown ? Raylib.GetMouseDelta() : Vector2.Zero;

        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(c));
        }
        state.TypedText = typed.ToString();

        var focused = Raylib.IsWindowFocused();
        var report = !focused && wasFocused
            ? touch.Cancel()
            : touch.Update(
                Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left),
                mouse);
        wasFocused = focused;
        if (report is { } t)
        {
            state.ReportTouch(t.Phase, t.Position, t.DeltaPosition);
        }
    }
}
