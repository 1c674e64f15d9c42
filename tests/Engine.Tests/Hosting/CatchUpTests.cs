/*
 * Runs one measured frame with the cap at three fixed steps, then compares the FixedUpdate calls
 * counted by a component and the game time gained with the expected values.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Timing;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Hosting;

public sealed class CatchUpTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    // A long frame runs at most the capped steps; with slow-down on, game time stays with the physics.
    [InlineData(false, 0.25f, 3, 0.25f)]
    [InlineData(true, 0.25f, 3, 3 / 60f)]
    // Within the cap nothing changes.
    [InlineData(true, 2 / 60f, 2, 2 / 60f)]
    public void A_long_frame_runs_a_few_steps_and_slows_the_game_only_when_asked(bool slowDown, float delta, int steps, float gameTime)
    {
        using var rig = TestRig.WithScenes(new HostOptions { MaxFixedStepsPerFrame = 3, SlowDownWhenBehind = slowDown });
        var host = rig.Host;
        host.RunFrame(0.001f);
        Time.FixedDeltaTime = 1 / 60f;
        var counter = new SceneObject("counter").AddComponent<StepCounter>();
        host.RunFrame(0.001f);
        // The baseline and the zeroed counter come after the short set-up frames, so only the
        // measured frame counts.
        var before = (float)host.Clock.GameTimeExact;
        counter.Steps = 0;

        // 0.25 s holds 15 steps of 1/60 s, so the cap cuts them to 3. With slow-down the clock
        // gains 3/60 = 0.05 s, without it the full 0.25 s.
        host.RunFrame(delta);

        Assert.Equal(steps, counter.Steps);
        Assert.Equal(gameTime, (float)host.Clock.GameTimeExact - before, 4);
    }
}
