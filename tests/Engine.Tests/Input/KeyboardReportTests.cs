/*
 * Feeds KeyboardReport.Apply with the presses since the last poll and the keys down at the poll,
 * runs a frame, and checks what the input then reports. Key state and waiting presses stay in the
 * rig's input from one Frame call to the next, so the order of calls in a test is its scenario.
 */
using Rubble.Engine.InputSystem;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Input;

/// <summary>What the keyboard told between frames, as the frames then see it: no press is lost or merged.</summary>
public sealed class KeyboardReportTests
{
    private static readonly Key[] Keys = [Key.Digit1, Key.Digit2];

    /// <summary>Reports one poll's worth of keyboard news, runs a frame, and says whether that frame saw a press.</summary>
    private static bool Frame(TestRig t, Key[] pressed, params Key[] downNow)
    {
        // A key in the pressed list but not in downNow stands for a tap that was over before the
        // poll.
        KeyboardReport.Apply(t.Host.Input, pressed, Keys, k => downNow.Contains(k));
        t.RunFrames(1);
        return t.Host.Input.WasPressed(Key.Digit2);
    }

    [Fact]
    public void Two_quick_taps_between_two_frames_reach_two_frames()
    {
        using var t = TestRig.WithScenes();
        Assert.True(Frame(t, [Key.Digit2, Key.Digit2]));
        Assert.False(t.Host.Input.IsDown(Key.Digit2));
        // This report is empty, so the press seen here can only be the second tap, held back from
        // the frame before. The third frame shows that nothing is left waiting.
        Assert.True(Frame(t, []), "the second tap was merged into the first");
        Assert.False(Frame(t, []));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_is_pressed_and_released_in_one_frame()
    {
        using var t = TestRig.WithScenes();
        Assert.True(Frame(t, [Key.Digit2]));
        Assert.True(t.Host.Input.WasReleased(Key.Digit2));
        Assert.False(t.Host.Input.IsDown(Key.Digit2));
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_released_when_let_go()
    {
        using var t = TestRig.WithScenes();
        Assert.True(Frame(t, [Key.Digit2], Key.Digit2));
        // The key is down but there is no new press, so holding it must not count as pressing
        // again.
        Assert.False(Frame(t, [], Key.Digit2));
        Assert.False(Frame(t, [], Key.Digit2));
        Assert.True(t.Host.Input.IsDown(Key.Digit2));
        Assert.False(Frame(t, []));
        Assert.True(t.Host.Input.WasReleased(Key.Digit2));
    }

    [Fact]
    public void A_new_press_of_a_key_thought_down_counts_its_missed_release_first()
    {
        using var t = TestRig.WithScenes();
        Assert.True(Frame(t, [Key.Digit2], Key.Digit2));
        // The key already counts as down, so a second press implies a release in between. The one
        // frame reports both and ends with the key down.
        Assert.True(Frame(t, [Key.Digit2], Key.Digit2));
        Assert.True(t.Host.Input.WasReleased(Key.Digit2));
        Assert.True(t.Host.Input.IsDown(Key.Digit2));
    }
}
