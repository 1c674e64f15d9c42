using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rubble.Engine.Audio;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;

namespace Rubble.Engine.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device: one stereo float stream whose audio-thread callback pulls from an
/// <see cref="AudioMixer"/>, so every clip, one-shot, loop, pitch and fade is mixed by us, with no frame-rate
/// dependence and no per-sound device objects. Without a device (none on the machine, or it fails to open)
/// it runs silent and says so once in the log; the engine's sources behave the same either way.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IAudioVoiceBackend
{
    public const int OutputRate = 44100;
    private const int BufferFrames = 1024;

    // The audio thread's callback is static; it reaches the live mixer through this.
    private static AudioMixer? liveMixer;

    private readonly AudioMixer mixer = new(OutputRate);
    private readonly bool available;
    private AudioStream stream;
    private bool disposed;

    /// <summary>
    /// Sound the device holds ahead of what is heard. A frame that stalls the process (a heavy physics step, a
    /// collection, a busy machine) shorter than this is not heard as a gap; longer would make sound lag the picture.
    /// </summary>
    public const int DeviceBufferMilliseconds = 120;

    // The stream's share under raylib's pan law at the centre; the stream's volume undoes it so the mixer's full
    // scale is the device's.
    private const float CentrePanLevel = 0.6875f;

    public RaylibAudio()
    {
        try
        {
            DeviceBuffer.Request(DeviceBufferMilliseconds);
            Raylib.InitAudioDevice();
            available = Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            available = false;
        }
        if (!available)
        {
            Log.Warning("Audio: no audio device could be opened; the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(OutputRate, 32, 2);
        liveMixer = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, 1f / CentrePanLevel);
        Raylib.PlayAudioStream(stream);
        Log.Info($"Audio: playing through the default device at {OutputRate} Hz, {DeviceBufferMilliseconds} ms buffered.");
    }

    public bool IsAvailable => available;

    public AudioMixer Mixer => mixer;

    public int StartVoice(AudioClip clip, VoiceSettings settings) =>
        mixer.Start(clip, settings.Volume, settings.Pitch, settings.Loop, settings.StartTime);

    public void UpdateVoice(int voice, float volume, float pitch, bool loop)
    {
        mixer.SetVolume(voice, volume);
        mixer.SetPitch(voice, pitch);
        mixer.SetLoop(voice, loop);
    }

    public void PauseVoice(int voice) => mixer.Pause(voice);

    public void ResumeVoice(int voice) => mixer.Resume(voice);

    public void StopVoice(int voice) => mixer.Stop(voice);

    public void Tick()
    {
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (!available)
        {
            return;
        }
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        if (ReferenceEquals(liveMixer, mixer))
        {
            liveMixer = null;
        }
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (liveMixer is { } m)
        {
            m.Render(output);
        }
        else
        {
            output.Clear();
        }
    }
}
