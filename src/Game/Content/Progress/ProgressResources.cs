/*
 * Puts the progress tables and their pictures into the host's resources. The three tables go in as
 * factory callbacks, while the pictures go in as sprites already made, each under its own name.
 */
using Rubble.Engine.Assets;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Progress;

/// <summary>Registers the progress data assets and their pictures with the current host's resources.</summary>
public static class ProgressResources
{
    public static void Register()
    {
        Resources.Register(ResourceNames.AchievementData, () => AchievementContent.Create());
        Resources.Register(ResourceNames.MapData, () => MapContent.Create());
        Resources.Register(ResourceNames.TrapData, () => TrapContent.Create());
        for (var i = 0; i < AchievementContent.Count; i++) RegisterPicture(ProgressPictures.Achievement(i));
        for (var i = 0; i < MapContent.Count; i++) RegisterPicture(ProgressPictures.Map(i));
        // Covers the whole enum, RocketType.none included, not just the types with a trap row.
        foreach (var type in Enum.GetValues<RocketType>()) RegisterPicture(ProgressPictures.Weapon(type));
    }

    private static void RegisterPicture(Engine.UI.Sprite sprite) => Resources.Register(sprite.Name, sprite);
}
