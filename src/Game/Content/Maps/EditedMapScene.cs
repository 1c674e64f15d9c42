using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Scenes;
using Rubble.Game.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>
/// The scene "EditorGameplay" that plays a player's map: the backgrounds and city layouts of the editor, the
/// destructible buildings the loader puts into the slots, and the strike loop of a built-in city.
/// </summary>
public static class EditedMapScene
{
    public const int BuildIndex = 102;
    public const string Name = "EditorGameplay";

    public static void Build(Scene scene)
    {
        var camera = SceneCommon.MainCamera(CityFrame.At(0, 135, -232), CityFrame.CameraTarget);
        CityView.AddPlayerLook(camera, CityLayouts.For(GameFlowData.Instance.currentMapEditor?.cityType ?? 0), CityFrame.CameraTarget);
        var sun = SceneCommon.Sun();
        var manager = SceneCommon.EnsurePersistentManagers();
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.None;

        var controllerObject = new SceneObject("GameController");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameController>();
        controller.rocketType = RocketType.Bomb;
        controller.lightt = sun;
        controller.cam = camera;

        var backgrounds = EditorScene.Backgrounds(sun);
        var cities = new SceneObject("Cities");
        EditorCities.Create(cities.Transform, showSlots: false);
        var loader = new SceneObject("EditorLoadFractures").AddComponent<EditorLoadFractures>();
        loader.bgHolder = backgrounds.Transform;
        loader.cityHolder = cities.Transform;
        loader.fractureHolding = new SceneObject("Buildings").Transform;
        loader.fractures = EditorBuildings.FractureTemplates();

        var mistle = new SceneObject("SpawnMistle").AddComponent<SpawnMistle>();
        mistle.nuclearPrefab = Resources.Load<SceneObject>(ResourceNames.NuclearBomb);
        mistle.dinasaurPrefab = Resources.Load<SceneObject>(ResourceNames.Dinasaur);
        if (mistle.dinasaurPrefab is not null) DinosaurTemplate.Place(mistle.dinasaurPrefab, CityFrame.At(-150, 0, -22), CityFrame.At(170, 0, 18));
        mistle.explodeP = Resources.Load<SceneObject>(ResourceNames.BombExplosion);
        mistle.groundPuffP = Resources.Load<SceneObject>(ResourceNames.BombGroundPuff);
        mistle.achievementData = manager.achievementData;

        controllerObject.SetActive(true);
        WeaponBar.Create();
    }
}
