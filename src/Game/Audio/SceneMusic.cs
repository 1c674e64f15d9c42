using Rubble.Engine.Core;

namespace Rubble.Game.Audio;

/// <summary>
/// A scene binding of the audio manager's music operations: the start menu plays its music, a city fades the
/// menu's out. The audio manager outlives scenes, so without this the menu music would follow the player in.
/// </summary>
public sealed class SceneMusic : Component
{
    public SceneMusicKind music;
    /// <summary>Which in-game track, for <see cref="SceneMusicKind.Ingame"/>.</summary>
    public int ingameId;

    protected override void Start()
    {
        var audio = AudioManager.Instance;
        if (audio is null) return;
        switch (music)
        {
            case SceneMusicKind.MainMenu:
                if (audio.music.Clip != audio.MainMenuBGM || !audio.music.IsPlaying) audio.PlayMainMenuBGM();
                break;
            case SceneMusicKind.Stage:
                audio.PlayStageBGM();
                break;
            case SceneMusicKind.Ingame:
                audio.PlayIngameBGM(ingameId);
                break;
            default:
                if (!audio.music.IsPlaying) break;
                audio.FadeStopMusic();
                audio.StopMusic();
                break;
        }
    }
}
