/*
 * Forwards reads to the current host's InputState, which the host refreshes at the start of each
 * frame. Reading it throws when no host is running.
 */
using System.Numerics;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.InputSystem;

/// <summary>Static access to this frame's input.</summary>
public static class Input
{
    private static InputState State => GameHost.Current.Input;

    public static int TouchCount => State.CurrentTouch is null ? 0 : 1;

    /// <summary>
    /// Only index 0 is valid, and only while a touch exists, so check TouchCount first.
    /// </summary>
    public static Touch GetTouch(int index) =>
        index == 0 && State.CurrentTouch is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    public static Vector2 MousePosition => State.PointerPosition;
    public static float MouseWheel => State.Wheel;
    public static bool LookButtonDown => State.LookButtonDown;
    public static Vector2 LookDelta => State.LookDelta;
    public static string TypedText => State.TypedText;
    public static bool GetKey(Key key) => State.IsDown(key);
    public static bool GetKeyDown(Key key) => State.WasPressed(key);
    public static bool GetKeyUp(Key key) => State.WasReleased(key);
}
