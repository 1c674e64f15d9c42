using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Scenes;
using Rubble.Engine.UI;
using Rubble.Game.Content.City;
using Rubble.Game.Audio;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The start menu's place at build index 0 until the menu itself is built: the first city seen from a slowly
/// circling camera, the title, and how to start.
/// </summary>
public static class StartMenuScene
{
    public const int BuildIndex = 0;
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var city = CityDefinitions.Downtown;
        var layout = CityLayouts.For(city.GroundId);
        var camera = SceneCommon.MainCamera(CityFrame.At(0, 70, -212), layout.Centre);
        var orbit = camera.SceneObject.AddComponent<MenuPlaceholder>();
        orbit.orbitCentre = layout.Centre;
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
        Captions();
    }

    private static void Captions()
    {
        var canvasObject = new SceneObject("Menu Canvas");
        canvasObject.AddComponent<Canvas>().RectTransform.Stretch();
        var title = Label(canvasObject, "Title", "RUBBLE", 120f);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(1400, 160));
        var hint = Label(canvasObject, "Hint", "Click to wreck Downtown  -  Space for the Harbour", 44f);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(1600, 80));
    }

    private static Text Label(SceneObject parent, string name, string content, float size)
    {
        var text = new SceneObject(name, parent.Transform).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = Color.White;
        text.ShadowColor = new Color(0, 0, 0, 0.55f);
        return text;
    }
}
