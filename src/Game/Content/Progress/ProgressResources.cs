/*
 * Puts the progress tables and badges under the names they are looked up by: three data assets go
 * in as factories, while the pictures are drawn or fetched from the shared cache during the call.
 */
using Rubble.Engine.Assets;

namespace Rubble.Game.Content.Progress;

/// <summary>Registers the progress data assets and their pictures with the current host's resources.</summary>
public static class ProgressResources
{
    public const string AchievementData = "AchievementData";
    public const string MapData = "MapData";
    public const string TrapData = "TrapData";

    public static void Register()
    {
        Resources.Register(AchievementData, () => AchievementContent.Create());
        Resources.Register(MapData, () => MapContent.Create());
        Resources.Register(TrapData, () => TrapContent.Create());
        for (var i = 0; i < AchievementContent.Count; i++) RegisterPicture(ProgressPictures.Achievement(i));
        for (var i = 0; i < MapContent.Count; i++) RegisterPicture(ProgressPictures.Map(i));
        // Walks the whole enum, not the trap table, so types without a row there, such as none,
        // also get a badge.
        foreach (var type in Enum.GetValues<Core.RocketType>()) RegisterPicture(ProgressPictures.Weapon(type));
    }

    private static void RegisterPicture(Engine.UI.Sprite sprite) => Resources.Register(sprite.Name, sprite);
}
