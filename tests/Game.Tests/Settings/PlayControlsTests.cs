/*
 * Drives the playing keys in a city scene: T for slow motion, P for pause, N for a single step and
 * H for photo mode. The tests read game time, the time scale and the canvas group to see the
 * effect.
 */
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.UI;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Settings;

public sealed class PlayControlsTests
{
    [Fact]
    public void Pause_stops_game_time_a_step_runs_one_frame_and_slow_motion_survives_the_pause()
    {
        using var rig = GameRig.City(1);
        var controls = SceneObject.FindObjectOfType<PlayControls>()!;
        rig.Press(Key.T);
        Assert.Equal(0.5f, Time.TimeScale);

        rig.Press(Key.P);
        rig.RunFrame();
        // Game time is sampled only after a frame has run in the paused state, so the ten frames
        // that follow must leave it unchanged.
        var stopped = Time.GameTime;
        rig.RunFrames(10);
        Assert.Equal(stopped, Time.GameTime);
        Assert.True(controls.pausedLabel!.ActiveSelf);

        rig.Press(Key.N);
        // Five frames run but only one may advance time; the second batch of five then proves that
        // the game has stopped again.
        rig.RunFrames(5);
        Assert.True(Time.GameTime > stopped, "the step ran a frame");
        var afterStep = Time.GameTime;
        rig.RunFrames(5);
        Assert.Equal(afterStep, Time.GameTime);

        rig.Press(Key.P);
        // Leaving the pause restores the 0.5 set before it, not full speed.
        Assert.Equal(0.5f, Time.TimeScale);
        rig.Press(Key.T);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Photo_mode_hides_every_canvas_and_gives_each_back_as_it_was()
    {
        using var rig = GameRig.City(1);
        var canvas = SceneObject.FindObjectOfType<UIController>()!.GetComponent<Canvas>()!;
        rig.Press(Key.H);
        var group = canvas.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        rig.Press(Key.H);
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
    }
}
