namespace Rubble.Game.Audio;

/// <summary>What a scene asks of the music source when it starts.</summary>
public enum SceneMusicKind
{
    /// <summary>Silence: music still playing from the scene before fades out.</summary>
    None,
    MainMenu,
    Stage,
    Ingame,
}
