using System.Collections;
using Rubble.Engine.Audio;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;

namespace Rubble.Game.Audio;

// Sound effects on the shared effect source: one-shots, and the loops and timetables of the weapons.
public sealed partial class AudioManager
{
    public const float FootstepInterval = 1f;
    public const float MamutFootstepInterval = 0.7f;
    public const float DinasaurFootstepInterval = 0.5f;
    public const int DinasaurFootstepCount = 19;

    /// <summary>Plays sound id <paramref name="id"/> over whatever plays; an id outside the table plays nothing.</summary>
    public void SoundPlayOneShot(int id) => sound.PlayOneShot(At(soundEffects, id));

    public void SoundUIPlay(int id)
    {
        interfaceSoundFrame = Time.FrameCount;
        sound.PlayOneShot(At(soundUI, id));
    }

    // Every button clicks, unless its own action already played an interface sound in this frame (the settings
    // toggles play theirs).
    private void OnButtonClicked(Button button)
    {
        if (interfaceSoundFrame != Time.FrameCount) SoundUIPlay(0);
    }

    public void PlayGunSound(int id) => sound.PlayOneShot(At(gunSound, id));

    /// <summary>
    /// Any picks a random clip from the list, or null when the list is empty.
    /// </summary>
    public void PlayDetachSound() => sound.PlayOneShot(Any(detachSounds));

    public void PlayFootStepSound() => sound.PlayOneShot(Any(footSteps));

    public void PlayCoinsSound() => sound.PlayOneShot(Any(coinsSound));

    public void PlayWinLoseSound(int id)
    {
        sound.PlayOneShot(At(winLoseSound, id));
        // The result sound is on the other source, so stopping the music does not cut it.
        music.Stop();
    }

    /// <summary>
    /// Starts an endless footstep loop. The slot keeps only the latest loop, so a monster that may share the scene
    /// with another of its kind keeps the returned handle and stops its own loop with <see cref="StopKongFootstepSound(RoutineHandle?)"/>.
    /// </summary>
    public RoutineHandle PlayKongFootstepSound() => KongFootstepCo = StartRoutine(KongSteps());

    public void StopKongFootstepSound()
    {
        StopRoutine(KongFootstepCo);
        FadeStopSound();
    }

    /// <summary>Stops the footstep loop of one monster, whichever loop the slot holds now.</summary>
    public void StopKongFootstepSound(RoutineHandle? own)
    {
        StopRoutine(own);
        if (ReferenceEquals(own, KongFootstepCo)) KongFootstepCo = null;
        FadeStopSound();
    }

    public RoutineHandle PlayGodzillaFootstepSound()
    {
        playGodzillaFootStep = true;
        return GodzillaFootstepCo = Track(_godzillaLoops, StartRoutine(GodzillaSteps()));
    }

    public void StopGodzillaFootstepSound()
    {
        StopRoutine(GodzillaFootstepCo);
        FadeStopSound();
        playGodzillaFootStep = false;
    }

    /// <summary>Stops one lizard's loop; the flag that keeps the loops going clears only when no other plays.</summary>
    public void StopGodzillaFootstepSound(RoutineHandle? own)
    {
        playGodzillaFootStep = Untrack(_godzillaLoops, own);
        if (ReferenceEquals(own, GodzillaFootstepCo)) GodzillaFootstepCo = null;
        FadeStopSound();
    }

    public RoutineHandle PlayMamutFootstepSound()
    {
        playMamutFootStep = true;
        return MamutFootstepCo = Track(_mamutLoops, StartRoutine(MamutSteps()));
    }

    public void StopMamutFootstepSound()
    {
        playMamutFootStep = false;
        StopRoutine(MamutFootstepCo);
        FadeStopSound();
    }

    /// <summary>Stops one mammoth's loop; the flag clears only when no other plays.</summary>
    public void StopMamutFootstepSound(RoutineHandle? own)
    {
        playMamutFootStep = Untrack(_mamutLoops, own);
        if (ReferenceEquals(own, MamutFootstepCo)) MamutFootstepCo = null;
        FadeStopSound();
    }

    // The flag-driven loops of the lizard and the mammoth are shared by every monster of the kind; these lists
    // let one monster stop its own loop without ending another's.
    private readonly List<RoutineHandle> _godzillaLoops = [];
    private readonly List<RoutineHandle> _mamutLoops = [];

    private static RoutineHandle Track(List<RoutineHandle> loops, RoutineHandle loop)
    {
        loops.RemoveAll(l => !l.IsRunning);
        loops.Add(loop);
        return loop;
    }

    /// <summary>Stops <paramref name="own"/> and answers whether another loop of the kind still plays.</summary>
    private bool Untrack(List<RoutineHandle> loops, RoutineHandle? own)
    {
        StopRoutine(own);
        if (own is not null) loops.Remove(own);
        loops.RemoveAll(l => !l.IsRunning);
        return loops.Count > 0;
    }

