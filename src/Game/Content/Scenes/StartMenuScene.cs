using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Scenes;
using Rubble.Game.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Menu;
using Rubble.Game.Core;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The start menu at build index 0: the first city seen from a slowly circling camera with meteors and nuclear
/// blasts falling on it, tap to start, the map chooser and the map editor's menu. The scene "Map Editor" is the same
/// menu opened on the editor's list.
/// </summary>
public static class StartMenuScene
{
    public const int BuildIndex = 0;
    public const string Name = "MainMenu";
    public const int EditorMenuBuildIndex = 100;
    public const string EditorMenuName = "Map Editor";

    public static void Build(Scene scene) => Build(openEditorMenu: false);

    public static void BuildEditorMenu(Scene scene) => Build(openEditorMenu: true);

    private static void Build(bool openEditorMenu)
    {
        var city = CityDefinitions.Downtown;
        var layout = CityLayouts.For(city.GroundId);
        var camera = SceneCommon.MainCamera(CityFrame.At(0, 70, -212), layout.Centre);
        camera.SceneObject.AddComponent<MenuCameraOrbit>().orbitCentre = layout.Centre;
        SceneCommon.Sun();
        var skies = SceneCommon.Skies();
        SceneCommon.EnsurePersistentManagers();
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.MainMenu;
        if (Resources.Load<SceneObject>(ResourceNames.Ground(city.GroundId)) is { } ground)
            ObjectPool.Spawn(ground);
        CityBuildings.Create(layout, city.Seed, new SceneObject("City").Transform);
        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.BG = skies;
        controller.rocketType = RocketType.none;
        // The show's meteors and nuclear launches are carried out by the same spawners as in a city.
        WeaponSpawners.Build();

        var menu = new SceneObject("MenuController").AddComponent<MenuController>();
        StartMenuUi.Create(menu);
        if (openEditorMenu) PopUpEvent.ShowOpen(menu.EditorUI);
    }
}
