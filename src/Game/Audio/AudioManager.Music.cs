using System.Collections;
using Rubble.Engine.Audio;
using Rubble.Engine.Routines;

namespace Rubble.Game.Audio;

// The music source: menu and in-game music, the demo loop, pause and resume. Scene bindings call these.
public sealed partial class AudioManager
{
    public const float DemoTime = 15f;

    public void PlayMainMenuBGM() => FadeIn(MainMenuBGM, 1f, 0.5f);

    public void PlayStageBGM() => FadeIn(LevelSelectShopBGM, 0.8f, 0.5f);

    public void PlayIngameBGM(int id)
    {
        var clip = At(ingameBGM, id);
        if (clip is null) return;
        music.Clip = clip;
        music.Loop = true;
        music.Volume = 0.8f;
        music.Play();
    }

    /// <summary>Plays sound id <paramref name="id"/> on the music source from <paramref name="time"/>, fading in over 3 s.</summary>
    public void Play(int id, float time)
    {
        var clip = At(soundEffects, id);
        if (clip is null) return;
        music.Clip = clip;
        music.Time = time;
        FadeVolume(music, 1f, 3f);
        music.Play();
    }

    /// <summary>Loops the current music: fade in over 3 s, hold 15 s, fade out over 3 s, rest 3 s. <paramref name="id"/> is not used.</summary>
    public void PlayDemo(int id)
    {
        Stop();
        demo = StartRoutine(DemoLoop(DemoTime));
    }

    public void Stop()
    {
        music.Pitch = 1f;
        music.Stop();
        StopRoutine(demo);
        demo = null;
    }

    /// <summary>Fades the music out over <paramref name="t"/> real seconds, then pauses it; works while the game is paused.</summary>
    public void Pause(float t)
    {
        FadeVolume(music, 0f, t).SetRealTime();
        StartRoutine(PauseAfter(t));
    }

    public void Resume()
    {
        music.UnPause();
        FadeVolume(music, 1f, 2f).SetRealTime();
    }

    public void FadeStopMusic() => FadeVolume(music, 0f, 1f);

    public void StopMusic() => StartRoutine(StopMusicAfter(1.5f));

    public void PlayTest(AudioClip? clip) => music.PlayOneShot(clip);

    public void OnPlayerPause() => Pause(0f);

    public void OnPlayerNearDeath() => Pause(0f);

    public void OnPlayerResume() => Resume();

    public void OnPlayerStop() => Stop();

    public void OnPlayerHitCoin()
    {
    }

    public void VibrateStart()
    {
    }

    public void PlayGunDrawSound(int id)
    {
    }

    private void FadeIn(AudioClip? clip, float to, float duration)
    {
        if (clip is null) return;
        music.Clip = clip;
        music.Loop = true;
        music.Volume = 0f;
        music.Play();
        FadeVolume(music, to, duration);
    }

    private IEnumerator DemoLoop(float demoTime)
    {
        while (true)
        {
            music.Volume = 0f;
            music.Time = 0f;
            music.Play();
            FadeVolume(music, 1f, 3f);
            yield return new WaitForSeconds(demoTime);
            FadeVolume(music, 0f, 3f);
            yield return new WaitForSeconds(3f);
        }
    }

    private IEnumerator PauseAfter(float t)
    {
        yield return new WaitForSecondsRealtime(t);
        music.Pause();
    }

    private IEnumerator StopMusicAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        music.Stop();
        music.Volume = 1f;
    }
}
