/*
 * Builds the scene that plays the map held in GameFlowData.currentMapEditor. It sets up camera,
 * sun and sound, then an inactive game controller, then the backgrounds and city layouts that
 * EditorLoadFractures receives along with the destructible templates. The strike loop follows, and
 * the controller is activated last.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Scenes;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.UI;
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
        // Without a current map the look falls back to layout 0.
        CityView.AddPlayerLook(camera, CityLayouts.For(GameFlowData.Instance.currentMapEditor?.cityType ?? 0), CityFrame.CameraTarget);
        var sun = SceneCommon.Sun();
        var manager = SceneCommon.EnsurePersistentManagers();
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.None;
        new SceneObject("Ambience").AddComponent<CityAmbience>().clip = SoundBank.Shared.Ambience(SoundNames.AmbienceDowntown);

        var controllerObject = new SceneObject("GameController");
        // Inactive until the end of Build, so the controller is switched on only once its fields
        // are set and the loader and strike loop are in place.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameController>();
        controller.rocketType = RocketType.Bomb;
        controller.lightt = sun;
        controller.cam = camera;

        var backgrounds = EditorScene.Backgrounds(sun);
        var cities = new SceneObject("Cities");
        // The slots are still created here; only their visible pads are left out.
        EditorCities.Create(cities.Transform, showSlots: false);
        var loader = new SceneObject("EditorLoadFractures").AddComponent<EditorLoadFractures>();
        loader.bgHolder = backgrounds.Transform;
        loader.cityHolder = cities.Transform;
        loader.fractureHolding = new SceneObject("Buildings").Transform;
        // A template's position in this list is its building index, so reordering
        // EditorBuildings.Kinds would change which buildings a saved map shows.
        loader.fractures = EditorBuildings.FractureTemplates();

        CityScene.AddStrikeLoop(manager, CityFrame.At(-150, 0, -22), CityFrame.At(170, 0, 18));

        controllerObject.SetActive(true);
    }
}
