/*
 * Traces a StartupSequence frame by frame on a headless host, with three steps and one scene. The
 * callbacks record what ran, the reported progress, how often the scene was built and how often
 * the end was signalled. The order of the RunFrame calls is the test itself: adding or merging one
 * shifts the later expectations.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Scenes;
using Xunit;

namespace Rubble.Engine.Tests.Scenes;

/// <summary>From an open window to the first scene: a frame that only draws, one step a frame, then the scene.</summary>
public sealed class StartupSequenceTests
{
    [Fact]
    public void The_first_frame_only_draws_then_one_step_a_frame_waits_for_background_work_and_loads_the_scene()
    {
        var folder = Directory.CreateTempSubdirectory("rubble-test-").FullName;
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder, LogToStdout = false, RethrowExceptions = true });
        var built = 0;
        host.Scenes.Register(0, "First", _ => built++);
        var ran = new List<string>();
        var progress = new List<float>();
        var background = new TaskCompletionSource();
        var finished = 0;

        var holder = new SceneObject("startup");
        // The sequence has to outlive the scene load it starts, because Finished is called a frame
        // after that load.
        holder.DontDestroyOnLoad();
        var sequence = holder.AddComponent<StartupSequence>();
        sequence.Steps.Add(new StartupStep("a", Run: () => ran.Add("a")));
        // Run is called once, and IsDone then holds the sequence until the background task
        // completes, however many frames pass.
        sequence.Steps.Add(new StartupStep("wait", Run: () => ran.Add("wait"), IsDone: () => background.Task.IsCompleted));
        sequence.Steps.Add(new StartupStep("b", Run: () => ran.Add("b")));
        sequence.LoadFirstScene = () => SceneManager.LoadScene(0);
        sequence.Progress = (p, _) => progress.Add(p);
        sequence.Finished = () => finished++;

        host.RunFrame();
        Assert.Empty(ran);
        host.RunFrame();
        Assert.Equal(["a"], ran);
        host.RunFrames(3);
        Assert.Equal(["a", "wait"], ran);
        background.SetResult();
        host.RunFrame();
        host.RunFrame();
        Assert.Equal(["a", "wait", "b"], ran);
        // All steps have run, yet the scene load still gets a frame of its own.
        Assert.Equal(0, built);
        Assert.True(sequence.IsRunning);

        host.RunFrame();
        Assert.Equal(1, built);
        Assert.Equal(0, finished);
        host.RunFrame();
        Assert.Equal(1, finished);
        Assert.False(sequence.IsRunning);
        // The scene load counts as a fourth part, so the three steps report 1/4, 2/4 and 3/4.
        Assert.Equal([0.25f, 0.5f, 0.75f], progress);
        // Further frames must neither load the scene nor signal the end a second time.
        host.RunFrames(2);
        Assert.Equal(1, finished);
        Assert.Equal(1, built);
    }
}
