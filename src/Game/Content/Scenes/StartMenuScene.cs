using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.City;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>The start menu's place at build index 0: the empty city ground seen from a slowly circling camera.</summary>
public static class StartMenuScene
{
    public const int BuildIndex = 0;
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var layout = CityLayouts.For(CityLayouts.Downtown);
        var camera = SceneCommon.MainCamera(new Vector3(0, 70, 150), layout.Centre);
        var orbit = camera.SceneObject.AddComponent<MenuPlaceholder>();
        orbit.orbitCentre = layout.Centre;
        SceneCommon.Sun();
        var skies = SceneCommon.Skies();
        SceneCommon.EnsurePersistentManagers();
        if (Resources.Load<SceneObject>(GroundTemplates.ResourcePrefix + CityLayouts.Downtown) is { } ground)
            ObjectPool.Spawn(ground);
        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.BG = skies;
    }
}
