using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Game.Core;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// Builds the persistent game manager of the first scene: the stored-preference seeding first, then the manager
/// and its save control over the progress assets registered by <see cref="ProgressResources"/>, so every part of
/// the game that loads those assets by name shares the live records.
/// </summary>
public static class GameManagerSetup
{
    public const string ObjectName = "GameManager";

    /// <summary>The running game manager, or a new one. A second copy is never built: its save control would
    /// reload the files over progress not yet saved.</summary>
    public static GameManager Create()
    {
        if (SceneObject.FindObjectOfType<GameManager>() is { } running) return running;
        if (!Resources.Has(ResourceNames.TrapData)) ProgressResources.Register();
        var root = new SceneObject(ObjectName);
        root.AddComponent<GameDataPref>();
        var manager = root.AddComponent<GameManager>();
        var save = root.AddComponent<SaveGameControl>();
        save.achievementData = Resources.Load<AchievementData>(ResourceNames.AchievementData)!;
        save.mapData = Resources.Load<MapData>(ResourceNames.MapData)!;
        save.trapData = Resources.Load<TrapData>(ResourceNames.TrapData)!;
        manager.saveGame = save;
        manager.achievementData = save.achievementData;
        manager.mapData = save.mapData;
        return manager;
    }
}
