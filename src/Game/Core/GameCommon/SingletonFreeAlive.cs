namespace Rubble.Game.Core.GameCommon;

/// <summary>As <see cref="SingletonFree{T}"/>, but its object survives scene loads.</summary>
public abstract class SingletonFreeAlive<T> : SceneSingleton<T> where T : SingletonFreeAlive<T>
{
    public static T Instance => FindOrCreate();

    protected override bool SurvivesSceneLoads => true;
}
