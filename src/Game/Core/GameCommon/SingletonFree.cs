namespace Rubble.Game.Core.GameCommon;

/// <summary>Looked up in the loaded scene; created on a new scene object when absent. Dies with its scene.</summary>
public abstract class SingletonFree<T> : SceneSingleton<T> where T : SingletonFree<T>
{
    public static T Instance => FindOrCreate();

    protected override bool SurvivesSceneLoads => false;
}
