using System.Numerics;

namespace Rubble.Engine.InputSystem;

/// <summary>
/// Turns a mouse button into touch 0. The press is Began; while held, movement within <see cref="Slop"/>
/// pixels of the press is not a move (the touch stays Stationary at the press point), so a slightly shaky
/// click is still a tap; past the slop every change of position is Moved with its pixel delta. Release is
/// Ended. A press and release inside one frame still gives Began, then Ended the next frame.
/// </summary>
public sealed class MouseTouchEmulator
{
    public const float DefaultSlop = 6f;

    private bool held;
    private bool moving;
    private bool endPending;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public float Slop { get; init; } = DefaultSlop;

    /// <summary>The touch for this frame, or null when the button is up and nothing is pending.</summary>
    public Touch? Update(bool down, bool pressedThisFrame, bool releasedThisFrame, Vector2 position)
    {
        if (endPending)
        {
            endPending = false;
            held = false;
            return new Touch(0, TouchPhase.Ended, lastPosition, Vector2.Zero);
        }
        if (!held && (down || pressedThisFrame))
        {
            held = true;
            moving = false;
            pressPosition = position;
            lastPosition = position;
            endPending = !down && releasedThisFrame;
            return new Touch(0, TouchPhase.Began, position, Vector2.Zero);
        }
        if (!held)
        {
            return null;
        }
        if (!down)
        {
            held = false;
            var end = moving ? position : pressPosition;
            var delta = moving ? position - lastPosition : Vector2.Zero;
            return new Touch(0, TouchPhase.Ended, end, delta);
        }
        if (!moving && Vector2.Distance(position, pressPosition) > Slop)
        {
            moving = true;
        }
        if (!moving)
        {
            return new Touch(0, TouchPhase.Stationary, pressPosition, Vector2.Zero);
        }
        var step = position - lastPosition;
        lastPosition = position;
        return step == Vector2.Zero
            ? new Touch(0, TouchPhase.Stationary, position, Vector2.Zero)
            : new Touch(0, TouchPhase.Moved, position, step);
    }

    /// <summary>Ends a held touch as Canceled (the window lost focus mid-press).</summary>
    public Touch? Cancel()
    {
        if (!held)
        {
            return null;
        }
        held = false;
        endPending = false;
        return new Touch(0, TouchPhase.Canceled, lastPosition, Vector2.Zero);
    }
}
