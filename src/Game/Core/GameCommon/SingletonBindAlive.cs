namespace Rubble.Game.Core.GameCommon;

/// <summary>As <see cref="SingletonBind{T}"/>, but its object survives scene loads.</summary>
public abstract class SingletonBindAlive<T> : SceneSingleton<T> where T : SingletonBindAlive<T>
{
    public static T Instance => FindOrLogMissing();

    protected override bool SurvivesSceneLoads => true;
}
