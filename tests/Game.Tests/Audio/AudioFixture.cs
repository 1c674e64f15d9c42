using Rubble.Engine.Audio;
using Rubble.Engine.Hosting;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.Progress;
using Rubble.Game.Progress;
using Rubble.Game.Tests.Progress;

namespace Rubble.Game.Tests.Audio;

/// <summary>A started game's persistent objects on a headless host, with what its audio backend was asked to play.</summary>
internal sealed class AudioFixture : IDisposable
{
    private AudioFixture(HeadlessHost host, AudioManager manager)
    {
        Host = host;
        Manager = manager;
    }

    public HeadlessHost Host { get; }
    public AudioManager Manager { get; }
    public RecordingAudioBackend Played => (RecordingAudioBackend)Host.Audio;

    /// <summary>Starts with the given stored settings (1 on, 0 off) and runs past the audio manager's set-up.</summary>
    public static AudioFixture Start(int music = 1, int sound = 1)
    {
        var host = ProgressHost.Start(ProgressHost.NewFolder());
        GameManagerSetup.Create();
        GameDataPref.MusicData = music;
        GameDataPref.SoundData = sound;
        var manager = AudioManagerSetup.Create();
        host.RunSeconds(0.05f);
        return new AudioFixture(host, manager);
    }

    public IEnumerable<AudioPlayRecord> Of(AudioClip? clip) => Played.Played.Where(p => ReferenceEquals(p.Clip, clip));

    public void Dispose() => Host.Dispose();
}
