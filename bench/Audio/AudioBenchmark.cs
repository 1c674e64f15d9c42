/*
 * Times one mixer render and two sound syntheses under BenchmarkDotNet. Run hands the class to the
 * runner, which calls Setup before it measures, so the mixer already holds its voices when
 * MixOneBufferOf32Voices renders into the shared buffer. The two synthesis benchmarks use neither
 * field.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Rubble.Engine.Audio;
using Rubble.Game.Content.Audio;

namespace Rubble.Bench.Audio;

/// <summary>
/// The audio thread's work (one 1024-frame buffer mixed from 32 voices at mixed pitches, the worst a busy
/// strike makes) and the synthesis of typical sounds at start.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmark
{
    private readonly float[] _buffer = new float[1024 * 2];
    private AudioMixer _mixer = null!;

    public static int Run(string[] args)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun);
        BenchmarkRunner.Run<AudioBenchmark>(config, args);
        return 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        var bank = new SoundBank();
        var clips = new[] { bank.Get(SoundNames.Rain)!, bank.Get(SoundNames.UfoHum)!, bank.Get(SoundNames.LizardRoar)!, bank.Get(SoundNames.MenuMusic)! };
        _mixer = new AudioMixer();
        for (var i = 0; i < 32; i++)
        {
            // Looping keeps the voices sounding however many buffers are rendered. The pitch
            // climbs from 0.8 in steps of 0.05 and repeats after eight voices: voice 13 gets 13 %
            // 8 = 5, so 1.05, with clip 13 % 4 = 1.
            _mixer.Start(clips[i % clips.Length], 0.5f, 0.8f + 0.05f * (i % 8), loop: true);
        }
    }

    [Benchmark]
    public float MixOneBufferOf32Voices()
    {
        _mixer.Render(_buffer);
        return _buffer[100];
    }

    [Benchmark]
    public int SynthesiseMissileExplosion() => ExplosionSounds.Blast(100, 1f).Length;

    [Benchmark]
    public int SynthesiseMenuMusic() => MusicLoops.Render("bench", new MusicStyle(800, 112f, [57, 53, 60, 55, 57, 53, 55, 52], true, 0.45f)).FrameCount;
}
