namespace Rubble.Game.Core.GameCommon;

/// <summary>Looked up in the loaded scene; logs an error and yields null when absent. Dies with its scene.</summary>
public abstract class SingletonBind<T> : SceneSingleton<T> where T : SingletonBind<T>
{
    public static T Instance => FindOrLogMissing();

    protected override bool SurvivesSceneLoads => false;
}