    /// <summary>Nineteen steps half a second apart; the loop ends by itself after 9.5 s.</summary>
    public void PlayDinasaurFootstepSound() => DinasaurFootstepCo = StartRoutine(DinasaurSteps());

    public void StopDinasaurFootstepSound()
    {
        StopRoutine(DinasaurFootstepCo);
        FadeStopSound();
    }

    /// <summary>The roar of most monsters: after 0.5 s it loops in the shared clip slot.</summary>
    public void PlayDinasaurSound() => StartRoutine(AfterThen(0.5f, () => PlayInSlot(At(DinasaurSound, 0), loop: true)));

    public void StopDinasaurSound() => FadeStopSound();

    public void PlayMamutSound() => StartRoutine(MamutCalls());

    public void StopMamutSound() => FadeStopSound();

    public void PlayFlyDinaSound() => StartRoutine(AfterThen(0.3f, () => PlayInSlot(At(flyDinasaurSound, 0), loop: false)));

    public void PlayWormSound() => StartRoutine(AfterThen(0.1f, () => PlayInSlot(At(GiantWormSound, 0), loop: false)));

    public void PlayUFOSound() => StartRoutine(AfterThen(0.5f, () => PlayInSlot(At(UFOSound, 0), loop: true)));

    public void StopUFOSound() => ClearSound();

    public void PlaySunRaySound()
    {
        sound.PlayOneShot(At(SunraySound, 0));
        sunraySoundCo = StartRoutine(AfterThen(1f, () => PlayInSlot(At(SunraySound, 1), loop: true)));
    }

    public void StopSunRaySound()
    {
        // Cancelling first keeps the loop from starting when the stop comes within the opening
        // second. The closing one-shot has to follow ClearSound, which stops the source and
        // restores full volume.
        StopRoutine(sunraySoundCo);
        ClearSound();
        sound.PlayOneShot(At(SunraySound, 2));
    }

    public void PlayGodzillaBeam() => sound.PlayOneShot(godZillaBeam);

    public void StopGodzillaBeam() => FadeStopSound();

    public void PlayRisenVolcano() => sound.PlayOneShot(risenVolcano);

    public void StopRisenVolcano() => FadeStopSound();

    public void PlayFirework() => sound.PlayOneShot(fireWork);

    public void StopFirework() => FadeStopSound();

    /// <summary>Rain plays on the music source, so it follows the music setting rather than the sound one.</summary>
    public void SetRainSound()
    {
        music.Clip = RainSound;
        music.Loop = true;
        music.Play();
    }

    /// <summary>
    /// Rain has no source of its own, so this halts whatever clip the music source is playing.
    /// </summary>
    public void StopRainSound() => music.Stop();

    private void PlayInSlot(AudioClip? clip, bool loop)
    {
        // A missing clip leaves the slot and its current sound as they were.
        if (clip is null) return;
        sound.Clip = clip;
        // Set on each call, since the previous sound in the slot may have used the other setting.
        sound.Loop = loop;
        sound.Play();
    }

    private IEnumerator KongSteps()
    {
        while (true)
        {
            // Waiting first puts the steps at 1 s, 2 s, 3 s; GodzillaSteps plays before it waits,
            // so its steps fall at 0 s, 1 s, 2 s.
            yield return new WaitForSeconds(FootstepInterval);
            sound.PlayOneShot(At(footSteps, 0));
        }
    }

    private IEnumerator GodzillaSteps()
    {
        while (playGodzillaFootStep)
        {
            sound.PlayOneShot(At(footSteps, 0));
            yield return new WaitForSeconds(FootstepInterval);
        }
    }

    private IEnumerator MamutSteps()
    {
        // The flag is tested only before a wait, so clearing it alone would still let one more
        // step sound. The stop method therefore cancels the routine as well.
        while (playMamutFootStep)
        {
            yield return new WaitForSeconds(MamutFootstepInterval);
            sound.PlayOneShot(At(footSteps, 0));
        }
    }

    private IEnumerator DinasaurSteps()
    {
        for (var step = 0; step < DinasaurFootstepCount; step++)
        {
            yield return new WaitForSeconds(DinasaurFootstepInterval);
            sound.PlayOneShot(At(footSteps, 0));
        }
    }

    /// <summary>
    /// Two calls in all, at 1 s and 4.5 s after the start.
    /// </summary>
    private IEnumerator MamutCalls()
    {
        yield return new WaitForSeconds(1f);
        sound.PlayOneShot(At(MamutSound, 0));
        yield return new WaitForSeconds(3.5f);
        sound.PlayOneShot(At(MamutSound, 0));
    }

    /// <summary>
    /// The action runs only once the delay is over, so the callers' lambdas look up their clip
    /// then, not when the Play method is called.
    /// </summary>
    private static IEnumerator AfterThen(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
