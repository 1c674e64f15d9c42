using Rubble.Engine.Assets;
using Rubble.Engine.Hosting;
using Rubble.Engine.Scenes;
using Rubble.Engine.Scripting;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Maps;
using Rubble.Game.Content.Progress;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Scripting;
using Rubble.Game.Content.UI;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Progress;

namespace Rubble.Game.Content;

/// <summary>
/// Everything the game adds to a host before its first scene: the scenes in build order, the named templates
/// and data the scenes load, and the script commands.
/// </summary>
public static class GameSetup
{
    public static void Register(GameHost host)
    {
        DisplaySettings.ApplyGraphics(host);
        Resources.Register(ResourceNames.CanvasInGame, () => CanvasInGameTemplate.Create());
        DamageContent.RegisterResources();
        ProgressResources.Register();
        WeaponTemplates.Register();
        for (var id = 0; id < CityLayouts.Count; id++)
        {
            var groundId = id;
            Resources.Register(ResourceNames.Ground(groundId), () => GroundTemplates.Create(groundId));
        }
        Resources.Register(ResourceNames.BuildingData, () => CityDefinitions.CreateBuildingData());

        // Every scene opens with the reveal.
        SceneManager.Register(StartMenuScene.BuildIndex, StartMenuScene.Name, SceneReveal.Around(StartMenuScene.Build));
        foreach (var city in CityDefinitions.All)
            SceneManager.Register(city.BuildIndex, city.Name, SceneReveal.Around(CityScene.Builder(city)));
        // The editor's scenes are loaded by name; their build indices sit well clear of the cities'.
        SceneManager.Register(StartMenuScene.EditorMenuBuildIndex, StartMenuScene.EditorMenuName,
            SceneReveal.Around(StartMenuScene.BuildEditorMenu));
        SceneManager.Register(EditorScene.BuildIndex, EditorScene.Name, SceneReveal.Around(EditorScene.Build));
        SceneManager.Register(EditedMapScene.BuildIndex, EditedMapScene.Name, SceneReveal.Around(EditedMapScene.Build));

        ScriptCommands.Register(WeaponCommand.Name, WeaponCommand.Run);
    }
}
