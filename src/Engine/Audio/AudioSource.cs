using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Audio;

/// <summary>
/// Plays sound from a scene object. It has one clip slot (<see cref="Clip"/>, with <see cref="Play"/>,
/// <see cref="Stop"/>, <see cref="Pause"/>, <see cref="Resume"/>, <see cref="Loop"/>, <see cref="Time"/>) and
/// any number of one-shots layered over it (<see cref="PlayOneShot"/>). Volume, pitch and mute apply to both;
/// <see cref="Stop"/> and <see cref="Pause"/> act on both. Time runs on real time, so sound goes on while the
/// game's time scale is 0, and the engine tracks it itself: headless runs see exactly what a player hears.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShotVoice> oneShots = [];
    private readonly VoiceFade clipFade = new();
    private AudioClip? clip;
    private float volume = 1f;
    private float channelVolume = 1f;
    private float pitch = 1f;
    private bool mute;
    private bool loop;
    private int clipVoice;
    private bool paused;
    private float time;
    private int startedFrame = -1;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }
            StopClipVoice();
            clip = value;
            time = 0f;
        }
    }

    /// <summary>0..1; changing it while playing changes what plays (fades are tweens of this).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            PushSettings();
        }
    }

    /// <summary>Playback speed; 1 is normal, 2 an octave up. Zero or less holds the sound still.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
            PushSettings();
        }
    }

    /// <summary>
    /// The player's volume for the channel this source stands for (music, effects), 0..1, applied over
    /// <see cref="Volume"/> so fades and the player's setting do not overwrite each other. Not a number counts as 0.
    /// </summary>
    public float ChannelVolume
    {
        get => channelVolume;
        set
        {
            channelVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            PushSettings();
        }
    }

    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            PushSettings();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            PushSettings();
        }
    }

    /// <summary>Starts the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip slot plays (not paused, not finished). One-shots do not count.</summary>
    public bool IsPlaying => clipVoice != 0 && !paused;

    public bool IsPaused => clipVoice != 0 && paused;

    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Position in the clip in seconds; set it before <see cref="Play"/> to start part-way.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = clip is null ? 0f : Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, clip.Length);
            if (clipVoice != 0)
            {
                // Backends cannot all seek, so restart the voice at the new position.
                var wasPaused = paused;
                StartClipVoice();
                if (wasPaused)
                {
                    Backend?.PauseVoice(clipVoice);
                }
            }
        }
    }

    /// <summary>Plays the clip slot from <see cref="Time"/> (0 unless set), replacing what it played.</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }
        if (time >= clip.Length)
        {
            time = 0f;
        }
        Resume();
        StartClipVoice();
    }

    /// <summary>Stops the clip slot and every one-shot; the clip stays assigned and time returns to 0.</summary>
    public void Stop()
    {
        StopClipVoice();
        time = 0f;
        foreach (var shot in oneShots)
        {
            Backend?.StopVoice(shot.Voice);
        }
        oneShots.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (paused)
        {
            return;
        }
        paused = true;
        if (clipVoice != 0)
        {
            Backend?.PauseVoice(clipVoice);
        }
        foreach (var shot in oneShots)
        {
            Backend?.PauseVoice(shot.Voice);
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void Resume()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        if (clipVoice != 0)
        {
            Backend?.ResumeVoice(clipVoice);
        }
        foreach (var shot in oneShots)
        {
            Backend?.ResumeVoice(shot.Voice);
        }
    }

    /// <summary>
    /// Fades what this source plays now, the clip slot and every one-shot, to silence over <paramref name="seconds"/>
    /// of real time and stops it (the clip stays assigned). What starts after the call plays as usual, so a sound
    /// asked for while an older one fades out is heard whole.
    /// </summary>
    public void FadeOut(float seconds)
    {
        if (!(seconds > 0f))
        {
            Stop();
            return;
        }
        if (clipVoice != 0)
        {
            clipFade.Begin(seconds);
        }
        foreach (var shot in oneShots)
        {
            shot.Fade.Begin(seconds);
        }
    }

    /// <summary>The same as <see cref="Resume"/>.</summary>
    public void UnPause() => Resume();

    /// <summary>Plays a clip once over whatever plays, without touching the clip slot.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !IsActiveAndEnabled)
        {
            return;
        }
        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        var backend = Backend;
        var voice = backend?.StartVoice(shot, new VoiceSettings(Gain(scale), pitch, false, 0f, true, Name)) ?? 0;
        if (paused && voice != 0)
        {
            backend!.PauseVoice(voice);
        }
        oneShots.Add(new OneShotVoice(voice, scale, shot.Length));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnCloned(CloneMap map)
    {
        // The copy starts silent; it shares no voices with its template.
        oneShots.Clear();
        clipFade.Cancel();
        clipVoice = 0;
        paused = false;
        time = 0f;
        startedFrame = -1;
    }

    protected internal override void Update()
    {
        var delta = Timing.Time.UnscaledDeltaTime * pitch;
        if (paused || delta <= 0f)
        {
            return;
        }
        AdvanceFades(Timing.Time.UnscaledDeltaTime);
        var justStarted = startedFrame == Timing.Time.FrameCount;
        if (clipVoice != 0 && clip is not null && !justStarted)
        {
            time += delta;
            if (time >= clip.Length)
            {
                if (loop && clip.Length > 0f)
                {
                    time %= clip.Length;
                }
                else
                {
                    StopClipVoice();
                    time = 0f;
                }
            }
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (shot.StartedFrame == Timing.Time.FrameCount)
            {
                continue;
            }
            shot.Remaining -= delta;
            if (shot.Remaining <= 0f)
            {
                Backend?.StopVoice(shot.Voice);
                oneShots.RemoveAt(i);
            }
        }
    }

    private void AdvanceFades(float seconds)
    {
        var fading = clipFade.Running;
        if (clipFade.Running)
        {
            clipFade.Advance(seconds);
            if (clipFade.Done)
            {
                StopClipVoice();
                time = 0f;
            }
        }
        var backend = Backend;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (!shot.Fade.Running)
            {
                continue;
            }
            fading = true;
            shot.Fade.Advance(seconds);
            if (shot.Fade.Done)
            {
                backend?.StopVoice(shot.Voice);
                oneShots.RemoveAt(i);
            }
        }
        if (fading)
        {
            PushSettings();
        }
    }

    private static IAudioVoiceBackend? Backend =>
        GameHost.HasCurrent ? GameHost.Current.Audio as IAudioVoiceBackend : null;

    private float Gain(float scale = 1f) => mute ? 0f : volume * channelVolume * scale;

    private void StartClipVoice()
    {
        StopClipVoice();
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        paused = false;
        startedFrame = GameHost.HasCurrent ? Timing.Time.FrameCount : -1;
        clipFade.Cancel();
        clipVoice = Backend?.StartVoice(clip, new VoiceSettings(Gain(), pitch, loop, time, false, Name)) ?? -1;
    }

    private void StopClipVoice()
    {
        if (clipVoice > 0)
        {
            Backend?.StopVoice(clipVoice);
        }
        clipFade.Cancel();
        clipVoice = 0;
        paused = false;
    }

    private void PushSettings()
    {
        var backend = Backend;
        if (backend is null)
        {
            return;
        }
        if (clipVoice > 0)
        {
            backend.UpdateVoice(clipVoice, Gain() * clipFade.Level, pitch, loop);
        }
        foreach (var shot in oneShots)
        {
            backend.UpdateVoice(shot.Voice, Gain(shot.Scale) * shot.Fade.Level, pitch, false);
        }
    }
}
