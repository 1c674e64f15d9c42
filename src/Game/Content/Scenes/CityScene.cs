using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Scenes;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Content.UI;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// Builds a built-in city: camera, sun and skies, the game controller (which brings the ground and the in-game
/// user interface), the strike dispatcher with its weapon templates, the weapons' spawners, and the city's buildings.
/// </summary>
public static class CityScene
{
    public static void Build(CityDefinition city)
    {
        var camera = SceneCommon.MainCamera(city.CameraPosition, city.CameraTarget);
        CityView.AddPlayerLook(camera, CityLayouts.For(city.GroundId), city.CameraTarget);
        var sun = SceneCommon.Sun();
        var skies = SceneCommon.Skies();
        if (city.Sky is { } sky)
        {
            // Switched on after the day sky, so its colours and light are the ones that stay.
            var timeOfDay = new SceneObject("Time of day");
            timeOfDay.SetActive(false);
            var look = timeOfDay.AddComponent<Backdrop>();
            look.look = sky;
            look.sun = sun;
            timeOfDay.SetActive(true);
        }
        var manager = SceneCommon.EnsurePersistentManagers();
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.None;
        new SceneObject("Ambience").AddComponent<CityAmbience>().clip = SoundBank.Shared.Ambience(city.Ambience);

        var controllerObject = new SceneObject("GameController");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameController>();
        controller.rocketType = RocketType.Bomb;
        controller.buildingData = Resources.Load<BuildingDataSO>(ResourceNames.BuildingData);
        controller.BG = skies;
        controller.lightt = sun;
        controller.cam = camera;

        var cityRoot = new SceneObject("City");
        controller.buildings = CityBuildings.Create(CityLayouts.For(city.GroundId), city.Seed, cityRoot.Transform);

        AddStrikeLoop(manager, city.DinosaurStart, city.DinosaurExit);

        // Waking the controller spawns the in-game canvas, so it goes live once its fields are set.
        controllerObject.SetActive(true);
    }

    public static Action<Scene> Builder(CityDefinition city) => _ => Build(city);

    /// <summary>The strike dispatcher with its weapon templates and the weapons' spawners: what makes a scene playable.</summary>
    public static SpawnMistle AddStrikeLoop(GameManager manager, Vector3 dinosaurStart, Vector3 dinosaurExit)
    {
        var mistle = new SceneObject("SpawnMistle").AddComponent<SpawnMistle>();
        mistle.nuclearPrefab = Resources.Load<SceneObject>(ResourceNames.NuclearBomb);
        mistle.dinasaurPrefab = Resources.Load<SceneObject>(ResourceNames.Dinasaur);
        if (mistle.dinasaurPrefab is not null) DinosaurTemplate.Place(mistle.dinasaurPrefab, dinosaurStart, dinosaurExit);
        mistle.explodeP = Resources.Load<SceneObject>(ResourceNames.BombExplosion);
        mistle.groundPuffP = Resources.Load<SceneObject>(ResourceNames.BombGroundPuff);
        mistle.achievementData = manager.achievementData;
        WeaponSpawners.Build();
        return mistle;
    }
}
