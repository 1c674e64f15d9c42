using System.Collections;
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.GameCommon;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;

namespace Rubble.Game.Audio;

/// <summary>
/// Owns the game's two audio sources and every clip. Weapons reach it by posting <see cref="EventID.PlaySoundOneShot"/>
/// (a sound id, an index into <see cref="soundEffects"/>) or <see cref="EventID.PlayDetachSound"/>, or by calling the
/// Play/Stop pairs for sounds that loop or follow a timetable. <see cref="sound"/> has one clip slot shared by the
/// roar, the hums and the single long sounds; one-shots layer over it. It survives scene loads, so the game
/// controller calls <see cref="Register"/> on every new scene's bus.
/// </summary>
public sealed partial class AudioManager : SingletonBindAlive<AudioManager>
{
    /// <summary>Length of every fade that ends a sound on <see cref="sound"/>.</summary>
    public const float FadeStopTime = 0.2f;
    /// <summary>The pause before the stored mute settings are applied.</summary>
    public const float SetupDelay = 0.01f;

    public GameManager? gameManager;
    public AudioClip? MainMenuBGM, LevelSelectShopBGM;
    public AudioClip[] soundEffects = [];
    public AudioClip[] soundUI = [];
    public AudioClip[] footSteps = [];
    public AudioClip[] SunraySound = [];
    public AudioClip[] UFOSound = [], DinasaurSound = [], flyDinasaurSound = [], MamutSound = [], GiantWormSound = [];
    public AudioClip[] detachSounds = [];
    public AudioClip[] coinsSound = [];
    public AudioClip[] ingameBGM = [];
    public AudioClip[] winLoseSound = [];
    public AudioClip[] gunSound = [];
    public AudioClip? godZillaBeam, risenVolcano, fireWork, RainSound;
    public AudioSource music = null!;
    public AudioSource sound = null!;
    public RoutineHandle? demo;
    public bool playGodzillaFootStep = true, playMamutFootStep = true;
    public RoutineHandle? sunraySoundCo, DinasaurFootstepCo, MamutFootstepCo, GodzillaFootstepCo, KongFootstepCo,
        GodzillaBeam, VolcanoRisen, Firework;

    private Action<object?>? playSoundOneShot, playDetachSound, fadeStopSound;
    private int interfaceSoundFrame = -1;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        gameManager = GameManager.Instance;
        Register();
        ButtonClicks.Add(OnButtonClicked);
        StartRoutine(ApplyStoredMute());
    }

    protected override void OnDestroy()
    {
        ButtonClicks.Remove(OnButtonClicked);
        base.OnDestroy();
    }

    /// <summary>Adds the three listeners to the current scene's bus. A second call on the same bus doubles them.</summary>
    public void Register()
    {
        playSoundOneShot = payload =>
        {
            if (payload is int id) SoundPlayOneShot(id);
        };
        playDetachSound = _ => PlayDetachSound();
        fadeStopSound = _ => FadeStopSound();
        this.RegisterListener(EventID.PlaySoundOneShot, playSoundOneShot);
        this.RegisterListener(EventID.PlayDetachSound, playDetachSound);
        this.RegisterListener(EventID.FadeStopSound, fadeStopSound);
    }

    /// <summary>
    /// Fades what <see cref="sound"/> plays now out over 0.2 s, one-shots with it, then empties its clip slot. The stop
    /// operations leave the clip in place until then, so a roar or a hum fades rather than cutting off. A one-shot
    /// asked for during the fade is not part of it and plays whole: the volcano throws its first bomb in the frame
    /// its rising roar is told to stop.
    /// </summary>
    public void FadeStopSound()
    {
        sound.FadeOut(FadeStopTime);
        StartRoutine(EmptySlotAfter(FadeStopTime));
    }

    private IEnumerator ApplyStoredMute()
    {
        yield return new WaitForSeconds(SetupDelay);
        music.Mute = GameDataPref.MusicData != 1;
        sound.Mute = GameDataPref.SoundData != 1;
        VolumeSettings.Apply(this);
    }

    private IEnumerator EmptySlotAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        sound.Clip = null;
        ReadySound();
    }

    /// <summary>Stops <see cref="sound"/> and leaves it ready for the next sound: full volume, no loop, no clip.</summary>
    private void ClearSound()
    {
        sound.Stop();
        sound.Clip = null;
        ReadySound();
    }

    private void ReadySound()
    {
        sound.Volume = 1f;
        sound.Loop = false;
    }

    private Tween FadeVolume(AudioSource source, float to, float duration) =>
        Tween.To(() => source.Volume, v => source.Volume = v, to, duration).SetEase(Ease.Linear).SetLink(SceneObject);

    private static AudioClip? At(AudioClip[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;

    private static AudioClip? Any(AudioClip[] clips) =>
        clips.Length == 0 ? null : clips[EngineRandom.Cosmetic.Next(clips.Length)];
}
