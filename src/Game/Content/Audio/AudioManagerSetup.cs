using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Game.Audio;

namespace Rubble.Game.Content.Audio;

/// <summary>
/// Builds the persistent audio manager: two child sources ("Music", looping, and "Sound") and every clip list
/// filled from the sound bank. Create it in the first scene, after the game manager.
/// </summary>
public static class AudioManagerSetup
{
    public const string ObjectName = "AudioManager";

    /// <summary>The running audio manager, or a new one.</summary>
    public static AudioManager Create(SoundBank? bank = null)
    {
        if (SceneObject.FindObjectOfType<AudioManager>() is { } running) return running;
        bank ??= SoundBank.Shared;
        // The lists below hold deferred clips, so filling them costs nothing; the warm-up makes them on
        // worker threads before they are played.
        _ = bank.WarmUpAsync();
        var root = new SceneObject(ObjectName);
        var music = Source(root, "Music", loop: true);
        var sound = Source(root, "Sound", loop: false);
        var manager = root.AddComponent<AudioManager>();
        manager.music = music;
        manager.sound = sound;
        Fill(manager, bank);
        return manager;
    }

    public static void Fill(AudioManager manager, SoundBank bank)
    {
        manager.MainMenuBGM = bank.MainMenuBGM();
        manager.LevelSelectShopBGM = bank.LevelSelectShopBGM();
        manager.soundEffects = bank.SoundEffects();
        manager.soundUI = bank.SoundUI();
        manager.footSteps = bank.FootSteps();
        manager.SunraySound = bank.SunraySound();
        manager.UFOSound = bank.UFOSound();
        manager.DinasaurSound = bank.DinasaurSound();
        manager.flyDinasaurSound = bank.FlyDinasaurSound();
        manager.MamutSound = bank.MamutSound();
        manager.GiantWormSound = bank.GiantWormSound();
        manager.detachSounds = bank.DetachSounds();
        manager.coinsSound = bank.CoinsSound();
        manager.ingameBGM = bank.IngameBGM();
        manager.winLoseSound = bank.WinLoseSound();
        manager.gunSound = bank.GunSound();
        manager.godZillaBeam = bank.GodZillaBeam();
        manager.risenVolcano = bank.RisenVolcano();
        manager.fireWork = bank.FireWork();
        manager.RainSound = bank.RainSound();
    }

    private static AudioSource Source(SceneObject root, string name, bool loop)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = child.AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }
}
