/*
 * Pauses and resumes the game through the SDK manager with two sound sources, one playing and one
 * already paused. The pause must stop the clock and the playing source, and the resume must undo
 * just that.
 */
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Common;

public sealed class PauseTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void Pause_holds_the_clock_and_the_sounds_and_resume_restarts_only_what_it_held()
    {
        var manager = _sdk.StartSdk();
        var clip = AudioClip.FromSamples("tone", new float[44100]);
        var playing = new SceneObject("music").AddComponent<AudioSource>();
        playing.Clip = clip;
        playing.Play();
        var held = new SceneObject("held").AddComponent<AudioSource>();
        held.Clip = clip;
        held.Play();
        // Paused before the game is, so a resume that restarted all paused sources would fail the
        // last check on it.
        held.Pause();

        manager.PauseGame();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(playing.IsPaused);

        manager.ResumeGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(playing.IsPlaying);
        Assert.True(held.IsPaused);
        Assert.True(Log.Contains("PauseGame") && Log.Contains("ResumeGame"));
    }
}
