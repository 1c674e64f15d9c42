/*
 * Feeds a mouse-to-touch converter one frame at a time and checks the touch that each call
 * returns. The arguments to Update are whether the button is held, went down this frame and went
 * up this frame, then the position. The converter keeps the press between calls, so the order of
 * the calls is part of each case.
 */
using System.Numerics;
using Rubble.Engine.InputSystem;
using Xunit;

namespace Rubble.Engine.Tests.UI;

public sealed class MouseTouchTests
{
    private static readonly Vector2 Press = new(400f, 300f);

    [Fact]
    public void Press_jitter_within_the_slop_and_release_is_a_tap_at_the_press_point()
    {
        var mouse = new MouseTouchEmulator();

        var began = mouse.Update(true, true, false, Press);
        // These offsets are about 3.6 and 5.7 pixels long and stay within the slop, so the touch
        // is reported at the press point with no delta, even on release.
        var jitter1 = mouse.Update(true, false, false, Press + new Vector2(3f, -2f));
        var jitter2 = mouse.Update(true, false, false, Press + new Vector2(-4f, 4f));
        var ended = mouse.Update(false, false, true, Press + new Vector2(2f, 2f));
        var after = mouse.Update(false, false, false, Press);

        Assert.Equal(new Touch(0, TouchPhase.Began, Press, Vector2.Zero), began);
        Assert.Equal(new Touch(0, TouchPhase.Stationary, Press, Vector2.Zero), jitter1);
        Assert.Equal(new Touch(0, TouchPhase.Stationary, Press, Vector2.Zero), jitter2);
        Assert.Equal(new Touch(0, TouchPhase.Ended, Press, Vector2.Zero), ended);
        Assert.Null(after);
    }

    [Fact]
    public void Past_the_slop_every_change_is_a_move_with_its_pixel_delta()
    {
        var mouse = new MouseTouchEmulator();
        mouse.Update(true, true, false, Press);

        // The first move carries the whole distance from the press point, so the pixels held back
        // by the slop are not lost.
        var first = mouse.Update(true, false, false, Press + new Vector2(10f, 0f));
        var still = mouse.Update(true, false, false, Press + new Vector2(10f, 0f));
        var second = mouse.Update(true, false, false, Press + new Vector2(12f, 5f));
        var back = mouse.Update(true, false, false, Press + new Vector2(11f, 5f));
        // The release moves 9 pixels from the last position, x + 11 to x + 20, and the Ended touch
        // reports that delta itself.
        var ended = mouse.Update(false, false, true, Press + new Vector2(20f, 5f));

        Assert.Equal(new Touch(0, TouchPhase.Moved, Press + new Vector2(10f, 0f), new Vector2(10f, 0f)), first);
        Assert.Equal(TouchPhase.Stationary, still!.Value.Phase);
        Assert.Equal(new Touch(0, TouchPhase.Moved, Press + new Vector2(12f, 5f), new Vector2(2f, 5f)), second);
        // Once it is a drag, even a one-pixel step back is a move.
        Assert.Equal(new Vector2(-1f, 0f), back!.Value.DeltaPosition);
        Assert.Equal(new Touch(0, TouchPhase.Ended, Press + new Vector2(20f, 5f), new Vector2(9f, 0f)), ended);
    }

    [Fact]
    public void A_click_inside_one_frame_still_begins_and_ends()
    {
        var mouse = new MouseTouchEmulator();

        // Down and up arrive together with the button no longer held. Only Began can be returned
        // now, so Ended must be remembered for the next call, which carries no flags.
        var began = mouse.Update(false, true, true, Press);
        var ended = mouse.Update(false, false, false, Press);

        Assert.Equal(TouchPhase.Began, began!.Value.Phase);
        Assert.Equal(TouchPhase.Ended, ended!.Value.Phase);
        Assert.Null(mouse.Update(false, false, false, Press));
    }

    [Fact]
    public void Losing_focus_mid_press_cancels_the_touch()
    {
        var mouse = new MouseTouchEmulator();
        mouse.Update(true, true, false, Press);

        Assert.Equal(TouchPhase.Canceled, mouse.Cancel()!.Value.Phase);
        Assert.Null(mouse.Cancel());
        // After a cancel, a button that is still held starts a new touch, although no new press is
        // flagged.
        Assert.Equal(TouchPhase.Began, mouse.Update(true, false, false, Press)!.Value.Phase);
    }
}
